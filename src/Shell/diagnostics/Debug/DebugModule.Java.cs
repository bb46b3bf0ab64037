using System.Collections;

namespace Vamtquist;

/// <summary>The test of an uncaught Java-bridge error.</summary>
public static partial class DebugModule
{
    public const string JavaTestClass = "com.companyName.productName.VennumPlayer";

    /// <summary>
    /// A frame from now, calls a method of a Java class that the phone does not have. Nothing catches the bridge's
    /// error: it ends the routine and the engine reports it as unhandled, which is what this tests.
    /// </summary>
    public static void CallJavaException() => CoroutineManager.StartCor(JavaException());

    private static IEnumerator JavaException()
    {
        yield return null;
        ShellConsole.Write(ConsoleSeverity.Message, "抛出异常");
        using JavaObject player = new JavaClass(JavaTestClass).New();
        player.Invoke("testMethod", "testString");
    }
}
