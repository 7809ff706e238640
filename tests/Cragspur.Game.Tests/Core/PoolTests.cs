/*
 * Checks that pooled objects come back clean and that a pool neither doubles nor keeps too many of
 * them. Both tests drive the static PoolManager with a template whose factory builds a distinctive
 * entity, then raise a global event to trigger the pool's own clean-up. The runtime is made per
 * test and must exist first, since its ticks move the particles on.
 */
namespace Cragspur.Game.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => _runtime.Dispose();

    private sealed class Spark : Component
    {
    }

    private static readonly Template SparkTemplate = new("Fx/Spark", () =>
    {
        var e = new Entity("Spark");
        // The non-zero position makes the later check for zero meaningful: the pool has to reset
        // it on handing out.
        e.Transform.LocalPosition = new Vector3(4, 5, 6);
        e.Add(new Spark());
        return e;
    });

    [Fact]
    public void A_filled_pool_hands_out_at_the_origin_keeps_its_base_size_and_ignores_a_second_return()
    {
        PoolManager.InitPool<Spark>(SparkTemplate, 4, 2);
        var pool = PoolManager.Instance!.Pools[0];
        Assert.Equal(4, pool.pool.Count);
        Assert.All(pool.pool, s => Assert.False(s.Entity.ActiveSelf));

        var parent = new Entity("Parent");
        var a = PoolManager.GetPoolObject<Spark>(SparkTemplate, parent.Transform)!;
        Assert.Equal((Vector3.Zero, parent.Transform), (a.Transform.LocalPosition, a.Transform.Parent!));
        Assert.True(a.Entity.ActiveInHierarchy);

        // Two variables hold the same spark because RepoolObject nulls the one it is given. The
        // second return must leave the count at 4, or the next two requests could yield one object
        // twice.
        Spark? first = a, again = a;
        PoolManager.RepoolObject(SparkTemplate, ref first);
        PoolManager.RepoolObject(SparkTemplate, ref again);
        Assert.Null(first);
        Assert.Equal(4, pool.pool.Count);
        Assert.NotSame(PoolManager.GetPoolObject<Spark>(SparkTemplate, null), PoolManager.GetPoolObject<Spark>(SparkTemplate, null));

        // Two of the four sparks are still out here. Afterwards the pool holds its base size of 2
        // and tracks none as handed out.
        GlobalEvents.OnLeavingMainMenu.Invoke();
        _runtime.Tick(1 / 60f);
        Assert.Equal(2, pool.pool.Count);
        Assert.Empty(pool.refList);
        Assert.Equal(2, pool.create);
    }

    private static readonly Template DustTemplate = new("Fx/Dust", () =>
    {
        var e = new Entity("Dust");
        e.Add(new ParticleEmitter { Looping = true, RatePerSecond = 60f });
        return e;
    });

    [Fact]
    public void An_emitter_put_back_or_taken_back_while_emitting_comes_out_empty_and_starts_afresh()
    {
        var dust = PoolManager.GetPoolObject<ParticleEmitter>(DustTemplate, null)!;
        dust.Play();
        dust.Emit(5);
        for (int i = 0; i < 10; i++)
            _runtime.Tick(1 / 60f);
        // Ten frames at 60 particles a second add about 10 to the burst of 5, so a count above 5
        // shows continuous emission too.
        Assert.True(dust.ParticleCount > 5);

        ParticleEmitter? back = dust;
        PoolManager.RepoolObject(DustTemplate, ref back);
        var again = PoolManager.GetPoolObject<ParticleEmitter>(DustTemplate, null)!;

        Assert.Same(dust, again);
        Assert.Equal(0, again.ParticleCount);
        again.Play();
        Assert.Equal(0f, again.Time);

        // One still handed out when the player moves between the menu and a level is taken back quiet too.
        for (int i = 0; i < 10; i++)
            _runtime.Tick(1 / 60f);
        GlobalEvents.OnAboutToReturnToMenu.Invoke();
        Assert.False(again.IsEmitting);
        Assert.Equal(0, again.ParticleCount);
    }
}
