namespace Cloudpeak.DiscipleUi;

/// <summary>Whether a line answers the leader (zhangmen).</summary>
public enum ChatType { None, Common, AnswerZhangMen }

/// <summary>How a line is shown.</summary>
public enum ChatContentType { None, Txt, Picture }

/// <summary>A line of the sect's chat and who it belongs to. The text of a picture is its name under "Chat/".</summary>
public sealed record ChatData(PeopleData belong, string txt, ChatType chatType, ChatContentType chatContentType)
{
    public ulong onlyId { get; } = ConstantVal.SetId;
}
