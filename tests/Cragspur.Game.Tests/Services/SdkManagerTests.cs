/*
 * Drives the manager through the fixture's manual clock and home folder. The reminder cases set a
 * local time of day and compare the delay that FixTime returns. The consent cases write an age
 * into the settings before the manager starts, run frames until consent.json appears, and read the
 * flags back from it.
 */
using System.Text.Json.Nodes;

namespace Cragspur.Game.Tests.Services;

/// <summary>The services manager's own rules: when a reminder may fire, and the consent flags it derives from the player's age.</summary>
[Collection(ServicesCollection.Name)]
public sealed class SdkManagerTests : ServicesFixture
{
    private void SetLocalTime(int hour, int minute, int second)
    {
        var now = WallClock.LocalNow;
        // The step may be negative: when the local time is noon, asking for 3:00 moves the clock
        // back nine hours.
        Clock.Advance(now.Date + new TimeSpan(hour, minute, second) - now);
    }

    /// <summary>
    /// What counts is the hour at which the delay ends. From 3:00, 86400 seconds end at 3:00 the
    /// next day, so four hours (14400) are added to reach 7:00, giving 100800. From 22:00, 21600
    /// seconds end at 4:00, and three more hours make 32400. An end at 7:00 sharp is left alone.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 86400, 100800)]
    [InlineData(6, 59, 59, 86400, 86401)]
    [InlineData(7, 0, 0, 86400, 86400)]
    [InlineData(23, 30, 0, 86400, 86400)]
    [InlineData(22, 0, 0, 21600, 32400)]
    [InlineData(3, 0, 0, 172800, 187200)]
    public void A_reminder_never_fires_before_seven_in_the_morning(int hour, int minute, int second, long seconds, long delay)
    {
        P_VantuSDKManager.Initialize();
        SetLocalTime(hour, minute, second);
        Assert.Equal(delay, P_VantuSDKManager.GetInstance().FixTime(seconds));
    }

    /// <summary>
    /// The ages sit on both sides of two limits: the under-age flag drops between 12 and 13, while
    /// consent and do-not-sell swap between 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(12, true, false, true)]
    [InlineData(13, false, false, true)]
    [InlineData(15, false, false, true)]
    [InlineData(16, false, true, false)]
    public void The_mediations_start_sets_the_consent_flags_from_the_players_age(int age, bool underAge, bool consent, bool doNotSell)
    {
        WriteSettings($$"""{"user_age":{{age}}}""");
        P_VantuSDKManager.Initialize();
        // The file is written some frames after the start, so reading it at once would fail on a
        // missing file.
        TickUntil(() => File.Exists(ServicesFile("consent.json")));
        Tick(2);
        var flags = JsonNode.Parse(File.ReadAllText(ServicesFile("consent.json")))!;
        Assert.Equal(underAge, (bool)flags["under_age_of_consent"]!);
        Assert.Equal(consent, (bool)flags["user_consent"]!);
        Assert.Equal(doNotSell, (bool)flags["do_not_sell"]!);
    }
}
