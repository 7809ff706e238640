/*
 * Checks the tutorial manager against the game's own tutorial table, from reading stored progress
 * to choosing steps. Setup writes the preferences and then starts the manager, which turns the
 * stored text into finished steps and a skipped mark. The text has three parts split by colons: a
 * version, step ids joined by underscores, and the mark. Tests then finish or select steps through
 * the manager and compare its lists with what was written back to the preferences.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Tutorial;

/// <summary>The tutorial manager on the shipped tutorial table: the stored progress, the feature gate and the selection of steps.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both preferences are written before TutorialManager.Setup, which reads the stored text as it
    /// starts. A null text leaves the key unset, and consent: false leaves the consent flag unset.
    /// </summary>
    private TutorialManager Setup(string? stored = null, bool consent = true)
    {
        if (stored is not null)
            Preferences.SetString(TutorialManager.K_TUTORIAL_SAVE_DATA, stored);
        if (consent)
            Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
        var owner = new Entity("P_GameManager").Add(new Dummy());
        TutorialManager.Setup(owner);
        return TutorialManager.Instance!;
    }

    /// <summary>
    /// Does nothing itself; it only gives TutorialManager.Setup a component on a live entity to
    /// work from.
    /// </summary>
    private sealed class Dummy : Component;

    private int Rows => _game.Config.tutorialConfig.tutorials.Count;

    /// <summary>
    /// For example 0.0.1:1_2:1 gives steps 1 and 2 and a skipped mark. An empty middle part gives
    /// no steps, and a mark of x reads as not skipped.
    /// </summary>
    [Theory]
    [InlineData("", new string[0], false)]
    [InlineData("0.0.1::0", new string[0], false)]
    [InlineData("0.0.1:1_2:1", new[] { "1", "2" }, true)]
    [InlineData("0.0.1:1:x", new[] { "1" }, false)]
    public void The_stored_progress_gives_the_finished_steps_and_the_skipped_mark(string stored, string[] finished, bool skipped)
    {
        var manager = Setup(stored);
        Assert.Equal(finished, manager.m_finishedSteps);
        Assert.Equal(skipped, manager.m_skiped);
        // Empty text counts as no progress yet, not as progress of a different version.
        Assert.False(_game.Logged(LogLevel.Warning, "Tutorial Version Error"));
    }

    [Fact]
    public void Progress_of_another_version_finishes_every_step_and_is_written_back_as_skipped()
    {
        // Only step 1 is listed here, yet the version 0.0.9 makes the manager count the whole
        // table as finished.
        var manager = Setup("0.0.9:1:0");
        Assert.True(_game.Logged(LogLevel.Warning, "Tutorial Version Error"));
        Assert.Equal(Rows, manager.m_finishedSteps.Count);
        Assert.True(TutorialManager.IsAllCompleted);
        string text = Preferences.GetString(TutorialManager.K_TUTORIAL_SAVE_DATA, string.Empty);
        Assert.EndsWith(":1", text);
        Assert.All(_game.Config.tutorialConfig.tutorials, row => Assert.Contains(row.id, text.Split(':')[1].Split('_')));
    }

    [Fact]
    public void A_listed_feature_opens_when_its_step_finishes_or_while_it_runs_when_asked_so()
    {
        var manager = Setup();
        Assert.True(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Shop, false));
        Assert.False(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, false));
        // Asking to include running steps changes nothing yet, because no step is running.
        Assert.False(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, true));
        // Neither the coolant's card nor the missions are held back by any step.
        Assert.Equal(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Mission, false), TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.GadgetCoolant, false));
        Assert.True(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Mission, false));

        // The running step is placed by hand under its id, so the gate can be tested without
        // playing the level that would start it.
        var radar = manager.m_container!.Add(new TutorialRadar { m_config = _game.Config.tutorialConfig.FindTutorialById("4"), m_isRunning = true });
        manager.m_tutorials["4"] = radar;
        Assert.True(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, true));
        Assert.False(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, false));
        Assert.True(TutorialManager.IsGuideGadgetLevel);

        TutorialManager.FinishTutorial("4");
        Assert.True(TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.Gadget, false));
    }

    [Fact]
    public void The_coolant_lesson_counts_as_a_gadget_lesson_though_its_row_lists_no_feature()
    {
        var manager = Setup();
        var coolant = manager.m_container!.Add(new TutorialCoolant { m_config = _game.Config.tutorialConfig.FindTutorialById("9"), m_isRunning = true });
        manager.m_tutorials["9"] = coolant;
        // The row names no feature, so this answer cannot come from the row's feature list.
        Assert.True(TutorialManager.IsGuideGadgetLevel);
    }

    [Fact]
    public void Finishing_a_step_twice_saves_once_and_the_last_step_tells_everyone_once()
    {
        var manager = Setup();
        int told = 0;
        GlobalEvents.OnAllTutorialFinished += () => told++;
        TutorialManager.FinishTutorial("3");
        string once = Preferences.GetString(TutorialManager.K_TUTORIAL_SAVE_DATA, string.Empty);
        // A marker text in place of the save: if the second finish saved again, it would overwrite
        // this.
        Preferences.SetString(TutorialManager.K_TUTORIAL_SAVE_DATA, "untouched");
        TutorialManager.FinishTutorial("3");
        Assert.Equal("untouched", Preferences.GetString(TutorialManager.K_TUTORIAL_SAVE_DATA, string.Empty));
        Assert.Equal("0.0.1:3:0", once);

        foreach (var row in _game.Config.tutorialConfig.tutorials)
            TutorialManager.FinishTutorial(row.id);
        // Every step is already finished by now, so this call must neither add ids nor raise the
        // event a second time.
        TutorialManager.FinishAllStep();
        Assert.Equal(1, told);
        Assert.Equal(Rows, manager.m_finishedSteps.Distinct().Count());
    }

    [Fact]
    public void Steps_wait_for_the_consent_and_a_step_whose_work_is_done_finishes_as_it_is_made()
    {
        var manager = Setup("0.0.1:1:0", consent: false);
        manager.SelectTutorials();
        Assert.Empty(manager.m_tutorials);

        Preferences.SetInt(TutorialManager.K_POLICYPRIVACY, 1);
        // The level is marked completed before selecting, since a step judges whether its work is
        // done when it is made.
        _game.FreshProgress().m_LevelDataDict!["100101"].m_Status = LevelStatus.Completed;
        manager.SelectTutorials();
        // The flight to the first level and its lesson are not needed: they finished on being made; the lessons wait
        // for their levels.
        Assert.Contains("2", manager.m_finishedSteps);
        Assert.Contains("3", manager.m_finishedSteps);
        Assert.DoesNotContain("2", manager.m_tutorials.Keys);
        Assert.DoesNotContain("3", manager.m_tutorials.Keys);
        // The steps that remain exist in m_tutorials but stay idle until their levels come up.
        Assert.All(manager.m_tutorials.Values, step => Assert.False(step.IsRunning()));
        Assert.IsType<TutorialRadar>(manager.m_tutorials["4"]);
    }

    [Fact]
    public void A_lesson_reopened_by_progress_from_outside_gets_its_own_step_beside_a_lesson_derived_from_it()
    {
        // Step 4, the radar's lesson, starts out finished, so the first selection makes the
        // thruster's step 8 but no radar step.
        var manager = Setup("0.0.1:1_2_3_4:0");
        manager.SelectTutorials();
        var thruster = Assert.IsType<TutorialThrusterPack>(manager.m_tutorials["8"]);

        // An older copy of the progress, without the radar's lesson, comes from the cloud.
        TutorialManager.UpdateFromOuterSource("0.0.1:1_2_3:0");
        manager.SelectTutorials();
        // IsType accepts the exact type only, so a TutorialThrusterPack found in a search for a
        // TutorialRadar would fail here.
        var radar = Assert.IsType<TutorialRadar>(manager.m_tutorials["4"]);
        Assert.NotSame(thruster, radar);
        // The thruster's step must keep its own id; reusing it for the radar would have given two
        // lessons one component.
        Assert.Equal("8", thruster.Id);
        Assert.Equal(GadgetType.Radar, radar.TargetType);
    }

    [Fact]
    public void A_second_marker_under_one_id_replaces_the_first_only_when_it_asks_for_it()
    {
        Setup();
        // A marker can be looked up as soon as it is added, with no frame in between. m_UseNewest
        // is left at its default here and on the third marker, and that default lets a newcomer
        // take over the id.
        var first = new Entity("A").Add(new TutorialObject { m_TutorialIndexs = ["over_next"] });
        // With m_UseNewest off, a marker gives way to the one already holding the id.
        var second = new Entity("B").Add(new TutorialObject { m_TutorialIndexs = ["over_next"], m_UseNewest = false });
        Assert.Same(first, TutorialManager.GetTutorialObject("over_next"));
        var third = new Entity("C").Add(new TutorialObject { m_TutorialIndexs = ["over_next"] });
        Assert.Same(third, TutorialManager.GetTutorialObject("over_next"));
        Assert.NotSame(second, TutorialManager.GetTutorialObject("over_next"));
    }
}
