namespace Cloudpeak.Net.Rpc;

/// <summary>A decoded call.</summary>
public struct FuncData(string? name, object?[]? pars) : IArgumentCursor
{
    public string? name = name;
    public ushort hash;
    public object?[]? pars = pars;

    /// <summary>The payload did not decode completely, so the receiver drops the call.</summary>
    public bool error;

    public int parsIndex;

    public object? Obj => this[parsIndex++];

    public readonly object? this[int index] => (pars ?? [])[index];

    public T To<T>() where T : struct => ArgumentCursor.Unbox<T>(Obj);

    public T? As<T>() where T : class => Obj as T;

    public override readonly string ToString() => $"{name}:{pars}";
}
