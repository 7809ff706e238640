using System.Globalization;

namespace Cragspur.Assets;

/// <summary>
/// The screens' kit: builders whose calls read like a screen's picture. Each puts a part under a parent, centred
/// at its natural size (place it with <see cref="Placing"/>), and returns it with the controls and texts a template
/// binds. Boxes are drawn at the window's real pixel density and text is fitted to its box, never below
/// <see cref="Theme.MinText"/>.
/// </summary>
public static partial class Kit
{
    /// <summary>A plain rectangle under <paramref name="parent"/>, centred, of <paramref name="size"/>.</summary>
    public static RectTransform Node(Entity parent, string name, Vector2 size)
    {
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// A label fitted to its rectangle: it shrinks from <paramref name="size"/> towards <see cref="Theme.MinText"/>,
    /// wrapping at word ends when <paramref name="wrap"/>, and is never cut.
    /// </summary>
    public static Text Label(Entity parent, string name, string text, float size, Color color,
        FontStyle style = Theme.BodyFont, TextAlign align = TextAlign.Center, bool wrap = false)
    {
        var rt = Node(parent, name, new Vector2(100f, size * 1.4f));
        var label = rt.Entity.Add(new Text
        {
            Value = text,
            Style = style,
            Color = color,
            Alignment = align,
            Wrap = wrap,
            BestFit = true,
            MaxSize = MathF.Max(size, Theme.MinText),
            MinSize = Theme.MinText,
            FontSize = size,
            Overflow = TextOverflow.Visible,
            RaycastTarget = false,
        });
        return label;
    }

    /// <summary>An icon drawn sharp at <paramref name="size"/> canvas units, tinted by <paramref name="tint"/>.</summary>
    public static Image IconImage(Entity parent, string name, Icon icon, float size, Color? tint = null) =>
        IconImage(parent, name, icon, new Vector2(size, size), tint);

    public static Image IconImage(Entity parent, string name, Icon icon, Vector2 size, Color? tint = null)
    {
        var rt = Node(parent, name, size);
        var image = rt.Entity.Add(new Image { PreserveAspect = true, RaycastTarget = false, Color = tint ?? Color.White });
        string svg = Icons.Svg(icon);
        rt.Entity.Add(new ScaledSprite { Make = density => SvgRasterizer.CreateSprite(svg, size, density) });
        return image;
    }

    /// <summary>
    /// A drawn rounded box filling <paramref name="parent"/>; its picture is grown past the rectangle by the room its
    /// shadow needs, so the box itself is exactly the parent's size.
    /// </summary>
    public static Image Box(Entity parent, string name, RoundedBoxStyle style)
    {
        var pad = style.ShadowPadding;
        var rt = new Entity(name, parent).AddComponent<RectTransform>();
        rt.Fill(-pad.X, -pad.Y, -pad.Z, -pad.W);
        var image = rt.Entity.Add(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        rt.Entity.Add(ScaledSprite.ForRoundedBox(style));
        return image;
    }

    /// <summary>Numbers as screens show them: thousands grouped with commas, whatever the machine's culture.</summary>
    public static string FormatNumber(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
