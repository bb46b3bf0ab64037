using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The event that the chat content changed; always id 0.</summary>
[LuaExport]
public sealed class UpdateChatContent : GameEventArgs
{
    public override int Id => 0;

    public override string? Msg { get; set; }

    public override void Clear()
    {
    }
}
