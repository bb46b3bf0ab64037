using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The parts of one chat bubble over a character, which the head-overlay code fills and hides; it has no behaviour
/// of its own.
/// </summary>
[LuaExport]
public sealed class UIBubbleText : Component
{
    /// <summary>The bubble's text label.</summary>
    public EmojiText? _BubbleText;

    /// <summary>Real time in seconds since start-up at which the bubble is to be hidden.</summary>
    public float _BubbleHideTime;

    /// <summary>The creation index given by the bubble set; -1 until it has one.</summary>
    public int layerIdx = -1;
}
