/*
 * Sends each SDL event to the matching InputEvents call. Report picks the case: mouse buttons go
 * through ReportButton, touches through ReportFinger, keys through KeyMap, and typed or composed
 * text through ReadText. Positions pass through ToScreen, which needs the window's size in logical
 * units and in pixels. The only state kept between events is the table of fingers now down.
 */
using System.Text;
using SDL;

namespace Vamtquist.Engine.Desktop.Devices;

/// <summary>
/// Turns SDL's device events into the engine's input events: window coordinates become screen pixels (the screen
/// is shown letterboxed and y is flipped), the left button is finger 0, touches are fingers from 1 on.
/// </summary>
internal static unsafe class DesktopInput
{
    /// <summary>
    /// SDL's finger id to the engine's finger number; an entry lives from finger down to finger up.
    /// </summary>
    private static readonly Dictionary<ulong, int> _fingers = [];

    /// <summary>Reports one event; false when it was no input event.</summary>
    public static bool Report(in SDL_Event e, (int Width, int Height) window, (int Width, int Height) pixels)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputEvents.PointerMoved(ToScreen(e.motion.x, e.motion.y, window, pixels));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReportButton(e.button, window, pixels);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputEvents.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                return true;
            // A key that KeyMap has no name for fails the guard and ends in default, so it is
            // reported as no input event.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.NameOf(e.key.key) is { } down:
                // SDL sends a held key as further key-down events with this flag set.
                if (e.key.repeat)
                {
                    InputEvents.KeyRepeated(down);
                }
                else
                {
                    InputEvents.KeyDown(down);
                }

                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.NameOf(e.key.key) is { } up:
                InputEvents.KeyUp(up);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputEvents.TextEntered(ReadText(e.text.text));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputEvents.Composition(ReadText(e.edit.text));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                ReportFinger(e, pixels);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                InputEvents.FocusLost();
                return true;
            default:
                return false;
        }
    }

    private static void ReportButton(in SDL_MouseButtonEvent button, (int, int) window, (int, int) pixels)
    {
        // SDL numbers buttons 1 left, 2 middle, 3 right; the engine 0 left, 1 right, 2 middle.
        int index = button.button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
        // Further buttons, such as 4 and 5, are dropped here, though Report still returns true for
        // them.
        if (index < 0)
        {
            return;
        }

        // The pointer moves first, so that the press or release counts at its own position even
        // when no motion event came before it.
        InputEvents.PointerMoved(ToScreen(button.x, button.y, window, pixels));
        if (button.down)
        {
            InputEvents.ButtonDown(index);
        }
        else
        {
            InputEvents.ButtonUp(index);
        }
    }

    private static void ReportFinger(in SDL_Event e, (int Width, int Height) pixels)
    {
        var finger = e.tfinger;
        ulong key = (ulong)finger.fingerID;
        // SDL gives touches as fractions of the window, so they are scaled to pixels here: 0.5 of
        // a width of 1920 is 960. Passing pixels as the window size too keeps the density at 1.
        var position = ToScreen(finger.x * pixels.Width, finger.y * pixels.Height, pixels, pixels);
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                int id = 1;
                // Takes the lowest free number: with fingers 1 and 3 down, the next one is 2.
                while (_fingers.ContainsValue(id))
                {
                    id++;
                }

                _fingers[key] = id;
                InputEvents.TouchDown(id, position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue(key, out int moved):
                InputEvents.TouchMoved(moved, position);
                break;
            // Removing the entry frees the number for the next touch. A motion or lift of a finger
            // that is not in the table is ignored.
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.Remove(key, out int lifted):
                InputEvents.TouchUp(lifted, position);
                break;
        }
    }

    /// <summary>A window point (logical units, y down) to screen pixels (y up) through the letterbox.</summary>
    private static Vector2 ToScreen(float x, float y, (int Width, int Height) window, (int Width, int Height) pixels)
    {
        int screenWidth = Engine.Graphics.ScreenWidth;
        int screenHeight = Engine.Graphics.ScreenHeight;
        // Pixels per logical unit: a window 800 wide with 1600 pixels gives 2. A width of 0 gives
        // 1 instead of a division by zero.
        float density = window.Width > 0 ? (float)pixels.Width / window.Width : 1;
        var fit = Letterbox.Fit(screenWidth, screenHeight, pixels.Width, pixels.Height);
        float px = x * density;
        float py = pixels.Height - (y * density);
        // Takes off the bar, then scales: with the picture at X 100, 800 wide, and a screen width
        // of 400, pixel 500 becomes 200. A point on the left bar comes out negative, as nothing is
        // clamped.
        float sx = fit.Width > 0 ? (px - fit.X) * screenWidth / fit.Width : px;
        float sy = fit.Height > 0 ? (py - fit.Y) * screenHeight / fit.Height : py;
        return new Vector2(sx, sy);
    }

    private static string ReadText(byte* text)
    {
        if (text == null)
        {
            return "";
        }

        // The text ends with a zero byte, and the length counts bytes, not characters, as
        // GetString needs.
        int length = 0;
        while (text[length] != 0)
        {
            length++;
        }

        return Encoding.UTF8.GetString(text, length);
    }
}
