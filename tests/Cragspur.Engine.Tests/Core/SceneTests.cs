/*
 * Checks searches over entities, scene loads at once and over frames, and what survives them. A
 * scene is a builder registered under a name; a test asks for it by that name, runs frames so that
 * the load can finish, and then looks for entities by name. A single load replaces what was there,
 * except for objects in the persistent scene, while an additive load leaves everything in place.
 * Failures on the way are expected to be logged and not to stop the load.
 */
namespace Cragspur.Engine.Tests.Core;

public sealed class SceneTests : CoreFixture
{
    private interface IMark;

    private sealed class Marker : Component, IMark;

    private sealed class Flag : Component;

    /// <summary>
    /// The marker is added while the entity is still active and switched off with it afterwards, so
    /// inactive entities carry one too for the searches to find or pass over.
    /// </summary>
    private static Entity Make(string name, Entity? parent = null, bool active = true, string tag = Tags.Untagged)
    {
        var e = new Entity(name, parent) { Tag = tag };
        e.Add(new Marker());
        e.SetActive(active);
        return e;
    }

    [Fact]
    public void Searches_go_in_hierarchy_order_across_scenes_with_or_without_inactive_objects()
    {
        var a = Make("a", tag: "Rope");
        Make("x", a, active: false);
        Make("b", active: false, tag: "Rope");
        Runtime.Scenes.Register("Extra", _ =>
        {
            var c = Make("c", tag: "Rope");
            // The disabled flag comes first on purpose: the search without inactive objects must
            // pass over it to the second, while the search with them returns this one.
            c.Add(new Flag { Enabled = false });
            c.Add(new Flag());
        });
        SceneManager.Load("Extra", LoadMode.Additive);
        Frames(1);
        // Keeping the entity moves it to the persistent scene, which is why it is listed after the
        // entity of the additive scene.
        Make("keep", tag: "Rope").KeepAcrossScenes();

        string[] Names<T>(bool inactive) where T : Component => Entity.FindObjectsOfType<T>(inactive).Select(m => m.Entity.Name).ToArray();
        Assert.Equal(new[] { "a", "c", "keep" }, Names<Marker>(false));
        Assert.Equal(new[] { "a", "x", "b", "c", "keep" }, Names<Marker>(true));
        // The interface is no Component, so Names cannot take it, and the cast is needed to get
        // back to the entity.
        Assert.Equal(new[] { "a", "c", "keep" }, Entity.FindObjectsOfType<IMark>().Select(m => ((Component)m).Entity.Name));
        Assert.Same(a, Entity.FindWithTag("Rope"));
        Assert.True(Entity.FindObjectOfType<Flag>()!.Enabled);
        Assert.False(Entity.FindObjectOfType<Flag>(includeInactive: true)!.Enabled);

        Assert.Null(Entity.Find("x"));
        Assert.Null(Entity.Find("a/x"));
        // A bare name finds an entity below the root too; a path has to match through its parents.
        Assert.Same(a.FindChild("x"), Entity.Find("x", includeInactive: true));
        Assert.Same(a.FindChild("x"), Entity.Find("/a/x", includeInactive: true));
        Assert.Null(Entity.Find("a/nothing", includeInactive: true));

        // The order is the hierarchy's: moving a root moves it in every search.
        Entity.Find("b", includeInactive: true)!.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "b", "a", "x", "c", "keep" }, Names<Marker>(true));
    }

    [Fact]
    public void A_load_over_frames_builds_in_chunks_and_reports_after_the_created_calls()
    {
        var log = new List<string>();
        Runtime.Scenes.Register("Slow", BuildSlowly);
        // Each yield ends a chunk, and the load goes on with the next one in a later frame.
        IEnumerable BuildSlowly(Scene scene)
        {
            for (int i = 0; i < 3; i++)
            {
                log.Add($"chunk {i}");
                new Entity($"part {i}").Add(new CallLog($"part {i}", log));
                yield return null;
            }
        }
        SceneManager.SceneLoaded += (scene, mode) => log.Add($"loaded {scene.Name} {mode}");
        new Entity("old");

        var op = SceneManager.LoadAsync("Slow");
        op.Completed += _ => log.Add("completed");
        Frames(3);
        Assert.False(op.IsDone);
        // After three frames two chunks are built, yet no created call has been logged: callbacks
        // are held back until the whole scene is built. The old scene stays in place until then.
        Assert.Equal(new[] { "chunk 0", "chunk 1" }, log);
        Assert.NotNull(Entity.Find("old"));
        Frames(2);

        Assert.True(op.IsDone);
        Assert.Equal("Slow", SceneManager.ActiveScene.Name);
        Assert.Null(Entity.Find("old"));
        // Two entries for each of the three parts, then the loaded event and the completion: eight
        // in all. Take cuts off the start and frame entries that follow.
        Assert.Equal(new[] { "part 0 created", "part 0 activated", "part 1 created", "part 1 activated", "part 2 created", "part 2 activated", "loaded Slow Single", "completed" },
            log.SkipWhile(l => l.StartsWith("chunk", StringComparison.Ordinal)).Take(8));
    }

    [Fact]
    public void Kept_objects_and_every_child_they_gain_outlive_single_loads_but_additive_loads_keep_everything()
    {
        Runtime.Scenes.Register("Next", _ => new Entity("next"));
        var keeper = new Entity("keeper");
        keeper.KeepAcrossScenes();
        // Three ways to belong to a kept object: born under it, moved under it, and born under it
        // but released again. The last one stays in the persistent scene after losing its parent,
        // so it outlives the load as well.
        var born = new Entity("born", keeper);
        var adopted = new Entity("adopted");
        adopted.Transform.SetParent(keeper.Transform);
        var freed = new Entity("freed", keeper);
        freed.Transform.SetParent(null);
        new Entity("plain");

        SceneManager.Load("Next", LoadMode.Additive);
        Frames(1);
        Assert.NotNull(Entity.Find("plain"));
        Assert.NotNull(Entity.Find("next"));

        SceneManager.Load("Next");
        Frames(1);
        Assert.Null(Entity.Find("plain"));
        Assert.True(born != null && adopted != null && freed != null);
        Assert.Same(Runtime.Scenes.Persistent, freed.Scene);
    }

    private sealed class LeavesABomb(List<string> log) : Component
    {
        /// <summary>
        /// Runs while the old scene is being unloaded, so the new entity appears in the middle of
        /// the teardown.
        /// </summary>
        protected override void OnDestroyed() => new Entity("bomb").Add(new CallLog("bomb", log));
    }

    [Fact]
    public void What_is_made_while_a_scene_unloads_does_not_come_to_life()
    {
        var log = new List<string>();
        Runtime.Scenes.Register("Next", _ => new Entity("next"));
        new Entity("doomed").Add(new LeavesABomb(log));
        SceneManager.Load("Next");
        // Three frames would give the entity time for its callbacks. The empty log shows that not
        // even its created call ran.
        Frames(3);
        Assert.Empty(log);
        Assert.Null(Entity.Find("bomb", includeInactive: true));
    }

    private sealed class Grumpy : RuntimeSystem
    {
        protected internal override void OnSceneUnloaded(Scene scene) => throw new InvalidOperationException("thrown on purpose");
    }

    [Fact]
    public void A_system_that_throws_after_an_unload_does_not_stop_the_load()
    {
        // Called for its effect only: it brings the system into the runtime so that it hears of
        // the unload.
        Runtime.GetSystem<Grumpy>();
        Runtime.Scenes.Register("Next", _ => new Entity("next"));
        var op = SceneManager.Load("Next");
        Frames(1);
        // The exception comes between unloading the old scene and finishing the new one, so a load
        // that let it through would never be done.
        Assert.True(op.IsDone);
        Assert.NotNull(Entity.Find("next"));
        Assert.Contains(Errors, m => m.Contains("thrown on purpose", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_scene_finishes_at_once_and_changes_nothing()
    {
        new Entity("here");
        var op = SceneManager.Load("Nowhere");
        // Done before any frame has run, and without a scene, which is how the caller can tell
        // that the name was unknown. The current scene is not unloaded.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Frames(1);
        Assert.NotNull(Entity.Find("here"));
    }
}
