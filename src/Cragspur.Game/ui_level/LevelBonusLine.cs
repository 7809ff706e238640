/*
 * Drives one bonus line in two stages: Initialise writes the description, hides the amount and
 * switches the group off, and DisplayBonus later reveals the amount and plays the chime. The class
 * does not switch the group on again, so showing the line is left to its caller.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>A line of a bonus: its description, and the amount earned once it is paid, with a chime.</summary>
public sealed class LevelBonusLine : UIGroup
{
    public const string PlusTerm = "Hud_PlusSymbolForGainingCredits";
    public const string EarnPointsSound = "event:/FX/UI/EarnPoints";

    public string m_Text = string.Empty;
    public RectTransform? m_RectTransform;
    public Text? m_Text_LevelBonusDescription;
    public Text? m_Text_LevelBonusAmount;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_RectTransform = Entity.GetComponent<RectTransform>();
    }

    public void Initialise(string text) => Initialise(text, Vector2.Zero);

    /// <summary>
    /// The offset is added to the current local position, so a second call moves the line a second
    /// time.
    /// </summary>
    public void Initialise(string text, Vector2 offset)
    {
        m_Text = text;
        if (m_Text_LevelBonusDescription is not null)
            m_Text_LevelBonusDescription.Value = text;
        if (m_Text_LevelBonusAmount is not null)
            m_Text_LevelBonusAmount.Enabled = false;
        SetActiveState(false);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
    }

    public void DisplayBonus(int bonusAmount)
    {
        if (m_Text_LevelBonusAmount is not null)
        {
            m_Text_LevelBonusAmount.Enabled = true;
            m_Text_LevelBonusAmount.Value = Global.Translate(PlusTerm) + bonusAmount.ToString(CultureInfo.InvariantCulture);
        }
        // Played even when there is no amount label to fill.
        SoundManager.Instance.PlayOneShotSound(EarnPointsSound, Transform);
    }

    /// <summary>
    /// Builds on the stored m_Text rather than on the label, so a repeated call replaces the
    /// earlier ending: "Climb" with " x2" and then " x3" reads "Climb x3".
    /// </summary>
    public void AddValueToEndOfLine(string textToAppend)
    {
        if (m_Text_LevelBonusDescription is not null)
            m_Text_LevelBonusDescription.Value = m_Text + textToAppend;
    }
}
