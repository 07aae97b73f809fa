namespace Cloudpeak.Engine.Platform;

/// <summary>One choice of everything that <see cref="Host"/> hands out.</summary>
public sealed record HostServices
{
    static readonly HttpClient sharedWeb = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IFileSystem Files { get; init; } = new DiskFileSystem();

    public Prefs Prefs { get; init; } = new();

    public HttpClient Web { get; init; } = sharedWeb;

    public IDevice Device { get; init; } = new HeadlessDevice();

    public IMicrophone Microphone { get; init; } = new NoMicrophone();

    public string PersistentFolder { get; init; } = Path.Combine(Path.GetTempPath(), $"cloudpeak-{Environment.ProcessId}");

    public string PackagedFolder { get; init; } = FindPackagedFolder();

    public int Seed { get; init; }

    /// <summary>
    /// Whether code that the player is about to reach is compiled ahead in the background (<see cref="CompileAhead"/>): in a
    /// window, whose frames should not wait for it, and not in a game without one, where it would only add work.
    /// </summary>
    public bool CompilesAhead { get; init; }

    /// <summary>
    /// Whether measuring that a frame would otherwise wait for is done on another thread, a safe answer standing in meanwhile
    /// where it changes nothing that shows: in a window, whose frames should not wait for it, and not in a game without one,
    /// whose frames must follow from its steps alone.
    /// </summary>
    public bool MeasuresAhead { get; init; }

    /// <summary>
    /// Whether files that the game keeps, such as its saves, are written on another thread, in the order that they were
    /// taken: in a window, whose frames should not wait for the disk, and not in a game without one, whose steps expect
    /// them written once a step is done.
    /// </summary>
    public bool WritesInBackground { get; init; }

    /// <summary>A published game has its content beside it; the programs of a checkout share artifacts/content.</summary>
    static string FindPackagedFolder()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : Path.GetFullPath("../../../content", AppContext.BaseDirectory);
    }
}
