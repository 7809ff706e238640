namespace Cragspur.Engine.UI;

/// <summary>
/// The runtime's text service: the fonts and the glyph atlas that every <see cref="Text"/> draws from. Between
/// frames it clears the atlas when it overflowed or when the window's scale changed enough that the pictures held
/// are the wrong size, and has every text rebuild its glyphs.
/// </summary>
public sealed class TextSystem : RuntimeSystem
{
    /// <summary>A change of canvas scale beyond this ratio starts the atlas afresh.</summary>
    private const float RescaleRatio = 1.25f;

    private readonly List<Text> _texts = new();
    private FontLibrary? _fonts;
    private GlyphAtlas? _atlas;
    private float _scaleAtReset;

    /// <summary>The process's shared typeface unless a host or test sets another before the first text is drawn.</summary>
    public FontLibrary Fonts
    {
        get => _fonts ??= FontLibrary.Shared;
        set
        {
            if (_atlas is not null)
                throw new InvalidOperationException("The fonts are fixed once glyphs have been drawn.");
            _fonts = value;
        }
    }

    public GlyphAtlas Atlas => _atlas ??= new GlyphAtlas(Fonts);

    internal void Register(Text text)
    {
        if (!_texts.Contains(text))
            _texts.Add(text);
    }

    internal void Unregister(Text text) => _texts.Remove(text);

    protected internal override void OnFrameEnd()
    {
        if (_atlas is null)
            return;
        var screen = Runtime.Screen;
        float scale = Canvas.FitScale(screen.Width, screen.Height, new Vector2(CanvasMetrics.ReferenceWidth, CanvasMetrics.ReferenceHeight));
        if (_scaleAtReset <= 0f)
            _scaleAtReset = scale;
        float ratio = scale > _scaleAtReset ? scale / _scaleAtReset : _scaleAtReset / scale;
        if (!_atlas.IsOverfull && ratio < RescaleRatio)
            return;
        _atlas.Reset();
        _scaleAtReset = scale;
        for (int i = _texts.Count - 1; i >= 0; i--)
        {
            if (_texts[i] == null)
                _texts.RemoveAt(i);
            else
                _texts[i].SetVerticesDirty();
        }
    }

    protected internal override void OnShutdown()
    {
        _atlas?.Dispose();
        _atlas = null;
    }
}
