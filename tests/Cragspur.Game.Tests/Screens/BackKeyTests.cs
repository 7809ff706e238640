namespace Cragspur.Game.Tests.Screens;

public sealed class BackKeyTests : ScreenStackFixture
{
    private readonly ScriptedInput _input = new();
    public BackKeyTests()
    {
        Runtime.GetSystem<InputSystem>().Source = _input;
        // A root made outside the start scene marks the run as a test run, which counts every tutorial done.
        P_GameManager.m_RunningInEditorTestMode = false;
    }

    private void PressBack()
    {
        _input.Key(Keys.Back);
        Tick(2);
    }

    [Fact]
    public void Outside_a_climb_it_closes_screens_in_order_then_zooms_the_map_out_then_does_nothing()
    {
        // A map zoomed into a zone; its close raises the zone's closing.
        new Entity("LevelMenu").Add(new LevelMenu { isScaleWolrd = true });
        int closes = 0;
        void Closed() => closes++;
        GlobalEvents.OnZoneClosed += Closed;
        try
        {
            var a = Find<ScreenA>();
            var b = Find<ScreenB>();
            Open<ScreenA>();
            Tick(2);
            Open<ScreenB>();
            Tick(2);

            PressBack();
            Assert.False(b.m_GroupActive);
            Assert.True(a.m_GroupActive);
            PressBack();
            Assert.False(a.m_GroupActive);
            Assert.False(Menu.HasAnyMenu);
            Assert.Equal(0, closes);

            PressBack();
            Assert.Equal(1, closes);

            int news = BusNews.Count;
            Entity.FindObjectOfType<LevelMenu>()!.isScaleWolrd = false;
            PressBack();
            Assert.Equal(news, BusNews.Count);
            Assert.Equal(1, closes);
        }
        finally
        {
            GlobalEvents.OnZoneClosed -= Closed;
        }
    }

    [Fact]
    public void During_a_climb_it_opens_the_pause_screen_and_a_second_press_closes_it_unless_a_dialogue_shows()
    {
        // A level in its climbing state that never starts its own sequence.
        new Entity("LevelManager").Add(new LevelManager { Enabled = false }).m_GameState = GameState.Normal;
        var pause = Find<UIGamePause>();
        PressBack();
        Assert.True(pause.m_GroupActive);
        PressBack();
        Assert.False(pause.m_GroupActive);

        // A line on the dialogue panel: the back key closes it and nothing else.
        var common = new Entity("UICommon", Root.Entity);
        var panelEntity = new Entity("UIDialogPanel", common);
        panelEntity.AddComponent<RectTransform>();
        panelEntity.AddComponent<CanvasGroup>();
        var panel = panelEntity.Add(new UIDialogPanel { m_ActiveOnStartup = true });
        new Entity("Dialogs").Add(new P_DialogManager()).m_uiDialogPanel = panel;
        Assert.True(P_DialogManager.DialogPanelIsShow());
        PressBack();
        Assert.False(P_DialogManager.DialogPanelIsShow());
        Assert.False(pause.m_GroupActive);

        // While a tutorial runs, the back key still pauses a climb.
        new Entity("Global").Add(new Global { m_config = Cragspur.Assets.Tables.GameConfigLoader.Load() });
        var tutorials = new Entity("Tutorials").Add(new TutorialManager());
        RunState<TutorialManager>.Instance = tutorials;
        var step = tutorials.Entity.Add(new TutorialFirstLevel { m_isRunning = true });
        tutorials.m_tutorials["3"] = step;
        Assert.True(Root.CheckTutorial());
        PressBack();
        Assert.True(pause.m_GroupActive);
    }
}
