namespace Cragspur.Game;

/// <summary>
/// A short text typed on the panel's keypad, or on the keyboard while the panel shows: letters and digits add a
/// character, Backspace takes the last one away.
/// </summary>
public sealed class DebugTextField : Component
{
    public const int DefaultMaxLength = 12;
    public const string Placeholder = "------";

    public Text? m_label;
    public int m_maxLength = DefaultMaxLength;

    private string _text = string.Empty;

    public string text
    {
        get => _text;
        set
        {
            _text = value.Length > m_maxLength ? value[..m_maxLength] : value;
            if (m_label is not null && m_label != null)
                m_label.Value = _text.Length == 0 ? Placeholder : _text;
        }
    }

    protected override void OnCreated() => text = _text;

    public void Type(string character)
    {
        if (character.Length == 1 && char.IsLetterOrDigit(character[0]))
            text = _text + character;
    }

    public void Backspace()
    {
        if (_text.Length > 0)
            text = _text[..^1];
    }

    protected override void OnFrame()
    {
        foreach (var key in Keys.Pressed)
        {
            if (key == "Backspace")
                Backspace();
            else
                Type(key);
        }
    }
}
