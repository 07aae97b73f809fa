/*
 * Opens the parser's leftover fields to UnknownFields.Keep, which accepts only messages with this
 * interface, so a message type must be declared here before its record can keep what the schema
 * does not name.
 */
using Google.Protobuf;
using Cloudpeak.Player;

namespace RoleData;

// The messages from which the records of memory are made. Their parser holds what it did not know in _unknownFields.
partial class PeopleProtoData : IHasUnknownFields
{
    /// <summary>
    /// The field is private to the generated class, so only another part of that class can hand it
    /// out. The explicit form keeps it off the message's own public members, and null means that
    /// the parser met nothing unknown.
    /// </summary>
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class StudentData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class AllSkillData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class SingleSkillData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class SocializationData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class XueMai : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class ItemModel : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class ItemData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class EquipProtoData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}

partial class GemData : IHasUnknownFields
{
    UnknownFieldSet? IHasUnknownFields.UnknownFields => _unknownFields;
}
