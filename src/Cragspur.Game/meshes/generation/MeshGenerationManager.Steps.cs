/*
 * Reshapes one Mesh in place, step by step: refining a flat outline into many triangles,
 * displacing vertices by noise, simplifying, extruding, smoothing and colouring. Each step reads
 * its tuning from a MeshGeneratorConfig and writes its result back to the mesh it was given, so a
 * later step works on what an earlier one left. The PolyMesh carries the seed, the cached outline
 * area and the logging switch. Deforming, simplifying and colouring are iterators that do nothing
 * until advanced and pause between batches; the first two hold m_RunningSubRoutine true from their
 * first advance until they finish. BuildNoise and Sample are static, so the same noise can be
 * evaluated without a manager.
 */
using System.Globalization;

namespace Cragspur.Game;

public sealed partial class MeshGenerationManager
{
    /// <summary>
    /// Quality triangulation of the outline in place: a minimum angle, one refinement that halves the largest
    /// triangle, then a maximum area of that largest triangle over a factor that grows with the outline's area.
    /// Returns false when the outline cannot be triangulated; the mesh is then left as it was.
    /// </summary>
    public bool TriangulateMesh(Mesh sourceMesh, MeshGeneratorConfig meshConfig, PolyMesh sourcePolyMesh)
    {
        // The area is measured while the mesh still holds the outline, and kept on the PolyMesh; 0
        // stands for not yet measured. It stays cached even when triangulation then fails.
        if (meshConfig.m_AutoModifyRefineFactorByObjSize && sourcePolyMesh.m_MeshSize2D == 0f)
        {
            sourcePolyMesh.m_MeshSize2D = Util.CalculateArea(sourceMesh);
            Trace(sourcePolyMesh, "TriangulateMesh() mesh size is " + sourcePolyMesh.m_MeshSize2D.ToString(CultureInfo.InvariantCulture));
        }
        var vertices = sourceMesh.Vertices;
        // Only X and Y go to the triangulator, and the vertices are taken in array order as the
        // contour, so that order must run around the outline.
        var outline = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            outline[i] = new Vector2(vertices[i].X, vertices[i].Y);
        var triangulator = new QualityTriangulator(outline);
        if (!triangulator.IsValid)
        {
            Log.Error("Polygon mesh '" + sourcePolyMesh.Name + "' has an outline that cannot be triangulated; its front is left unrefined.");
            return false;
        }
        double minAngle = meshConfig.m_TriangulateMinAngle;
        triangulator.Refine(minAngle);
        triangulator.Refine(minAngle, triangulator.LargestArea * 0.5);
        var histogram = triangulator.AngleHistogram(meshConfig.m_TriangulateSampleDegrees);
        // Read after the halving pass and before the last one, because the final area limit is a
        // fraction of this value.
        double largest = triangulator.LargestArea;

        double factor = meshConfig.m_TriangulateRefineFactor;
        int trianglesBefore = sourceMesh.Triangles.Length / 3;
        if (meshConfig.m_AutoModifyRefineFactorByObjSize && trianglesBefore > 0)
        {
            // Larger outlines and those with fewer starting triangles get a higher factor, hence
            // smaller triangles. With a standard size of 500 and 10 standard triangles, an area of
            // 1000, a refine factor of 2 and 5 triangles give 1000 / 500 * 2 * (10 / 5) = 8, so no
            // triangle may exceed an eighth of the largest area. The standard count is a float, so
            // the last division keeps its fraction.
            factor = sourcePolyMesh.m_MeshSize2D / m_SizeOfStandardMeshForTriangulation * meshConfig.m_TriangulateRefineFactor
                * (m_NumOfTrisInStandardMesh / trianglesBefore);
            Trace(sourcePolyMesh, "TriangulateMesh() modified triangle refine factor: " + factor.ToString(CultureInfo.InvariantCulture));
        }
        // A factor of 0 or less skips the last pass, since it would give no usable area limit; the
        // mesh then keeps the result of the halving pass.
        if (factor > 0)
            triangulator.Refine(minAngle, largest / factor);
        Trace(sourcePolyMesh, "TriangulateMesh() finished refining. Resulting holes: " + triangulator.HoleCount
            + ", resulting num vertices: " + triangulator.VertexCount + ", smallest angles by " + meshConfig.m_TriangulateSampleDegrees
            + " degrees: " + string.Join(' ', histogram));

        triangulator.GetMesh(out var points, out var triangles);
        var newVertices = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
            newVertices[i] = new Vector3(points[i], 0f);
        // Swapping the first two indices reverses each triangle's winding, and so the side it
        // faces: (0, 1, 2) becomes (1, 0, 2).
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            (triangles[i], triangles[i + 1]) = (triangles[i + 1], triangles[i]);
        sourceMesh.Clear();
        sourceMesh.Vertices = newVertices;
        if (meshConfig.m_GenerateUVs)
            sourceMesh.Uvs = FrontUvs(newVertices, meshConfig);
        // Assigned after the vertices because the indices refer to the new vertex array, not to
        // the outline that was cleared.
        sourceMesh.Triangles = triangles;
        return true;
    }

    /// <summary>
    /// Moves each vertex by noise sampled at its position or direction, according to the deform
    /// type. Vertex count and order do not change, so the existing triangles still fit. An unknown
    /// noise type ends the routine with the mesh untouched.
    /// </summary>
    private IEnumerator CR_DeformMesh(Mesh mesh, MeshGeneratorConfig config, PolyMesh source)
    {
        source.m_RunningSubRoutine = true;
        var noise = BuildNoise(config, source.m_Seed, source);
        if (noise is null)
        {
            source.m_RunningSubRoutine = false;
            yield break;
        }
        if (config.m_DeformType == DeformationType.AlongOriginalNormals && mesh.Normals.Length != mesh.VertexCount)
            mesh.RecalculateNormals();
        var normals = mesh.Normals;
        // Works on a copy so that the mesh keeps its old shape across the pauses and changes in
        // one go at the end.
        var vertices = (Vector3[])mesh.Vertices.Clone();
        Trace(source, "DeformMesh() finished making new vert array.");
        float r = config.m_NoiseInputResolution;
        int budget = Budget;
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            float length = v.Length();
            // A vertex practically at the origin has no direction, and dividing by its length
            // could give NaN. With a zero direction, Spherical puts it at the origin and
            // SphericalAdditive leaves it where it was.
            var d = length <= MinDirectionLength ? Vector3.Zero : v / length;
            // ZAxisOnly samples at the position itself; the other noise types sample at the unit
            // direction, so vertices on one ray from the origin share a value. For v = (3, 4, 0),
            // d is (0.6, 0.8, 0); with noise 0.5, Spherical gives (0.3, 0.4, 0), replacing the
            // distance, while SphericalAdditive gives (3.3, 4.4, 0), adding to it.
            vertices[i] = config.m_DeformType switch
            {
                DeformationType.ZAxisOnly => new Vector3(v.X, v.Y, v.Z + Sample(noise, config, v * r)),
                DeformationType.Spherical => d * Sample(noise, config, d * r),
                DeformationType.SphericalAdditive => v + d * Sample(noise, config, d * r),
                DeformationType.AlongOriginalNormals => v + normals[i] * Sample(noise, config, d * r),
                _ => v,
            };
            // Index 0 also meets this test, so the first pause comes after a single vertex. The
            // budget must not be 0, or the remainder throws.
            if (i % budget == 0)
                yield return null;
        }
        Trace(source, "DeformMesh() finished looping through verts applying deform to each one.");
        mesh.Vertices = vertices;
        Trace(source, "DeformMesh() END: finished putting mesh verts back into mesh.");
        source.m_RunningSubRoutine = false;
    }

    /// <summary>The settings' noise generator and its modifiers, seeded with the settings' offset plus the mesh's seed.</summary>
    public static NoiseModule? BuildNoise(MeshGeneratorConfig config, int polyMeshSeed, PolyMesh? source = null)
    {
        // The sum may wrap past the int range instead of throwing; equal settings and equal mesh
        // seeds give the same noise seed.
        int seed = unchecked(config.m_SeedOffset + polyMeshSeed);
        NoiseModule? noise = config.m_NoiseType switch
        {
            NoiseType.Billow => new BillowNoise(seed, config.m_Frequency, config.m_Persistence, config.m_Lacunarity, config.m_Octaves),
            NoiseType.Pink => new PinkNoise(seed, config.m_Frequency, config.m_Persistence, config.m_Lacunarity, config.m_Octaves),
            NoiseType.Ridge => new RidgedMultifractalNoise(seed, config.m_Frequency, config.m_Lacunarity, config.m_Octaves, config.m_RidgeExponent, config.m_RidgeOffset),
            NoiseType.VoronoiPits => new VoronoiNoise(seed, config.m_Frequency, VoronoiKind.Pits),
            NoiseType.VoronoiValleys => new VoronoiNoise(seed, config.m_Frequency, VoronoiKind.Valleys),
            _ => null,
        };
        if (noise is null)
        {
            Log.Error("Invalid noise type specified: " + config.m_NoiseType);
            return null;
        }
        if (source != null)
            Trace(source, "DeformMesh() start: finished setting up noise function.");
        // Each modifier wraps the one before, so a sample passes through turbulence, gain, bias,
        // curve and threshold in that order, and reordering them changes the shape. Turbulence is
        // applied unconditionally and has its own seed, which the mesh's seed does not affect. For
        // gain, bias and threshold, 0 means off.
        noise = new TurbulenceModifier(noise, config.m_TurbulenceFreqency, config.m_TurbulencePower, config.m_TurbulenceSeed);
        if (config.m_NoiseGain != 0f)
        {
            noise = BiasGainModifier.Gain(noise, config.m_NoiseGain);
            if (source != null)
                Trace(source, "DeformMesh() finished gain.");
        }
        if (config.m_NoiseBias != 0f)
        {
            noise = BiasGainModifier.Bias(noise, config.m_NoiseBias);
            if (source != null)
                Trace(source, "DeformMesh() finished bias.");
        }
        if (config.m_UseCurve && config.m_NoiseCurve is { } curve)
        {
            noise = new CurveModifier(noise, curve);
            if (source != null)
                Trace(source, "DeformMesh() finished applying curve.");
        }
        if (config.m_NoiseBinarizeThreshold != 0f)
        {
            noise = new BinarizeModifier(noise, config.m_NoiseBinarizeThreshold);
            if (source != null)
                Trace(source, "DeformMesh() finished binarizing.");
        }
        // Scaling by half and then adding half maps noise of -1 to 1 onto 0 to the full
        // proportion, before the offset. With a proportion of 2 and no offset, -1 becomes 0, 0
        // becomes 1 and 1 becomes 2.
        double half = config.m_ProportionOfDeformToAddToOriginalShape * 0.5;
        return new ScaleBiasModifier(noise, half, half + config.m_NoiseOffset);
    }

    /// <summary>The noise at a point, held within the settings' bounds where those are not 0.</summary>
    public static float Sample(NoiseModule noise, MeshGeneratorConfig config, Vector3 at)
    {
        float value = (float)noise.GetValue(at.X, at.Y, at.Z);
        if (config.m_MaxOutputVal != 0f && value > config.m_MaxOutputVal)
            value = config.m_MaxOutputVal;
        // Checked after the maximum, so the minimum wins if the two cross: with a maximum of 1 and
        // a minimum of 2, a value of 5 drops to 1 and then rises to 2.
        if (config.m_MinOutputVal != 0f && value < config.m_MinOutputVal)
            value = config.m_MinOutputVal;
        return value;
    }

    /// <summary>
    /// Collapses edges until a face target is met, once per recursion level, each level starting
    /// from the mesh the last one wrote. A level count of 0 leaves the mesh as it is.
    /// </summary>
    private IEnumerator CR_SimplifyMesh(Mesh mesh, MeshGeneratorConfig config, PolyMesh source)
    {
        source.m_RunningSubRoutine = true;
        Trace(source, "SimplifyMesh() Starting mesh simplification");
        int budget = Budget;
        float ratioAtLevel = 1f;
        for (int level = 0; level < config.m_SimplifyRecursionLevel; level++)
        {
            // The ratio compounds on a mesh already simplified: level k keeps ratio^(k+1) of the faces it starts with.
            ratioAtLevel *= config.m_SimplifyRatio;
            var simp = new Simplification((Vector3[])mesh.Vertices.Clone(), mesh.Triangles, BoundaryPenalty, NormalFlippingPenalty);
            Trace(source, "SimplifyMesh() finished creating new Simplification");
            int oldFaces = simp.faceDb.FaceCount;
            // Triangles holds three indices per face, hence the division, and the cast rounds
            // down. Starting from 1000 faces with a ratio of 0.5, level 0 aims for 500 and level 1
            // for 0.25 * 500 = 125.
            int target = (int)(ratioAtLevel * mesh.Triangles.Length / 3f);
            Trace(source, "SimplifyMesh() finished calculating targetFaceCount: " + target + ". simp.faceDb.FaceCount is " + oldFaces);
            int collapses = 0;
            // Also stops when no candidate edges are left, so a level can end above its target.
            while (simp.faceDb.FaceCount > target && simp.costs.Count > 0)
            {
                simp.CollapseEdge(simp.costs.RemoveFront());
                collapses++;
                // The count is raised before this test, so the first pause comes after a full
                // budget of collapses.
                if (collapses % budget == 0)
                    yield return null;
            }
            Trace(source, "SimplifyMesh() finished collapsing edge loop, iterations: " + collapses + ", target face count was " + target
                + ". simp.faceDb.FaceCount is " + simp.faceDb.FaceCount);
            simp.ToMesh(out var vertices, out var triangles);
            mesh.Clear();
            mesh.Vertices = vertices;
            mesh.Triangles = triangles;
            // The vertex array was replaced, so UVs have to be made again from the new positions.
            if (config.m_GenerateUVs)
                mesh.Uvs = FrontUvs(vertices, config);
            Trace(source, "SimplifyMesh() Simplification face " + triangles.Length / 3 + "/" + oldFaces);
            Trace(source, "SimplifyMesh() finished recursion level " + level);
        }
        Trace(source, "SimplifyMesh() finished simplifying");
        source.m_RunningSubRoutine = false;
    }

    /// <summary>Sweeps the outline through the settings' extrusion steps; fewer than two steps leave the mesh as it is.</summary>
    public void ExtrudeMesh(Mesh sourceMesh, MeshGeneratorConfig meshConfig, bool fullMeshRegen, PolyMesh sourcePolyMesh)
    {
        var steps = meshConfig.m_ExtrusionList;
        if (steps is null || steps.Length < 2)
        {
            Log.Error("ExtrudeMesh(): Cannot extrude mesh without specifying a list of at least 2 extrusions");
            return;
        }
        var matrices = new Matrix4x4[steps.Length];
        for (int i = 0; i < steps.Length; i++)
            matrices[i] = steps[i].ToMatrix();
        // The extrusion is asked to handle UVs, so the outline must have one per vertex before it
        // is swept.
        if (meshConfig.m_GenerateUVs && sourceMesh.Uvs.Length != sourceMesh.VertexCount)
            sourceMesh.Uvs = FrontUvs(sourceMesh.Vertices, meshConfig);
        // The same mesh is both source and destination, so the outline is replaced by the swept
        // shape. The triangle bevel factor is passed only for a full regeneration; otherwise it is
        // 0.
        MeshExtrusion.ExtrudeMesh(sourceMesh, sourceMesh, matrices, fullMeshRegen ? meshConfig.m_EdgeBevelFactorTris : 0f,
            meshConfig.m_EdgeBevelFactorVerts, false, false, meshConfig.m_GenerateUVs);
        Trace(sourcePolyMesh, "ExtrudeMesh() finished extrusion. New num verts: " + sourceMesh.VertexCount);
    }

    /// <summary>
    /// Runs the chosen filter repeatedly on a clone, each pass starting from the previous pass's
    /// vertices. Only the positions are copied back, so a filter must keep vertex count and order
    /// for the triangles to remain valid.
    /// </summary>
    public void SmoothMesh(Mesh sourceMesh, MeshGeneratorConfig meshConfig, PolyMesh sourcePolyMesh)
    {
        var copy = MeshSmoothFilter.CloneMesh(sourceMesh);
        Trace(sourcePolyMesh, "SmoothMesh() finished cloning mesh.");
        for (int i = 0; i < meshConfig.m_SmoothIterations; i++)
        {
            switch (meshConfig.m_SmoothType)
            {
                case SmoothType.Humphrey:
                    copy.Vertices = MeshSmoothFilter.hcFilter(copy.Vertices, copy.Triangles, meshConfig.m_SmoothHumpfreyAlpha, meshConfig.m_SmoothHumpfreyBeta);
                    break;
                case SmoothType.Laplacian:
                    copy.Vertices = MeshSmoothFilter.laplacianFilter(copy.Vertices, copy.Triangles);
                    break;
                // Leaves the positions alone and logs the warning once per iteration.
                case SmoothType.None:
                    Log.Warning("Trying to smooth mesh but smoothType is none");
                    break;
            }
        }
        Trace(sourcePolyMesh, "SmoothMesh() finished smoothing mesh.");
        sourceMesh.Vertices = copy.Vertices;
        Trace(sourcePolyMesh, "SmoothMesh() finished copying verts array.");
    }

    /// <summary>The vertex colouring spread over frames, a few triangles or vertices at a time.</summary>
    public IEnumerator CR_GenerateVertexColoursForMesh(Mesh generatedMesh, MeshGeneratorConfig meshConfig, PolyMesh sourcePolyMesh, bool skipDoingSecondaryColour)
    {
        // Existing colours are the starting point when there is one per vertex, so a vertex that
        // the triangle pass does not write keeps its colour. Otherwise the array starts at default
        // values.
        var colours = generatedMesh.Colors.Length == generatedMesh.VertexCount ? (Color[])generatedMesh.Colors.Clone() : new Color[generatedMesh.VertexCount];
        int done = 0;
        if (meshConfig.m_SnowGenType == SnowGen.VertexColours && !skipDoingSecondaryColour)
        {
            if (generatedMesh.Normals.Length != generatedMesh.VertexCount)
                generatedMesh.RecalculateNormals();
            int triangles = generatedMesh.Triangles.Length / 3;
            for (int t = 0; t < triangles; t++)
            {
                MeshColourizer.ColourizeTriangle(generatedMesh, meshConfig, t, colours);
                // The counter is raised first and must exceed the limit, so a limit of 20 pauses
                // after every 21st triangle.
                if (++done > m_NumVertsToColourizeInOneGo)
                {
                    done = 0;
                    yield return Cragspur.Engine.Routines.Wait.EndOfFrame;
                }
            }
        }
        else
        {
            // The single-colour case, also used when the caller skips the secondary colour: every
            // entry is overwritten, so earlier colours do not survive.
            var colour = MeshColourizer.ToColour32(meshConfig.m_VertexColour);
            for (int i = 0; i < colours.Length; i++)
            {
                colours[i] = colour;
                if (++done > m_NumVertsToColourizeInOneGo)
                {
                    done = 0;
                    yield return Cragspur.Engine.Routines.Wait.EndOfFrame;
                }
            }
        }
        // Written once at the end, so the mesh shows its earlier colours during the pauses. The
        // vertex count must not change while the routine runs, as the array was sized at its
        // start.
        generatedMesh.Colors = colours;
        Trace(sourcePolyMesh, "finished setting vertex colours - used 32 bit format");
    }

    /// <summary>
    /// Callers build the text before the switch is checked, so a call inside a per-vertex loop
    /// would cost time even with logging off. The source must not be null, which is why BuildNoise
    /// tests it first.
    /// </summary>
    private static void Trace(PolyMesh source, string text)
    {
        if (source.m_DebugLogging)
            source.DebugOutput(text);
    }
}
