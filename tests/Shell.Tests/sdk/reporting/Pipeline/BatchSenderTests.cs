/*
 * Tests when BatchMessageSender passes messages on: a full batch at once, a partial one after the
 * send interval, a "sync" one alone and without waiting. Time stands still unless a test advances
 * the stepped clock, and frames pass only through Pump, so frame counts and seconds can be checked
 * apart. CapturingSender takes the place of the next sender and keeps each batch it is given. The
 * clock and the logger are static, so Dispose puts the usual ones back.
 */
using System.Collections;
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Pipeline;

public sealed class BatchSenderTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly SteppedTimeProvider _clock = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly RecordingLogger _log = new();
    private readonly CapturingSender _next = new();
    private readonly RoutineHost _host;

    public BatchSenderTests()
    {
        Clock.Use(_clock);
        tarselsdk.Log.Logger = _log;
        // The field initializers have already run here, so the engine world exists before the
        // scene object is made.
        _host = new SceneObject("host").AddComponent<RoutineHost>();
    }

    public void Dispose()
    {
        _world.Dispose();
        Clock.Use(TimeProvider.System);
        tarselsdk.Log.Logger = new EngineLogger();
    }

    [Fact]
    public void A_full_batch_goes_out_in_the_frame_its_last_message_arrives_and_a_sync_one_goes_alone_at_once()
    {
        var sender = new BatchMessageSender(_next, new DefaultBatchMessageBuilder(), 50, 10, 1, 10000);
        for (int i = 0; i < 50; i++)
        {
            sender.Send(Message(i));
        }

        _clock.Advance(TimeSpan.FromSeconds(1));
        int frames = 0;
        // The clock does not move inside the loop, so the batch can only leave because it is full.
        // The limit of 200 frames turns a batch that never leaves into a failed assertion, not an
        // endless loop.
        while (_next.Batches.Count < 2 && frames < 200)
        {
            Pump(sender);
            frames++;
            if (frames == 10)
            {
                // Sent while the batch is still being filled. It must overtake the 50 waiting
                // messages and take no place among them.
                sender.Send(Message(99, sync: true));
            }
        }

        Assert.Equal(2, _next.Batches.Count);
        var sync = Assert.IsType<OrderedDictionary<string, object?>>(Assert.Single(_next.Batches[0]));
        Assert.Equal(99, sync["n"]);
        Assert.Equal(50, _next.Batches[1].Count);
        // Each frame moves one message into the batch, so the 50th message arrives, and the batch
        // leaves, in frame 50.
        Assert.Equal(50, frames);
    }

    [Fact]
    public void A_full_buffer_drops_the_newest_messages_and_logs_one_drop_and_one_recovery_line()
    {
        // With a limit of 2 the buffer still takes a third message, as the check fails only above
        // the limit. Messages 3 and 4 are dropped, and only the first drop is logged.
        var sender = new BatchMessageSender(_next, new DefaultBatchMessageBuilder(), 50, 10, 1, 2);
        for (int i = 0; i < 5; i++)
        {
            sender.Send(Message(i));
        }

        _clock.Advance(TimeSpan.FromSeconds(1));
        Pump(sender);
        // The pump has taken one message out, so this one fits again. That triggers the recovery
        // line, which reports the 2 dropped messages.
        sender.Send(Message(5));

        Assert.Equal(
            ["当前缓存消息个数：3, 占用内存太多数据丢弃！！！", "内存使用恢复正常，共丢弃数据：2条！！！"],
            _log.Lines("Error"));
        Assert.Throws<ArgumentException>(() => sender.Send("not a message"));
    }

    [Fact]
    public void A_partial_batch_waits_for_the_send_interval_and_an_empty_list_posts_nothing()
    {
        var sender = new BatchMessageSender(_next, new DefaultBatchMessageBuilder(), 50, 10, 1, 10000);
        sender.Send(Message(1));
        // One message is far from a full batch of 50, so nothing may leave during the first nine
        // seconds; the tenth completes the interval.
        for (int second = 1; second <= 9; second++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            Pump(sender);
            Pump(sender);
        }

        Assert.Empty(_next.Batches);
        _clock.Advance(TimeSpan.FromSeconds(1));
        Pump(sender);
        Assert.Single(Assert.Single(_next.Batches));

        // The interval passes again with nothing queued, which must not produce an empty batch.
        _clock.Advance(TimeSpan.FromSeconds(30));
        Pump(sender);
        Pump(sender);
        Assert.Single(_next.Batches);
    }

    /// <summary>One frame, then one new run, as the pump starts its run inside a frame and it goes on in the next.</summary>
    private void Pump(BatchMessageSender sender)
    {
        _world.Step();
        _host.StartRoutine(sender.Start());
    }

    private static OrderedDictionary<string, object?> Message(int n, bool sync = false)
    {
        var message = new OrderedDictionary<string, object?> { ["msgType"] = "t", ["n"] = n };
        if (sync)
        {
            message["sendType"] = "sync";
        }

        return message;
    }

    public sealed class RoutineHost : Component
    {
    }

    private sealed class CapturingSender : IMessageSender
    {
        public List<List<object>> Batches { get; } = [];

        public IEnumerator Start()
        {
            yield break;
        }

        public void Send(object? msg)
        {
        }

        public IEnumerator Send(object? msg, Action<bool>? callback)
        {
            // This is an iterator, so a batch is recorded only when the sender really runs the
            // returned routine, not when it merely calls the method. The callback is never called.
            Batches.Add((List<object>)msg!);
            yield break;
        }
    }
}
