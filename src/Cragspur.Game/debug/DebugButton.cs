using System.Globalization;

namespace Cragspur.Game;

/// <summary>Keeps a menu button's label in step with the switch it toggles: "Label (on)", "Label (off)" or the number.</summary>
public sealed class DebugButton : Component
{
    public const string SuffixStart = " (";

    public Text? m_TextDebug;
    public DebugKey m_EDebugKey = DebugKey.None;

    /// <summary>Shows the stored number instead of on and off.</summary>
    public bool m_IntType;

    /// <summary>The label without its state suffix.</summary>
    public string m_oldTxt = string.Empty;

    protected override void OnStarted()
    {
        string label = m_TextDebug is not null && m_TextDebug != null ? m_TextDebug.Value : string.Empty;
        int cut = label.LastIndexOf(SuffixStart, StringComparison.Ordinal);
        m_oldTxt = cut >= 0 ? label[..cut] : label;
        if (m_EDebugKey == DebugKey.None)
            return;
        Refresh();
        if (GetComponent<Button>() is { } button && button != null)
            button.OnClick.AddListener(() => StartRoutine(CR_RefreshNextFrame()));
    }

    private IEnumerator CR_RefreshNextFrame()
    {
        yield return Wait.NextFrame;
        Refresh();
    }

    public void Refresh()
    {
        if (m_TextDebug is null || m_TextDebug == null)
            return;
        int value = DebugMenu.GetDebugValue(m_EDebugKey);
        string state = m_IntType ? value.ToString(CultureInfo.InvariantCulture) : value != 0 ? "on" : "off";
        m_TextDebug.Value = m_oldTxt + SuffixStart + state + ")";
    }
}
