using System.Collections;

namespace Vamtquist.Scripting;

/// <summary>
/// A Lua function seen as a C# routine: each step resumes it as a coroutine, so a <c>coroutine.yield()</c>
/// inside waits one step. Lets Lua hand a routine to members that take or return an <see cref="IEnumerator"/>.
/// </summary>
public sealed class LuaRoutine(LuaCoroutine coroutine) : IEnumerator, IDisposable
{
    public object? Current => null;

    public bool MoveNext() => coroutine.Resume();

    public void Reset() => throw new NotSupportedException("A Lua routine runs once.");

    public void Dispose() => coroutine.Dispose();
}
