/*
 * Checks the event paths that SFXLib builds and the order in which its music properties hand out
 * tracks. Reading one of the rotating properties moves its list on, so the order and number of
 * reads in the rotation test are part of what it checks. xUnit makes a new instance of the class
 * for each test, which gives each test a runtime of its own.
 */
namespace Cragspur.Game.Tests.Sound;

public sealed class SFXLibTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Paths_join_root_folder_and_key_with_the_female_folder_only_for_women()
    {
        Assert.Equal("event:/FX/Survivors/Female/Rescued", SFXLib.FX.Survivor_Rescued(MemberGender.Female));
        Assert.Equal("event:/FX/Survivors/Rescued", SFXLib.FX.Survivor_Rescued(MemberGender.Male));
        Assert.Equal("event:/FX/Survivors/Rescued", SFXLib.FX.Survivor_Rescued(MemberGender.Unknown));
        Assert.Equal("event:/FX/UI/Select", SFXLib.FX.ButtonNormal);
        Assert.Equal("event:/FX/UI/CloseButton", SFXLib.FX.ButtonCancel);
        Assert.Equal("event:/Music/FinishLevel0", SFXLib.Music.FinishLevel);
        Assert.Equal("event:/FX/Survivors/Thanking", SFXLib.FX.Survivor_Thanking);
    }

    [Fact]
    public void The_music_lists_rotate_on_their_own_and_the_first_track_never_moves_them()
    {
        // Four reads go twice through the two simple menu tracks: 0, 1, 0, 1.
        var menus = Enumerable.Range(0, 4).Select(_ => SFXLib.Music.MainMenuSimple).ToList();
        Assert.Equal([.. SFXLib.Music.MainMenuSimples, .. SFXLib.Music.MainMenuSimples], menus);

        Assert.Equal(SFXLib.Music.LevelMusics[0], SFXLib.Music.LevelMusic);
        Assert.Equal(SFXLib.Music.LevelMusics[1], SFXLib.Music.LevelMusic);
        // This read falls between tracks 1 and 2 of the rotation. It returns track 0 and leaves
        // the position alone, so the next LevelMusic is track 2 and the one after wraps to 0.
        Assert.Equal(SFXLib.Music.LevelMusics[0], SFXLib.Music.FirstGamePlayMusic);
        Assert.Equal(SFXLib.Music.LevelMusics[2], SFXLib.Music.LevelMusic);
        Assert.Equal(SFXLib.Music.LevelMusics[0], SFXLib.Music.LevelMusic);

        // No current event: an event level's endless music is the rotation's next track.
        Assert.Equal(SFXLib.Music.EndlessLevelMusics[0], SFXLib.Music.EndlessLevelMusic(isEvent: true));
        Assert.Equal(SFXLib.Music.EndlessLevelMusics[1], SFXLib.Music.EndlessLevelMusic(isEvent: false));
    }
}
