using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A text widget type of the window assets; it behaves exactly as the toolkit's text.</summary>
[LuaExport]
public sealed class ShrinkText : Label
{
}
