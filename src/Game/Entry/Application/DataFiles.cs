using System.Security.Cryptography;

namespace Cloudpeak.Entry;

/// <summary>Brings the data files that the packaged manifest lists into the persistent folder, from which they are read.</summary>
public static class DataFiles
{
    /// <summary>A file that cannot be read, or does not match its digest, is logged and leaves its old copy alone.</summary>
    public static void CopyFromStreamToPersist()
    {
        string manifest = ConstantVal.GetVersionStreamPath();
        bool whole = Copy(manifest, ConstantVal.GetVersionPersistentPath(), digest: null);
        foreach (string line in Host.Files.FileExists(manifest) ? Host.Files.ReadAllText(manifest, FileSystemExtensions.ContentLimit).Split('\n') : [])
        {
            if (CommonUtil.DecryptDES(line.Trim(), ConstantVal.mm).Split(':') is [var path, var digest, ..])
                whole &= Copy(ConstantVal.GetFileInStreamPath(path), ConstantVal.GetFileInPersistentPath(path), digest);
        }

        if (whole)
            Log.Info("所有文件加载成功！");
    }

    /// <summary>
    /// Null when the cipher's settings open the packaged manifest, else the name of the one that does not. A wrong key
    /// garbles the whole of a line, or fails to decipher it; a wrong initialisation vector garbles only its first block, which
    /// holds the path, and leaves the digest at its end whole.
    /// </summary>
    public static string? CipherFault()
    {
        string manifest = ConstantVal.GetVersionStreamPath();
        if (!Host.Files.FileExists(manifest))
            return null;
        foreach (string line in Host.Files.ReadAllText(manifest, FileSystemExtensions.ContentLimit).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string plain = CommonUtil.DecryptDES(line, ConstantVal.mm);
            if (Entry(plain) is ({ } path, true) && !path.Any(letter => char.IsControl(letter) || letter == '\uFFFD'))
                continue;
            return plain != line && Entry(plain) is (_, true) ? nameof(GameSettings.DataIv) : nameof(GameSettings.DataKey);
        }

        return null;
    }

    /// <summary>A manifest line's path, and whether a digest of upper-case hexadecimal follows it.</summary>
    static (string? Path, bool Digest) Entry(string line) => line.Split(':') is [var path, var digest, ..]
        ? (path, digest.Length == 2 * MD5.HashSizeInBytes && digest.All(letter => char.IsAsciiHexDigitUpper(letter) || char.IsAsciiDigit(letter)))
        : (null, false);

    static bool Copy(string from, string to, string? digest)
    {
        try
        {
            byte[] bytes = Host.Files.ReadAllBytes(from, FileSystemExtensions.ContentLimit);
            if (digest is not null && digest != Convert.ToHexString(MD5.HashData(bytes)))
                throw new IOException("its digest is not the listed one");
            if (!Path.GetFullPath(to).StartsWith(Path.GetFullPath(Host.PersistentFolder + "/"), StringComparison.Ordinal))
                throw new IOException("it would land outside the data folder");

            // Most starts find the files as they should be, and then need no room on the disk.
            if (Host.Files.FileExists(to) && Host.Files.ReadAllBytes(to, FileSystemExtensions.ContentLimit).SequenceEqual(bytes))
                return true;

            Host.Files.CreateDirectory(Path.GetDirectoryName(to) ?? Host.PersistentFolder);
            Host.Files.WriteAllBytes(to, bytes);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"文件出错！{from}: {error.Message}");
            return false;
        }
    }
}
