namespace Cloudpeak.Framework.Data;

/// <summary>An event that can be placed on a map or an exploration grid.</summary>
public sealed class MapEventSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>Its value; the shape depends on <see cref="type"/>.</summary>
    public string? param { get; init; }

    /// <summary>A <see cref="MapEventType"/>.</summary>
    public string? type { get; init; }

    public string? btn1Txt { get; init; }
    public string? btn2Txt { get; init; }

    /// <summary>Stamina that it costs; may be blank.</summary>
    public string? consume { get; init; }

    /// <summary>Text shown when it is done.</summary>
    public string? finishShow { get; init; }

    /// <summary>Flag: it is placed at random as months pass.</summary>
    public string? rdmByTime { get; init; }

    /// <summary>"a|b": it is placed after a to b - 1 months.</summary>
    public string? rdmMonth { get; init; }

    /// <summary>Scene positions by "|" where it may be placed.</summary>
    public string? pos { get; init; }

    /// <summary>Months that it stays; -1 until resolved.</summary>
    public string? sustain { get; init; }

    /// <summary>Its danger grade, 1 to 5.</summary>
    public string? dangerousLevel { get; init; }

    /// <summary>Enemy ids by "|".</summary>
    public string? enemyGroup { get; init; }

    /// <summary>Their levels, by "|".</summary>
    public string? enemyGroupLevel { get; init; }

    /// <summary>The map level from which it can be placed.</summary>
    public string? unlockMapLevel { get; init; }

    /// <summary>1 for an event of a story map, placed on a free fixed position; others use <see cref="pos"/>.</summary>
    public string? EventAppearType { get; init; }

    /// <summary>Icon of its point.</summary>
    public string? uiName { get; init; }

    /// <summary>Further values of its panel, by "|".</summary>
    public string? param2 { get; init; }

    // For the authors: no rule reads these.
    public string? structLayer { get; init; }
    public string? tagName { get; init; }
    public string? unique { get; init; }
}
