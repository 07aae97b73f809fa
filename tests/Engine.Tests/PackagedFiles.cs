namespace Cloudpeak.Engine.Tests;

/// <summary>A folder of packaged files made for a test, which the host reads from until the test is over and it is deleted.</summary>
public sealed class PackagedFiles : IDisposable
{
    readonly HostServices before = Host.Services;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public PackagedFiles() => Host.Services = before with { PackagedFolder = folder.FullName };

    /// <summary>Writes a file into a folder of the package, made if it is not there yet.</summary>
    public void Add(string subfolder, string name, byte[] bytes) =>
        File.WriteAllBytes(Path.Join(folder.CreateSubdirectory(subfolder).FullName, name), bytes);

    /// <summary>Reads a file of the package back, by its path within it.</summary>
    public byte[] Read(string path) => File.ReadAllBytes(Path.Join(folder.FullName, path));

    public void Dispose()
    {
        Host.Services = before;
        folder.Delete(recursive: true);
    }
}
