using static SDL.SDL3;

namespace Vamtquist.Engine.Desktop.Devices;

/// <summary>The system clipboard through SDL; reads give "" when it holds no text.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set => SDL_SetClipboardText(value ?? "");
    }
}
