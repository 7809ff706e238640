namespace Cragspur.Game;

/// <summary>How the front of a mesh is refined on a full regeneration.</summary>
public enum TriangulationMethod
{
    None = 0,
    SimpleSubdivision = 1,
    Triangulation = 2,
}

/// <summary>The coherent-noise generator that deforms a mesh.</summary>
public enum NoiseType
{
    Billow = 0,
    Ridge = 1,
    Pink = 2,
    VoronoiPits = 3,
    VoronoiValleys = 4,
}

/// <summary>How noise moves the vertices of a mesh.</summary>
public enum DeformationType
{
    None = 0,
    ZAxisOnly = 1,
    Spherical = 2,
    SphericalAdditive = 3,
    AlongOriginalNormals = 4,
}

/// <summary>How the normals of a generated mesh are computed.</summary>
public enum NormalCalc
{
    StandardEngine = 0,
    NormalSolver = 1,
}

/// <summary>The smoothing filter run over a generated mesh.</summary>
public enum SmoothType
{
    None = 0,
    Laplacian = 1,
    Humphrey = 2,
}

/// <summary>How snow is shown on a generated mesh.</summary>
public enum SnowGen
{
    None = 0,
    VertexColours = 1,
    DuplicatedMesh = 2,
}

/// <summary>Which colliders a polygon mesh builds.</summary>
public enum ColliderCreation
{
    None = 0,
    Build2D = 1,
    Build3DFaceOnly = 2,
    Build3DSidesOnly = 3,
    Build3DFaceAndSides = 4,
}

/// <summary>Whether a renderer casts shadows.</summary>
public enum ShadowCastingMode
{
    Off = 0,
    On = 1,
    TwoSided = 2,
    ShadowsOnly = 3,
}

/// <summary>When the authoring tools regenerate a polygon mesh's detailed mesh.</summary>
public enum MeshRegeneration
{
    Manual = 0,
    SimpleConstantlyComplexAfterEditing = 1,
    AfterFinishedEditing = 2,
    Constantly = 3,
}
