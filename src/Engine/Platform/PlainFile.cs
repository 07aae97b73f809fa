using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Cloudpeak.Engine.Platform;

/// <summary>
/// Opens files so that nothing else in a file's place can hold the game or lead it astray: opening a named pipe waits until
/// another program opens its other end, and reading a device may never end. Whatever is not a plain file is refused with a
/// <see cref="NotPlainFileException"/> as soon as it is opened. Windows keeps no such things among its files.
/// </summary>
public static class PlainFile
{
    // Windows' codes for a refused share or lock, which an open's exception carries as its result.
    const int SharingViolation = 32, LockViolation = 33;

    /// <summary>Opens a file to read. A link is followed, as one to a plain file elsewhere is the user's own choice.</summary>
    public static Stream OpenRead(string path) =>
        Posix.IsKnown ? new FileStream(Open(path, Posix.ReadOnly), FileAccess.Read, bufferSize: 0) : File.OpenRead(path);

    /// <summary>
    /// Refuses whatever is at the path but a plain file, for a file that another part, such as a database, opens by itself.
    /// Nothing there is fine.
    /// </summary>
    public static void CheckIfAny(string path)
    {
        if (Posix.IsKnown && Path.Exists(path))
            Open(path, Posix.ReadOnly).Dispose();
    }

    /// <summary>
    /// Opens a file that only one program may hold at a time, made if it is missing, and locks it for as long as it is open;
    /// null while another holds it. A link in its place is refused: the lock must never make or hold a file elsewhere.
    /// </summary>
    public static SafeFileHandle? Lock(string path)
    {
        if (!Posix.IsKnown)
        {
            try
            {
                return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException error) when ((error.HResult & 0xFFFF) is SharingViolation or LockViolation)
            {
                return null;
            }
        }

        // A new file is never made at a name that is taken, a link's included, so this follows no link. Whatever is there
        // already, or whatever keeps one from being made, the open that follows tells.
        try
        {
            File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write).Dispose();
        }
        catch (IOException)
        {
        }

        var file = Open(path, Posix.ReadWrite | Posix.NoFollow);
        if (Posix.flock(file, Posix.LockExclusive | Posix.LockWithoutWaiting) == 0)
            return file;
        int code = Marshal.GetLastPInvokeError();
        file.Dispose();
        return code == Posix.WouldBlock ? null : throw Posix.Failure(path, code);
    }

    static SafeFileHandle Open(string path, int flags)
    {
        var file = Posix.open(path, flags | Posix.WithoutWaiting | Posix.NoTerminal | Posix.CloseOnStart);
        if (file.IsInvalid)
        {
            int code = Marshal.GetLastPInvokeError();
            throw code switch
            {
                Posix.NoDevice => new NotPlainFileException(path, null),
                Posix.IsFolder => new NotPlainFileException(path, "a folder"),
                _ when code == Posix.TooManyLinks && (flags & Posix.NoFollow) != 0 => new NotPlainFileException(path, "a link"),
                _ when (code == Posix.NotFound || code == Posix.TooManyLinks) && IsLink(path)
                    => new NotPlainFileException(path, "a link that leads nowhere"),
                _ => Posix.Failure(path, code),
            };
        }

        int? kind = Posix.KindOf(file);
        if (kind is null or Posix.Plain)
            return file;
        file.Dispose();
        throw new NotPlainFileException(path, kind switch
        {
            Posix.Pipe => "a named pipe",
            Posix.Folder => "a folder",
            Posix.Socket => "a socket",
            Posix.CharacterDevice or Posix.BlockDevice => "a device",
            _ => null,
        });
    }

    /// <summary>Whether a link is at the path, wherever it leads, or whether it leads anywhere at all.</summary>
    static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The system's own calls and codes, where they differ between Linux and macOS.</summary>
    static class Posix
    {
        public const int ReadOnly = 0, ReadWrite = 2, LockExclusive = 2, LockWithoutWaiting = 4;
        public const int NotFound = 2, NoDevice = 6, IsFolder = 21;
        public const int Pipe = 0x1000, CharacterDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Plain = 0x8000, Socket = 0xC000;
        const int KindMask = 0xF000;

        public static readonly bool IsKnown = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        static readonly bool mac = OperatingSystem.IsMacOS();

        public static readonly int WithoutWaiting = mac ? 0x4 : 0x800;
        // Linux on Arm numbers the flag of its own, as it does the folder's.
        public static readonly int NoFollow = mac ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
        public static readonly int NoTerminal = mac ? 0x20000 : 0x100;
        public static readonly int CloseOnStart = mac ? 0x1000000 : 0x80000;
        public static readonly int TooManyLinks = mac ? 62 : 40;
        public static readonly int WouldBlock = mac ? 35 : 11;

        /// <summary>The kind of file that is open, or null where the system cannot say.</summary>
        public static int? KindOf(SafeFileHandle file)
        {
            // Linux tells it in the extended status, whose layout is the same on every processor; macOS in the status.
            var status = new byte[256];
            try
            {
                bool told = mac
                    ? (RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat64(file, status) : fstat(file, status)) == 0
                    : statx(file, "", EmptyPath, StatusOfKind, status) == 0;
                return told ? BitConverter.ToUInt16(status, mac ? 4 : 28) & KindMask : null;
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than the call.
                return null;
            }
        }

        /// <summary>The failure as the runtime's own opens report it.</summary>
        public static Exception Failure(string path, int code) => code switch
        {
            NotFound => new FileNotFoundException($"Could not find file '{path}'.", path),
            1 or 13 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(code)}"),
        };

        const int EmptyPath = 0x1000, StatusOfKind = 0x1;

        [DllImport("libc", SetLastError = true)]
        public static extern SafeFileHandle open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int flock(SafeFileHandle file, int operation);

        [DllImport("libc", SetLastError = true)]
        static extern int statx(SafeFileHandle file, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] status);

        [DllImport("libc", SetLastError = true)]
        static extern int fstat(SafeFileHandle file, byte[] status);

        [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        static extern int fstat64(SafeFileHandle file, byte[] status);
    }
}

/// <summary>Something other than a plain file, such as a named pipe or a folder, is where a file should be.</summary>
public sealed class NotPlainFileException(string path, string? what)
    : IOException(what is null ? $"{path} is not a plain file" : $"{path} is {what}, not a plain file")
{
    public string FilePath { get; } = path;
}
