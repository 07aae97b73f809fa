namespace Cloudpeak.Framework.Data;

/// <summary>
/// The definition of one task of an <see cref="NPC"/>: when it is offered, what meets it, what is said and paid.
/// </summary>
public sealed class SingleTask
{
    /// <summary>The task never becomes available.</summary>
    public bool block { get; init; }

    /// <summary>Saves refer to the task by this, so it never changes.</summary>
    public ulong theId { get; init; }

    /// <summary>The position in the NPC's list.</summary>
    public int index { get; set; }

    /// <summary>Recorded in the save once the task is met; conditions and scripted steps test it.</summary>
    public string tagId { get; init; } = "";

    /// <summary>The mission's name for the analytics service; blank for none.</summary>
    public string trackingName { get; init; } = "";

    /// <summary>Where the NPC stands while this task is current.</summary>
    public NPCAppearPosType NPCPos { get; init; }

    /// <summary>All must hold for the task to become available.</summary>
    public IReadOnlyList<TaskCondition> condition { get; init; } = [];

    /// <summary>The tutorial step that shows the way; 0 for none.</summary>
    public int TaskGuideId { get; init; }

    public TaskType taskType { get; init; }
    public TaskRepeatType taskRepeatType { get; init; }

    /// <summary>Minutes between two rounds of a repeatable task.</summary>
    public int repeatTime { get; init; }

    public bool isNeedItem { get; init; }

    /// <summary>The needed items are taken when the task is handed in.</summary>
    public bool needReceiveItem { get; init; }

    public int needItem { get; init; }
    public int needNum { get; init; }

    /// <summary>Kills of <see cref="needKillEnemy"/> raise the task's counter.</summary>
    public bool isNeedKillEnemy { get; init; }

    public int needKillEnemy { get; init; }
    public int needKillEnemyNum { get; init; }

    /// <summary>The kind of building; 0 for any.</summary>
    public int needDanFarmId { get; init; }

    public int needDanFarmNum { get; init; }
    public int needPlayerLevel { get; init; }

    /// <summary>The target, in a form that depends on <see cref="taskType"/>.</summary>
    public string commonAccomplishCondition { get; init; } = "";

    /// <summary>The text of the task panel, which is not opened while this is blank.</summary>
    public string des { get; init; } = "";

    /// <summary>Each is "item|count".</summary>
    public IReadOnlyList<string> awardList { get; init; } = [];

    /// <summary><see cref="appearTxt"/> is narrated when the task becomes current.</summary>
    public bool ifAppearInform { get; init; }

    public string appearTxt { get; init; } = "";

    /// <summary>Played when the task is offered.</summary>
    public IReadOnlyList<DialogEditorData> dialogList { get; init; } = [];

    /// <summary>Played when the task is handed in.</summary>
    public IReadOnlyList<DialogEditorData> dialogListAfter { get; init; } = [];

    // For the authors: no rule reads these.
    public bool isNeedDanFarmNum { get; init; }
    public bool ifDialogBefore { get; init; }
    public bool ifDialogAfter { get; init; }
}

public enum TaskRepeatType
{
    None,
    Repeat,
    Once,
}

/// <summary>Where an NPC stands. Only the sect's gate (shanmen) and the foot of the mountain (shanxia) show a figure.</summary>
public enum NPCAppearPosType
{
    None,
    ShanMen,
    MiWuSenLin,
    YouMingDongXue,
    LianDanFangEmptyDanFarmPos,
    ZhaoMuDiZiPos,
    ZuoZhenDanFarm,
    EquipmakeBuilding,
    ShanXia,
    LianDanLu,
    DongFuXiuLian,
}
