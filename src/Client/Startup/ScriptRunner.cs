using Vamtquist.Scripting;

namespace Vamtquist.Client.Startup;

/// <summary>
/// Runs the "--script" file as a coroutine once start-up is complete: one resumption a frame, its prints on
/// standard output. The launch ends with 0 at its end and 1 at an error.
/// </summary>
internal sealed class ScriptRunner(string path)
{
    private LuaCoroutine? _coroutine;

    /// <summary>The exit code once the script is over; null while it runs or waits for start-up.</summary>
    public int? ExitCode { get; private set; }

    public void Step()
    {
        if (ExitCode is not null || !GameClient._InitFlag || CppModule._LuaEnv is not { } lua)
        {
            return;
        }

        try
        {
            if (_coroutine is null)
            {
                lua.Print = Console.Out.WriteLine;
                _coroutine = LuaCoroutine.FromFile(lua, path);
            }

            if (!_coroutine.Resume())
            {
                ExitCode = 0;
            }
        }
        catch (LuaException e)
        {
            Console.Error.WriteLine($"vamtquist: script {Path.GetFileName(path)}: {e.Message}");
            ExitCode = 1;
        }
    }
}
