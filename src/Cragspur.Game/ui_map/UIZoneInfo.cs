/*
 * Follows the zone selection and shows either the open button or the lock, according to the zone's
 * saved status. OnZoneSelected stores the id, which ButtonOpen later hands to MapZoneManager. The
 * handler is attached at the start and detached on destruction.
 */
namespace Cragspur.Game;

/// <summary>The selected zone's name with its open button, or its lock while it is closed.</summary>
public sealed class UIZoneInfo : UIGroup
{
    public const string MissingZoneError = ">>>>> Can't find zoneData: ";

    public LocalizedText? m_TextZoneName;
    public Button? m_ButtonOpen;
    public Button? m_ButtonLocked;
    /// <summary>
    /// Empty until the first selection; ButtonOpen passes on whatever was selected last.
    /// </summary>
    public string m_zoneId = string.Empty;

    private bool _subscribed;

    protected override void OnStarted()
    {
        GlobalEvents.OnZoneSelected += OnZoneSelected;
        _subscribed = true;
        // A zone may have been selected before this panel started and missed the event, so the
        // current selection is applied by hand.
        if (MapZoneManager.instance is { m_currentSelectedZone: { } selected })
            OnZoneSelected(selected);
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        GlobalEvents.OnZoneSelected -= OnZoneSelected;
    }

    public void ButtonOpen() => MapZoneManager.instance?.OpenZone(m_zoneId, null);

    public void OnZoneSelected(string zoneId)
    {
        if (string.IsNullOrEmpty(zoneId))
            return;
        m_zoneId = zoneId;
        var data = GameDataOwner.CurrentGameData?.GetZoneData(zoneId);
        if (data is null)
        {
            Log.Error(MissingZoneError + zoneId);
            return;
        }
        // Counted on each selection of an event zone, including the one applied at the start.
        if (MapZoneManager.IsEventZone(zoneId))
            P_AnalyticsManager.ActivityEventClickPeak();
        if (m_TextZoneName is not null)
            m_TextZoneName.Term = data.m_ZoneName;
        // Both are hidden first, so the switch has to show just one; a status it does not list,
        // such as Inaccessible, leaves the zone with neither button.
        Show(m_ButtonOpen, false);
        Show(m_ButtonLocked, false);
        switch (data.m_Status)
        {
            case ZoneStatus.Locked:
                Show(m_ButtonLocked, true);
                break;
            case ZoneStatus.Playable:
            case ZoneStatus.Completed:
                Show(m_ButtonOpen, true);
                break;
        }
    }

    private static void Show(Button? button, bool show)
    {
        if (button is not null && button != null)
            button.Entity.SetActive(show);
    }
}
