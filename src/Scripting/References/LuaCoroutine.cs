using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// A Lua coroutine driven from C#, typically resumed once a frame: <c>coroutine.yield()</c> inside it waits
/// for the next <see cref="Resume"/>.
/// </summary>
public sealed unsafe class LuaCoroutine : LuaReference
{
    private readonly nint _thread;

    private LuaCoroutine(LuaState state, nint thread)
        : base(state, state.Handle)
    {
        _thread = thread;
    }

    public bool IsFinished { get; private set; }

    /// <summary>A coroutine that runs the function.</summary>
    public static LuaCoroutine Start(LuaFunction function)
    {
        LuaState state = function.State;
        using (state.Gate.EnterScope())
        {
            nint thread = LuaApi.NewThread(state.Handle);
            function.Push(thread);
            return new LuaCoroutine(state, thread);
        }
    }

    /// <summary>A coroutine that runs a chunk of text; errors call it <paramref name="name"/>.</summary>
    public static LuaCoroutine FromChunk(LuaState state, string chunk, string name)
    {
        using (state.Gate.EnterScope())
        {
            state.Load(chunk, name);
            nint thread = LuaApi.NewThread(state.Handle);
            LuaApi.Insert(state.Handle, -2);
            LuaApi.XMove(state.Handle, thread, 1);
            return new LuaCoroutine(state, thread);
        }
    }

    public static LuaCoroutine FromFile(LuaState state, string path) =>
        FromChunk(state, File.ReadAllText(path), "@" + Path.GetFileName(path));

    /// <summary>
    /// Runs the coroutine to its next yield or its end. Returns true while it can be resumed again; an error
    /// inside it is thrown as a <see cref="LuaException"/> with the coroutine's traceback, and ends it.
    /// </summary>
    public bool Resume()
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        if (IsFinished)
        {
            return false;
        }

        using (State.Gate.EnterScope())
        {
            int arguments = LuaApi.GetTop(_thread) - (LuaApi.Status(_thread) == LuaApi.Yield ? 0 : 1);
            int results;
            int status = LuaApi.Resume(_thread, State.Handle, arguments, &results);
            if (status == LuaApi.Yield)
            {
                LuaApi.Pop(_thread, results);
                return true;
            }

            IsFinished = true;
            if (status == LuaApi.Ok)
            {
                LuaApi.SetTop(_thread, 0);
                return false;
            }

            string message = LuaText.Read(_thread, -1) ?? "error object is not a string";
            fixed (byte* text = LuaText.ToCString(message))
            {
                LuaApi.Traceback(State.Handle, _thread, text, 0);
            }

            string traceback = LuaText.Read(State.Handle, -1) ?? message;
            LuaApi.Pop(State.Handle, 1);
            LuaApi.CloseThread(_thread, State.Handle);
            throw new LuaException(traceback);
        }
    }
}
