/*
 * Tests pickup points with real trigger contacts but without a level: helpers build a point and a
 * body, and Touch moves the body in and out while the runtime ticks. The manager in the scene
 * counts what was collected and raises a static event, which outlives a test and so must be
 * unsubscribed. The later tests need no physics and call the id rules, the endless run's
 * collection and the falling animation directly.
 */
using Cragspur.Game.Tests.Level;

namespace Cragspur.Game.Tests.Pickups;

/// <summary>A pickup point and the level's count, on a bare runtime, touched by bodies moved into it.</summary>
[Collection(LevelCollection.Name)]
public sealed class PickupPointTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose()
    {
        // The entities have to go while the runtime still exists, so this comes before its
        // disposal.
        LevelCleanup.DestroyEverything(_runtime);
        _runtime.Dispose();
    }

    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
            _runtime.Tick(Frame);
    }

    /// <summary>
    /// Over 23 units from the point, far beyond the 2 at which the two circles touch (radius 1.5
    /// and 0.5).
    /// </summary>
    private static readonly Vector3 Away = new(0f, -20f, 0f);

    /// <summary>
    /// Leaves the point without a model object unless an animation is given, in which case the
    /// model decides how the item leaves.
    /// </summary>
    private static PickupLinear Point(ItemAniType? animation = null)
    {
        var e = new Entity("P_1");
        e.Transform.Position = new Vector3(5f, 3f, 0f);
        e.Add(new Body2D { Type = BodyType2D.Static });
        e.Add(new CircleCollider2D { Radius = 1.5f, IsTrigger = true });
        var visual = new Entity("PickupVisual", e);
        var renderer = visual.Add(new MeshRenderer());
        var point = e.Add(new PickupLinear { m_LinearPickupType = LinearPickupType.P_1, m_PickupObjectRenderer = renderer });
        if (animation is { } type)
            point.m_modelObject = new Entity("Model", e).Add(new ModelObject { m_anitype = type });
        return point;
    }

    /// <summary>A body with a collider of the given name, under a parent with the given tag.</summary>
    private static Entity Body(string tag, string colliderName)
    {
        var body = new Entity("Body") { Tag = tag };
        body.Transform.Position = Away;
        // The body stands still between touches and would otherwise be free to fall asleep.
        body.Add(new Body2D { Type = BodyType2D.Kinematic, CanSleep = false });
        // The collider sits on a child because its name counts as well as the tag.
        new Entity(colliderName, body) { Tag = tag }.Add(new CircleCollider2D { Radius = 0.5f });
        return body;
    }

    /// <summary>
    /// Moves the body in, ticks about six frames so that the contact is noticed, then moves it out
    /// again. Without the second half a repeated touch would be one long contact and not a new one.
    /// </summary>
    private void Touch(Entity body, PickupLinear point)
    {
        body.Transform.Position = point.Transform.Position;
        Run(0.1f);
        body.Transform.Position = Away;
        Run(0.1f);
    }

    /// <summary>
    /// The first row collects; the other two each change one thing, the tag or the collider's name,
    /// and must count nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", "Collision_Main", 1)]
    [InlineData("Untagged", "Collision_Main", 0)]
    [InlineData("Player", "Collision_Dead", 0)]
    public void Only_the_heros_main_body_collects_and_only_once(string tag, string colliderName, int counted)
    {
        var manager = new Entity("Pickups").Add(new PickupManager());
        var point = Point();
        var body = Body(tag, colliderName);
        Run(0.1f);

        Touch(body, point);
        // The second contact must change nothing, so the count stays at 1 for the hero's body.
        Touch(body, point);

        Assert.Equal(counted, manager.m_NumLevelPickupsCollectedEver);
        Assert.Equal(counted == 1 ? PickupState.Collected : PickupState.NotCollected, point.m_PickupState);
        Assert.Equal(counted == 0, point.m_PickupObjectRenderer!.Enabled);
    }

    [Fact]
    public void The_third_pickup_of_a_level_raises_all_collected_once_counting_those_saved()
    {
        var manager = new Entity("Pickups").Add(new PickupManager());
        var point = Point();
        var body = Body("Player", "Collision_Main");
        int raised = 0;
        void Count() => raised++;
        PickupManager.AllPickupsCollected += Count;
        try
        {
            Run(0.1f);
            // Stands for two pickups already in the save, so the next touch makes three and raises
            // the event.
            manager.m_NumLevelPickupsCollectedEver = 2;
            Touch(body, point);
            Assert.Equal(1, raised);
            // Makes the point collectable again but leaves the manager's count alone: the next
            // touch takes it from 3 to 4, past the number that raises the event.
            point.Initialise(0, PickupState.NotCollected);
            Touch(body, point);
            Assert.Equal(1, raised);
            Assert.Equal(4, manager.m_NumLevelPickupsCollectedEver);
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the handler on the
            // static event for later tests.
            PickupManager.AllPickupsCollected -= Count;
        }
    }

    [Fact]
    public void An_item_that_flew_away_is_back_in_place_and_collectable_after_a_restart()
    {
        var manager = new Entity("Pickups").Add(new PickupManager());
        var point = Point(ItemAniType.Flyout);
        var home = point.Transform.Position;
        var body = Body("Player", "Collision_Main");
        Run(0.1f);

        Touch(body, point);
        // Gives the flight time to carry the item more than 250 units away.
        Run(5.5f);
        Assert.True(Vector3.Distance(home, point.Transform.Position) > 250f, "the item flies out of sight");
        Assert.False(point.m_PickupObjectRenderer!.Enabled);

        point.Initialise(0, PickupState.NotCollected);
        Run(0.1f);
        // Compared exactly: the reset must restore the stored place, with no remainder of the
        // flight.
        Assert.Equal(home, point.Transform.Position);
        Assert.Equal(Quaternion.Identity, point.Transform.Rotation);
        Assert.True(point.m_PickupObjectRenderer.Enabled);
        Touch(body, point);
        // One collection before the reset and one after it, which shows that the point's trigger
        // works again.
        Assert.Equal(2, manager.m_NumLevelPickupsCollectedEver);
    }

    [Theory]
    [InlineData("1001011", true, false)]
    [InlineData("0", true, false)]
    [InlineData("A5", true, false)]
    [InlineData("5000001", false, true)]
    [InlineData("999999", false, true)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void The_first_digit_of_an_id_tells_a_member_from_an_item(string? id, bool member, bool item)
    {
        // The two answers are not opposites: null and empty ids are neither. A leading 5 or 9
        // means an item here, while 1, 0 and even the letter A give a member.
        Assert.Equal(member, InGamePickupVO.IsPickupAsMember(id));
        Assert.Equal(item, InGamePickupVO.IsPickupAsCollection(id));
    }

    [Fact]
    public void An_endless_run_counts_every_item_but_keeps_each_id_once_and_ignores_members()
    {
        // The pickup has no entity, as the collection works from its value object alone.
        static InGamePickup Taken(string id, CollectItemType type) => new() { vo = new InGamePickupVO { id = id, itemType = type } };
        var run = new EndlessLevelCollectionVO();

        run.SubmitCollectedPickup(Taken("5000001", CollectItemType.Low));
        run.SubmitCollectedPickup(Taken("5000001", CollectItemType.Low));
        run.SubmitCollectedPickup(Taken("1001011", CollectItemType.Low));
        run.SubmitCollectedPickup(Taken("5000003", CollectItemType.High));

        // Three Low pickups were submitted, but the member does not count, which leaves 2; both
        // have the same id, so the id list holds it once.
        Assert.Equal(2, run.GetItemCount(CollectItemType.Low));
        Assert.Equal(["5000001"], run.GetItemIds(CollectItemType.Low));
        Assert.Equal(1, run.GetItemCount(CollectItemType.High));
        Assert.Equal(0, run.GetItemCount(CollectItemType.Medium));
        // A type with nothing collected has a count of 0 but a null list, so callers must check
        // before going through it.
        Assert.Null(run.GetItemIds(CollectItemType.Medium));
    }

    [Theory]
    [InlineData(PickupState.NotCollected, RescueType.Wall)]
    [InlineData(PickupState.Collected, RescueType.Collapsing)]
    public void A_falling_panel_drops_a_stranded_person_but_not_one_already_on_the_rope(PickupState state, RescueType after)
    {
        var member = new Entity("P_1").Add(new InGamePickup
        {
            vo = new InGamePickupVO { id = "1001011", type = InGamePickupVO.PickupType.Member, pickupState = state },
            rescue_type = RescueType.Collapsing,
        });

        // Both rows start as Collapsing. A person not yet collected changes to Wall, while a
        // collected one must come out unchanged.
        member.FallingAnimation();

        Assert.Equal(after, member.rescue_type);
    }
}
