namespace Vamtquist.Scripting.Tests.Fixtures
{
    /// <summary>A product type whose name the engine's <see cref="Engine.Gauge"/> shares.</summary>
    [LuaExport]
    public sealed class Gauge
    {
    }
}

namespace Vamtquist.Scripting.Tests.Fixtures.Engine
{
    [LuaExport(Table = "Engine")]
    public sealed class Gauge
    {
    }
}
