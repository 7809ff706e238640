namespace Cragspur.Engine.UI;

/// <summary>
/// Keeps the <see cref="Image"/> on its entity supplied with a sprite drawn for the canvas's current pixel scale:
/// when the window is resized far enough to need another density, the picture is made again, so vector art and
/// drawn boxes stay sharp. Set <see cref="Make"/>, or use <see cref="ForSvg"/> and <see cref="ForRoundedBox"/>.
/// </summary>
public sealed class ScaledSprite : Component
{
    private float _density;
    private Image? _image;
    private int _screenWidth;
    private int _screenHeight;

    /// <summary>Makes the sprite for a density in pixels per canvas unit.</summary>
    public Func<float, Sprite>? Make { get; set; }

    /// <summary>An SVG shown <paramref name="sizeInUnits"/> large, with nine-slice insets in SVG units.</summary>
    public static ScaledSprite ForSvg(string svg, Vector2 sizeInUnits, Vector4 borderInSvgUnits = default) =>
        new() { Make = density => SvgRasterizer.CreateSprite(svg, sizeInUnits, density, borderInSvgUnits) };

    /// <summary>A drawn card or button face.</summary>
    public static ScaledSprite ForRoundedBox(RoundedBoxStyle style) =>
        new() { Make = density => ShapeSprites.RoundedBox(style, density) };

    /// <summary>Makes the sprite again on the next check, as after a change of <see cref="Make"/>'s inputs.</summary>
    public void Invalidate() => _density = 0f;

    protected override void OnActivated() => Apply();

    protected override void OnLateFrame() => Apply();

    /// <summary>Gives the image a sprite for the current density if it has none of it yet.</summary>
    public void Apply()
    {
        if (Make is null)
            return;
        var screen = Runtime.Current.Screen;
        var image = _image;
        if (image == null)
        {
            image = Entity.GetComponent<Image>();
            _image = image;
        }
        if (image == null)
            return;
        if (_density > 0f && image.Sprite is not null && screen.Width == _screenWidth && screen.Height == _screenHeight)
            return;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        float density = ShapeSprites.Density(image.PixelsPerUnit);
        if (density == _density && image.Sprite is not null)
            return;
        _density = density;
        image.Sprite = Make(density);
    }
}
