/*
 * Answers the codecs' reflection questions: what a collection's elements are, and how to make a
 * collection known only by its Type. SegmentValues picks a ValueKind by the element type and gets
 * its result objects from Create and MakeList.
 */
using System.Collections;

namespace Cloudpeak.Net.Codec;

/// <summary>What the codecs ask of a type.</summary>
public static class TypeExtend
{
    extension(Type type)
    {
        /// <summary>Whether it travels as one scalar: a number, flag, date, text or enumeration.</summary>
        public bool IsBaseKind => Type.GetTypeCode(type) != TypeCode.Object;

        // Takes whichever generic interface comes first, so it may also answer for a type that is
        // no collection; null when there is none.
        public Type? GetArrayItemType() => type.GetElementType() ?? FirstGenericInterface(type)?.GenericTypeArguments[0];

        /// <summary>The T of the <see cref="ICollection{T}"/> that it implements.</summary>
        public Type? GetCollectionItemType() => type.GetElementType() ?? type.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>))
            ?.GenericTypeArguments[0];

        // Compares exact interfaces, so an open generic definition does not match a constructed
        // interface.
        public bool IsInterfaceType(params Type[] interfaceTypes) => type.GetInterfaces().Intersect(interfaceTypes).Any();

        public Type[] GetInterfaceGenericTypeArguments() =>
            FirstGenericInterface(type)?.GenericTypeArguments ?? throw new InvalidOperationException("获取接口失败!");

        internal object Create() => Activator.CreateInstance(type) ?? throw new NotSupportedException($"Cannot make a {type}.");
    }

    internal static IList MakeList(Type itemType, IEnumerable items)
    {
        // The non-generic IList lets boxed items be added without a static type; an item of the
        // wrong type makes Add throw.
        var list = (IList)typeof(List<>).MakeGenericType(itemType).Create();
        foreach (object? item in items)
            list.Add(item);
        return list;
    }

    static Type? FirstGenericInterface(Type type) => type.GetInterfaces().FirstOrDefault(face => face.IsGenericType);
}
