using System.Collections;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Net.Rpc;

/// <summary>Writes the member encoding: a presence mask over a type's members, then the values of those present.</summary>
/// <param name="recordType">Put the registry number of its actual type in front of each object.</param>
/// <param name="ignore">Accept nested objects of types that are not registered.</param>
readonly struct ObjectWriter(ISegment segment, bool recordType, bool ignore)
{
    public void WriteNested(Type declared, object value)
    {
        if (recordType)
            segment.Write(NetConvertBinary.TypeToIndex(value.GetType()));
        WriteObject(recordType ? value.GetType() : declared, value);
    }

    public void WriteObject(Type type, object target)
    {
        // An object that holds itself must fail, not end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var members = NetConvertBinary.GetMembers(type);
        var mask = PresenceMask.Reserve(segment, members.Length);
        for (int i = 0; i < members.Length; i++)
        {
            if (members[i].GetValue(target) is not { } value || value.Equals(members[i].defaultV))
                continue;
            mask.Set(i);
            WriteMember(members[i], value);
        }
    }

    void WriteMember(Member member, object value)
    {
        switch (member.Kind)
        {
            case MemberKind.Value:
                segment.WriteValue(value);
                break;
            case MemberKind.Object:
                NetConvertBinary.RequireRegistered(member.Type, ignore);
                WriteNested(member.Type, value);
                break;
            case MemberKind.Collection:
                WriteCollection(member.ItemType, value);
                break;
            default:
                WriteDictionary(member, (IDictionary)value);
                break;
        }
    }

    void WriteCollection(Type itemType, object collection)
    {
        var list = collection as IList ?? TypeExtend.MakeList(itemType, (IEnumerable)collection);
        if (itemType.IsBaseKind)
        {
            segment.WriteList(list);
            return;
        }

        segment.Write(list.Count);
        if (list.Count == 0)
            return;
        var mask = PresenceMask.Reserve(segment, list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } element)
                continue;
            mask.Set(i);
            WriteNested(itemType, element);
        }
    }

    void WriteDictionary(Member member, IDictionary dictionary)
    {
        NetConvertBinary.RequireBaseKey(member);
        segment.Write(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            segment.WriteValue(entry.Key);
            if (member.ItemType1.IsBaseKind || entry.Value is null)
                segment.WriteValue(entry.Value);
            else if (Member.BaseElementOf(member.ItemType1) is { } element)
                WriteCollection(element, entry.Value);
            else
                WriteNested(member.ItemType1, entry.Value);
        }
    }
}
