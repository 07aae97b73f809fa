namespace Cloudpeak.Framework;

/// <summary>Loads sprites and audio clips by resource path, such as "Item/img_quan1".</summary>
public sealed class ResourceManager
{
    public static ResourceManager Instance { get; } = new();

    /// <summary>The asset at the path, or null.</summary>
    public T? GetObj<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite))
            return Sprite.Load(path) as T;
        if (typeof(T) == typeof(AudioClip))
            return AudioClip.Load(path) as T;
        throw new NotSupportedException($"A {typeof(T).Name} is not loaded by resource path.");
    }

    /// <summary>Every asset in a resource folder, in order of name.</summary>
    public T[] GetAllObj<T>(string path) where T : class
    {
        string folder = Path.Combine(Host.PackagedFolder, "res", typeof(T) == typeof(Sprite) ? "Art" : "", path);
        if (!Directory.Exists(folder))
            return [];
        var names = Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        return [.. names.Select(name => GetObj<T>($"{path}/{name}")).OfType<T>()];
    }
}
