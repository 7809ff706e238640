namespace Cragspur.Engine.Tests;

public sealed class AllocationTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1, Clock = new ManualClock(DateTimeOffset.UnixEpoch) });

    public void Dispose() => _runtime.Dispose();

    private sealed class Idle : Component
    {
        public int Frames;

        protected override void OnFrame() => Frames++;

        protected override void OnLateFrame() { }

        protected override void OnPhysicsStep() { }
    }

    private sealed class Waiter : Component
    {
        protected override void OnStarted() => StartRoutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void A_thousand_idle_objects_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 1000; i++)
        {
            var e = new Entity($"idle {i}");
            e.Add(new Idle());
            if (i % 10 == 0)
                e.Add(new Waiter());
        }
        for (int i = 0; i < 30; i++)
            _runtime.Tick(1 / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            _runtime.Tick(1 / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(150, Entity.Find("idle 999")!.GetComponent<Idle>()!.Frames);
    }
}
