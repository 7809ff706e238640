namespace Cragspur.Game.Tests.Kit;

public sealed class ShowcaseTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void The_showcase_runs_without_a_window_and_its_button_answers_a_real_click()
    {
        var errors = new List<string>();
        var input = new ScriptedInput();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });
        // The log is shared by tests running beside this one; only this runtime's thread counts.
        void Collect(LogEntry e)
        {
            if (e.Level >= LogLevel.Warning && Runtime.HasCurrent && ReferenceEquals(Runtime.Current, runtime))
                errors.Add(e.Message);
        }
        Log.Written += Collect;
        try
        {
            runtime.GetSystem<InputSystem>().Source = input;
            Cragspur.Harness.Showcase.Register(runtime);
            for (int i = 0; i < 3; i++)
                runtime.Tick(Frame);

            var button = Entity.Find(Cragspur.Harness.Showcase.PuffButton)!.GetComponent<Button>()!;
            var label = button.Entity.GetComponentInChildren<Text>()!;
            Assert.Equal("PUFFS 0", label.Value);
            var puff = Entity.Find("Puff")!.GetComponent<ParticleEmitter>()!;

            // A press and release on the button's middle, through the input system and the UI's event system.
            var middle = button.Entity.GetComponent<RectTransform>()!.GetScreenRect().Center;
            input.Tap(middle);
            for (int i = 0; i < 3; i++)
                runtime.Tick(Frame);
            Assert.Equal("PUFFS 1", label.Value);
            Assert.True(puff.ParticleCount > 0);

            // Beside the card nothing is pressed, and the count stays.
            input.Tap(new Vector2(middle.X, runtime.Screen.Height * 0.6f));
            for (int i = 0; i < 3; i++)
                runtime.Tick(Frame);
            Assert.Equal("PUFFS 1", label.Value);

            // The world lives on its own: boulders land on the crag and the stranded climber waves.
            for (int i = 0; i < 240; i++)
                runtime.Tick(Frame);
            Assert.NotEqual("0", Entity.Find("Tally")!.FindChild("Row1/Value")!.GetComponent<Text>()!.Value);
            Assert.Equal(ShowcasePersonClips.Wave, Entity.Find("Stranded")!.GetComponent<Animator>()!.CurrentState);
        }
        finally
        {
            Log.Written -= Collect;
        }
        Assert.Empty(errors);
    }
}
