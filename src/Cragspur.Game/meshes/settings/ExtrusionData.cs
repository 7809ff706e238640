namespace Cragspur.Game;

/// <summary>One step of an extrusion: the outline is scaled, then moved, to make the next ring of side vertices.</summary>
public struct ExtrusionData
{
    public Vector3 m_MeshExtrusionScale;
    public Vector3 m_MeshExtrusionOffset;

    public ExtrusionData(Vector3 scale, Vector3 offset)
    {
        m_MeshExtrusionScale = scale;
        m_MeshExtrusionOffset = offset;
    }

    /// <summary>The step as a transform: scale, no rotation, then the offset.</summary>
    public readonly Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(m_MeshExtrusionScale) * Matrix4x4.CreateTranslation(m_MeshExtrusionOffset);
}
