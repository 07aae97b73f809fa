using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    const uint StepMilliseconds = 1;

    /// <summary>
    /// For this many rests after any traffic the loop polls each millisecond, because more is likely to follow.
    /// </summary>
    const int AlertRests = 100;

    readonly TimerEvent LoopEvent;
    volatile LoopThread? networkThread;
    int heartHandlerID, singleThreadHandlerID, alertRestsLeft;

    /// <summary>Set while a read waits to wake the network thread at the server's next bytes; its cancellation ends it.</summary>
    CancellationTokenSource? arrivalWatch;

    int sendCount, sendAmount, receiveCount, receiveAmount, resolveAmount, FPS;
    long outflowTotal, inflowTotal;

    /// <summary>The local end of the current or last connection.</summary>
    public EndPoint? LocalEndPoint { get; protected set; }

    /// <summary>What has passed over the current or last connection, its preamble included.</summary>
    public LinkTraffic Traffic { get; protected set; }

    /// <summary>
    /// Does the network loop's outstanding work on the calling thread, up to the clock's present reading. This is how a
    /// simulated clock, which runs faster than the network thread wakes, keeps heartbeats and reconnections on time.
    /// </summary>
    /// <returns>The traffic so far, or null while an attempt is running or messages are still queued.</returns>
    public LinkTraffic? CatchUp()
    {
        lock (Gate)
        {
            uint now = NetRuntime.TickCount;
            bool behind = openClient;
            while (behind)
                behind = LoopEvent.UpdateEventFixed(now, StepMilliseconds, sleep: false) && now != uint.MaxValue;
            return attempt.IsCompleted && (RpcModels.IsEmpty || !connected) ? Traffic : null;
        }
    }

    /// <summary>Starts the network loop for a connection that has just been identified.</summary>
    protected void StartupThread()
    {
        AbortedThread();
        connected = true;

        // The timer stood still while there was no loop: let it take up the present before anything is counted from it.
        LoopEvent.UpdateEventFixed(StepMilliseconds, sleep: false);
        LoopEvent.AddEvent(nameof(NetworkTick), 0, () => connected && NetworkTick());
        LoopEvent.AddEvent(nameof(NetworkFlowHandler), 1f, NetworkFlowHandler);
        heartHandlerID = LoopEvent.AddEvent(nameof(HeartHandler), HeartInterval, HeartHandler);
        if (IsMultiThread)
            networkThread = new LoopThread(nameof(NetworkProcessing), NetworkProcessing);
        else
            singleThreadHandlerID = ThreadManager.Invoke(nameof(SingleNetworkProcessing), SingleNetworkProcessing);
    }

    /// <summary>The transport's own check, at the end of each tick.</summary>
    protected virtual void OnNetworkTick() { }

    protected void CountSent(int bytes)
    {
        sendCount += bytes;
        sendAmount++;
        alertRestsLeft = AlertRests;
    }

    void CountReceived(int bytes)
    {
        receiveCount += bytes;
        receiveAmount++;
        alertRestsLeft = AlertRests;
        Traffic = Traffic with { Handled = Traffic.Handled + bytes };
    }

    /// <summary>Asks the loop to stop, without waiting: it takes no further step once the gate is free.</summary>
    void AbortedThread()
    {
        networkThread?.RequestStop();
        networkThread = null;
        ThreadManager.Event.RemoveEvent(singleThreadHandlerID);
        singleThreadHandlerID = 0;
        LoopEvent.Clear();
    }

    void NetworkProcessing(LoopThread thread)
    {
        lock (Gate)
        {
            if (thread.StopRequested || Step())
                return;
            alertRestsLeft = Math.Max(alertRestsLeft - 1, 0);
            if (connected && Client is { } socket)
                WakeOnArrival(socket, thread);
        }

        // Sending and the server's bytes wake the loop, so at rest it waits only for its timed work: the traffic's count each
        // second and the heartbeat.
        thread.Rest(alertRestsLeft > 0 ? 1 : LoopEvent.RestTime(LoopThread.LongestRest, ignoring: nameof(NetworkTick)));
    }

    /// <summary>
    /// Lets the resting loop handle an answer as soon as it arrives, rather than at its next round. The read is empty: it
    /// ends once there is something to read and takes none of it, which the loop's own receive then does.
    /// </summary>
    void WakeOnArrival(Socket socket, LoopThread thread)
    {
        if (Volatile.Read(ref arrivalWatch) is not null)
            return;
        var watch = new CancellationTokenSource();
        if (Interlocked.CompareExchange(ref arrivalWatch, watch, null) is not null)
            return;
        _ = WatchAsync();

        async Task WatchAsync()
        {
            try
            {
                await socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None, watch.Token).ConfigureAwait(false);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                // A fault of the socket meets the loop's own receive too, which handles it.
            }

            Interlocked.CompareExchange(ref arrivalWatch, null, watch);
            thread.Wake();
        }
    }

    /// <summary>
    /// Withdraws the waiting read before its socket is closed: one still pending then would make the close abortive, and the
    /// server would see the connection reset instead of ended.
    /// </summary>
    void StopWatchingArrivals() => Interlocked.Exchange(ref arrivalWatch, null)?.Cancel();

    bool SingleNetworkProcessing()
    {
        lock (Gate)
            Step();
        return true;
    }

    bool Step()
    {
        try
        {
            return LoopEvent.UpdateEventFixed(StepMilliseconds, sleep: false);
        }
        catch (Exception error)
        {
            NDebug.LogError("网络异常:" + error);
            return false;
        }
    }

    bool NetworkTick()
    {
        try
        {
            // While the read that waits for the server's next bytes is pending, there is nothing to read, and asking the
            // socket each millisecond would cost a call into the system for nothing.
            if (Volatile.Read(ref arrivalWatch) is null)
                ReceiveHandler();
            SendDirect();
            OnNetworkTick();
            PumpUnlessMainThreadDoes();
            FPS++;
        }
        catch (Exception error)
        {
            NetworkException(error);
        }

        return connected;
    }

    bool NetworkFlowHandler()
    {
        outflowTotal += sendCount;
        inflowTotal += receiveCount;
        var flow = new Dataflow(sendAmount, sendCount, receiveAmount, receiveCount, resolveAmount,
            outflowTotal, inflowTotal, FPS);
        sendCount = sendAmount = receiveCount = receiveAmount = resolveAmount = FPS = 0;
        try
        {
            OnNetworkDataTraffic?.Invoke(flow);
        }
        catch (Exception error)
        {
            NDebug.LogError(error);
        }

        return connected;
    }

    void PumpUnlessMainThreadDoes()
    {
        if (!UseMainThreadPump)
            NetworkUpdate();
    }
}
