/*
 * Fills the news page for the zone id it is given, marks that zone's news as shown, and plays the
 * entrance. The toolbar stays hidden until AniReady fades it in, either after the animation or at
 * once when there is none. ButtonGo then closes the menus and hands over to MapZoneManager in two
 * delayed steps, first selecting the zone and later opening it.
 */
namespace Cragspur.Game;

/// <summary>
/// The zone news: when a zone opens, its picture, title and story, with Go, which flies the map to the zone and
/// opens it. Sharing has no service here, so its button is left out; its place keeps the tutorials' marker.
/// </summary>
public sealed class UIMapScreenSharePanel : UIGroupSubMenu
{
    public const string ShareEvent = "NewsShowShare";
    public const string ShareTerm = "NewsShareContent_1";
    public const float ToolbarFadeSeconds = 1f;
    public const float OpenDelaySeconds = 4.2f;

    public Image? m_ImagePicture;
    public LocalizedText? m_TextTitle;
    public LocalizedText? m_TextMessage;
    public Animator? m_AniShow;
    public UIGroup? m_UIGroupToolbar;
    /// <summary>
    /// Null when the parameter is not a string; the zone lookup then works with an empty id, and
    /// ButtonGo closes the menus without selecting anything.
    /// </summary>
    public string? m_zoneId;

    public override void InitSubMenu(object? param)
    {
        m_zoneId = param as string;
        // Each failed lookup throws, and the catch below turns that into a log line, skipping the
        // remaining steps. A missing news item, for example, leaves picture and texts as they were
        // and the news unmarked, yet the toolbar and the entrance still run.
        try
        {
            var zone = Global.ZoneConfig?.GetZoneById(m_zoneId ?? string.Empty) ?? throw new InvalidOperationException("No zone " + m_zoneId);
            var news = Global.NewsConfig?.GetItemWithID(zone.unlockNewsId) ?? throw new InvalidOperationException("No news " + zone.unlockNewsId);
            if (m_ImagePicture is not null && news.Icon is { } picture)
            {
                if (m_ImagePicture.GetComponent<ScaledSprite>() is { } scaled)
                    scaled.Make = null;
                m_ImagePicture.Sprite = picture;
            }
            if (m_TextTitle is not null)
                m_TextTitle.Term = news.name;
            if (m_TextMessage is not null)
                m_TextMessage.Term = news.describe;
            var data = GameDataOwner.CurrentGameData?.GetZoneData(zone.id) ?? throw new InvalidOperationException("No record of " + zone.id);
            // Saving is requested the first time the news is seen; opening it again changes
            // nothing and asks for no save.
            if (!data.m_ShowNews)
            {
                data.m_ShowNews = true;
                GameDataOwner.SaveAllDataRequest();
            }
        }
        catch (InvalidOperationException e)
        {
            // The panel opens with what was found.
            Log.Info(e.Message);
        }
        m_UIGroupToolbar?.SetActiveState(false);
        // Without an animation to play nothing would bring the toolbar back, so AniReady is called
        // directly.
        if (m_AniShow is not null && m_AniShow.DefaultState is { } show)
            m_AniShow.Play(show);
        else
            AniReady();
        SoundManager.Instance.PlayOneShotSound(SFXLib.FX.NewsReportArrives, Transform);
    }

    /// <summary>The end of the entrance: the buttons fade in.</summary>
    public void AniReady() => m_UIGroupToolbar?.SetActiveStateWithFade(true, ToolbarFadeSeconds);

    public void ButtonShare()
    {
        P_AnalyticsManager.instance?.CustomEvent(ShareEvent);
        P_VantuSDKManager.instance?.VantuShare(Global.Translate(ShareTerm), m_zoneId + ".png", null);
    }

    public void ButtonGo()
    {
        // Copied because both callbacks run later, when the field may already hold another zone's
        // id.
        string? zoneId = m_zoneId;
        UIRoot.CurrentSceneMenu?.ClearSubMenuStack();
        GlobalEvents.OnMenuClose.Invoke();
        UIRoot.CallAtNextFrame(() =>
        {
            GlobalEvents.OnMenuClose.Invoke();
            if (MapZoneManager.instance is not { } manager || zoneId is null)
                return;
            manager.SelectZone(zoneId, false);
        }, null);
        UIRoot.CallAtNextFrame(() =>
        {
            // Checked again after the 4.2 seconds, since the player may have acted meanwhile: if a
            // zone is already open, or another one has been selected, nothing is opened.
            if (MapZoneManager.instance is { m_isZoneOpened: false } manager && manager.m_currentSelectedZone == zoneId && zoneId is not null)
                manager.OpenZone(zoneId, null);
        }, Wait.Seconds(OpenDelaySeconds));
    }
}
