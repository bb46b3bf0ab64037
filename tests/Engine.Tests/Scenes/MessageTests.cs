/*
 * Checks delivery of messages by method name: which Receiver methods take them, what SendMessage
 * returns, and what is logged when nothing does. Receiver keeps the texts and counts the pokes it
 * gets, so the tests read delivery from its state.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_message_reaches_public_and_private_methods_with_no_or_one_argument_on_every_component()
    {
        var item = new SceneObject("receiver");
        var first = item.AddComponent<Receiver>();
        var second = item.AddComponent<Receiver>();

        Assert.True(item.SendMessage("OnResult", "ok"));
        Assert.True(item.SendMessage("Poke"));
        // Poke has no parameter, yet a message with an argument still reaches it and the argument
        // is dropped, which brings Pokes to 2.
        Assert.True(item.SendMessage("Poke", "ignored"));

        Assert.Equal(["ok"], first.Texts);
        Assert.Equal(["ok"], second.Texts);
        Assert.Equal(2, first.Pokes);
    }

    [Fact]
    public void A_message_nobody_takes_is_ignored_or_logged_on_request_and_a_wrong_argument_type_is_not_taken()
    {
        var item = new SceneObject("receiver");
        item.AddComponent<Receiver>();
        var logged = new List<LogEntry>();
        EngineLog.Logged += logged.Add;
        try
        {
            Assert.False(item.SendMessage("Missing"));
            Assert.Empty(logged);
            // Only this call may log: requireReceiver adds one Error entry, and the result is
            // still false. The number sent to OnResult below finds no string parameter to fit and
            // counts as not taken, without an entry.
            Assert.False(item.SendMessage("Missing", requireReceiver: true));
            Assert.False(item.SendMessage("OnResult", 42));
        }
        finally
        {
            EngineLog.Logged -= logged.Add;
        }

        Assert.Equal(LogKind.Error, Assert.Single(logged).Kind);
    }

    [Fact]
    public void Broadcast_reaches_active_descendants_only()
    {
        var root = new SceneObject("root");
        var active = new SceneObject("active");
        active.Transform.SetParent(root.Transform);
        var inactive = new SceneObject("inactive");
        inactive.Transform.SetParent(root.Transform);
        var reached = active.AddComponent<Receiver>();
        var skipped = inactive.AddComponent<Receiver>();
        // Switched off after its component was added, so the receiver exists and is passed over
        // only because its object is inactive.
        inactive.SetActive(false);

        root.BroadcastMessage("Poke");

        Assert.Equal(1, reached.Pokes);
        Assert.Equal(0, skipped.Pokes);
    }

    public sealed class Receiver : Component
    {
        public List<string> Texts { get; } = [];

        public int Pokes { get; private set; }

        public void Poke() => Pokes++;

        /// <summary>
        /// Private on purpose of the first test, and reached only by its name in a string, so
        /// renaming it means changing those strings too.
        /// </summary>
        private void OnResult(string text) => Texts.Add(text);
    }
}
