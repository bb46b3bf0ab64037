using System.Runtime.CompilerServices;

namespace Vamtquist.Scripting;

/// <summary>
/// The lock around a Lua state, re-entrant on the thread that holds it. Nearly every call comes from one thread,
/// so the free path is what counts: taking the gate is one compare-and-swap, and letting it go one plain store
/// with release order. Other threads call in seldom and briefly, so one that finds the gate held spins, then
/// sleeps in short turns, rather than being woken.
/// </summary>
public sealed class LuaGate
{
    // The managed id of the holding thread, 0 while the gate is free.
    private int _owner;

    // How many scopes the holder has open; read and written by the holder alone.
    private int _depth;

    /// <summary>Whether the calling thread holds the gate.</summary>
    public bool IsHeldByCurrentThread => Volatile.Read(ref _owner) == Environment.CurrentManagedThreadId;

    /// <summary>Takes the gate until the scope is disposed, waiting while another thread holds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Scope EnterScope()
    {
        int thread = Environment.CurrentManagedThreadId;

        // Only this thread ever writes its own id here, so a plain read that finds it is never stale.
        if (_owner == thread)
        {
            _depth++;
        }
        else if (Interlocked.CompareExchange(ref _owner, thread, 0) == 0)
        {
            _depth = 1;
        }
        else
        {
            WaitFor(thread);
        }

        return new Scope(this);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Exit()
    {
        if (--_depth == 0)
        {
            Volatile.Write(ref _owner, 0);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WaitFor(int thread)
    {
        var spin = default(SpinWait);
        do
        {
            spin.SpinOnce();
        }
        while (Interlocked.CompareExchange(ref _owner, thread, 0) != 0);

        _depth = 1;
    }

    /// <summary>One hold of the gate; disposing it lets go once.</summary>
    public ref struct Scope
    {
        private LuaGate? _gate;

        internal Scope(LuaGate gate) => _gate = gate;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Dispose()
        {
            _gate?.Exit();
            _gate = null;
        }
    }
}
