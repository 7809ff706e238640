/*
 * Counts how often the HUD and the resurrection offer ask for the level end after an endless
 * chest. The constructor subscribes Record to the static request event, the tests raise an event
 * or call the HUD, and the list must then hold exactly one Fail.
 */
namespace Cragspur.Game.Tests.Screens;

/// <summary>The end of a failed climb as the HUD and the resurrection offer hand it on, with the level-end requests counted.</summary>
public sealed class FailFlowTests : ScreenFixture
{
    private readonly List<object?> _levelEndRequests = new();

    public FailFlowTests()
    {
        GlobalEvents.OnShowPrioritySubMenuRequest += Record;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling this instance during later tests.
    /// </summary>
    protected override void DisposeExtra() => GlobalEvents.OnShowPrioritySubMenuRequest -= Record;

    private void Record(Type type, object? param, bool useLoading)
    {
        // Requests for other screens are left out, so the list length is the number of level-end
        // requests.
        if (type == typeof(UIGameOver))
            _levelEndRequests.Add(param);
    }

    private static T Panel<T>(string name, bool activeOnStartup) where T : UIGroup, new()
    {
        var entity = new Entity(name);
        entity.AddComponent<RectTransform>();
        entity.AddComponent<CanvasGroup>();
        return entity.Add(new T { m_ActiveOnStartup = activeOnStartup });
    }

    [Fact]
    public void A_closed_endless_chest_asks_for_the_failed_level_end_once_with_or_without_the_offer_in_the_scene()
    {
        var hud = Panel<Hud>("Hud", true);
        Panel<FailMenu>("FailMenu", false);
        Runtime.Tick(Frame);

        GlobalEvents.OnGetGadgetComplete.Invoke();
        Assert.Equal([UIGameOverState.Fail], _levelEndRequests);

        // First both panels are present and must not ask twice. Now the HUD is gone and the menu
        // remains, and the request must still come once.
        Runtime.DestroyImmediate(hud.Entity);
        _levelEndRequests.Clear();
        GlobalEvents.OnGetGadgetComplete.Invoke();
        Assert.Equal([UIGameOverState.Fail], _levelEndRequests);
    }

    [Fact]
    public void Without_a_band_for_the_height_the_endless_chest_goes_on_to_the_failed_level_end()
    {
        var hud = Panel<Hud>("Hud", true);
        Runtime.Tick(Frame);

        // The test sets up no chest bands, and the request must come within the call, as no tick
        // follows.
        hud.ShowEndlessClimbChest();

        Assert.Equal([UIGameOverState.Fail], _levelEndRequests);
    }
}
