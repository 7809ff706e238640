namespace Cragspur.Engine.UI;

/// <summary>
/// A component that shows something in the current language: it refreshes when it becomes active and again whenever
/// the language changes while it stays active.
/// </summary>
public abstract class LanguageListener : Component
{
    private bool _listening;

    /// <summary>Shows the component's content afresh in the current language.</summary>
    public abstract void Refresh();

    protected override void OnActivated()
    {
        if (!_listening)
        {
            TextLookup.LanguageChanged += Refresh;
            _listening = true;
        }
        Refresh();
    }

    protected override void OnDeactivated() => StopListening();

    protected override void OnDestroyed() => StopListening();

    private void StopListening()
    {
        if (!_listening)
            return;
        _listening = false;
        if (Runtime.HasCurrent)
            TextLookup.LanguageChanged -= Refresh;
    }
}
