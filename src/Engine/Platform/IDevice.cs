namespace Cloudpeak.Engine.Platform;

/// <summary>What the machine offers besides its screen, sound and files.</summary>
public interface IDevice
{
    /// <summary>The same at every run on this machine, and unlike any other's.</summary>
    string Id { get; }

    string Clipboard { get; set; }

    /// <summary>Shows a web page in the browser. A failure is ignored.</summary>
    void OpenUrl(string url);

    /// <summary>Ends the application after this frame.</summary>
    void Quit();
}
