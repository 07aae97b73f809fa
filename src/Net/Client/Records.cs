namespace Cloudpeak.Net.Client;

/// <summary>One second of traffic: Number counts frames, receives and messages, Count and Total bytes, FPS ticks.</summary>
public readonly record struct Dataflow(int sendNumber, int sendCount, int receiveNumber, int receiveCount, int resolveNumber,
    long outflowTotal, long inflowTotal, int FPS);

/// <summary>The bytes that one end of a connection has written, and those that it has finished handling.</summary>
public readonly record struct LinkTraffic(long Sent, long Handled);

/// <summary>How far a transfer has come, in percent.</summary>
public readonly record struct RTProgress(string? name, float progress, RTState state)
{
    public RTProgress(float progress, RTState state) : this(null, progress, state) { }
}

/// <summary>The stage of a transfer.</summary>
public enum RTState { Sending, Download, FailSend, Complete, Retransmission }

/// <summary>A file in transfer.</summary>
public sealed record FileData(int ID, string fileName, long Length, FileStream fileStream, int bufferSize = 0);

/// <summary>How a datagram transport paces itself.</summary>
public enum FlowControlMode { Normal, Quick }
