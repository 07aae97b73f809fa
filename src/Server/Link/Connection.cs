using System.Buffers;
using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Server.Link;

/// <summary>
/// The server's end of one client's socket: the preamble, the identity, frames and heartbeats. It knows no rule of the game.
/// Every message is counted against <see cref="LinkLimits"/> the moment it is read; heartbeats and pings are answered at
/// once, and calls wait in the link's inbox for the server's <see cref="CallWorker"/>, which takes them in turn with those of
/// the other links. Answers wait in a queue of the link's own and are written from there, so a client that does not read
/// holds up no one but itself. Whatever goes beyond the limits closes the link, with one line in the log that says why;
/// what only goes beyond a fair share of the server's time is read later.
/// </summary>
sealed class Connection : IDisposable
{
    const int ReceiveSize = 16 * 1024;

    /// <summary>The preamble is an integer: a count byte and at most four more.</summary>
    const int LongestPreamble = 1 + sizeof(int);

    /// <summary>What a frame's body holds besides a call's payload: marker, command and the payload's length.</summary>
    const int MessageHead = 2 + 1 + sizeof(int);

    readonly Socket socket;
    readonly LinkLimits limits;
    readonly LogLimiter log;
    readonly TrafficBudget budget;
    readonly FrameSplitter splitter;
    readonly List<byte> preamble = [];
    readonly Lock sendLock = new();
    readonly Queue<byte[]> unsent = [];
    int unsentBytes;
    bool isWriting;
    long writeStartedAt;
    bool hasSeenFrame;
    long callWindowStart;
    int callsInWindow;
    int bytesInWindow;
    readonly Lock inboxLock = new();
    readonly Queue<Inbound> inbox = [];
    int inboxBytes;
    bool isScheduled;
    TaskCompletionSource? drained;
    readonly CancellationTokenSource closing = new();
    bool isFaulty;
    int isClosed;
    long sentBytes, handledBytes;
    long heardAt;

    public Connection(Socket socket, LinkLimits limits, LogLimiter log, TrafficBudget budget)
    {
        (this.socket, this.limits, this.log, this.budget) = (socket, limits, log, budget);
        socket.NoDelay = true;
        RemoteEndPoint = socket.RemoteEndPoint;
        OpenedAt = heardAt = limits.Clock.GetTimestamp();
        splitter = new FrameSplitter(baseCapacity: 0) { PackageSize = limits.MaxFrameBody, OnBadHead = Close };
    }

    public event Action? FirstFrame;

    public event Action<RPCModel>? CallReceived;

    /// <summary>Raised when calls come to a link whose inbox the worker was not yet to look at.</summary>
    public event Action? CallsWaiting;

    /// <summary>
    /// The client has answered a heartbeat of the server's: the game has handled all that came before it. Raised on the
    /// worker, in its turn among the link's calls.
    /// </summary>
    public event Action? HeartbeatAnswered;

    /// <summary>Raised once, by whatever closes the link first.</summary>
    public event Action? Closed;

    public EndPoint? RemoteEndPoint { get; }

    /// <summary>0 until the preamble has been answered.</summary>
    public int UserId { get; private set; }

    public LinkTraffic Traffic => new(Sent: Interlocked.Read(ref sentBytes), Handled: Interlocked.Read(ref handledBytes));

    public bool IsClosed => Volatile.Read(ref isClosed) != 0;

    /// <summary>Whether the client has sent nothing yet, not even what waits to be read.</summary>
    public bool IsSilent
    {
        get
        {
            try
            {
                return Interlocked.Read(ref handledBytes) == 0 && socket.Available == 0;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    /// <summary>On the clock of the <see cref="LinkLimits"/>.</summary>
    public long OpenedAt { get; }

    /// <summary>
    /// Waits, holding no buffer, until the client has sent something or <paramref name="within"/> has passed on the clock of
    /// the <see cref="LinkLimits"/>; then <see cref="IsSilent"/> says which. Nothing is read.
    /// </summary>
    public async Task WaitForWordAsync(TimeSpan within, CancellationToken cancel)
    {
        using var timeout = new CancellationTokenSource(within, limits.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancel);
        try
        {
            await socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None, either.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Silent, broken or closed: what the caller looks at next tells which matters.
        }
    }

    /// <summary>When the client last sent anything, on the clock of the <see cref="LinkLimits"/>.</summary>
    public long HeardAt => Volatile.Read(ref heardAt);

    /// <summary>
    /// Reads what arrives until either end closes. The preamble is answered holding <paramref name="gate"/>; calls go to the
    /// inbox, and reading waits while the inbox is full or the link, or the whole server, has had its share of the second.
    /// </summary>
    /// <param name="assignId">Given the id that the client had before, or 0; answers the one it is to have.</param>
    public async Task RunAsync(Lock gate, Func<int, int> assignId)
    {
        try
        {
            // An idle link holds no buffer: it waits for bytes with an empty one, and borrows one only to take them.
            while (!IsClosed)
            {
                await socket.ReceiveAsync(Memory<byte>.Empty).ConfigureAwait(false);
                byte[] buffer = ArrayPool<byte>.Shared.Rent(ReceiveSize);
                int count;
                try
                {
                    count = await socket.ReceiveAsync(buffer.AsMemory(0, ReceiveSize)).ConfigureAwait(false);
                    if (count == 0)
                        return;
                    OnReceived(new Segment(buffer, 0, count, isRecovery: false), gate, assignId);
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                }

                await PaceAsync(count).ConfigureAwait(false);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // A connection that breaks has simply ended; the client will come back if it can.
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>
    /// Waits, before reading on, while the worker has not caught up with this link's calls, or while the link or the whole
    /// server has read its share of this second. The client is not to blame for the time that the server took, so the count of
    /// its messages starts again after any wait.
    /// </summary>
    async Task PaceAsync(int count)
    {
        bool hasWaited = false;
        Task? backlog;
        lock (inboxLock)
            backlog = drained?.Task;
        if (backlog is not null)
        {
            await backlog.WaitAsync(closing.Token).ConfigureAwait(false);
            hasWaited = true;
        }

        RollWindow();
        bytesInWindow += count;
        var wait = budget.Charge(count);
        if (bytesInWindow > limits.MaxBytesPerSecond)
        {
            var rest = TimeSpan.FromSeconds(1) - limits.Clock.GetElapsedTime(callWindowStart);
            wait = rest > wait ? rest : wait;
        }

        if (wait > TimeSpan.Zero && !IsClosed)
        {
            await Task.Delay(wait, limits.Clock, closing.Token).ConfigureAwait(false);
            hasWaited = true;
        }

        if (hasWaited)
            (callWindowStart, callsInWindow, bytesInWindow) = (limits.Clock.GetTimestamp(), 0, 0);
    }

    /// <summary>
    /// Takes the oldest call that waits in the inbox, with the bytes that are handled once it is. Answers false, and lets the
    /// next call that comes raise <see cref="CallsWaiting"/>, when none waits.
    /// </summary>
    public bool TryTakeCall(out Inbound call)
    {
        TaskCompletionSource? resume = null;
        lock (inboxLock)
        {
            if (!inbox.TryDequeue(out call))
            {
                isScheduled = false;
                return false;
            }

            inboxBytes -= call.Size;
            if (drained is not null && inbox.Count <= limits.MaxCallsPerSecond / 2 && inboxBytes <= limits.MaxFrameBody / 2)
                (resume, drained) = (drained, null);
        }

        resume?.TrySetResult();
        return true;
    }

    /// <summary>Handles a call from the inbox, on the worker.</summary>
    public void Handle(RPCModel call)
    {
        if (IsClosed)
            return;
        if (call.cmd == NetCmd.Disconnect)
            Dispose();
        else if (call.cmd == NetCmd.RevdHeartbeat)
            HeartbeatAnswered?.Invoke();
        else
            CallReceived?.Invoke(call);
    }

    /// <summary>Counts bytes that were read as handled: all that they asked for has been answered, or queued to be.</summary>
    public void Credit(long bytes) => Interlocked.Add(ref handledBytes, bytes);

    /// <summary>Queues a call of a method of the game, and answers whether the link is still open to take it.</summary>
    public bool Call(string method, params IEnumerable<object?> arguments) =>
        PackCall(method, arguments) is { } frame && SendFrame(frame);

    /// <summary>
    /// Queues a heartbeat behind what has been sent so far, in the worker's outbox too. The game answers it once it has
    /// handled all of that, so the answer tells that it holds what came before. Answers whether the link is still open.
    /// </summary>
    public bool AskHeartbeat() => SendFrame(Frames.Pack(isCall: false, NetCmd.SendHeartbeat, []));

    /// <summary>
    /// The frame of a call, to send to many; null if its arguments cannot travel. It may be as large as the game takes, as a
    /// long list of mail is.
    /// </summary>
    public static byte[]? PackCall(string method, params IEnumerable<object?> arguments)
    {
        byte[] payload;

        // The encoder's own line would carry a stack trace; one line of the server's says what was lost.
        using (NDebug.Hush())
            payload = NetConvert.Serialize(new RPCModel(NetCmd.CallRpc, method, [.. arguments]),
                largest: Frames.MaxBodySize - MessageHead);
        if (payload.Length > 0)
            return Frames.Pack(isCall: true, NetCmd.CallRpc, payload);
        NDebug.LogError($"\"{method}\" was not sent: its arguments are larger than a frame or have no encoding.");
        return null;
    }

    /// <summary>Closes a link that a client is misusing, and says why in the log.</summary>
    /// <param name="reason">The server's own wording, which quotes nothing of the client's: it is the kind of the line.</param>
    public void Close(string reason)
    {
        if (IsClosed)
            return;
        log.Warning($"closed: {reason}", $"[{UserId}] {RemoteEndPoint} closed: {reason}.");
        Dispose();
    }

    /// <summary>Closes a link on which the server itself has failed; the operator always sees that, however often.</summary>
    public void CloseOnFault(string fault)
    {
        if (IsClosed)
            return;
        NDebug.LogError($"[{UserId}] {RemoteEndPoint} closed: the server failed on what it sent ({fault}).");
        Dispose();
    }

    /// <summary>Closes the link if its client has left the server's writing stuck for too long.</summary>
    public void CheckWriting()
    {
        bool isStalled;
        lock (sendLock)
            isStalled = isWriting && limits.Clock.GetElapsedTime(writeStartedAt) > limits.StalledSend;
        if (isStalled)
            Close($"it has read none of its answers for {limits.StalledSend.TotalSeconds:0} s");
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref isClosed, 1) != 0)
            return;
        socket.Dispose();
        closing.Cancel();
        Closed?.Invoke();
        lock (sendLock)
        {
            unsent.Clear();
            unsentBytes = 0;
        }

        TaskCompletionSource? resume;
        lock (inboxLock)
        {
            (resume, drained) = (drained, null);
            inbox.Clear();
            inboxBytes = 0;
        }

        resume?.TrySetResult();
    }

    void OnReceived(ISegment received, Lock gate, Func<int, int> assignId)
    {
        Volatile.Write(ref heardAt, limits.Clock.GetTimestamp());
        List<Inbound> calls = [];
        if (UserId == 0)
            ReadPreamble(received, gate, assignId);
        if (UserId != 0 && !IsClosed)
            splitter.Feed(received, UserId, body => OnFrame(body, gate, calls));

        // Counted once the answers are queued, so that a test that waits for the link to rest finds them there.
        if (calls.Count == 0 || IsClosed)
        {
            Credit(received.Count);
            return;
        }

        calls[^1] = calls[^1] with { Credit = received.Count };
        bool isNew;
        lock (inboxLock)
        {
            foreach (var call in calls)
            {
                inbox.Enqueue(call);
                inboxBytes += call.Size;
            }

            if (inbox.Count > limits.MaxCallsPerSecond || inboxBytes > limits.MaxFrameBody)
                drained ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            isNew = !isScheduled;
            isScheduled = true;
        }

        if (isNew)
            CallsWaiting?.Invoke();
    }

    /// <summary>The preamble may itself arrive in pieces.</summary>
    void ReadPreamble(ISegment received, Lock gate, Func<int, int> assignId)
    {
        while (preamble.Count == 0 || preamble.Count <= preamble[0])
        {
            if (received.Position == received.Count)
                return;
            preamble.Add(received.ReadByte());
            if (preamble[0] >= LongestPreamble)
            {
                Close("its first byte is no id's length");
                return;
            }
        }

        lock (gate)
            UserId = assignId(new Segment([.. preamble], isRecovery: false).ReadInt32());
        using var identity = BufferPool.Take(size: 0);
        identity.Write(UserId);
        identity.Write($"{UserId}");
        Send(isCall: false, NetCmd.Identify, identity.ToArray());
    }

    void OnFrame(ISegment body, Lock gate, List<Inbound> calls)
    {
        if (IsClosed)
            return;
        if (!hasSeenFrame)
        {
            hasSeenFrame = true;
            lock (gate)
                FirstFrame?.Invoke();
        }

        // The decoder would log what it finds wrong; the link's closing says it in one line instead.
        int messages = 0;
        using var enumerator = Frames.ReadMessages(body, Decode, UserId).GetEnumerator();
        while (HushedMoveNext(enumerator))
        {
            messages++;
            if (IsClosed || !IsWithinMessageBudget())
                return;
            var message = enumerator.Current;
            if (OnMessage(message))
                calls.Add(new Inbound(message with { buffer = null, index = 0, count = 0 }, message.count, Credit: 0));
        }

        // Even a frame that holds nothing costs the server its reading.
        if (messages == 0 && !IsWithinMessageBudget())
            return;
        budget.Count(Math.Max(messages, 1));
        if (isFaulty || body.Position < body.Count)
            Close("a frame that does not parse");
    }

    static bool HushedMoveNext(IEnumerator<RPCModel> messages)
    {
        using (NDebug.Hush())
            return messages.MoveNext();
    }

    FuncData Decode(byte[] buffer, int index, int count)
    {
        var call = NetConvert.Deserialize(buffer, index, count);
        isFaulty |= call.error;
        return call;
    }

    /// <summary>Answers what the link itself answers, and says whether the message is one for the inbox.</summary>
    bool OnMessage(RPCModel message)
    {
        switch (message.cmd)
        {
            case NetCmd.EntityRpc or NetCmd.CallRpc when message.kernel:
            case NetCmd.Disconnect or NetCmd.RevdHeartbeat:
                return true;
            case NetCmd.SendHeartbeat:
                Send(isCall: false, NetCmd.RevdHeartbeat, []);
                return false;
            case NetCmd.Ping:
                Send(message.kernel, NetCmd.PingCallback, message.Buffer);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Every message counts, heartbeats and all, as it is read.</summary>
    bool IsWithinMessageBudget()
    {
        RollWindow();
        if (++callsInWindow <= limits.MaxCallsPerSecond)
            return true;
        Close($"it sent more than {limits.MaxCallsPerSecond} messages in a second");
        return false;
    }

    /// <summary>A link's counts are of the second that runs.</summary>
    void RollWindow()
    {
        if (limits.Clock.GetElapsedTime(callWindowStart) >= TimeSpan.FromSeconds(1))
            (callWindowStart, callsInWindow, bytesInWindow) = (limits.Clock.GetTimestamp(), 0, 0);
    }

    bool Send(bool isCall, NetCmd cmd, byte[] payload) => Queue(Frames.Pack(isCall, cmd, payload));

    /// <summary>
    /// Queues a whole frame, which the link may share with others but never changes. On the worker, the frame waits in its
    /// <see cref="Outbox"/> until what the calls wrote is on disk.
    /// </summary>
    public bool SendFrame(byte[] frame)
    {
        if (Outbox.Current is { } outbox)
            return !IsClosed && outbox.Hold(this, frame);
        return Queue(frame);
    }

    /// <summary>Queues a frame to be written now.</summary>
    public bool Queue(byte[] frame)
    {
        bool isTooMuch = false;
        lock (sendLock)
        {
            if (IsClosed)
                return false;

            // One answer may be as large as it must; what a client leaves unread behind it may not.
            isTooMuch = unsent.Count > 0 && unsentBytes + frame.Length > limits.MaxUnsentBytes;
            if (!isTooMuch)
            {
                unsent.Enqueue(frame);
                unsentBytes += frame.Length;
                Interlocked.Add(ref sentBytes, frame.Length);
                if (!isWriting)
                    (isWriting, writeStartedAt) = (true, limits.Clock.GetTimestamp());
                else
                    return true;
            }
        }

        if (isTooMuch)
        {
            Close($"it leaves more than {limits.MaxUnsentBytes / 1024} KiB of answers unread");
            return false;
        }

        // The caller may hold the server's lock, and a socket that takes the frame at once would be written on its thread.
        ThreadPool.UnsafeQueueUserWorkItem(static link => _ = link.WriteAsync(), this, preferLocal: false);
        return true;
    }

    /// <summary>Writes the queue out, one frame at a time. While a socket takes what it is given, this never waits.</summary>
    async Task WriteAsync()
    {
        try
        {
            while (true)
            {
                byte[] frame;
                lock (sendLock)
                {
                    if (!unsent.TryPeek(out frame!) || IsClosed)
                    {
                        isWriting = false;
                        return;
                    }

                    writeStartedAt = limits.Clock.GetTimestamp();
                }

                for (int written = 0; written < frame.Length;)
                    written += await socket.SendAsync(frame.AsMemory(written), SocketFlags.None).ConfigureAwait(false);
                lock (sendLock)
                {
                    if (unsent.TryDequeue(out _))
                        unsentBytes -= frame.Length;
                }
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Dispose();
        }
    }
}

/// <summary>A call that waits in a link's inbox: its payload's size, and the bytes read that count as handled once it is.</summary>
readonly record struct Inbound(RPCModel Call, int Size, long Credit);
