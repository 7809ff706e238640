/*
 * Draws one zone's state over the map from the saved game data. InitialisePanel gives the panel
 * its zone and calls RefreshDisplay, which picks the container, then the percentage, tick or lock,
 * and the background. The selection is handled apart from that: OnZoneSelected compares the
 * event's id with m_zoneId and lights the border and the light. The id therefore has to be set
 * before either part gives a useful result.
 */
namespace Cragspur.Game;

/// <summary>
/// The panel over a zone on the overview: the share of its people rescued, a tick once all are, or a lock while the
/// zone is closed; its border lights while the zone is selected.
/// </summary>
public sealed class ZoneInfoGoalPanel : UIGroup
{
    public const string ObjectNamePrefix = "ZoneInfoGoalPanel_";
    private const int Percent = 100;

    public Text? m_txtRatio;
    public Image? m_ImageIcon;
    public Func<float, Sprite>? m_SpriteLock;
    public Func<float, Sprite>? m_SpriteComplete;
    public Image? m_ImageBorder;
    public Image? m_ImageLight;
    public UIStyler? m_StyleryBg;
    public Entity? m_normalZoneContainer;
    public Entity? m_eventZoneContainer;
    public Entity? UIGroup_Unlocked;
    public string m_zoneId = string.Empty;

    private bool _subscribed;

    protected override void OnStarted()
    {
        GlobalEvents.OnZoneSelected += OnZoneSelected;
        _subscribed = true;
        // Applies the selection made before this panel was listening. The border is right at this
        // point if InitialisePanel has already set the id, since setting it later does not check
        // the selection again.
        OnZoneSelected(MapZoneManager.instance?.m_currentSelectedZone ?? string.Empty);
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnZoneSelected -= OnZoneSelected;
    }

    private void OnZoneSelected(string zoneId)
    {
        bool selected = zoneId == m_zoneId;
        if (m_ImageBorder is not null)
            m_ImageBorder.Enabled = selected;
        if (m_ImageLight is not null)
            m_ImageLight.Enabled = selected;
    }

    public void InitialisePanel(string zoneId)
    {
        m_zoneId = zoneId;
        RefreshDisplay();
        // The event zone's panel registers itself so that GameActivityManager can reach it; a
        // later event panel replaces the earlier one.
        if (MapZoneManager.IsEventZone(zoneId))
            GameActivityManager.eventZoneInfoPanel = this;
    }

    public void RefreshDisplay()
    {
        // An earlier refresh may have switched the whole panel off for an inaccessible zone, so it
        // is turned on before the status is looked at. Hiding both marks likewise clears the last
        // result, and a zone without a record ends here with neither.
        Entity.SetActive(true);
        Show(m_txtRatio, false);
        Show(m_ImageIcon, false);
        var progress = GameDataOwner.CurrentGameData;
        var data = progress?.GetZoneData(m_zoneId);
        if (data is null)
            return;
        Entity.Name = ObjectNamePrefix + data.m_ZoneName;
        bool eventZone = MapZoneManager.IsEventZone(m_zoneId);
        Show(m_normalZoneContainer, !eventZone);
        // An event zone that is still closed shows neither container.
        Show(m_eventZoneContainer, eventZone && data.IsUnlock());
        // Runs after the general choice in order to override it: the hard zone uses the event
        // container until its level is completed, then shows neither. A missing hard level record
        // counts as not completed.
        if (m_zoneId == MapZoneManager.HardZoneId)
        {
            Show(m_normalZoneContainer, false);
            // The null-forgiving mark holds because data was read through progress, so a record
            // that exists means progress does too.
            bool hardDone = progress!.GetHardLevelData() is { m_Status: LevelStatus.Completed };
            Show(m_eventZoneContainer, !hardDone);
            if (hardDone)
                Show(UIGroup_Unlocked, false);
        }
        switch (data.m_Status)
        {
            case ZoneStatus.Playable:
            case ZoneStatus.Completed:
                int collected = data.GetHelperCollected();
                int total = data.GetHelperTotal();
                // A zone with nobody to rescue has a total of 0 and goes to the tick, which also
                // keeps the division below from dividing by zero.
                if (total > 0 && collected < total)
                {
                    Show(m_txtRatio, true);
                    // Multiplying first keeps the integer division from giving 0, and the result
                    // is cut, not rounded: 2 of 3 gives 200 / 3 = 66%. With 199 of 200 it gives
                    // 99%, so 100% never shows while someone is missing.
                    m_txtRatio!.Value = (collected * Percent / total).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
                }
                else
                {
                    Show(m_ImageIcon, true);
                    SpriteMaker.Show(m_ImageIcon, m_SpriteComplete);
                }
                SetBackground(StyleSubType.PanelBackground);
                break;
            case ZoneStatus.Locked:
                Show(m_ImageIcon, true);
                SpriteMaker.Show(m_ImageIcon, m_SpriteLock);
                SetBackground(StyleSubType.PanelBackgroundAlter);
                break;
            case ZoneStatus.Inaccessible:
                // Hides the panel's own entity, not just its marks; the next RefreshDisplay turns
                // it on again before deciding.
                Entity.SetActive(false);
                SetBackground(StyleSubType.PanelBackgroundAlter);
                break;
        }
    }

    private void SetBackground(StyleSubType subType)
    {
        if (m_StyleryBg is not null)
            m_StyleryBg.SetStyleSubType(subType);
    }

    private static void Show(Component? component, bool show)
    {
        if (component is not null && component != null)
            component.Entity.SetActive(show);
    }

    private static void Show(Entity? entity, bool show)
    {
        if (entity is not null && entity != null)
            entity.SetActive(show);
    }
}
