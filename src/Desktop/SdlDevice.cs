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

    public bool HasQuit { get; private set; }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"The browser did not open: {SDL_GetError()}");
    }

    public void Quit() => HasQuit = true;
}
