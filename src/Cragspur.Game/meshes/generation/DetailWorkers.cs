using System.Runtime.ExceptionServices;

namespace Cragspur.Game;

/// <summary>
/// Works through a list of jobs that share nothing on a few threads of its own, and returns once every job is done.
/// The threads are started for the call and end with it: no job runs on the shared thread pool, whose threads
/// outlive the game that used them. A job that throws stops none of the others; the first failure by list order is
/// thrown again on the calling thread once all have ended.
/// </summary>
public static class DetailWorkers
{
    /// <summary>Threads in all, the calling one included.</summary>
    public static int ThreadCount(int jobs, int most) => Math.Clamp(Math.Min(jobs, Environment.ProcessorCount - 1), 1, most);

    /// <summary>Works through the jobs on <paramref name="threads"/> threads, the calling one among them.</summary>
    public static void Run<T>(IReadOnlyList<T> jobs, int threads, Action<T> work)
    {
        if (jobs.Count == 0)
            return;
        Start(jobs, Math.Clamp(threads, 1, jobs.Count) - 1, work).Join();
    }

    /// <summary>
    /// Starts <paramref name="helpers"/> threads on the jobs and returns at once, so the calling thread can go on
    /// with other work; <see cref="Batch{T}.Join"/> then works through what is left beside them and waits for them.
    /// </summary>
    public static Batch<T> Start<T>(IReadOnlyList<T> jobs, int helpers, Action<T> work) => new(jobs, Math.Clamp(helpers, 0, jobs.Count), work);

    /// <summary>Jobs under way on the helper threads.</summary>
    public sealed class Batch<T>
    {
        private readonly IReadOnlyList<T> _jobs;
        private readonly Action<T> _work;
        private readonly Exception?[] _failures;
        private readonly Thread[] _helpers;
        private int _next = -1;
        private bool _joined;

        internal Batch(IReadOnlyList<T> jobs, int helpers, Action<T> work)
        {
            _jobs = jobs;
            _work = work;
            _failures = new Exception?[jobs.Count];
            _helpers = new Thread[helpers];
            for (int t = 0; t < helpers; t++)
            {
                _helpers[t] = new Thread(Drain) { IsBackground = true, Name = "Mesh detail" };
                _helpers[t].Start();
            }
        }

        /// <summary>Works on the jobs no helper has taken yet, waits for the helpers, then throws the first failure.</summary>
        public void Join()
        {
            if (_joined)
                return;
            _joined = true;
            Drain();
            foreach (var helper in _helpers)
                helper.Join();
            foreach (var failure in _failures)
                if (failure is not null)
                    ExceptionDispatchInfo.Capture(failure).Throw();
        }

        private void Drain()
        {
            for (int i = Interlocked.Increment(ref _next); i < _jobs.Count; i = Interlocked.Increment(ref _next))
            {
                try
                {
                    _work(_jobs[i]);
                }
                catch (Exception e)
                {
                    _failures[i] = e;
                }
            }
        }
    }
}
