using System.Reflection;
using Vamtquist.Engine;
using Xunit.v3;

namespace Vamtquist.Testing;

/// <summary>
/// Leaves a fresh engine state behind every test of the assembly it is put on, so that the next one starts as a
/// process does, whatever this one changed, and hands the shared GL context back. A test that sets state up in its
/// constructor keeps it. It runs before the test class is disposed: a disposal finds its objects destroyed. A test
/// fails when the fresh state after it differs from the one before in a setting of the product (the first test of a
/// run sets the mark): the setting's owner must join the session. The next test also finds an application-data
/// folder of its own, empty.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FreshEngineAttribute : BeforeAfterTestAttribute
{
    private static LeftSettings? _lastFresh;

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        HeadlessGl.Release();
        UserFolder.Next();
        EngineSession.Begin().Dispose();
        var fresh = LeftSettings.Read();
        var changed = _lastFresh?.ChangedIn(fresh) ?? [];
        _lastFresh = fresh;
        if (changed.Count > 0)
        {
            Assert.Fail("the test left settings changed that a fresh state does not put back (their owners must join "
                + "the session): " + string.Join(", ", changed));
        }
    }
}
