namespace Cragspur.Engine.UI;

/// <summary>How a string is laid out: face, size in canvas units, colour, alignment, wrapping and fitting.</summary>
public record struct TextSettings()
{
    /// <summary>The smallest size screens use, in canvas units.</summary>
    public const float ReadableSize = 24f;

    public FontStyle Style = FontStyle.Bold;

    public bool Italic;

    /// <summary>Font size in canvas units; with <see cref="BestFit"/> the size is chosen between the limits instead.</summary>
    public float Size = 32f;

    public Color Color = Color.White;

    public TextAlign Align = TextAlign.TopLeft;

    /// <summary>Breaks lines at word ends (between any two characters of Chinese or Japanese) to fit the width.</summary>
    public bool Wrap = true;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing = 1f;

    /// <summary>Takes the largest size from <see cref="MaxSize"/> down to <see cref="MinSize"/> at which the text fits.</summary>
    public bool BestFit;

    public float MinSize = ReadableSize;

    public float MaxSize = 64f;

    /// <summary>Reads &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; and &lt;size=N&gt; tags instead of showing them.</summary>
    public bool RichText = true;

    public TextOverflow Overflow = TextOverflow.Visible;

    /// <summary>The size the text starts from: the largest allowed with best fit, else the size.</summary>
    public readonly float BaseSize => BestFit ? MathF.Max(MaxSize, MinSize) : Size;
}
