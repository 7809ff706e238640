/*
 * Reveals the result of a time-limited level one piece at a time. Init hides the name and time
 * groups and fills their texts; the balance flow then shows the name after 0.5 seconds, the time
 * after 1, the box after 1.5 and the banners from 2 seconds on. The flow reads m_gameState, so the
 * status must be set before it starts, and it credits no coins.
 */
using System.Collections;

namespace Cragspur.Game;

/// <summary>The end of a completed time-limited level: its name, the time taken and the level's reward box.</summary>
public sealed class UILevelEndLimit : UILevelEndBase
{
    public const string SecondsSuffix = "<size=80>S</size>";

    public UIGroup? m_Group_Name;
    public UIGroup? m_Group_Time;
    public Text? m_Text_Time;
    public LocalizedText? m_Text_Name;
    public UIGroup? hasbox;
    public UIGroup? nobox;
    public Entity? duihao;

    public override void Init()
    {
        base.Init();
        if (m_Group_Name != null)
            m_Group_Name.SetActiveState(false);
        if (m_Group_Time != null)
            m_Group_Time.SetActiveState(false);
        if (m_Text_Name != null)
        {
            if (LevelManager.CurrentLevelData is { } data)
                m_Text_Name.Term = data.Config().descKey;
            if (m_Text_Time != null && LevelManager.instance is { } level && level != null)
                m_Text_Time.Value = level.limitUserTime + SecondsSuffix;
        }
    }

    protected override IEnumerator CR_OnBalanceFlow()
    {
        yield return Wait.RealSeconds(0.5f);
        if (m_Group_Name != null)
            m_Group_Name.SetActiveState(true);
        yield return Wait.RealSeconds(0.5f);
        if (m_Group_Time != null)
            m_Group_Time.SetActiveState(true);
        yield return Wait.RealSeconds(0.5f);
        // Playable shows the box without its tick and Completed shows it ticked. Another status,
        // or a missing marker group, leaves markers and tick as they are.
        if (hasbox != null && nobox != null)
        {
            if (m_gameState == LevelStatus.Playable)
                ShowBox(hasbox, nobox, duihao, false);
            else if (m_gameState == LevelStatus.Completed)
                ShowBox(hasbox, nobox, duihao, true);
        }
        yield return Wait.RealSeconds(0.5f);
        yield return BannerStep(0.5f);
    }

    private static void ShowBox(UIGroup hasbox, UIGroup nobox, Entity? tick, bool showTick)
    {
        hasbox.SetActiveState(true);
        nobox.SetActiveState(false);
        if (tick != null)
            tick.SetActive(showTick);
    }
}
