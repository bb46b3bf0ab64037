using System.Collections.Concurrent;

namespace Vamtquist.Engine;

/// <summary>
/// The one thread that writes console lines out. Producers only add to an unbounded queue, so no line is lost and
/// no logging thread waits on the terminal.
/// </summary>
internal static class LogWriter
{
    private static readonly BlockingCollection<object> Queue = new(new ConcurrentQueue<object>());
    private static readonly Lock StartLock = new();
    private static Thread? _thread;

    public static TextWriter Output { get; set; } = System.Console.Error;

    public static void Enqueue(string line)
    {
        EnsureStarted();
        Queue.Add(line);
    }

    public static bool Flush(TimeSpan timeout)
    {
        EnsureStarted();
        // Not disposed here: after a time-out the writer may still set it.
        var done = new ManualResetEventSlim();
        Queue.Add(done);
        return done.Wait(timeout);
    }

    private static void EnsureStarted()
    {
        if (Volatile.Read(ref _thread) is not null)
        {
            return;
        }

        lock (StartLock)
        {
            if (_thread is null)
            {
                var thread = new Thread(Run) { IsBackground = true, Name = "Log writer" };
                thread.Start();

                // The thread is a background one, so the last lines would die with the process.
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush(TimeSpan.FromSeconds(2));
                Volatile.Write(ref _thread, thread);
            }
        }
    }

    private static void Run()
    {
        foreach (object item in Queue.GetConsumingEnumerable())
        {
            try
            {
                if (item is ManualResetEventSlim done)
                {
                    Output.Flush();
                    done.Set();
                }
                else
                {
                    Output.WriteLine((string)item);
                }
            }
            catch (IOException)
            {
                // A closed standard error must not end the process; the feed still has every line.
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }
}
