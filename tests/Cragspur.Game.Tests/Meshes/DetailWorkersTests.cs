namespace Cragspur.Game.Tests.Meshes;

public sealed class DetailWorkersTests
{
    [Fact]
    public void Every_job_runs_once_off_the_shared_pool_and_the_first_failure_by_order_comes_back()
    {
        var jobs = Enumerable.Range(0, 40).ToList();
        var runs = new int[jobs.Count];
        var onPool = 0;
        var threads = new System.Collections.Concurrent.ConcurrentDictionary<int, bool>();
        int caller = Environment.CurrentManagedThreadId;
        var thrown = Assert.Throws<InvalidOperationException>(() => DetailWorkers.Run(jobs, 4, job =>
        {
            Interlocked.Increment(ref runs[job]);
            threads[Environment.CurrentManagedThreadId] = true;
            // The calling thread works too; the test's own may be one of the pool's, the helpers never are.
            if (Environment.CurrentManagedThreadId != caller && Thread.CurrentThread.IsThreadPoolThread)
                Interlocked.Increment(ref onPool);
            Thread.SpinWait(20_000);
            if (job is 7 or 31)
                throw new InvalidOperationException("job " + job);
        }));
        Assert.Equal("job 7", thrown.Message);
        Assert.All(runs, n => Assert.Equal(1, n));
        Assert.Equal(0, onPool);
        Assert.InRange(threads.Count, 1, 4);
    }

    [Fact]
    public void A_started_batch_works_while_the_caller_goes_on_and_its_join_finishes_every_job()
    {
        var jobs = Enumerable.Range(0, 12).ToList();
        var runs = new int[jobs.Count];
        using var release = new ManualResetEventSlim();
        var batch = DetailWorkers.Start(jobs, 2, job =>
        {
            if (job == 0)
                release.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref runs[job]);
        });
        // Start has come back while a helper still waits on job 0, which only this thread can let go.
        Assert.Equal(0, Volatile.Read(ref runs[0]));
        release.Set();
        batch.Join();
        Assert.All(runs, n => Assert.Equal(1, n));

        // With no helpers the join does it all on the calling thread.
        var alone = new List<int>();
        DetailWorkers.Start(jobs, 0, alone.Add).Join();
        Assert.Equal(jobs, alone);
    }
}
