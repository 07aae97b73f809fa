namespace Cloudpeak.Net.Rpc;

/// <summary>A call whose arguments can be read one after another.</summary>
public interface IArgumentCursor
{
    /// <summary>The argument at the cursor; the cursor moves on.</summary>
    object? Obj { get; }
}

/// <summary>The typed readers of an <see cref="IArgumentCursor"/>. Each takes the next argument.</summary>
public static class ArgumentCursor
{
    extension<TCall>(ref TCall call) where TCall : struct, IArgumentCursor
    {
        public byte AsByte => Unbox<byte>(call.Obj);
        public sbyte AsSbyte => Unbox<sbyte>(call.Obj);
        public bool AsBoolen => Unbox<bool>(call.Obj);
        public short AsShort => Unbox<short>(call.Obj);
        public ushort AsUshort => Unbox<ushort>(call.Obj);
        public char AsChar => Unbox<char>(call.Obj);
        public int AsInt => Unbox<int>(call.Obj);
        public uint AsUint => Unbox<uint>(call.Obj);
        public float AsFloat => Unbox<float>(call.Obj);
        public long AsLong => Unbox<long>(call.Obj);
        public ulong AsUlong => Unbox<ulong>(call.Obj);
        public double AsDouble => Unbox<double>(call.Obj);
        public string? AsString => call.Obj as string;
    }

    internal static T Unbox<T>(object? argument) where T : struct =>
        argument is T value ? value : throw new InvalidCastException($"The argument is not a {typeof(T).Name}.");
}
