using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Base of the argument records sent over the UI event bus.</summary>
[LuaExport]
public abstract class GameEventArgs : EventArgs
{
    /// <summary>The event id that the record belongs to.</summary>
    public abstract int Id { get; }

    public abstract string? Msg { get; set; }

    /// <summary>Resets the record for reuse.</summary>
    public abstract void Clear();
}
