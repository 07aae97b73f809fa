namespace Cloudpeak.Engine.Platform;

/// <summary>A device without a desktop: it remembers what it was asked to do.</summary>
public sealed class HeadlessDevice : IDevice
{
    /// <summary>Another id stands for another machine, to which the game's account does not belong.</summary>
    public string Id { get; set; } = "headless";

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public bool HasQuit { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => HasQuit = true;
}
