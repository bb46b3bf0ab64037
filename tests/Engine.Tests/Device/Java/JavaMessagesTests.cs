/*
 * Checks that messages sent by name to a scene object are queued, then delivered on the world's
 * step. Each test adds a Receiver to a named object, sends to that name, steps the world and reads
 * what was recorded in Seen.
 */
namespace Vamtquist.Engine.Tests.Device.Java;

public sealed class JavaMessagesTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Messages_wait_for_the_message_phase_and_one_sent_during_delivery_waits_for_the_next()
    {
        var callback = new SceneObject("SdkCallback").AddComponent<Receiver>();
        // Sends from inside the delivery of OnLogin. The follow-up must miss the first step, or a
        // handler that keeps replying could hold up a frame.
        callback.OnLoginSends = () => JavaMessages.Send("SdkCallback", "OnFollowUp", null);

        var sender = new Thread(() =>
        {
            JavaMessages.Send("SdkCallback", "OnInit", "ok");
            JavaMessages.Send("SdkCallback", "OnLogin", "{\"uid\":1}");
        });
        sender.Start();
        // Both messages are queued by the time Join returns, so the empty list shows that sending
        // does not deliver.
        sender.Join();
        Assert.Empty(callback.Seen);

        _world.Step();
        Assert.Equal(["OnInit:ok", "OnLogin:{\"uid\":1}"], callback.Seen);

        _world.Step();
        Assert.Equal("OnFollowUp", callback.Seen[^1]);
    }

    [Fact]
    public void A_message_to_an_unknown_object_or_method_is_dropped_and_a_throwing_one_is_logged()
    {
        var callback = new SceneObject("SystemPluginModule").AddComponent<Receiver>();
        using var capture = new LogCapture();

        JavaMessages.Send("NoSuchObject", "OnInit", "x");
        JavaMessages.Send("SystemPluginModule", "NoSuchMethod", "x");
        JavaMessages.Send("SystemPluginModule", "Explode", "x");
        // Sent after the one that throws, to show that a failure does not stop the rest of the
        // queue.
        JavaMessages.Send("SystemPluginModule", "OnInit", "after");
        _world.Step();

        Assert.Equal(["OnInit:after"], callback.Seen);
        Assert.Single(capture.OfKind(LogKind.Exception));
    }

    private sealed class Receiver : Component
    {
        public List<string> Seen { get; } = [];

        public Action? OnLoginSends { get; set; }

        public void OnInit(string text) => Seen.Add("OnInit:" + text);

        public void OnLogin(string text)
        {
            Seen.Add("OnLogin:" + text);
            OnLoginSends?.Invoke();
        }

        /// <summary>
        /// Takes no parameter, so a message with null text must still find it.
        /// </summary>
        public void OnFollowUp() => Seen.Add("OnFollowUp");

        public void Explode(string text) => throw new InvalidOperationException(text);
    }
}
