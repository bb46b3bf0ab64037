using System.Runtime.CompilerServices;
using Vamtquist.StandIns.Core;

namespace Vamtquist.Tests;

/// <summary>
/// Every test of this assembly runs against the stand-in core, with a persistent folder of its own, so that
/// nothing touches the user's folder.
/// </summary>
internal static class TestCore
{
    public static string Persistent { get; } = Directory.CreateTempSubdirectory("vamtquist-shell-tests-").FullName;

#pragma warning disable CA2255 // the test process needs its core before any test touches the shell
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Start()
    {
        GameEnv.SetPersistent(Persistent);
        CppApi.Bind(CoreExports.Lookup);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(Persistent, recursive: true);
    }
}
