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
            string? text = PrivateFile.Read(Host.Files, file);
            if (text?.Split('\n') is [{ Length: > 0 } id, { Length: KeyLength } key, ..])
                return new LocalAccount(id, new Secret(key));
            if (text is not null)
                SetAside(file);

            var made = new LocalAccount($"{Guid.NewGuid()}", new Secret(RandomNumberGenerator.GetString(KeyCharacters, KeyLength)));
            PrivateFile.Write(Host.Files, file, $"{made.UserId}\n{made.LoginKey.Value}\n");
            return made;
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new LaunchException($"Cannot keep the account in {file}; choose another folder with --data-dir. ({error.Message})");
        }
    }

    /// <summary>
    /// Keeps an account file that holds no account beside the new one, for its owner to mend: the server knows the account
    /// by what it held, and a new one starts with nothing there. Each is kept under its own number, never over one kept before.
    /// </summary>
    static void SetAside(string file)
    {
        string aside = Host.Files.NextKeptName(file + ".damaged");
        Host.Files.Move(file, aside);
        Log.Warning($"The account in {file} could not be read: the file is kept as {aside}, and a new account is made.");
    }
}
