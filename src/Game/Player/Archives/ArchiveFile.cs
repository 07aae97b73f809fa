using System.Security.Cryptography;
using Google.Protobuf;

namespace Cloudpeak.Player;

/// <summary>A save read from its bytes, and whether they are proven to be those that the game wrote.</summary>
public sealed record ArchiveReading(GameInfo Save, bool Proven);

/// <summary>
/// The bytes of a save (archive), and whether they can be trusted. A save is one <see cref="GameInfo"/> whose first field is
/// a proof: the SHA-256 of all the bytes after it, under a field number that no version of the schema will use. Any reader
/// of the message takes the proof for an unknown field; this one checks it and leaves it out.
/// </summary>
public static class ArchiveFile
{
    /// <summary>Saves from before this version cannot be played.</summary>
    public const string OldestVersion = "3.0.0";

    static readonly int OldestVersionNum = ConstantVal.VersionNum(OldestVersion);

    /// <summary>
    /// The most that a save file may hold: many times the largest that a game makes, which is a few megabytes, so that a file
    /// that holds more is damaged and is never read into memory.
    /// </summary>
    public const int MaxBytes = 256 << 20;

    const int ProofField = 536_870_911;

    static readonly byte[] proofHeader = ProofHeader();

    /// <summary>How many bytes the proof adds to a save.</summary>
    public static int ProofLength => proofHeader.Length + SHA256.HashSizeInBytes;

    /// <summary>The bytes to write: the proof, and then the save.</summary>
    public static byte[] Seal(GameInfo save)
    {
        byte[] bytes = new byte[ProofLength + save.CalculateSize()];
        SealInto(save, bytes);
        return bytes;
    }

    /// <summary>
    /// The bytes to write, in a buffer that the caller keeps from one save to the next and that grows with the saves. A save
    /// is most of a MiB late in a game and is taken at nearly every deed: an array of its own each time was a large object
    /// for the GC to sweep, and a burst of deeds made tens of them a second.
    /// </summary>
    public static ReadOnlyMemory<byte> Seal(GameInfo save, ref byte[] buffer)
    {
        int length = ProofLength + save.CalculateSize();
        if (buffer.Length < length)
            buffer = new byte[length + length / 4];
        SealInto(save, buffer.AsSpan(0, length));
        return buffer.AsMemory(0, length);
    }

    static void SealInto(GameInfo save, Span<byte> bytes)
    {
        var body = bytes[ProofLength..];
        save.WriteTo(body);
        proofHeader.CopyTo(bytes);
        SHA256.HashData(body, bytes.Slice(proofHeader.Length, SHA256.HashSizeInBytes));
    }

    /// <summary>
    /// A save that carries a proof must match it. One from before saves carried proofs is taken as it is, if it is whole and
    /// is written exactly as the game writes it: a proof whose own tag was damaged is left in front of the save as a field of
    /// some other number, and no writer puts a field there.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole save, or not the ones that the game wrote.</exception>
    public static ArchiveReading Read(byte[] bytes)
    {
        bool proven = bytes.Length >= ProofLength && bytes.AsSpan().StartsWith(proofHeader);
        if (proven && !Matches(bytes))
            throw new InvalidDataException("存档校验不符");

        var save = ParseWhole(proven ? bytes.AsMemory(ProofLength) : bytes);
        if (!proven && !save.ToByteArray().AsSpan().SequenceEqual(bytes))
            throw new InvalidDataException("存档已损坏");
        return new(save, proven);
    }

    /// <inheritdoc cref="Read"/>
    public static GameInfo Parse(byte[] bytes) => Read(bytes).Save;

    /// <summary>
    /// What a save that fails its proof, or is not written as the game writes it, still reads as, when it reads whole: it may
    /// be what was written, or hold a damaged figure or name. Null when it cannot be read whole.
    /// </summary>
    public static GameInfo? Salvage(byte[] bytes)
    {
        bool sealedSave = bytes.Length >= ProofLength && bytes.AsSpan().StartsWith(proofHeader);
        try
        {
            return ParseWhole(sealedSave ? bytes.AsMemory(ProofLength) : bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static bool IsOutdated(GameInfo save) =>
        !save.VersionName.IsBlank() && ConstantVal.VersionNum(save.VersionName) < OldestVersionNum;

    /// <summary>Whether this is one of the ways in which reading or writing a save fails.</summary>
    public static bool IsArchiveError(this Exception error) => error is InvalidDataException || error.IsFileError();

    /// <summary>The bytes of a save file, if it holds no more than <see cref="MaxBytes"/>.</summary>
    /// <exception cref="FileTooLargeException">It holds more, or never ends.</exception>
    public static byte[] ReadBytes(string path) => Host.Files.ReadAllBytes(path, MaxBytes);

    /// <summary>Null when the file is missing or damaged.</summary>
    public static ArchiveReading? TryRead(string path)
    {
        try
        {
            return Read(ReadBytes(path));
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            return null;
        }
    }

    static bool Matches(byte[] bytes)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes.AsSpan(ProofLength), digest);
        return digest.SequenceEqual(bytes.AsSpan(proofHeader.Length, SHA256.HashSizeInBytes));
    }

    static GameInfo ParseWhole(ReadOnlyMemory<byte> bytes)
    {
        GameInfo save;
        try
        {
            save = GameInfo.Parser.ParseFrom(bytes.Span);
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or InvalidOperationException)
        {
            throw new InvalidDataException("存档已损坏", error);
        }

        // An empty file parses, and so does one that is cut off between two fields.
        bool whole = save is { PlayerPeople: not null, TimeData: not null, SaveTime: not 0 };
        return whole || IsOutdated(save) ? save : throw new InvalidDataException("存档不完整");
    }

    /// <summary>The tag and the length of the proof's field.</summary>
    static byte[] ProofHeader()
    {
        var header = new MemoryStream();
        var output = new CodedOutputStream(header);
        output.WriteTag(ProofField, WireFormat.WireType.LengthDelimited);
        output.WriteLength(SHA256.HashSizeInBytes);
        output.Flush();
        return header.ToArray();
    }
}
