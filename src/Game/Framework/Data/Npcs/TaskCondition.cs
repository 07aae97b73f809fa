namespace Cloudpeak.Framework.Data;

/// <summary>Something that must hold before an NPC offers a task.</summary>
public sealed record TaskCondition(TaskConditionType taskConditionType, string param = "");

public enum TaskConditionType
{
    None,

    /// <summary>The leader's level is at least the parameter.</summary>
    PlayerTrainLevel,

    /// <summary>Always holds.</summary>
    LianGongStudentNum,

    /// <summary>The leader's level lies in "low|high".</summary>
    PlayerTrainLevelRange,

    /// <summary>The task before this one has been handed in.</summary>
    AccomplishedLastTask,

    /// <summary>The parameter is among the tags of the tasks done.</summary>
    AccomplishedMainLineTask,

    /// <summary>The bag holds "item|count".</summary>
    ItemCountMoreThan,

    /// <summary>A disciple without a talent has full experience.</summary>
    RareStudentExpFull,

    /// <summary>A disciple with a talent has full experience.</summary>
    StudentExpFull,
}
