using System.Runtime.CompilerServices;
using Google.Protobuf;

namespace Cloudpeak.Player;

/// <summary>
/// Keeps the fields that a newer version of the game wrote and this one does not know, for the records that live in memory
/// and are written back as new messages: the leader, the disciples and the items, their parts and the lists that hold them.
/// </summary>
static class UnknownFields
{
    static readonly ConditionalWeakTable<object, byte[]> kept = [];

    static UnknownFields() => StaticState.OnReset(kept.Clear);

    /// <summary>Remembers, beside the record made from a message, what of the message the schema does not name.</summary>
    public static T Keep<T>(IMessage saved, T record) where T : class
    {
        var unknown = saved.Descriptor.Parser.ParseFrom(saved.ToByteString());
        foreach (var field in unknown.Descriptor.Fields.InDeclarationOrder())
            field.Accessor.Clear(unknown);
        if (unknown.CalculateSize() > 0)
            kept.AddOrUpdate(record, unknown.ToByteArray());
        return record;
    }

    /// <summary>Adds to the message made from a record what <see cref="Keep"/> remembered for it.</summary>
    public static TMessage Restore<TMessage>(object record, TMessage fresh) where TMessage : IMessage
    {
        if (kept.TryGetValue(record, out byte[]? unknown))
            fresh.MergeFrom(unknown);
        return fresh;
    }
}
