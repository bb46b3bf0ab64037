/*
 * Checks that work handed over by another thread runs on the thread bound as the main one, when
 * the world is stepped. Both tests bind the current thread first and then start a second one that
 * calls Post or Send. Post doesn't wait for a step, while Send holds its caller until the action
 * has run, so the main thread must keep stepping meanwhile.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Messages_posted_from_another_thread_run_in_the_message_phase_in_order()
    {
        MainThread.BindToCurrentThread();
        var journal = new List<int>();
        var poster = new Thread(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // The passes of a for loop share one i, which has reached 100 before the step runs
                // the actions; the copy keeps 0 to 99.
                int value = i;
                MainThread.Post(() => journal.Add(value));
            }
        });
        poster.Start();
        poster.Join();
        Assert.Empty(journal);

        _world.Step();

        Assert.Equal(Enumerable.Range(0, 100), journal);
    }

    [Fact]
    public void A_blocking_send_runs_on_the_main_thread_and_fails_after_shutdown()
    {
        MainThread.BindToCurrentThread();
        int mainId = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        Exception? afterShutdown = null;
        var sender = new Thread(() =>
        {
            MainThread.Send(() => ranOn = Environment.CurrentManagedThreadId);
            try
            {
                MainThread.Send(() => { });
            }
            catch (InvalidOperationException exception)
            {
                afterShutdown = exception;
            }
        });
        sender.Start();
        while (Volatile.Read(ref ranOn) < 0)
        {
            _world.Step();
            Thread.Yield();
        }

        MainThread.Shutdown();
        // Returns only once the second Send has ended, so a shutdown must not leave its caller
        // waiting.
        sender.Join();

        Assert.Equal(mainId, ranOn);
        Assert.NotNull(afterShutdown);
    }
}
