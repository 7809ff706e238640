namespace Cragspur.Game;

/// <summary>
/// One named set of settings for turning a designer's outline into a mountain mesh: how it is refined, deformed,
/// simplified, extruded, smoothed, shaded and coloured, and which colliders its polygon mesh builds. The fields keep
/// their stored order; a new set has the defaults below.
/// </summary>
public sealed class MeshGeneratorConfig
{
    public string? Name;
    public bool m_SubOperationRunning;
    public Material? m_Material;
    public bool m_GenerateVertexColours;
    public Color m_VertexColour = Color.White;
    public bool m_GenerateAsStatic = true;
    public bool m_ReceiveShadows;
    public ShadowCastingMode m_ShadowCastingMode = ShadowCastingMode.Off;
    public bool m_BuildMeshFront = true;
    public float m_ParentOffsetZ;
    public bool m_ExtrudeMesh;
    public ExtrusionData[]? m_ExtrusionList;
    public float m_EdgeBevelFactorTris;
    public float m_EdgeBevelFactorVerts;
    public bool m_GenerateUVs;
    public float m_UVScale = 1f;
    public Vector2 m_UVPosition;
    public float m_UVRotation;
    public ColliderCreation m_ColliderCreation = ColliderCreation.Build2D;
    public float m_ColliderDepth3D;
    public int m_ColliderLayer;

    /// <summary>Resource path of the template that hosts the generated mesh; empty for none.</summary>
    public string? m_TemplateToConstructMeshAround;

    public TriangulationMethod m_TriangulationMethod = TriangulationMethod.None;
    public int m_NumSimpleSubdivisions = 6;
    public double m_TriangulateMinAngle = 20;
    public int m_TriangulateSampleDegrees = 1;
    public int m_TriangulateRefineFactor = 4;
    public bool m_AutoModifyRefineFactorByObjSize = true;
    public DeformationType m_DeformType = DeformationType.None;
    public NoiseType m_NoiseType = NoiseType.Billow;
    public float m_ProportionOfDeformToAddToOriginalShape = 1f;
    public float m_NoiseOffset;
    public float m_MaxOutputVal;
    public float m_MinOutputVal;
    public int m_SeedOffset;
    public int m_Octaves = 5;
    public float m_NoiseInputResolution = 370f;
    public float m_Frequency = 0.3f;
    public float m_Lacunarity = 1f;
    public float m_Persistence = 1f;
    public float m_TurbulenceFreqency;
    public float m_TurbulencePower;
    public int m_TurbulenceSeed = 1;
    public float m_NoiseGain = 0.5f;
    public float m_NoiseBias = 0.5f;
    public float m_RidgeExponent = 0.5f;
    public float m_RidgeOffset = 0.5f;
    public float m_NoiseBinarizeThreshold;
    public bool m_UseCurve;
    public Curve? m_NoiseCurve;
    public SmoothType m_SmoothType = SmoothType.None;
    public int m_SmoothIterations = 1;
    public float m_SmoothHumpfreyAlpha;
    public float m_SmoothHumpfreyBeta = 0.5f;
    public bool m_SimplifyMesh;
    public float m_SimplifyRatio = 0.5f;
    public int m_SimplifyRecursionLevel = 2;
    public SnowGen m_SnowGenType = SnowGen.None;
    public Color m_SnowColour = Color.White;
    public float m_SnowVertexColourAngleLimit;
    public float m_SnowVertexColourTriSizeMin;
    public Vector3 m_SnowMeshOffset;
    public Vector3 m_SnowMeshScale;
    public NormalCalc m_NormalCalc = NormalCalc.StandardEngine;
    public float m_NormalCalculationAngle = 60f;
    public bool m_ForceNormalSolverToUseWholeTriangle;
    public bool m_MakeAllVerticesUniqueForFlatShading;
    public bool m_DynamicColor;

    /// <summary>Whether a template hosts the generated mesh (and brings the colliders).</summary>
    public bool HasTemplate => !string.IsNullOrEmpty(m_TemplateToConstructMeshAround);
}
