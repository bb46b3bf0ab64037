/*
 * Keeps one array of components for each pair of call kind and run order, and registers its Run
 * with the matching frame phase when the pair is first asked for. A component holds its own index
 * in Slots, so removal needs no search: it nulls the entry and counts a hole. After the calls, Run
 * lets Compact close the holes and rewrite the indexes.
 */
namespace Vamtquist.Engine;

/// <summary>
/// The components that receive one kind of per-frame call at one run order. Removal leaves a hole that the next
/// run closes, so components may be added, disabled and destroyed while the list runs; those added during a run
/// wait for the next one. A run allocates nothing.
/// </summary>
internal sealed class ComponentCallbacks
{
    private static readonly Dictionary<(CallbackKind, int), ComponentCallbacks> Lists = [];

    private readonly CallbackKind _kind;
    private Component?[] _items = new Component?[16];
    /// <summary>
    /// Entries in use from index 0, holes included; the next component goes in at this index.
    /// </summary>
    private int _count;
    private int _holes;
    private bool _running;

    private ComponentCallbacks(CallbackKind kind)
    {
        _kind = kind;
    }

    public int Count => _count - _holes;

    public static ComponentCallbacks For(CallbackKind kind, int order)
    {
        if (!Lists.TryGetValue((kind, order), out var list))
        {
            list = new ComponentCallbacks(kind);
            Lists[(kind, order)] = list;
            var phase = kind switch
            {
                CallbackKind.FixedStep => FramePhase.FixedSteps,
                CallbackKind.Frame => FramePhase.Frame,
                _ => FramePhase.Late,
            };
            Frames.Register(phase, order, list.Run);
        }

        return list;
    }

    /// <summary>Empties every list; the lists stay registered.</summary>
    public static void ClearAll()
    {
        foreach (var list in Lists.Values)
        {
            for (int i = 0; i < list._count; i++)
            {
                if (list._items[i] is { } component)
                {
                    // Without this, a later Remove would use the old index and null an entry that
                    // by then may belong to another component.
                    component.Slots[(int)list._kind] = -1;
                }
            }

            Array.Clear(list._items);
            list._count = 0;
            list._holes = 0;
        }
    }

    public void Add(Component component)
    {
        if (_count == _items.Length)
        {
            // Growing in the middle of a run works because Run reads the field again for each
            // entry.
            Array.Resize(ref _items, _items.Length * 2);
        }

        component.Slots[(int)_kind] = _count;
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        int slot = component.Slots[(int)_kind];
        if (slot < 0)
        {
            return;
        }

        component.Slots[(int)_kind] = -1;
        _items[slot] = null;
        _holes++;
    }

    private void Run()
    {
        // A nested run would call components twice and could compact the array while the outer
        // loop still counts through it.
        if (_running)
        {
            return;
        }

        _running = true;
        // Fixed before the calls: with 3 entries, a component added by a callback gets slot 3 and
        // the loop ends at 2.
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            var component = _items[i];
            if (component is null)
            {
                continue;
            }

            try
            {
                Invoke(component);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, component.DescribeForLog());
            }
        }

        _running = false;
        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Invoke(Component component)
    {
        switch (_kind)
        {
            case CallbackKind.FixedStep:
                component.OnFixedStep();
                break;
            case CallbackKind.Frame:
                component.OnFrame();
                break;
            default:
                component.OnLateFrame();
                break;
        }
    }

    /// <summary>
    /// Moves the kept entries down in their order. With first, hole, third, hole, fifth, the third
    /// goes to slot 1 and the fifth to slot 2; slots 3 and 4 are then cleared and the count becomes
    /// 3.
    /// </summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } component)
            {
                component.Slots[(int)_kind] = kept;
                _items[kept++] = component;
            }
        }

        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }
}
