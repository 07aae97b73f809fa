using System.Collections;
using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>How a member's value is laid out.</summary>
enum MemberKind { Value, Object, Collection, Dictionary }

/// <summary>One entry of a type's member list. The plain form stands for the value itself: a scalar or a collection.</summary>
class Member
{
    CollectionConvertBase? convertMethod;

    public Member(string name, Type type)
    {
        (this.name, Type) = (name, type);
        Type[] items = ItemTypesOf(type);
        Kind = items.Length switch
        {
            1 => MemberKind.Collection,
            2 => MemberKind.Dictionary,
            _ => type.IsBaseKind ? MemberKind.Value : MemberKind.Object,
        };
        (ItemType, ItemType1) = (items.FirstOrDefault(type), items.LastOrDefault(type));
    }

    public string name { get; }
    public Type Type { get; }
    public MemberKind Kind { get; }

    /// <summary>A collection's element type, or a dictionary's key type.</summary>
    public Type ItemType { get; }

    /// <summary>A dictionary's value type.</summary>
    public Type ItemType1 { get; }

    /// <summary>A value equal to this one is not written.</summary>
    public object? defaultV { get; protected init; }

    /// <summary>The element type of an array, or the arguments of a generic type.</summary>
    public static Type[] ItemTypesOf(Type type) => type.GetElementType() is { } element ? [element] : type.GenericTypeArguments;

    /// <summary>The element type when <paramref name="type"/> is a collection of scalars.</summary>
    public static Type? BaseElementOf(Type type) => ItemTypesOf(type) is [{ IsBaseKind: true } element] ? element : null;

    public virtual object? GetValue(object obj) => obj;

    public virtual void SetValue(ref object? obj, object? v) => obj = v;

    public void ConvertValue(object obj, IEnumerable array) =>
        (convertMethod ??= CollectionConvertBase.For(ItemType)).Convert(obj, array);

    public override string ToString() => $"{name} {Type}";
}

/// <summary>A member that is a field or a property.</summary>
sealed class FPMember : Member
{
    readonly Func<object?, object?> getValue;
    readonly Action<object?, object?> setValue;

    public FPMember(FieldInfo field) : this(field.Name, field.FieldType, field.GetValue, field.SetValue) { }

    public FPMember(PropertyInfo property) : this(property.Name, property.PropertyType, property.GetValue, property.SetValue) { }

    FPMember(string name, Type type, Func<object?, object?> getValue, Action<object?, object?> setValue) : base(name, type)
    {
        (this.getValue, this.setValue) = (getValue, setValue);
        defaultV = Kind == MemberKind.Value && type.IsValueType ? type.Create() : null;
    }

    public override object? GetValue(object obj) => getValue(obj);

    public override void SetValue(ref object? obj, object? v) => setValue(obj, v);
}
