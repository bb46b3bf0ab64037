/*
 * Looks up exact fragments in the Lua editor stub text that this test assembly carries as an
 * attribute. Line breaks are part of each fragment, so a changed order of annotations fails too.
 */
using System.Reflection;

namespace Vamtquist.Scripting.Tests.Binding;

public sealed class StubTests
{
    /// <summary>
    /// Read once for the class; a missing attribute makes the initialiser throw, which fails all
    /// cases together.
    /// </summary>
    private static readonly string Stubs =
        typeof(StubTests).Assembly.GetCustomAttribute<LuaStubsAttribute>()!.Text;

    [Theory]
    [InlineData("---@class Shell.Counter\n")]
    [InlineData("---@field Value integer\n")]
    [InlineData("---@param name? string\n---@param times? integer\n---@return string\nfunction Shell.Calculator.Greet(name, times) end\n")]
    [InlineData("---@return boolean\n---@return integer half\nfunction Shell.Calculator.TryHalve(value) end\n")]
    [InlineData("---@param ... integer\n")]
    [InlineData("function Shell.Counter:Increment(by) end\n")]
    [InlineData("---@class Engine.Asset : Engine.EngineObject\n")]
    public void The_editor_stubs_describe_the_exported_names(string expected) => Assert.Contains(expected, Stubs);
}
