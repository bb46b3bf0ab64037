using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The window's opening and closing sound ids, as data of the window asset.</summary>
[LuaExport]
public sealed class UIViewSound : Component
{
    public int OpenID;

    public int CloseID;
}
