using System.Text;

namespace Cloudpeak.StandIns;

/// <summary>Stands in for cloud storage: each object is a file in a folder, and no credentials are asked for.</summary>
public sealed class FolderCloudStorage(string folder) : ICloudStorage
{
    public async Task PutObject(CloudAccount account, string key, byte[] content, Action<long, long> progress)
    {
        // As over a network, the answer comes on a later frame.
        await Task.Yield();
        Host.Files.WriteAtomically(PathOf(account, key), content);
        progress(content.Length, content.Length);
    }

    public async Task<byte[]> GetObject(CloudAccount account, string key, Action<long, long> progress)
    {
        await Task.Yield();
        string path = PathOf(account, key);
        if (!Host.Files.FileExists(path))
            throw new FileNotFoundException("云端没有该存档");

        byte[] content = Host.Files.ReadAllBytes(path, ArchiveFile.MaxBytes);
        progress(content.Length, content.Length);
        return content;
    }

    string PathOf(CloudAccount account, string key) => Path.Combine(folder, FileName(account.Bucket), FileName(key));

    /// <summary>
    /// A player can type a key, so all but letters, digits and dashes is escaped: no name can leave the folder.
    /// </summary>
    static string FileName(string name) => name.Length == 0
        ? throw new IOException("存档名为空")
        : string.Concat(Encoding.UTF8.GetBytes(name)
            .Select(code => char.IsAsciiLetterOrDigit((char)code) || code == '-' ? $"{(char)code}" : $"%{code:X2}"));
}
