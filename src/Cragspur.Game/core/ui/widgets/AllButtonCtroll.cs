namespace Cragspur.Game;

/// <summary>
/// A full-screen mask that swallows all input until the first click of a registered button, or the fourth
/// <see cref="ClosePPP"/>. Nothing opens it again. Screens must not carry one: while open it blocks everything.
/// </summary>
public sealed class AllButtonCtroll : Component
{
    /// <summary>Calls of <see cref="ClosePPP"/> after which the mask closes.</summary>
    public const int CloseAfterCalls = 3;

    public CanvasGroup? _canvas;

    /// <summary>The latest mask created.</summary>
    public static AllButtonCtroll? _instance;

    public int PointCout;

    protected override void OnCreated()
    {
        if (_canvas is null)
        {
            var group = GetComponent<CanvasGroup>();
            _canvas = group == null ? null : group;
        }
        _instance = this;
    }

    /// <summary>Makes sure the button hears pointer events of its own.</summary>
    public void MonitorMouse(Button btn)
    {
        // The engine's buttons take pointer events themselves; there is nothing to add.
    }

    public void AddButtonClick() => Close();

    public void ClosePPP()
    {
        PointCout++;
        if (PointCout <= CloseAfterCalls)
            return;
        PointCout = 0;
        Close();
    }

    private void Close()
    {
        if (_canvas is null)
            return;
        _canvas.Alpha = 0f;
        _canvas.BlocksRaycasts = false;
        _canvas.Interactable = false;
    }
}
