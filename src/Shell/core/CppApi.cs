using System.Runtime.InteropServices;

namespace Vamtquist;

/// <summary>
/// The entries of the native core <c>client_scene</c>, reached through C function pointers: texts as
/// NUL-terminated UTF-8, booleans as 32-bit integers, byte arrays as the address of their first byte, callbacks
/// as function pointers kept alive for the rest of the process.
/// </summary>
public static unsafe partial class CppApi
{
    public const string CPP_DLL_NAME = "client_scene";

    private static readonly List<Delegate> KeptAlive = [];
    private static Func<string, nint>? s_lookup;

    // The binding lasts the process; the core itself is shut down with a session, as at quit, so the next one
    // finds it uninitialised with nothing registered.
    static CppApi() => EngineSession.Join(static () =>
    {
        if (IsBound)
        {
            _CoreExit();
        }
    });

    /// <summary>True once a core's entries are bound.</summary>
    public static bool IsBound { get; private set; }

    /// <summary>
    /// Binds every entry through lookup (an entry's address by name, 0 when absent). Returns null, or the name of
    /// the first required entry that is missing, in which case nothing is bound.
    /// </summary>
    public static string? Bind(Func<string, nint> lookup)
    {
        foreach (string name in RequiredEntries)
        {
            if (lookup(name) == 0)
            {
                return name;
            }
        }

        s_lookup = lookup;
        BindRequired(lookup);
        BindDeclared(lookup);
        IsBound = true;
        return null;
    }

    /// <summary>
    /// Loads a native core from a file and binds it; null on success, else the one line that says what is wrong.
    /// </summary>
    public static string? LoadLibrary(string file)
    {
        if (!File.Exists(file))
        {
            return $"{CPP_DLL_NAME}: no such file {file}";
        }

        if (!NativeLibrary.TryLoad(Path.GetFullPath(file), out nint handle))
        {
            return $"{CPP_DLL_NAME}: cannot load {file}";
        }

        string? missing = Bind(name => NativeLibrary.TryGetExport(handle, name, out nint address) ? address : 0);
        if (missing is not null)
        {
            NativeLibrary.Free(handle);
            return $"{CPP_DLL_NAME}: {file} has no entry {missing}";
        }

        return null;
    }

    /// <summary>Whether the bound core has the entry (the declared ones may be absent).</summary>
    public static bool HasEntry(string name) => s_lookup is not null && s_lookup(name) != 0;

    private static nint Keep(Delegate? callback)
    {
        if (callback is null)
        {
            return 0;
        }

        lock (KeptAlive)
        {
            KeptAlive.Add(callback);
        }

        return Marshal.GetFunctionPointerForDelegate(callback);
    }

    private static int Flag(bool value) => value ? 1 : 0;

    private static void* Require(void* entry, string name) =>
        entry != null ? entry : throw new EntryPointNotFoundException($"{CPP_DLL_NAME} has no entry {name}");
}
