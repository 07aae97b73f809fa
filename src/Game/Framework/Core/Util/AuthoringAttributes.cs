namespace Cloudpeak.Framework;

/// <summary>Tells an editor of records to show a field without letting it be changed, under this label if there is one.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DisplayOnly(string text = "") : Attribute
{
    public string text { get; } = text;
}

/// <summary>Tells an editor of records to offer an enumeration as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlags : Attribute;

/// <summary>The name under which an editor of records shows a value of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumAttirbute(string name) : Attribute
{
    public string name { get; } = name;
}
