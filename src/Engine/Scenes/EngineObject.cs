namespace Vamtquist.Engine;

/// <summary>
/// What scene objects, components and assets share: an instance id, a name, and an explicit destroyed state
/// (there is no overloaded equality, so a destroyed object is told apart by <see cref="IsDestroyed"/>).
/// </summary>
public abstract class EngineObject
{
    private static int _lastInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _lastInstanceId);
    }

    /// <summary>Unique in the process while the object lives; never zero.</summary>
    public int InstanceId { get; }

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True for null and for a destroyed object, the two cases that callers treat alike.</summary>
    public static bool IsAbsent(EngineObject? value) => value is null || value.IsDestroyed;

    /// <summary>Marks the object destroyed; returns false when it already was.</summary>
    protected bool MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return false;
        }

        IsDestroyed = true;
        return true;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
