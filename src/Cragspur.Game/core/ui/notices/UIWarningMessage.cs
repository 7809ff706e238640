namespace Cragspur.Game;

/// <summary>
/// Shows the warning the advert manager asks for (a rewarded advert failed) and reports when the player dismisses it.
/// It listens from its creation, so a warning reaches it while it is still hidden.
/// </summary>
public sealed class UIWarningMessage : UIGroup
{
    public const string DismissedMessage = "Clicked continue on warning message";

    public Text? m_Text_WarningMessage;

    public static event Action? OnWarningMessageDismissed;

    protected override void OnCreated()
    {
        base.OnCreated();
        P_AdManager.OnWarningMessageRequested += HandleEventWarningMessageRequested;
    }

    protected override void OnDestroyed()
    {
        if (Runtime.HasCurrent)
            P_AdManager.OnWarningMessageRequested -= HandleEventWarningMessageRequested;
    }

    private void HandleEventWarningMessageRequested(string warningMessage)
    {
        if (m_Text_WarningMessage != null)
            m_Text_WarningMessage!.Value = warningMessage;
        SetActiveState(true);
    }

    /// <summary>The dismiss button: reports the dismissal; the panel stays until something hides it.</summary>
    public void Button_DismissWarningMessage()
    {
        Log.Info(DismissedMessage);
        OnWarningMessageDismissed?.Invoke();
    }
}
