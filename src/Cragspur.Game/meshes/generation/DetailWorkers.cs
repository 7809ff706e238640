using System.Runtime.ExceptionServices;

namespace Cragspur.Game;

/// <summary>
/// Works through a list of jobs that share nothing on a few threads of its own beside the calling thread, which
/// works too, and returns once every job is done. The threads are started for the call and end with it: no job runs
/// on the shared thread pool, whose threads outlive the game that used them. A job that throws stops none of the
/// others; the first failure by list order is thrown again on the calling thread once all have ended.
/// </summary>
public static class DetailWorkers
{
    /// <summary>Threads in all, the calling one included.</summary>
    public static int ThreadCount(int jobs, int most) => Math.Clamp(Math.Min(jobs, Environment.ProcessorCount - 1), 1, most);

    public static void Run<T>(IReadOnlyList<T> jobs, int threads, Action<T> work)
    {
        if (jobs.Count == 0)
            return;
        var failures = new Exception?[jobs.Count];
        int next = -1;
        void Drain()
        {
            for (int i = Interlocked.Increment(ref next); i < jobs.Count; i = Interlocked.Increment(ref next))
            {
                try
                {
                    work(jobs[i]);
                }
                catch (Exception e)
                {
                    failures[i] = e;
                }
            }
        }

        var helpers = new Thread[Math.Clamp(threads, 1, jobs.Count) - 1];
        for (int t = 0; t < helpers.Length; t++)
        {
            helpers[t] = new Thread(Drain) { IsBackground = true, Name = "Mesh detail" };
            helpers[t].Start();
        }
        Drain();
        foreach (var helper in helpers)
            helper.Join();
        foreach (var failure in failures)
            if (failure is not null)
                ExceptionDispatchInfo.Capture(failure).Throw();
    }
}
