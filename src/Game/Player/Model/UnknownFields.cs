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
    public static T Keep<T>(IHasUnknownFields saved, T record) where T : class
    {
        if (saved.UnknownFields is { } unknown && unknown.CalculateSize() is > 0 and int size)
        {
            byte[] bytes = new byte[size];
            var output = new CodedOutputStream(bytes);
            unknown.WriteTo(output);
            output.CheckNoSpaceLeft();
            kept.AddOrUpdate(record, bytes);
        }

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

/// <summary>A saved message that gives up the fields it read and its schema does not name.</summary>
interface IHasUnknownFields
{
    /// <summary>Null when it read none.</summary>
    UnknownFieldSet? UnknownFields { get; }
}
