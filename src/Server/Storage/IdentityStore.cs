using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Server.Storage;

/// <summary>
/// Which device each account id belongs to. Anyone may read an account id off a ranking, but only the game's own data folder
/// holds the device's id, which the game sends with each login and nothing ever shows. The first login of an id binds it to
/// its device, in every zone; the server keeps only a hash of the device's id.
/// </summary>
sealed class IdentityStore(Database database)
{
    /// <summary>
    /// Whether the device is the one that the account id belongs to. An id that no login has yet claimed is bound to it now:
    /// a new player's, or one that was registered before ids were bound.
    /// </summary>
    public bool Prove(string guid, string device)
    {
        byte[] given = Hash(device);
        if (database.Query($"SELECT device_hash FROM identities WHERE guid = {guid}", row => (byte[])row[0]).SingleOrDefault()
            is { } bound)
            return CryptographicOperations.FixedTimeEquals(bound, given);
        database.Execute($"INSERT INTO identities (guid, device_hash) VALUES ({guid}, {given})");
        return true;
    }

    static byte[] Hash(string device) => SHA256.HashData(Encoding.UTF8.GetBytes(device));
}
