namespace Vamtquist.Engine.UI;

/// <summary>
/// Listeners called synchronously in the order added. A listener may add or remove listeners, itself included,
/// while the list is being called: the call goes to those present when it began.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Action> _listeners = [];
    private Action[] _calling = new Action[4];
    private int _depth;

    public void Add(Action listener) => _listeners.Add(listener);

    public void Remove(Action listener) => _listeners.Remove(listener);

    public void Invoke()
    {
        int count = _listeners.Count;
        if (count == 0)
        {
            return;
        }

        // Nested calls (a listener dirtying the graphic again) get their own copy.
        var buffer = _depth == 0 ? EnsureBuffer(count) : new Action[count];
        _listeners.CopyTo(buffer);
        _depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var listener = buffer[i];
                buffer[i] = null!;
                if (_listeners.Contains(listener))
                {
                    listener();
                }
            }
        }
        finally
        {
            _depth--;
        }
    }

    private Action[] EnsureBuffer(int count)
    {
        if (_calling.Length < count)
        {
            _calling = new Action[Math.Max(count, _calling.Length * 2)];
        }

        return _calling;
    }
}
