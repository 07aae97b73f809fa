using Cloudpeak.Engine.Platform;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>The desktop's clipboard and browser.</summary>
sealed class SdlDevice(string id) : IDevice
{
    public string Id => id;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    volatile bool hasQuit;

    /// <summary>Whether the player closed the window, or the system asked the program to end; set from any thread.</summary>
    public bool HasQuit => hasQuit;

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"The browser did not open: {SDL_GetError()}");
    }

    public void Quit() => hasQuit = true;
}
