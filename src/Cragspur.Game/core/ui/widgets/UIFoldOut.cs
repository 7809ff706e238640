namespace Cragspur.Game;

/// <summary>
/// A panel that folds out from another; when one opens, every other open fold-out closes and shows the panel it was
/// opened from again, so at most one stays open.
/// </summary>
public sealed class UIFoldOut : UIGroup
{
    public FoldOutType m_FoldOutType;

    /// <summary>The panel the fold-out was opened from, shown again when it closes for another.</summary>
    public UIGroup? m_OriginUIGroup;

    public static UIFoldOut? m_Current;

    public static event Action<FoldOutType>? OnOpen;

    protected override void OnStarted() => OnOpen += HandleEventOnOpen;

    protected override void OnDestroyed() => OnOpen -= HandleEventOnOpen;

    public override void SetActiveState(bool switchOn)
    {
        if (switchOn)
        {
            m_Current = this;
            OnOpen?.Invoke(m_FoldOutType);
        }
        base.SetActiveState(switchOn);
    }

    public void SendEventOnOpened(FoldOutType openedFoldOutType) => SendEventOnOpenedToAll(openedFoldOutType);

    public static void SendEventOnOpenedToAll(FoldOutType openedFoldOutType) => OnOpen?.Invoke(openedFoldOutType);

    private void HandleEventOnOpen(FoldOutType openedFoldOutType)
    {
        if (!m_GroupActive)
            return;
        if (m_OriginUIGroup != null)
            m_OriginUIGroup!.SetActiveState(true);
        if (m_Current != this)
            SetActiveState(false);
        else
            m_Current = null;
    }
}
