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

    /// <summary>Every sprite in a resource folder, in order of name.</summary>
    public Sprite[] GetAllObj(string path) => Sprite.LoadAll(path);
}
