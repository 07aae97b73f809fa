using Google.Protobuf;

namespace Cloudpeak.Player;

/// <summary>The bytes of a save (archive), and whether they can be trusted.</summary>
static class ArchiveFile
{
    /// <summary>Saves from before version 3.0.0 cannot be played.</summary>
    const int OldestVersionNum = 3000;

    /// <exception cref="InvalidDataException">The bytes are not a whole save.</exception>
    public static GameInfo Parse(byte[] bytes)
    {
        GameInfo save;
        try
        {
            save = GameInfo.Parser.ParseFrom(bytes);
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or InvalidOperationException)
        {
            throw new InvalidDataException("存档已损坏", error);
        }

        // An empty file parses, and so does one that is cut off between two fields.
        bool whole = save is { PlayerPeople: not null, TimeData: not null, SaveTime: not 0 };
        return whole || IsOutdated(save) ? save : throw new InvalidDataException("存档不完整");
    }

    public static bool IsOutdated(GameInfo save) =>
        !save.VersionName.IsBlank() && ConstantVal.VersionNum(save.VersionName) < OldestVersionNum;

    /// <summary>Whether this is one of the ways in which reading or writing a save fails.</summary>
    public static bool IsArchiveError(this Exception error) => error is InvalidDataException || error.IsFileError();

    /// <summary>Null when the file is missing or damaged.</summary>
    public static GameInfo? TryRead(string path)
    {
        try
        {
            return Parse(Host.Files.ReadAllBytes(path));
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            return null;
        }
    }
}
