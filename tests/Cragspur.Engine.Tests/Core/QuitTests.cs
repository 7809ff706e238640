/*
 * Checks that one handler that throws does not keep the others from running, for the quit event
 * and for the log event. The first test makes its own runtimes on a temporary folder, because it
 * must reopen the stored data after quitting.
 */
namespace Cragspur.Engine.Tests.Core;

public sealed class QuitTests
{
    [Fact]
    public void A_quit_callback_that_throws_stops_neither_the_others_nor_the_flush()
    {
        using var folder = new Storage.TempFolder();
        var calls = new List<string>();
        var runtime = folder.NewRuntime();
        Application.Quitting += () => calls.Add("first");
        Application.Quitting += () => throw new InvalidOperationException("thrown on purpose");
        // Subscribed after the thrower, and it stores a value during the quit itself, so the flush
        // has to come after the callbacks.
        Application.Quitting += () =>
        {
            calls.Add("third");
            Preferences.SetInt("SavedLast", 3);
        };
        runtime.Quit();

        Assert.Equal(new[] { "first", "third" }, calls);
        // A second runtime on the same folder has to read the value from storage.
        using (folder.NewRuntime())
            Assert.Equal(3, Preferences.GetInt("SavedLast"));
    }

    [Fact]
    public void A_sink_that_throws_neither_reaches_the_caller_nor_starves_the_other_sinks()
    {
        int thread = Environment.CurrentManagedThreadId;
        var heard = new List<string>();
        void Broken(LogEntry entry)
        {
            // The log event is shared by all threads, so only this test's own lines may throw or
            // be recorded.
            if (Environment.CurrentManagedThreadId == thread)
                throw new IOException("the disk is full");
        }
        void Listening(LogEntry entry)
        {
            if (Environment.CurrentManagedThreadId == thread)
                heard.Add(entry.Message);
        }
        Log.Written += Broken;
        Log.Written += Listening;
        try
        {
            Log.Error("one line");
        }
        finally
        {
            Log.Written -= Broken;
            Log.Written -= Listening;
        }
        Assert.Equal(new[] { "one line" }, heard);
    }
}
