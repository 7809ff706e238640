/*
 * Instantiates the control room from its template and drives it by ticks, without playing the game
 * around it. The first test gathers the states and effects seen after each tick into sets and
 * flags and asserts only at the end, so a short-lived state counts whichever tick shows it. The
 * second calls the tap handlers directly and listens on a global event, while the third spoils one
 * effect's clip name before ticking. The constructor registers the content first, because the
 * tests load the template through the runtime's resources.
 */
using Cragspur.Game.Tests.Screens;

namespace Cragspur.Game.Tests.Events;

/// <summary>The control room played on its own: workers change gestures within their trade, the chair turns with its programmer, the box's effects come on at their moments, and a worker's tap opens its tab.</summary>
public sealed class ControlRoomTests : ScreenFixture
{
    public ControlRoomTests() => Assets.Content.Register(Runtime);

    [Fact]
    public void Workers_keep_to_their_trades_and_the_box_plays_its_effects_at_their_times()
    {
        var room = Runtime.Resources.LoadTemplate(Assets.ControlRoomTemplate.Path)!.Instantiate();
        // ToDictionary throws on a repeated key, so together with the count below this proves four
        // workers of four different types.
        var workers = room.GetComponentsInChildren<SpaceWorker>(true).ToDictionary(w => w.workerType);
        Assert.Equal(4, workers.Count);
        var seen = workers.Keys.ToDictionary(t => t, _ => new HashSet<SpaceWorker.SpaceWorkerState>());
        var chairStates = new HashSet<string>();
        var box = room.GetComponentInChildren<EndlessBoxPFX>(true)!;
        bool burstBeforeItsTime = false, burstSeen = false, sparkleSeen = false;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Tick();
            foreach (var (type, worker) in workers)
                seen[type].Add(worker.currentState);
            if (workers[SpaceWorker.SpaceWorkerType.Programmer].m_ChairAnimator!.CurrentState is { } chair)
                chairStates.Add(chair);
            var burst = box.allVFX.Single(v => v.Name == Assets.ControlRoomTemplate.BurstEffect);
            var sparkle = box.allVFX.Single(v => v.Name == Assets.ControlRoomTemplate.SparkleEffect);
            // Frame 0 is read after the first tick, so the burst must stay hidden through the
            // first twenty ticks; being active at frame 20 is already allowed.
            burstBeforeItsTime |= frame < 20 && burst.ActiveSelf;
            burstSeen |= burst.ActiveSelf;
            sparkleSeen |= sparkle.ActiveSelf;
        }
        Assert.Equal([SpaceWorker.SpaceWorkerState.Welding], seen[SpaceWorker.SpaceWorkerType.Welder]);
        Assert.Equal([SpaceWorker.SpaceWorkerState.Repair], seen[SpaceWorker.SpaceWorkerType.Repairman]);
        // The first argument is the permitted set: the model may miss one of these states but show
        // no other. The count on the next line then fails a model that never changes its gesture.
        Assert.Subset(new HashSet<SpaceWorker.SpaceWorkerState> { SpaceWorker.SpaceWorkerState.StandIdle, SpaceWorker.SpaceWorkerState.Walk, SpaceWorker.SpaceWorkerState.StandBow }, seen[SpaceWorker.SpaceWorkerType.Model]);
        Assert.True(seen[SpaceWorker.SpaceWorkerType.Model].Count > 1);
        Assert.Contains(SpaceWorker.SpaceWorkerState.RotatingChair, seen[SpaceWorker.SpaceWorkerType.Programmer]);
        Assert.Contains("Rotating", chairStates);
        Assert.False(burstBeforeItsTime);
        Assert.True(burstSeen && sparkleSeen);
    }

    [Fact]
    public void Tapping_the_helicopter_and_climber_workers_opens_the_collection_on_their_tabs()
    {
        var room = Runtime.Resources.LoadTemplate(Assets.ControlRoomTemplate.Path)!.Instantiate();
        var taps = room.GetComponent<BaseControlRoomUI>()!;
        taps.m_BaseHomeScreen = MakePanel<UIBaseHomeScreen>("BaseHome");
        var opened = new List<(Type, object?)>();
        void Heard(Type type, object? param, bool loading) => opened.Add((type, param));
        GlobalEvents.OnShowPrioritySubMenuRequest += Heard;
        taps.OnWorkerHelicopterClick();
        taps.OnWorkerHumanClick();
        // The event is static, so a handler left on it would go on hearing requests raised by
        // later tests.
        GlobalEvents.OnShowPrioritySubMenuRequest -= Heard;
        Assert.Equal([(typeof(UICollectionScreen), (object?)CollectionTabPanelState.Helicopter), (typeof(UICollectionScreen), CollectionTabPanelState.Human)], opened);
    }

    [Fact]
    public void An_event_on_a_clip_the_box_lacks_adds_nothing_and_its_effect_stays_hidden()
    {
        var room = Runtime.Resources.LoadTemplate(Assets.ControlRoomTemplate.Path)!.Instantiate();
        var box = room.GetComponentInChildren<EndlessBoxPFX>(true)!;
        box.PFXEvents[1].clipName = "NoSuchClip";
        var clip = box.GetClip(Assets.ControlRoomTemplate.BoxOpenClip)!;
        Tick(60 * 6);
        // An entry whose clip name matches nothing must not land on the open clip instead, so one
        // event is left there after the ticks.
        Assert.Single(clip.Events);
        Assert.False(box.allVFX.Single(v => v.Name == Assets.ControlRoomTemplate.SparkleEffect).ActiveSelf);
    }
}
