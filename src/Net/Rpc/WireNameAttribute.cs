namespace Cloudpeak.Net.Rpc;

/// <summary>
/// The name under which a type travels as a call argument. The name and the order of the type's public fields and
/// read-write properties are part of the protocol.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class WireNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Keeps a public field or property off the wire.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NonSerializedAttribute : Attribute;
