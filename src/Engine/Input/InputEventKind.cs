/*
 * Tags a queued InputEvent and so settles which of Id, Value and Text carry data.
 */
namespace Vamtquist.Engine;

internal enum InputEventKind
{
    PointerMoved,
    ButtonDown,
    ButtonUp,
    Wheel,
    KeyDown,
    KeyUp,
    KeyRepeated,
    TextEntered,
    Composition,
    TouchDown,
    TouchMoved,
    TouchUp,
    FocusLost,
}
