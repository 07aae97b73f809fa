using System.Collections;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Net.Rpc;

/// <summary>
/// Reads what <see cref="ObjectWriter"/> writes. One bit on the wire can ask for a whole slot in memory, so a reader keeps
/// an estimate of what it has made, and gives up once that passes the frame limit.
/// </summary>
sealed class ObjectReader(ISegment segment, bool recordType, bool ignore)
{
    const int BytesPerElement = 32, BytesPerMember = 128;

    long budget = Frames.MaxBodySize;

    public object? ReadNested(Type declared) => ReadObject(recordType ? ReadRecordedType() : declared);

    public object? ReadObject(Type type)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var members = NetConvertBinary.GetMembers(type);
        Spend(members.Length + 1, BytesPerMember);
        object? result = type == typeof(string) ? "" : type.IsArray ? null : type.Create();
        var mask = PresenceMask.Read(segment, members.Length);
        for (int i = 0; i < members.Length; i++)
        {
            if (mask[i])
                members[i].SetValue(ref result, ReadMember(members[i]));
        }

        return result;
    }

    Type ReadRecordedType() =>
        NetConvertBinary.IndexToType(segment.ReadUInt16()) ?? throw new InvalidDataException("Unknown type number.");

    object? ReadMember(Member member)
    {
        switch (member.Kind)
        {
            case MemberKind.Value:
                return ReadValue(member.Type);
            case MemberKind.Object:
                NetConvertBinary.RequireRegistered(member.Type, ignore);
                return ReadNested(member.Type);
            case MemberKind.Collection:
                return ReadCollection(member);
            default:
                return ReadDictionary(member);
        }
    }

    object ReadValue(Type type) => ValueKind.Of(type)?.Read(segment) ?? throw new InvalidDataException($"A {type} has no value.");

    object ReadCollection(Member member)
    {
        var items = member.ItemType.IsBaseKind ? ReadValues(member.ItemType) : ReadObjects(member.ItemType);
        if (member.Type.IsArray)
            return items;
        if (member.Type.IsInterface)
            return TypeExtend.MakeList(member.ItemType, items);
        object collection = member.Type.Create();
        member.ConvertValue(collection, items);
        return collection;
    }

    Array ReadValues(Type itemType)
    {
        int start = segment.Position;
        Spend(segment.ReadCount(), itemType == typeof(byte) ? 1 : BytesPerElement);
        segment.Position = start;
        return segment.ReadArray(itemType);
    }

    Array ReadObjects(Type itemType)
    {
        int count = segment.ReadCount(elementsPerByte: 8);
        Spend(count, BytesPerElement);
        var items = Array.CreateInstance(itemType, count);
        if (count == 0)
            return items;
        var mask = PresenceMask.Read(segment, count);
        for (int i = 0; i < count; i++)
        {
            if (mask[i])
                items.SetValue(ReadNested(itemType), i);
        }

        return items;
    }

    IDictionary ReadDictionary(Member member)
    {
        NetConvertBinary.RequireBaseKey(member);
        int count = segment.ReadCount();
        Spend(count, BytesPerMember);
        var dictionary = (IDictionary)member.Type.Create();
        var value = new Member(member.name, member.ItemType1);
        bool isInline = value.Kind == MemberKind.Value || Member.BaseElementOf(value.Type) is not null;
        for (int i = 0; i < count; i++)
            dictionary.Add(ReadValue(member.ItemType), isInline ? ReadMember(value) : ReadNested(value.Type));
        return dictionary;
    }

    void Spend(int count, int bytesEach)
    {
        budget -= (long)count * bytesEach;
        if (budget < 0)
            throw new InvalidDataException("The call asks for more memory than a frame may hold.");
    }
}
