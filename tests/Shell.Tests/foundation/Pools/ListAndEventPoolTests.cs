/*
 * Covers ListPool, which recycles a few cleared lists, and EventPool, which passes messages to
 * handlers by number. List pooling is static per element type, so that test empties the pool
 * before it starts. The event pool is created locally and calls its handlers within SendMessage.
 */
namespace Vamtquist.Tests.Foundation.Pools;

public sealed class ListAndEventPoolTests
{
    [Fact]
    public void AtMostFiveListsAreKeptAndComeBackEmptyLastFirst()
    {
        ListPool<int>.RemoveAll();
        // Each list gets an element, so finding it empty later proves that it was cleared.
        var lists = Enumerable.Range(0, 7).Select(i => new List<int> { i }).ToList();
        lists.ForEach(ListPool<int>.Release);

        var back = Enumerable.Range(0, 6).Select(_ => ListPool<int>.Get()).ToList();

        for (int i = 0; i < 5; i++)
        {
            // Lists 0 to 4 were kept and the last two turned away, so the first Get returns list 4
            // and the sixth has to create a new one.
            Assert.Same(lists[4 - i], back[i]);
        }

        Assert.All(back, l => Assert.Empty(l));
        Assert.DoesNotContain(lists, l => ReferenceEquals(l, back[5]));
    }

    [Fact]
    public void AHandlerSubscribesOnceAndIsCalledInOrder()
    {
        var pool = new EventPool<string>();
        var calls = new List<string>();
        Action<object?, string> first = (_, e) => calls.Add("first " + e);
        Action<object?, string> second = (_, e) => calls.Add("second " + e);
        using var console = new ConsoleCapture();

        pool.Subscribe(3, first);
        pool.Subscribe(3, second);
        // The repeat is reported on the console and otherwise ignored; the handler keeps its first
        // place and is called once per message.
        pool.Subscribe(3, first);
        pool.SendMessage(this, 3, "x");
        pool.Unsubscribe(3, first);
        pool.SendMessage(this, 3, "y");

        Assert.Equal(["first x", "second x", "second y"], calls);
        Assert.Single(console.Lines, l => l.Text.EndsWith(" handler Subscribe duplicate!!", StringComparison.Ordinal));
        // Assert.Throws wants the exact type, so an ArgumentNullException would fail here, and a
        // parameter name would lengthen the message.
        Assert.Equal("Event handler is invalid.", Assert.Throws<ArgumentException>(() => pool.Subscribe(1, null!)).Message);
    }
}
