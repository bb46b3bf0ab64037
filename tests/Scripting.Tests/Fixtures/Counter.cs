/*
 * Holds a running value that Lua can read, write and increment; Increment returns the same
 * instance, so calls can be chained.
 */
namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>Instance members, a constructor, an event and a destroyed state.</summary>
[LuaExport]
public sealed class Counter
{
    public int Value;

    public Counter()
    {
    }

    public Counter(int start)
    {
        Value = start;
    }

    public event Action<int>? Changed;

    public string Name { get; set; } = "counter";

    public bool Destroyed { get; set; }

    public Counter Increment(int by = 1)
    {
        Value += by;
        // Handlers run inside Increment and see the new total; an exception from one reaches the
        // caller with Value already changed.
        Changed?.Invoke(Value);
        return this;
    }

    public Plain MakePlain() => new() { Owner = this };
}
