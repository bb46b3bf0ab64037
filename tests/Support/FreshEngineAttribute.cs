using System.Reflection;
using Vamtquist.Engine;
using Xunit.v3;

namespace Vamtquist.Testing;

/// <summary>
/// Leaves a fresh engine state behind every test of the assembly it is put on, so that the next one starts as a
/// process does, whatever this one changed, and hands the shared GL context back. A test that sets state up in its
/// constructor keeps it. It runs before the test class is disposed: a disposal finds its objects destroyed.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FreshEngineAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        HeadlessGl.Release();
        EngineSession.Begin().Dispose();
    }
}
