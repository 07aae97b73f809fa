using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Framework;

// The cipher of the data files: DES in CBC mode, as Base64. It keeps tables from casual edits and protects nothing else.
public static partial class CommonUtil
{
    const int DesKeyLength = 8;

    /// <summary>The initialisation vector.</summary>
    public static byte[] Keys => Convert.FromHexString(GameSettings.Current.DataIv.Value);

    /// <summary>Enciphers with the first eight characters of the key. On any failure the text comes back as it is.</summary>
    public static string EncryptDES(string text, string key) => OrUnchanged(text, () =>
    {
        using var des = Des(key[..DesKeyLength]);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), Keys));
    });

    /// <summary>A text that does not decipher comes back as it is, which is how plain files load.</summary>
    public static string DecryptDES(string text, string key) => OrUnchanged(text, () =>
    {
        using var des = Des(key);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(text), Keys));
    });

    /// <summary>Deletes a folder with all that it holds, if it exists.</summary>
    public static void DeleteAllFile(string path) => Host.Files.DeleteDirectory(path);

    static DES Des(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(key);
        return des;
    }

    static string OrUnchanged(string text, Func<string> convert)
    {
        try
        {
            return convert();
        }
        catch (Exception error) when (error is FormatException or ArgumentException or CryptographicException)
        {
            return text;
        }
    }
}
