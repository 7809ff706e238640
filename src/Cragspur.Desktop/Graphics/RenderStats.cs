namespace Cragspur.Desktop.Graphics;

/// <summary>What one frame cost the graphics card, counted by the backend.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int Triangles;
    public int ShadowTriangles;
    public int OverlayTriangles;
}
