namespace Cloudpeak.Net.Rpc;

// The indexed form: registry numbers stand where NetConvert writes type names. It serves serialize adapters and operation
// lists; the game's calls do not use it.
public static partial class NetConvertBinary
{
    public static byte[] SerializeModel(RPCModel model, bool recordType = false) =>
        WriteCall(model.func, model.pars ?? [], recordType, segment => NetConvert.WriteHead(segment, model));

    /// <summary>A call by name alone, with no flags byte. Absent arguments are left out.</summary>
    public static byte[] Serialize(string func, object?[] pars) =>
        WriteCall(func, Array.FindAll(pars, argument => argument is not null), false, segment => segment.Write(func));

    public static FuncData DeserializeModel(byte[] buffer, int index, int count, bool recordType = false, bool ignore = false) =>
        ReadCall(NetConvert.Isolate(buffer, index, count), hasFlags: true, recordType, ignore);

    public static FuncData Deserialize(byte[] buffer, int index, int count, bool recordType = false, bool ignore = false) =>
        ReadCall(NetConvert.Isolate(buffer, index, count), hasFlags: false, recordType, ignore);

    /// <summary>A pool segment with the value's registry number and members; the caller gives it back.</summary>
    public static ISegment? Serialize(object? obj, bool recordType = false, bool ignore = false)
    {
        if (obj is null)
            return null;
        var segment = BufferPool.Take();
        LoggingFailure(obj, () => WriteNumbered(segment, obj, recordType, ignore));
        segment.Flush();
        return segment;
    }

    /// <summary>A pool segment with the value's members; the caller gives it back.</summary>
    public static ISegment SerializeObject(object? obj, bool recordType = false, bool ignore = false)
    {
        var segment = BufferPool.Take();
        SerializeObject(segment, obj, recordType, ignore);
        segment.Flush();
        return segment;
    }

    public static void SerializeObject(ISegment stream, object? obj, bool recordType = false, bool ignore = false)
    {
        if (obj is not null)
            LoggingFailure(obj, () => new ObjectWriter(stream, recordType, ignore).WriteNested(obj.GetType(), obj));
    }

    public static object? Deserialize(ISegment segment, bool isPush = true, bool recordType = false, bool ignore = false)
    {
        using var returned = isPush ? segment : null;
        return segment.Position < segment.Offset + segment.Count && IndexToType(segment.ReadUInt16()) is { } type
            ? ReadObject(segment, type, recordType, ignore)
            : null;
    }

    public static object? DeserializeObject(ISegment segment, Type type, bool isPush = true, bool recordType = false,
        bool ignore = false)
    {
        using var returned = isPush ? segment : null;
        return new ObjectReader(segment, recordType, ignore).ReadNested(type);
    }

    public static T? DeserializeObject<T>(ISegment segment, bool isPush = true, bool recordType = false, bool ignore = false) =>
        DeserializeObject(segment, typeof(T), isPush, recordType, ignore) is { } value ? (T)value : default;

    public static T? DeserializeObject<T>(byte[] buffer, int index, int count, bool recordType = false, bool ignore = false) =>
        DeserializeObject<T>(NetConvert.Isolate(buffer, index, count), isPush: false, recordType, ignore);

    static void WriteNumbered(ISegment segment, object? value, bool recordType, bool ignore)
    {
        segment.Write(TypeToIndex(value?.GetType() ?? typeof(DBNull)));
        if (value is not null)
            WriteObject(segment, value.GetType(), value, recordType, ignore);
    }

    static void LoggingFailure(object value, Action write)
    {
        try
        {
            write();
        }
        catch (Exception error)
        {
            LogEncodingFailure(value, error);
        }
    }

    static byte[] WriteCall(string? name, object?[] arguments, bool recordType, Action<ISegment> writeHead)
    {
        using var segment = BufferPool.Take();
        try
        {
            writeHead(segment);
            foreach (object? argument in arguments)
                WriteNumbered(segment, argument, recordType, ignore: false);
        }
        catch (Exception error)
        {
            string listed = string.Concat(arguments.Select(argument => $"[{argument ?? "null"}]"));
            NDebug.LogError($"序列化:函数:{name} 参数:{listed}方法出错 详细信息:{error}");
        }

        return segment.ToArray();
    }

    static FuncData ReadCall(ISegment segment, bool hasFlags, bool recordType, bool ignore)
    {
        var call = default(FuncData);
        try
        {
            if (hasFlags)
                NetConvert.ReadHead(segment, ref call);
            else
                call.name = segment.ReadString();
            var reader = new ObjectReader(segment, recordType, ignore);
            List<object?> arguments = [];
            while (segment.Position < segment.Count && IndexToType(segment.ReadUInt16()) is { } type)
                arguments.Add(type == typeof(DBNull) ? null : reader.ReadObject(type));
            call.pars = [.. arguments];
        }
        catch (Exception error)
        {
            NDebug.LogError($"解析[{call.name}]出错 详细信息:{error.Message}");
            call.error = true;
        }

        return call;
    }
}
