/*
 * Drives a hand-built dialogue panel through the static calls of P_DialogManager, in a game that
 * lives inside the test process. The constructor resets the progress, adds five dialogue rows and
 * hands the panel to a new manager, so each test starts with nothing recorded. A test opens a line
 * by id, moves on by pressing Continue or ticking frames, then reads the panel's state, the
 * recorded groups and _finished. The finish event is static, so Dispose has to unsubscribe before
 * the game goes.
 */
using Cragspur.Game.Tests.Data;

namespace Cragspur.Game.Tests.Tutorial;

/// <summary>The dialogue panel driven by the dialogue manager: chains, automatic lines, lines closed from outside.</summary>
public sealed class DialogPanelTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly UIDialogPanel _panel;
    private int _finished;

    public DialogPanelTests()
    {
        _game.FreshProgress();
        var rows = _game.Config.dialogConfig.dialogs;
        // 901 leads to 902 and then 903, whose next_id of 0 ends the chain; all three share group
        // 900. 911 and 921 are chains of one line.
        rows.Add(Row("901", DialogType.Manual, 900, 902));
        rows.Add(Row("902", DialogType.Manual, 900, 903));
        rows.Add(Row("903", DialogType.Manual, 900, 0));
        rows.Add(Row("911", DialogType.Auto, 911, 0));
        rows.Add(Row("921", DialogType.NoBackGround, 921, 0));
        var root = new Entity("UIDialogPanel");
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasGroup>();
        root.Add(new Image());
        var dialog = new Entity("Dialog", root);
        dialog.AddComponent<RectTransform>();
        var next = new Entity("Continue", dialog).Add(new Button());
        var arrow = new Entity("Next", dialog).Add(new Button());
        _panel = root.Add(new UIDialogPanel { m_FadeTime = 2f, m_Dialog = dialog.Transform, m_Button_Continue = next, m_Button_Next = arrow });
        new Entity("Dialogs").Add(new P_DialogManager()).m_uiDialogPanel = _panel;
        P_DialogManager.OnDialogFinished += CountFinished;
    }

    private void CountFinished() => _finished++;

    public void Dispose()
    {
        // The event outlives this instance; left subscribed, it would go on calling a test that
        // has ended.
        P_DialogManager.OnDialogFinished -= CountFinished;
        _game.Dispose();
    }

    private static DialogConfigItem Row(string id, DialogType type, int group, int next) =>
        new() { m_id = id, type = type, group_id = group, context = "Dialog_Tap_1", next_id = next, actor_id = "1001" };

    private void Tick(float seconds)
    {
        // Steps in whole frames, so the time played can pass the requested seconds by up to about
        // a frame.
        for (float t = 0f; t < seconds; t += 1f / 60f)
            _game.Runtime.Tick(1f / 60f);
    }

    private float Height => _panel.m_Dialog!.Entity.GetComponent<RectTransform>()!.AnchoredPosition.Y;

    [Fact]
    public void A_chain_follows_on_at_its_first_height_and_its_end_records_its_group_once()
    {
        P_DialogManager.UpdateDialogPanel(901, 0.5f, -300f);
        Tick(0.6f);
        Assert.True(_panel.m_GroupActive);
        _panel.m_Button_Continue!.Press();
        // m_next_id belongs to the line now shown: one press has moved from 901 to 902, whose next
        // is 903.
        Assert.Equal(903, _panel.m_next_id);
        Assert.Equal(-300f, Height);
        _panel.m_Button_Continue.Press();
        Assert.Equal(0, _panel.m_next_id);
        Assert.True(_panel.m_GroupActive);
        Assert.Equal(0, _finished);
        // With 903 showing and no next line, this press closes the panel and records group 900.
        _panel.m_Button_Continue.Press();
        Assert.False(_panel.m_GroupActive);
        Assert.Equal(1, _finished);
        Assert.Equal([900], _game.m_GameData.m_DialogData!);
    }

    [Fact]
    public void An_automatic_line_closes_by_itself_on_game_time_and_stays_while_the_game_is_paused()
    {
        P_DialogManager.UpdateDialogPanel(911, 0f, -477.75f);
        // Three seconds of frames at scale 0 add nothing to the line's count, though they would be
        // ample at normal speed.
        Time.TimeScale = 0f;
        Tick(3f);
        Assert.True(_panel.m_GroupActive);
        Time.TimeScale = 1f;
        Tick(2.1f);
        Assert.False(_panel.m_GroupActive);
        Assert.Equal([911], _game.m_GameData.m_DialogData!);
    }

    [Fact]
    public void A_line_after_an_automatic_one_keeps_none_of_its_count()
    {
        P_DialogManager.UpdateDialogPanel(911, 0f, -477.75f);
        Tick(1.5f);
        P_DialogManager.UpdateDialogPanel(921, 0f, -477.75f);
        // The two waits make 4.5 seconds, well past an automatic line's length, so a count carried
        // over from 911 would have closed 921.
        Tick(3f);
        Assert.True(_panel.m_GroupActive);
        Assert.Equal(0, _finished);

        // Closed from outside, a line records nothing.
        P_DialogManager.CloseDialog();
        Assert.False(P_DialogManager.DialogPanelIsShow());
        Assert.Equal(0, _finished);
        Assert.Empty(_game.m_GameData.m_DialogData!);
    }

    [Fact]
    public void A_group_recorded_again_is_kept_once_and_still_told()
    {
        P_DialogManager.SaveDialogData(5);
        P_DialogManager.SaveDialogData(5);
        Assert.Equal(2, _finished);
        Assert.Equal([5], _game.m_GameData.m_DialogData!);
        Assert.Null(P_DialogManager.GetDialogData(999999));
    }

    [Fact]
    public void The_countdown_runs_on_real_time_and_counts_again_each_time_it_is_shown()
    {
        var overlay = new Entity("CountDown");
        var label = new Entity("Number", overlay).Add(new Text());
        var countdown = overlay.Add(new UIDialogCountDown { m_text = label });
        Time.TimeScale = 0f;
        foreach (var showing in new[] { "first", "second" })
        {
            overlay.SetActive(true);
            // The extra 0.05 puts each check just after a change: 2 at 1.05 seconds, 1 at 2.05,
            // hidden at 3.05.
            Tick(1.05f);
            Assert.Equal("2", label.Value);
            Tick(1f);
            Assert.Equal("1", label.Value);
            Assert.True(overlay.ActiveSelf, showing);
            Tick(1f);
            Assert.False(overlay.ActiveSelf, showing);
            // The count is back at 3 once hidden, which lets the second showing run the same
            // course.
            Assert.Equal(3, countdown.time);
        }
    }
}
