using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// A Lua value held from C# through a registry reference, which keeps it alive until <see cref="Dispose"/>
/// (or, failing that, until the finalizer hands the reference back at the next collection).
/// </summary>
public abstract class LuaReference : IDisposable
{
    private int _reference;

    /// <summary>Takes the value at the top of the stack of <paramref name="l"/>, a thread of the state.</summary>
    private protected LuaReference(LuaState state, nint l)
    {
        State = state;
        _reference = LuaApi.Ref(l, LuaApi.RegistryIndex);
    }

    public LuaState State { get; }

    public bool IsReleased => _reference == LuaApi.RefNil;

    /// <summary>Pushes the value on the state's main stack.</summary>
    public void Push() => Push(State.Handle);

    public void Push(nint l)
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, _reference);
    }

    public void Dispose()
    {
        using (State.Gate.EnterScope())
        {
            State.Unref(_reference);
            _reference = LuaApi.RefNil;
        }

        GC.SuppressFinalize(this);
    }

    ~LuaReference()
    {
        if (_reference != LuaApi.RefNil)
        {
            State.QueueUnref(_reference);
        }
    }

    /// <summary>Two references to the same Lua value are equal.</summary>
    public override bool Equals(object? obj)
    {
        if (obj is not LuaReference other || other.State != State)
        {
            return false;
        }

        using (State.Gate.EnterScope())
        {
            Push();
            other.Push();
            bool same = LuaApi.RawEqual(State.Handle, -1, -2) != 0;
            LuaApi.Pop(State.Handle, 2);
            return same;
        }
    }

    public override int GetHashCode()
    {
        using (State.Gate.EnterScope())
        {
            Push();
            nint pointer = LuaApi.ToPointer(State.Handle, -1);
            LuaApi.Pop(State.Handle, 1);
            return pointer.GetHashCode();
        }
    }
}
