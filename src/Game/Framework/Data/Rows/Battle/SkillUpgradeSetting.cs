namespace Cloudpeak.Framework.Data;

/// <summary>One level of a skill; a skill's rows, in file order, are its levels from 1 up.</summary>
public sealed class SkillUpgradeSetting : SettingRow
{
    public string? skillId { get; init; }

    /// <summary>The percent that each hit deals above a plain one, by "|".</summary>
    public string? damage { get; init; }

    /// <summary>"item|count$…" to raise the skill from this level.</summary>
    public string? consume { get; init; }

    /// <summary>One or more floats by "|" for the skill's special handling.</summary>
    public string? param2 { get; init; }

    /// <summary>Effect text, in which [0], [1], … stand for the entries of <see cref="desReplace"/>.</summary>
    public string? upgradeDes { get; init; }

    /// <summary>Texts by "|".</summary>
    public string? desReplace { get; init; }

    // For the authors: no rule reads these.
    public string? name { get; init; }
    public string? level { get; init; }
}
