namespace Cragspur.Game;

/// <summary>The start screen's note of a time-limited level: how many seconds the climb may take.</summary>
public sealed class LimitlevelTip : Component
{
    public const string TimeLimitTerm = "LevelName_TimeLimit";

    public Text? m_Text;

    public void showText(int seconds)
    {
        if (m_Text is not null)
            m_Text.Value = Global.Translate(TimeLimitTerm) + " " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
    }
}
