/*
 * Checks how a DynamicObject remembers its place and returns to it when a level starts again. Each
 * test builds a few entities in a runtime of its own, moves or alters them, then resets them
 * either directly or through the static OnPlayerStartingLevel event. The backup of the place is
 * taken when the component is added, so the order of placing an entity and adding its Rock matters
 * in each test.
 */
using System.Numerics;

namespace Cragspur.Game.Tests.Level;

[Collection(LevelCollection.Name)]
public sealed class SceneObjectTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose()
    {
        LevelCleanup.DestroyEverything(_runtime);
        _runtime.Dispose();
    }

    /// <summary>
    /// The smallest concrete DynamicObject: it reports no motion and counts the climb starts that
    /// reach it.
    /// </summary>
    private sealed class Rock : DynamicObject
    {
        public int Climbs;

        public override void OnPlayerBeginClimb() => Climbs++;

        public override bool IsCurrentlyInMotion() => false;
    }

    [Fact]
    public void A_reset_puts_a_parented_object_back_and_leaves_a_root_where_physics_left_it()
    {
        var mountain = new Entity("Mountain");
        var holder = new Entity("Ledge", mountain);
        holder.Transform.LocalPosition = new Vector3(2, 3, 0);
        var child = new Entity("Rock", holder);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        // The child was placed before this, so the backup holds the parent Ledge and the local
        // position (1, 1, 0).
        var rock = child.Add(new Rock());
        var loose = new Entity("Loose").Add(new Rock());

        // Imitates an object that broke loose and fell. The reset must restore the parent as well
        // as the local position, or (1, 1, 0) would be measured from the world's origin and not
        // from the ledge.
        child.Transform.SetParent(null);
        child.Transform.Position = new Vector3(50, -20, 0);
        loose.Transform.Position = new Vector3(7, 7, 0);
        _runtime.Tick(1 / 60f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();

        Assert.Equal(holder.Transform, child.Transform.Parent);
        Assert.Equal(new Vector3(1, 1, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(7, 7, 0), loose.Transform.Position);
        Assert.Equal(1, rock.m_NumTimesReset);
        Assert.NotEqual(DynamicObject.NeverResetTime, rock.m_TimeLastReset);

        GlobalEvents.OnStartedClimbingMountain.Invoke();
        Assert.Equal(1, rock.Climbs);
    }

    [Fact]
    public void Only_a_forced_backup_replaces_the_first()
    {
        var parent = new Entity("P");
        var e = new Entity("R", parent);
        var rock = e.Add(new Rock());
        // Moved only after the Rock was added, so the first backup is zero. The unforced call
        // keeps it and the forced one replaces it with (4, 0, 0).
        e.Transform.LocalPosition = new Vector3(4, 0, 0);
        rock.BackupCurrentPositionAndRotation(false);
        Assert.Equal(Vector3.Zero, rock.m_InitialPosition);
        rock.BackupCurrentPositionAndRotation(true);
        Assert.Equal(new Vector3(4, 0, 0), rock.m_InitialPosition);
    }

    [Fact]
    public void A_reset_shows_the_group_again_and_clears_the_culler_flags_and_a_destroyed_object_hears_nothing()
    {
        var group = new Entity("Group");
        group.SetActive(false);
        var clip = new Entity("CameraClipObject").Add(new CameraClipObject { m_dontHide = true, m_dontShow = true });
        var rock = new Entity("R").Add(new Rock { m_ObjectRoot = group, m_CameraClipObject = clip, m_IsTidyUp = true });

        rock.Reset();
        Assert.True(group.ActiveSelf);
        Assert.False(clip.m_dontHide || clip.m_dontShow || rock.m_IsTidyUp);

        // The count stays at the 1 from the direct reset above; a 2 would mean that the destroyed
        // object was still subscribed to the static event.
        EngineObject.Destroy(rock.Entity);
        _runtime.Tick(1 / 60f);
        GlobalEvents.OnPlayerStartingLevel.Invoke();
        Assert.Equal(1, rock.m_NumTimesReset);
    }
}
