/*
 * Checks how an event passes its value to listeners that take nothing, an object or the exact
 * type. Listeners record what they hear in a list, so the tests can compare order and content
 * after Invoke.
 */
namespace Vamtquist.Engine.Tests;

public sealed class ComponentEventTests
{
    [Fact]
    public void An_event_with_a_value_calls_every_run_time_listener_in_the_order_added_each_in_its_own_form()
    {
        var heard = new List<string>();
        var changed = new ComponentEvent<float>();
        changed.AddListener(() => heard.Add("plain"));
        changed.AddListener((object? value) => heard.Add("boxed " + value));
        changed.AddListener((float value) => heard.Add("typed " + value));

        changed.Invoke(0.5f);

        Assert.Equal(["plain", "boxed 0.5", "typed 0.5"], heard);
        Assert.Equal(3, changed.RunTimeListenerCount);
    }

    [Fact]
    public void Removing_a_listener_stops_only_that_one_and_a_failing_one_does_not_stop_the_rest()
    {
        var heard = new List<object?>();
        var changed = new ComponentEvent<string>();
        // Kept in a variable so that adding and removing use the same delegate.
        Action<object?> boxed = heard.Add;
        changed.AddListener(boxed);
        // Comes before the typed listener, which is heard only if this failure is caught; it then
        // shows in the log.
        changed.AddListener((string _) => throw new InvalidOperationException("listener fails"));
        changed.AddListener((string value) => heard.Add("typed " + value));
        changed.RemoveListener(boxed);

        using var log = new LogCapture();
        changed.Invoke("a");

        Assert.Equal(["typed a"], heard);
        Assert.Contains(log.Entries, entry => entry.Kind == LogKind.Exception &&
            entry.Text.Contains("listener fails", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_without_a_value_hands_nothing_to_a_listener_that_takes_one()
    {
        var heard = new List<object?>();
        var clicked = new ComponentEvent();
        // The event has no value, so the listener gets null and records the word instead.
        clicked.AddListener((object? value) => heard.Add(value ?? "nothing"));

        clicked.Invoke();

        Assert.Equal(["nothing"], heard);
    }
}
