namespace Cragspur.Game;

/// <summary>A button of the preview list that reports its item's index when clicked.</summary>
public sealed class GotoLevelButton : Component
{
    public Button? m_button;
    public Text? m_label;
    public int m_index;
    public Action<int>? onClick;

    protected override void OnCreated()
    {
        var button = GetComponentInChildren<Button>(true);
        m_button = button == null ? null : button;
        var label = GetComponentInChildren<Text>(true);
        m_label = label == null ? null : label;
        m_button?.OnClick.AddListener(() => onClick?.Invoke(m_index));
    }
}
