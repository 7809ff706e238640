namespace Cragspur.Engine.UI;

/// <summary>A texture drawn over the rectangle through a window of texture coordinates, which can scroll.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? Texture
    {
        get => _texture;
        set { if (_texture != value) { _texture = value; SetVerticesDirty(); } }
    }

    /// <summary>The part of the texture shown: its top-left corner and size in texture coordinates (v downwards).</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set { if (_uvRect != value) { _uvRect = value; SetVerticesDirty(); } }
    }

    protected override void PopulateMesh(OverlayMeshBuilder b)
    {
        b.Texture = _texture ?? Texture2D.White;
        var r = b.Rect;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        b.AddQuad(r.Min, r.Max, new Vector2(_uvRect.XMin, _uvRect.YMax), new Vector2(_uvRect.XMax, _uvRect.YMin), Color.White);
    }
}
