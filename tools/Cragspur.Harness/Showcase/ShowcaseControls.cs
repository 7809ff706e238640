/*
 * Connects the settings and pause buttons through Bind; a pause press flips _paused, sets the
 * global time scale to 0 or 1, and redraws the icon to show what the next press will do.
 */
namespace Cragspur.Harness;

/// <summary>The top buttons: pause stops the world's time (the screen still answers), settings folds the card away.</summary>
internal sealed class ShowcaseControls : Component
{
    public required Entity Card;
    public required Image PauseIcon;
    public required ShowcaseState State;

    private bool _paused;

    public ShowcaseControls Bind(Button settings, Button pause)
    {
        settings.OnClick.AddListener(() => Card.SetActive(!Card.ActiveSelf));
        pause.OnClick.AddListener(TogglePause);
        return this;
    }

    private void TogglePause()
    {
        _paused = !_paused;
        Time.TimeScale = _paused ? 0f : 1f;
        string svg = Icons.Svg(_paused ? Icon.Play : Icon.Pause);
        var sprite = PauseIcon.Entity.GetComponent<ScaledSprite>()!;
        // Make captures this size, so a later resize of the icon counts from the next toggle.
        var size = PauseIcon.RectTransform.Size;
        sprite.Make = density => SvgRasterizer.CreateSprite(svg, size, density);
        sprite.Invalidate();
        sprite.Apply();
    }
}
