using System.Buffers.Binary;

namespace Cloudpeak.Net.Codec;

/// <summary>
/// The layout that both ends share. A frame is its body's length (4 bytes), the checksum of those bytes, and the body.
/// A body is messages back to back: marker, command, payload length, payload.
/// </summary>
public static class Frames
{
    public const int HeadSize = 5;
    public const int MaxBodySize = 5_242_880;

    const byte CallMarker = (byte)'D', RawMarker = (byte)'J';

    /// <summary>Marker, command and the count byte of the length.</summary>
    const int ShortestMessage = 3;

    public static void WriteMessage(ISegment stream, bool isCall, NetCmd cmd, byte[] payload)
    {
        stream.WriteByte(isCall ? CallMarker : RawMarker);
        stream.WriteByte((byte)cmd);
        stream.Write(payload, recordLength: true);
    }

    /// <summary>Fills in the head of the frame that <paramref name="stream"/> holds, and answers a copy of the frame.</summary>
    public static byte[] Seal(ISegment stream, int headSize = HeadSize)
    {
        stream.Flush(resetPos: false);
        BinaryPrimitives.WriteInt32LittleEndian(stream.Buffer, stream.Count - headSize);
        stream[sizeof(int)] = CRCHelper.CRC8(stream.Buffer, 0, sizeof(int));
        return stream.ToArray();
    }

    /// <summary>A frame of one message.</summary>
    public static byte[] Pack(bool isCall, NetCmd cmd, byte[] payload)
    {
        using var stream = BufferPool.Take(HeadSize + ShortestMessage + sizeof(int) + payload.Length);
        stream.Position = HeadSize;
        WriteMessage(stream, isCall, cmd, payload);
        return Seal(stream);
    }

    /// <summary>
    /// The messages from the body's position to its end, with calls decoded. One that does not decode is skipped; a broken
    /// layout ends the frame. The records point into the body's buffer.
    /// </summary>
    public static IEnumerable<RPCModel> ReadMessages(ISegment body, Func<byte[], int, int, FuncData> decode, int uid)
    {
        while (body.Position < body.Count && TryReadMessage(body, uid, out var model))
        {
            if (!model.kernel)
                yield return model;
            else if (decode(body.Buffer, model.index, model.count) is { error: false } call)
                yield return model with { func = call.name, methodHash = call.hash, pars = call.pars };
        }
    }

    static bool TryReadMessage(ISegment body, int uid, out RPCModel model)
    {
        model = default;
        int left = body.Count - body.Position;
        byte marker = body.ReadByte();
        if (marker is not (CallMarker or RawMarker))
        {
            NDebug.LogError($"[{uid}][可忽略]协议出错!");
            return false;
        }

        if (left < ShortestMessage || left < ShortestMessage + body[body.Position + 1])
            return false;
        var cmd = (NetCmd)body.ReadByte();
        uint length = body.ReadUInt32();
        if (length > body.Count - body.Position)
            return false;
        model = new RPCModel(cmd, marker == CallMarker, body.Buffer, body.Position, (int)length);
        body.Position += (int)length;
        return true;
    }
}
