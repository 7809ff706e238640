using System.Text.Json.Nodes;

namespace Cragspur.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class AdvertTests : ServicesFixture
{
    private const float StoredSound = 0.8f;
    private const float StoredMusic = 0.6f;

    /// <summary>
    /// Both fields are empty until Start has run, so each test calls it first.
    /// </summary>
    private P_AdManager _ads = null!;
    private LevelManager _level = null!;

    private bool Paused => _level.IsGamePaused();

    private (float Fx, float Music) Applied => (SoundManager.Instance.fxVolume, SoundManager.Instance.musicVolume);

    /// <summary>
    /// Settings and volumes must be stored before the SDK manager and the advert manager are
    /// created. The three frames at the end give start-up time to finish.
    /// </summary>
    private void Start(string? settings = null)
    {
        if (settings is not null)
            WriteSettings(settings);
        // A level that is there but idle, and the player's volumes as stored before any game manager reads them.
        _level = new Entity("LevelManager").Add(new LevelManager { Enabled = false });
        Preferences.SetFloat(P_GameManager.SoundVolumeKey, StoredSound);
        Preferences.SetFloat(P_GameManager.MusicVolumeKey, StoredMusic);
        P_VantuSDKManager.Initialize();
        _ads = new Entity("Adverts").AddComponent<P_AdManager>();
        Tick(3);
    }

    /// <summary>
    /// The list is handed back while the advert may still be running; the callback adds to it
    /// later, so callers tick before they read it.
    /// </summary>
    private List<AdResult> Attempt(AdType type)
    {
        var results = new List<AdResult>();
        _ads.AttemptToPlayAd(results.Add, type);
        return results;
    }

    /// <summary>
    /// Compares with the stored volumes, not with full volume: 0.8 and 0.6 have to come back, so a
    /// reset to 1 would fail.
    /// </summary>
    private void AssertRestored()
    {
        Assert.False(Paused);
        Assert.Equal((StoredSound, StoredMusic), Applied);
        Assert.Equal(1f, Runtime.Time.Scale);
        Assert.False(_ads.m_AttemptingToShowAd);
    }

    [Fact]
    public void A_rewarded_advert_that_runs_out_answers_Watched_once_and_a_skipped_one_answers_Skipped()
    {
        Start();
        Assert.True(P_AdManager.AreRewardedAdsAvailable);
        var watched = Attempt(AdType.Resurrect);
        Assert.True(StandIn.IsAdvertShowing);
        Assert.True(Paused);
        Assert.Equal((0f, 0f), Applied);
        Assert.Equal(0f, Runtime.Time.Scale);
        Tick(60);
        Assert.Empty(watched);
        TickUntil(() => watched.Count > 0, limit: 400);
        // More frames after the answer, so that a repeated callback would show up as a second
        // entry.
        Tick(30);
        Assert.Equal([AdResult.Watched], watched);
        AssertRestored();

        // The next advert has to become available again before it can be requested.
        TickUntil(() => P_AdManager.AreRewardedAdsAvailable, limit: 5);
        var skipped = Attempt(AdType.CoinsAdded);
        Tick(10);
        StandIn.SkipAdvert();
        TickUntil(() => skipped.Count > 0, limit: 5);
        Tick(240);
        Assert.Equal([AdResult.Skipped], skipped);
        // The first request's list must not grow when the second advert ends, so each callback
        // hears only about its own advert.
        Assert.Equal([AdResult.Watched], watched);
        AssertRestored();
    }

    [Fact]
    public void An_advert_that_cannot_open_answers_FailedUnknownReason_and_gives_pause_and_sound_back()
    {
        Start("{\"adverts\":{\"rewarded\":false}}");
        var results = Attempt(AdType.GadgetAdd);
        // The pause begins with the attempt itself, before it is known that no advert can open, so
        // the failure path has to lift it too.
        Assert.True(Paused);
        TickUntil(() => results.Count > 0, limit: 5);
        Assert.Equal([AdResult.FailedUnknownReason], results);
        AssertRestored();
    }

    [Fact]
    public void An_interstitial_shown_later_for_the_level_end_answers_nobody_and_refills_wait_their_time()
    {
        Start("{\"adverts\":{\"interstitial\":true}}");
        Assert.True(P_AdManager.IsInterstitialReady);
        _ads.PrepareInterstitialAd();
        var results = Attempt(AdType.Interstitial);
        Tick(2);
        StandIn.SkipAdvert();
        TickUntil(() => results.Count > 0, limit: 5);
        // An interstitial that was skipped still answers Watched, unlike a rewarded one, which
        // answers Skipped.
        Assert.Equal([AdResult.Watched], results);

        Tick(5);
        Assert.False(P_AdManager.IsInterstitialReady);
        // Ticking alone did not bring a new interstitial; the refill follows the clock, which is
        // moved on by hand.
        Clock.Advance(TimeSpan.FromSeconds(601));
        TickUntil(() => P_AdManager.IsInterstitialReady, limit: 120);
        // Shown through the SDK manager and not through an attempt, so no caller is waiting. The
        // old list must keep its single answer.
        P_VantuSDKManager.GetInstance().ShowInterstitialAd("RestartLevel");
        Tick(2);
        StandIn.SkipAdvert();
        Tick(10);
        Assert.Equal([AdResult.Watched], results);
        Assert.Equal(1f, Runtime.Time.Scale);
    }

    [Fact]
    public void Start_up_logs_in_once_remembers_the_answer_and_keeps_keys_and_the_cloud_save_out_of_the_log()
    {
        Start();
        Assert.True(P_VantuSDKManager.LastLoginAnswer);

        P_VantuSDKManager.SaveToCloud("Cragspur_CloudSave", "TOKEN-0123456789");
        string? first = null, second = null;
        P_VantuSDKManager.LoadFromCloud("Cragspur_CloudSave", v => first = v);
        // Asked for before a frame has passed, this load takes the place of the first, whose
        // callback is never run.
        P_VantuSDKManager.LoadFromCloud("Cragspur_CloudSave", v => second = v);
        Tick();
        Assert.Null(first);
        Assert.Equal("TOKEN-0123456789", second);
        lock (Logged)
        {
            Assert.DoesNotContain(Logged, line => line.Contains(SecretKey, StringComparison.Ordinal));
            Assert.DoesNotContain(Logged, line => line.Contains("TOKEN-0123456789", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Refusing_the_reminder_prompt_allows_no_reminders_and_a_yes_schedules_the_two()
    {
        Start();
        _ads.OnRateWindow("2");
        Assert.Equal(0, P_AdManager.GetPushNotificationAndroid());
        // Accepts either no reminder file or one with no entries; the file is read only if it
        // exists.
        Assert.False(File.Exists(ServicesFile("reminders.json")) && JsonNode.Parse(File.ReadAllText(ServicesFile("reminders.json")))!.AsObject().Count > 0);
        _ads.OnRateWindow("1");
        Assert.Equal(1, P_AdManager.GetPushNotificationAndroid());
        var reminders = JsonNode.Parse(File.ReadAllText(ServicesFile("reminders.json")))!.AsObject();
        // The keys are sorted first, so the order in which they were written does not matter.
        Assert.Equal(["AfterOneDayNoticeKey#10001", "AfterTwoDayNoticeKey#10002"], reminders.Select(r => r.Key).Order());
    }
}
