using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Audio;

/// <summary>A sound of one channel, as 16-bit samples.</summary>
public sealed class AudioClip
{
    const string Extension = ".wav";

    static readonly Dictionary<string, AudioClip?> loaded = [];

    readonly Lazy<Wave> wave;

    public AudioClip(string name, Wave wave) : this(name, new Lazy<Wave>(wave))
    {
    }

    AudioClip(string name, Lazy<Wave> wave) => (Name, this.wave) = (name, wave);

    public string Name { get; }

    /// <summary>The samples. A packaged clip is read when first heard, so a silent run reads none.</summary>
    public Wave Wave => wave.Value;

    /// <summary>Where the content build leaves the clip of a resource path, below the packaged folder.</summary>
    public static string PackagedFile(string path) => $"res/{path}{Extension}";

    /// <summary>The packaged clip at a resource path such as "Audio/clickMai", or null. One path gives one object.</summary>
    public static AudioClip? Load(string path)
    {
        string file = Path.Combine(Host.PackagedFolder, PackagedFile(path));
        if (!loaded.TryGetValue(file, out var clip))
            loaded[file] = clip = File.Exists(file) ? new AudioClip(path, new Lazy<Wave>(() => Wave.Read(file))) : null;
        return clip;
    }

    public override string ToString() => Name;
}
