namespace Cragspur.Game;

/// <summary>
/// Writes a mountain mesh's snow and rock tint into its vertex colours: with snow by vertex colours, each triangle
/// that faces up closely enough becomes snow and the rest rock; otherwise every vertex is rock. Colours are stored as
/// 8 bits a channel.
/// </summary>
public static class MeshColourizer
{
    private const float RadiansToDegrees = 57.29578f;
    private const float MinLengthProduct = 1e-15f;
    private static readonly Color DynamicSnow = Color.White;
    private static readonly Color DynamicRock = new(0.5f, 0.5f, 0.5f, 1f);

    public static void GenerateVertexColoursForMesh(Mesh generatedMesh, MeshGeneratorConfig meshConfig)
    {
        var colours = new Color[generatedMesh.VertexCount];
        if (meshConfig.m_SnowGenType == SnowGen.VertexColours)
        {
            int triangles = generatedMesh.Triangles.Length / 3;
            for (int t = 0; t < triangles; t++)
                ColourizeTriangle(generatedMesh, meshConfig, t, colours);
        }
        else
        {
            var rock = ToColour32(RockColour(meshConfig));
            Array.Fill(colours, rock);
        }
        generatedMesh.Colors = colours;
    }

    /// <summary>Colours the three vertices of one triangle as snow or rock by its slope and size.</summary>
    public static void ColourizeTriangle(Mesh generatedMesh, MeshGeneratorConfig meshConfig, int triangleIndex, Color[] coloursArray)
    {
        var tris = generatedMesh.Triangles;
        var vertices = generatedMesh.Vertices;
        int a = tris[triangleIndex * 3], b = tris[triangleIndex * 3 + 1], c = tris[triangleIndex * 3 + 2];
        var normals = generatedMesh.Normals;
        var normal = a < normals.Length ? normals[a] : FaceNormal(vertices[a], vertices[b], vertices[c]);
        float slope = SlopeDegrees(normal);
        bool snow = slope < meshConfig.m_SnowVertexColourAngleLimit
            && (meshConfig.m_SnowVertexColourTriSizeMin == 0f
                || Util.IsAnyEdgeOfTriangleAboveSize(vertices[a], vertices[b], vertices[c], meshConfig.m_SnowVertexColourTriSizeMin));
        var colour = ToColour32(snow ? SnowColour(meshConfig) : RockColour(meshConfig));
        coloursArray[a] = colour;
        coloursArray[b] = colour;
        coloursArray[c] = colour;
    }

    /// <summary>The angle in degrees between a normal and straight up.</summary>
    public static float SlopeDegrees(Vector3 normal)
    {
        float lengths = normal.Length();
        if (lengths < MinLengthProduct)
            return 0f;
        return MathF.Acos(Math.Clamp(normal.Y / lengths, -1f, 1f)) * RadiansToDegrees;
    }

    /// <summary>A colour as it survives 8 bits a channel: clamped, scaled to 255 and rounded half to even.</summary>
    public static Color ToColour32(Color c) => new(Quantise(c.R), Quantise(c.G), Quantise(c.B), Quantise(c.A));

    private static float Quantise(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven) / 255f;

    private static Color SnowColour(MeshGeneratorConfig config) => config.m_DynamicColor ? DynamicSnow : config.m_SnowColour;

    private static Color RockColour(MeshGeneratorConfig config) => config.m_DynamicColor ? DynamicRock : config.m_VertexColour;

    // Normals are computed before colouring; a mesh without them is judged by the face itself.
    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);
}
