/*
 * Moves files in lockstep: SendFile puts out the first piece, and each later one leaves only when
 * the peer asks for it by key. On the receiving side OnPiece appends the bytes to a file on disk,
 * then either requests more or passes the finished file to HandOver on the main thread. Transfers
 * stay in outgoing or incoming until their last piece, and CloseAll ends those still there.
 */
using System.Collections.Concurrent;

namespace Cloudpeak.Net.Client;

/// <summary>
/// Sends and receives files over a client's connection, piece by piece: each piece carries the transfer's key, the file's
/// length and name, and the receiver asks for the next one by the key.
/// </summary>
public sealed class FileTransfer
{
    const int DefaultPieceSize = 50_000;
    const uint ProgressInterval = 1000;

    readonly ClientBase client;

    // Apart, because the peer chooses the keys of what it sends and must not reach a file that we are reading.
    readonly ConcurrentDictionary<int, FileData> outgoing = new(), incoming = new();
    uint sendFileTick, recvFileTick;
    int lastKey;

    internal FileTransfer(ClientBase client) => this.client = client;

    public event Action<RTProgress>? OnSendFileProgress;
    public event Action<RTProgress>? OnRevdFileProgress;

    /// <summary>Chooses the path for an arriving file from its key. Called on the network thread.</summary>
    public Func<int, string>? OnDownloadFileHandle { get; set; }

    /// <summary>Takes a complete file, and answers whether to delete it afterwards.</summary>
    public Func<FileData, bool>? OnReceiveFileHandle { get; set; }

    /// <summary>
    /// True means that the first piece was handed to the client, not that the file arrived.
    /// bufferSize must be above zero, or no piece would move the position on.
    /// </summary>
    public bool SendFile(string filePath, int bufferSize = DefaultPieceSize)
    {
        if (!File.Exists(filePath))
        {
            NDebug.LogError("文件不存在! 或者文件路径字符串编码错误! 提示:可以使用Notepad++查看, 编码是ANSI,不是UTF8");
            return false;
        }

        var stream = File.OpenRead(filePath);
        int key = Interlocked.Increment(ref lastKey);
        var file = new FileData(key, Path.GetFileName(filePath), stream.Length, stream, bufferSize);
        // Registered before the first piece goes out, so that the peer's request finds the key;
        // SendPiece removes it again if one piece was enough.
        outgoing[file.ID] = file;
        SendPiece(file);
        return true;
    }

    internal void OnPieceRequested(int key)
    {
        if (outgoing.TryGetValue(key, out var file))
            SendPiece(file);
    }

    internal void OnPiece(ISegment payload)
    {
        int key = payload.ReadInt32();
        long length = payload.ReadInt64();
        string name = payload.ReadString();
        byte[] piece = payload.ReadByteArray();
        // The first piece under a key opens the file and fixes its name and length; in later
        // pieces those fields are only read past.
        var file = incoming.GetOrAdd(key, _ => new FileData(key, name, length, CreateDownload(key, name)));
        file.fileStream.Write(piece);
        if (file.fileStream.Position >= file.Length)
        {
            incoming.TryRemove(key, out _);
            client.InvokeInMainThread(() => HandOver(file));
            return;
        }

        var request = BufferPool.Take(1 + sizeof(int));
        request.Write(key);
        client.SendRT(NetCmd.Download, request.ToArray(recovery: true));
        ReportNowAndThen(ref recvFileTick, OnRevdFileProgress, file, RTState.Download);
    }

    /// <summary>Gives up every unfinished transfer.</summary>
    internal void CloseAll()
    {
        // Streams close before the deletion, which an open file may refuse; Name stays readable
        // afterwards. Outgoing files are the user's own and stay.
        foreach (var file in outgoing.Values.Concat(incoming.Values))
            file.fileStream.Dispose();
        foreach (var file in incoming.Values)
            File.Delete(file.fileStream.Name);
        outgoing.Clear();
        incoming.Clear();
    }

    static RTProgress Completed(FileData file) => new(file.fileName, 100, RTState.Complete);

    void SendPiece(FileData file)
    {
        // With the default size, 120,000 bytes go as 50,000, 50,000 and 20,000. An empty file
        // still sends one piece, of no bytes, which completes it at both ends.
        var piece = new byte[Math.Min(file.bufferSize, file.Length - file.fileStream.Position)];
        file.fileStream.ReadExactly(piece);
        using var message = BufferPool.Take(BufferPool.Size + piece.Length);
        message.Write(file.ID);
        message.Write(file.Length);
        message.Write(file.fileName);
        message.Write(piece, recordLength: true);
        if (file.fileStream.Position < file.Length)
        {
            ReportNowAndThen(ref sendFileTick, OnSendFileProgress, file, RTState.Sending);
        }
        else
        {
            outgoing.TryRemove(file.ID, out _);
            file.fileStream.Dispose();
            client.InvokeInMainThread(() => OnSendFileProgress?.Invoke(Completed(file)));
        }

        client.SendRT(NetCmd.SendFile, message.ToArray());
    }

    FileStream CreateDownload(int key, string sentName)
    {
        if (OnDownloadFileHandle is { } choosePath)
            return File.Create(choosePath(key));
        string folder = Directory.CreateDirectory(Config.BasePath + "/download/").FullName;
        // Drops the folders from the peer's name, whichever slash it uses: "..\a\b.txt" becomes
        // b.txt, stored as b.txt1.temp, or b.txt2.temp if that exists.
        string name = Path.GetFileName(sentName.Replace('\\', '/'));
        return File.Create(Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"{name}{number}.temp"))
            .First(path => !File.Exists(path)));
    }

    /// <summary>
    /// The handler gets the stream open and rewound, and it closes when the handler returns, so the
    /// content must be read within the call. Without a handler the file is deleted.
    /// </summary>
    void HandOver(FileData file)
    {
        bool delete;
        using (file.fileStream)
        {
            OnRevdFileProgress?.Invoke(Completed(file));
            file.fileStream.Position = 0;
            delete = OnReceiveFileHandle?.Invoke(file) ?? true;
        }

        if (delete)
            File.Delete(file.fileStream.Name);
    }

    void ReportNowAndThen(ref uint lastTick, Action<RTProgress>? handler, FileData file, RTState state)
    {
        // Unsigned subtraction survives the counter's wrap: from 4,294,967,000 to 704 is 1000, so
        // a report is due.
        if (handler is null || NetRuntime.TickCount - lastTick < ProgressInterval)
            return;
        lastTick = NetRuntime.TickCount;
        var progress = new RTProgress(file.fileName, 100f * file.fileStream.Position / file.Length, state);
        client.InvokeInMainThread(() => handler(progress));
    }
}
