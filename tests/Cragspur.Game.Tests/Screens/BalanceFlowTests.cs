/*
 * Checks that cancelling a running balance flow finishes it inside the cancelling call. StepView
 * logs each step as its coroutine or the nested one reaches it, while two callbacks log what the
 * base class reports. The test ticks part of the way, cancels, and compares both logs.
 */
using System.Collections;

namespace Cragspur.Game.Tests.Screens;

public sealed class BalanceFlowTests : ScreenFixture
{
    private sealed class StepView : UILevelEndBase
    {
        public readonly List<string> Steps = new();

        protected override IEnumerator CR_OnBalanceFlow()
        {
            Steps.Add("lines");
            yield return Wait.RealSeconds(1f);
            yield return Banners();
            Steps.Add("total");
            SendGetRewardsEvent(12);
            yield return Wait.RealSeconds(0.3f);
            SendOnBalanceOverEvent();
        }

        private IEnumerator Banners()
        {
            Steps.Add("banner 1");
            yield return Wait.RealSeconds(0.5f);
            Steps.Add("banner 2");
            yield return Wait.RealSeconds(0.5f);
        }
    }

    /// <summary>
    /// The first case skips during the opening one-second wait, the second inside the nested
    /// coroutine, between its two banners.
    /// </summary>
    [Theory]
    [InlineData(10, "lines")]
    [InlineData(70, "lines,banner 1")]
    public void A_skip_runs_the_rest_of_the_flow_in_its_call_a_step_under_way_included(int framesBeforeSkip, string before)
    {
        var view = new Entity("View").Add(new StepView());
        var reports = new List<string>();
        view.onGetRewards = n => reports.Add("rewards " + n);
        view.onBalanceOver = () => reports.Add("over");
        view.StartTotalBalance();
        Tick(framesBeforeSkip);
        Assert.Equal(before, string.Join(",", view.Steps));

        view.CancelBalance();

        // No tick separates the cancel from this check, so the waits left over must have been
        // passed over, not waited out.
        Assert.Equal(["lines", "banner 1", "banner 2", "total"], view.Steps);
        Assert.Equal(["rewards 12", "over"], reports);
        // Neither further frames nor a second cancel may report the rewards or the end again.
        Tick(120);
        view.CancelBalance();
        Assert.Equal(["rewards 12", "over"], reports);
    }
}
