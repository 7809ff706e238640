/*
 * Plays an endless run up to its chest, opens it, takes the advert and reads the credits after
 * each step. The script returns four numbers in order: credits before, coins in the chest, credits
 * after opening and credits after the advert.
 */
using System.Text.Json;

namespace Cragspur.Game.Tests.Endless;

/// <summary>The chest at the end of an endless run, played from the level on a home of its own.</summary>
[Collection(PlayedCollection.Prefix + nameof(EndlessChestPlayTests))]
public sealed class EndlessChestPlayTests : IDisposable
{
    private const string Credits = "GameDataOwner.CurrentGameData.m_NumCredits";

    private readonly string _home = Directory.CreateTempSubdirectory("cragspur-endless-chest-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void The_chest_of_an_ended_run_waits_for_its_open_button_and_its_advert_doubles_the_reward_once()
    {
        var run = HarnessApi.Play($"""
            progress 100301
            {Openings.DailyPromptsCleared}
            {Openings.EndlessRunAtItsChest}
            expect UIGetGadget.m_GadgetPanel.m_GroupActive false
            get {Credits}
            get UIGetGadget.m_Param.coinCount
            tap ButtonEndlessOpen
            until ButtonEndlessDouble 10
            expect UIGetGadget.m_EndlessPanel.ActiveSelf false
            get {Credits}
            tap ButtonEndlessDouble
            wait 8
            until-gone ButtonEndlessDouble 1
            get {Credits}
            """, "--home", _home);

        Assert.True(run.ExitCode == 0, run.ToString());
        // A value may arrive as a JSON number or as text, so both are turned into an int before
        // the sums.
        var v = run.Values.Select(e => e.ValueKind == JsonValueKind.Number ? e.GetInt32() : int.Parse(e.GetString()!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        int before = v[0], coins = v[1];
        // With an empty chest the sums below would hold without proving anything.
        Assert.True(coins > 0, run.ToString());
        // The advert adds the chest's coins a second time: 100 credits and a chest of 25 give 125,
        // then 150.
        Assert.Equal([before + coins, before + 2 * coins], v.Skip(2));
    }
}
