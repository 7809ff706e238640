namespace Cragspur.Assets;

/// <summary>A graphic that draws nothing and takes the pointer over its rectangle: the touch area of a kit part.</summary>
public sealed class HitArea : Graphic
{
    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
    }
}
