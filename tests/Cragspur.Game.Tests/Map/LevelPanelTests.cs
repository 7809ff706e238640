/*
 * Plays the main menu just after a climb and checks what the map shows as new, and that it shows
 * it only once. A test first shapes the progress and calls VerifyStatus, then opens the menu,
 * since the panels take up the progress as they are built. The replay is held in the static
 * LevelInfoPanel.m_AnimPanel, which names the panel being animated and is null when none is.
 */
namespace Cragspur.Game.Tests.Map;

/// <summary>The level panels' replay of newly earned stars after a climb, the unlock of the level it opened, and the zone news.</summary>
public sealed class LevelPanelTests : MapFixture
{
    /// <summary>
    /// Two collected pickups against a previous rating of 0 leave two stars to replay. VerifyStatus
    /// comes last, so that it works from the finished level.
    /// </summary>
    private void ReturnFromFirstLevelWithTwoStars()
    {
        var first = Level("100101");
        first.m_Status = LevelStatus.Completed;
        first.SetPickupCollected(0, true);
        first.SetPickupCollected(2, true);
        first.m_PreviousStarRating = 0;
        Progress.m_LastPlayedLevelId = "100101";
        Progress.VerifyStatus();
    }

    [Fact]
    public void Stars_earned_on_the_last_climb_pop_in_once_then_the_opened_level_unlocks()
    {
        ReturnFromFirstLevelWithTwoStars();
        OpenMainMenu();
        var played = Panel("100101");
        var next = Panel("100102");
        Assert.Same(played, LevelInfoPanel.m_AnimPanel);
        Assert.Equal(LevelStatus.Locked, next.m_DisplayLevelStatus);
        // A selection during the replay must not take the animation away from the played panel.
        next.ButtonSelect();
        Assert.Same(played, LevelInfoPanel.m_AnimPanel);

        // 0.8 s of lead-in, 0.5 s before the stars, and a hold of 2 - 0.9 / 2 s.
        Assert.True(TickUntil(() => LevelInfoPanel.m_AnimPanel is null, 400) > 0);
        // The previous rating has caught up with the earned one, so the next visit finds nothing
        // left to replay.
        Assert.Equal(2, Level("100101").m_PreviousStarRating);
        Assert.Equal(2, played.m_StarRatingPanel!.m_StarIcons.Count(s => s.m_UIGroupStarEarned!.m_GroupActive));
        Tick(3);
        Assert.Equal("100102", Zones.m_currentSelectedLevel);
        Assert.Equal(LevelStatus.Playable, next.m_DisplayLevelStatus);
        Assert.Equal(0, Level("100102").m_PreviousStarRating);
    }

    [Fact]
    public void Leaving_the_map_during_the_replay_keeps_the_new_rating_so_it_is_not_replayed()
    {
        ReturnFromFirstLevelWithTwoStars();
        OpenMainMenu();
        var played = Panel("100101");
        // The animation must really be under way before the panel is switched off; 120 frames
        // allow 2 s for that.
        Assert.True(TickUntil(() => played.m_PlayingCompleteAnim, 120) > 0);
        int saves = SaveRequests;

        // Switching the panel off must do what the end of the replay would have done: store the
        // rating, ask for a save and free the static slot, which would otherwise still name a
        // hidden panel.
        played.Entity.SetActive(false);

        Assert.Equal(2, Level("100101").m_PreviousStarRating);
        Assert.True(SaveRequests > saves);
        Assert.Null(LevelInfoPanel.m_AnimPanel);
        Assert.False(played.m_PlayingCompleteAnim);
    }

    [Fact]
    public void A_newly_open_zone_shows_its_news_once_and_go_flies_there_and_opens_it()
    {
        Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
        foreach (var id in new[] { "100101", "100102", "100103", "100104" })
            Level(id).m_Status = LevelStatus.Completed;
        Progress.VerifyStatus();
        OpenMainMenu();
        Tick(3);

        // Zones without levels yet count as completed, so the news is of the first zone that is only playable.
        var news = UIRoot.FindInChild<UIMapScreenSharePanel>(null)!;
        Assert.True(news.m_GroupActive);
        string zoneId = news.m_zoneId!;
        Assert.Equal(ZoneStatus.Playable, Zone(zoneId).m_Status);
        Assert.True(Zone(zoneId).m_ShowNews);
        // No zone ahead of the shown one may be playable with its news still unshown, so the news
        // is of the first that qualifies.
        Assert.All(Progress.m_Zones!.Values.TakeWhile(z => z.m_ZoneId != zoneId), z => Assert.True(z.m_Status != ZoneStatus.Playable || z.m_ShowNews));
        Assert.Equal("News_Title_" + zoneId, news.m_TextTitle!.Term);

        news.ButtonGo();
        Tick(3);
        Assert.False(news.m_GroupActive);
        Assert.Equal(zoneId, Zones.m_currentSelectedZone);
        // Go selects the zone at once but opens it only after the delay, so it is still closed
        // here; the extra 0.2 s below is a margin.
        Assert.False(Zones.m_isZoneOpened);
        TickSeconds(UIMapScreenSharePanel.OpenDelaySeconds + 0.2f);
        Assert.True(Zones.m_isZoneOpened);
        Assert.True(Map.isScaleWolrd);

        Map.ButtonClose();
        Tick(3);
        // Back on the map the news stays closed, because the zone is already marked as shown.
        Assert.False(UIRoot.FindInChild<UIMapScreenSharePanel>(null)!.m_GroupActive);
    }
}
