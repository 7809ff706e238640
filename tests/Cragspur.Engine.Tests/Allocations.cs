namespace Cragspur.Engine.Tests;

/// <summary>
/// Bytes this thread allocates over a piece of work, the least of three runs: an allocation made every frame shows in
/// every run, while the runtime's own one-off work (a method compiled again under load) shows in one at most.
/// </summary>
internal static class Allocations
{
    public static long LeastOver(Action work, int runs = 3)
    {
        long least = long.MaxValue;
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
