/*
 * Reads and writes the system clipboard through SDL, giving "" for null text.
 */
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
