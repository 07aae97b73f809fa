using System.Security.Cryptography;

namespace Cloudpeak.StandIns;

/// <summary>Stands in for the partner's account service: one user id and one signing key, made at the first run.</summary>
sealed record LocalAccount(string UserId, Secret LoginKey)
{
    const string KeyCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int KeyLength = 16;

    public static LocalAccount Load()
    {
        string file = ConstantVal.GetFileInPersistentPath("account.txt");
        try
        {
            if (PrivateFile.Read(Host.Files, file)?.Split('\n') is [{ Length: > 0 } id, { Length: KeyLength } key, ..])
                return new LocalAccount(id, new Secret(key));

            var made = new LocalAccount($"{Guid.NewGuid()}", new Secret(RandomNumberGenerator.GetString(KeyCharacters, KeyLength)));
            PrivateFile.Write(Host.Files, file, $"{made.UserId}\n{made.LoginKey.Value}\n");
            return made;
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new LaunchException($"Cannot keep the account in {file}; choose another folder with --data-dir. ({error.Message})");
        }
    }
}
