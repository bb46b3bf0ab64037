/*
 * Covers the event bus: order of handlers, duplicate subscriptions, unsubscribing during a send,
 * and bad input. The bus is the shared EventManager.Instance, so subscriptions outlive a test
 * unless removed. For that reason the tests use different ids counted up from Id and unsubscribe
 * what they added. Handlers append to _calls, whose order is then compared.
 */
namespace Vamtquist.Tests.ui.widgets.events;

public sealed class EventManagerTests : IDisposable
{
    private const int Id = 7_000_001;
    private readonly LogCapture _log = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _log.Dispose();

    private void First(object? sender, GameEventArgs e) => _calls.Add("first:" + e.Msg);

    private void Second(object? sender, GameEventArgs e) => _calls.Add("second");

    [Fact]
    public void Handlers_run_in_subscription_order_and_a_duplicate_is_kept_once_with_a_log_line()
    {
        var bus = EventManager.Instance;
        bus.Subscribe(Id, First);
        bus.Subscribe(Id, Second);
        // The repeated First is logged and not added, so a single send calls it once.
        bus.Subscribe(Id, First);

        bus.SendMessage(this, Id, new UpdateChatContent { Msg = "hi" });

        Assert.Equal(["first:hi", "second"], _calls);
        Assert.Contains(_log.Entries, e => e.Text.EndsWith(" handler Subscribe duplicate!!", StringComparison.Ordinal));
        bus.Unsubscribe(Id, First);
        bus.Unsubscribe(Id, Second);
    }

    [Fact]
    public void A_handler_that_unsubscribes_itself_does_not_stop_the_others_of_that_send()
    {
        var bus = EventManager.Instance;
        // The variable is declared before the lambda because the lambda must name itself to
        // unsubscribe.
        Action<object?, GameEventArgs>? self = null;
        self = (_, _) =>
        {
            _calls.Add("self");
            bus.Unsubscribe(Id + 1, self!);
        };
        bus.Subscribe(Id + 1, self);
        bus.Subscribe(Id + 1, Second);

        bus.SendMessage(null, Id + 1, new UpdateChatContent());
        bus.SendMessage(null, Id + 1, new UpdateChatContent());

        // The first send runs both handlers, although one leaves midway; the second send reaches
        // only Second.
        Assert.Equal(["self", "second", "second"], _calls);
        bus.Unsubscribe(Id + 1, Second);
    }

    [Fact]
    public void A_missing_handler_is_refused_and_an_unknown_id_sends_nothing()
    {
        var error = Assert.Throws<ArgumentException>(() => EventManager.Instance.Subscribe(Id + 2, null!));
        Assert.Equal("Event handler is invalid.", error.Message);
        EventManager.Instance.SendMessage(null, Id + 3, new UpdateChatContent());
        Assert.Equal(0, new UpdateChatContent { Msg = "any" }.Id);
    }
}
