namespace Cragspur.Game.Tests.Services;

/// <summary>
/// The community panel in the running game: the map's button opens it once the first guide is over, its rewards are
/// granted once ever, and the sound is silenced while it is up and comes back as the player had it.
/// </summary>
[Collection(PlayedCollection.Prefix + nameof(CommunityPlayTests))]
public sealed class CommunityPlayTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-community-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_map_button_opens_the_panel_whose_reward_comes_once_and_the_players_muted_music_stays_muted()
    {
        Directory.CreateDirectory(Path.Combine(_home, "services"));
        File.WriteAllText(Path.Combine(_home, "services", "settings.json"),
            """{ "community": { "enabled": true, "rewards": [ { "id": "welcome", "items": [ { "typeId": "key_addcoin", "value": 150 } ] } ] } }""");
        // The panel's box has its Close button where the reminder prompt has its "No thanks".
        var result = HarnessApi.Play($"""
            progress 100203
            {Openings.MapReady}
            tap-at 375 773
            wait 1
            {Openings.DailyPromptsCleared}
            set P_GameManager.Instance.m_GameData.m_NumCredits 1000
            set P_GameManager.Instance.m_VolumeMusic 0
            set SoundManager.Instance.musicVolume 0
            until ButtonCommunity 10
            tap ButtonCommunity
            wait 1
            expect P_GameManager.Instance.m_GameData.m_NumCredits 1150
            expect SoundManager.Instance.fxVolume 0
            tap-at 375 773
            wait 1
            expect SoundManager.Instance.fxVolume 1
            expect SoundManager.Instance.musicVolume 0
            expect P_GameManager.Instance.m_VolumeMusic 0
            tap ButtonCommunity
            wait 1
            tap-at 375 773
            wait 1
            expect P_GameManager.Instance.m_GameData.m_NumCredits 1150
            """, "--home", _home);
        Assert.True(result.ExitCode == 0, result.ToString());
    }
}
