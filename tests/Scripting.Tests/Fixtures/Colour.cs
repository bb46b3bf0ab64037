/*
 * An exported enum that starts at 1, so default(Colour) matches neither member.
 */
namespace Vamtquist.Scripting.Tests.Fixtures;

[LuaExport]
public enum Colour
{
    Red = 1,
    Green = 2,
}
