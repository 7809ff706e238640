namespace Cragspur.Game;

/// <summary>
/// The notice that a save was written by a newer version of the game: it names that version and offers a button to
/// the game's store page. It is the only way on, since the save is neither loaded nor overwritten.
/// </summary>
public sealed class UIVersionTipPanel : Component
{
    public Text? m_Text_Version;
    public Button? LoadBtn;

    private bool _bound;

    /// <summary>Shows the panel, blocking the pointer, with the version after the label's own text.</summary>
    public void ShowPanel(string data)
    {
        var group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group!.Alpha = 1f;
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
        if (m_Text_Version != null)
            m_Text_Version.Value = m_Text_Version.Value + " " + data;
    }

    protected override void OnStarted()
    {
        if (LoadBtn == null || _bound)
            return;
        LoadBtn.OnClick.AddListener(LoadUpdata);
        _bound = true;
    }

    /// <summary>Opens the game's store page.</summary>
    public void LoadUpdata()
    {
        var url = P_VantuSDKManager.GetInstance().ShareUrl;
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("There is no store page to open for the update.");
            return;
        }
        Application.OpenUrl(url);
    }
}
