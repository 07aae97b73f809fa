namespace Cloudpeak.Net.Rpc;

/// <summary>
/// The payload of a call: a flags byte, the method's name or number or both, then for each argument its wire type name and
/// its value in the member encoding.
/// </summary>
public static class NetConvert
{
    const byte HasName = 0x80, HasHash = 0x40;

    /// <summary>
    /// Answers no bytes when an argument cannot be encoded, so that half a call is never sent. A call that outgrows a frame
    /// buffer is refused too, unless <paramref name="largest"/> bytes allow more: then it is written again in a buffer twice as
    /// large, up to that many.
    /// </summary>
    public static byte[] Serialize(RPCModel model, byte[]? flag = null, bool recordType = false, int largest = 0)
    {
        for (int size = BufferPool.Size; ; size = Math.Min(size * 2, largest))
        {
            using var segment = BufferPool.Take(size);
            object? current = model.func;
            try
            {
                segment.WriteRaw(flag);
                WriteHead(segment, model);
                var writer = new ObjectWriter(segment, recordType, ignore: true);
                foreach (object? argument in model.pars ?? [])
                {
                    current = argument;
                    segment.Write(AssemblyHelper.GetTypeName(argument?.GetType() ?? typeof(DBNull)));
                    if (argument is not null)
                        writer.WriteNested(argument.GetType(), argument);
                }

                // The pool may lend a larger buffer than was asked for; what was asked for is the bound.
                byte[] bytes = segment.ToArray();
                return bytes.Length <= size ? bytes : throw new SegmentFullException();
            }
            catch (SegmentFullException) when (size < largest)
            {
            }
            catch (Exception error)
            {
                NetConvertBinary.LogEncodingFailure(current, error);
                return [];
            }
        }
    }

    public static FuncData Deserialize(byte[] buffer, bool recordType = false) =>
        Deserialize(buffer, 0, buffer.Length, recordType);

    public static FuncData Deserialize(byte[] buffer, int index, int count, bool recordType = false)
    {
        var call = default(FuncData);
        try
        {
            var segment = Isolate(buffer, index, count);
            ReadHead(segment, ref call);
            var reader = new ObjectReader(segment, recordType, ignore: true);
            List<object?> arguments = [];
            while (!call.error && segment.Position < segment.Count)
            {
                if (AssemblyHelper.GetType(segment.ReadString()) is { } type)
                    arguments.Add(type == typeof(DBNull) ? null : reader.ReadNested(type));
                else
                    call.error = true;
            }

            call.pars = [.. arguments];
        }
        catch (Exception error)
        {
            NDebug.LogError("反序列化:" + error.Message);
            call.error = true;
        }

        return call;
    }

    /// <summary>A segment of just these bytes, so that no read strays into the next message.</summary>
    internal static ISegment Isolate(byte[] buffer, int index, int count) =>
        new Segment(buffer.AsSpan(index, count).ToArray(), isRecovery: false);

    internal static void WriteHead(ISegment segment, RPCModel model)
    {
        bool named = !string.IsNullOrEmpty(model.func), numbered = model.methodHash != 0;
        segment.WriteByte((byte)((named ? HasName : 0) | (numbered ? HasHash : 0)));
        if (named)
            segment.Write(model.func);
        if (numbered)
            segment.Write(model.methodHash);
    }

    internal static void ReadHead(ISegment segment, ref FuncData call)
    {
        byte flags = segment.ReadByte();
        if ((flags & HasName) != 0)
            call.name = segment.ReadString();
        if ((flags & HasHash) != 0)
            call.hash = segment.ReadUInt16();
    }
}
