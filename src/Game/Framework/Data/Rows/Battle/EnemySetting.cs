namespace Cloudpeak.Framework.Data;

/// <summary>An enemy, or the fighting body of an NPC.</summary>
public sealed class EnemySetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>1 for a tutorial enemy, which is scaled by <see cref="UpgradeModeSetting.newGuideParam"/> too.</summary>
    public string? type { get; init; }

    /// <summary>Its level when a battle names none.</summary>
    public string? level { get; init; }

    /// <summary>A <see cref="Gender"/>; blank draws one for a human.</summary>
    public string? gender { get; init; }

    /// <summary>Name of a fixed portrait; blank for a random face.</summary>
    public string? specialPortrait { get; init; }

    /// <summary>Name of its figure; blank draws it as a person.</summary>
    public string? ske { get; init; }

    public string? des { get; init; }

    /// <summary>"item|count$…" for beating it.</summary>
    public string? award { get; init; }

    /// <summary>"property|value$…", replacing values of <see cref="ConstantVal.baseBattleProperty"/>.</summary>
    public string? property { get; init; }

    /// <summary>"skill|level$…"; may be blank.</summary>
    public string? skill { get; init; }

    /// <summary>Number of phases; blank for one.</summary>
    public string? phase { get; init; }

    /// <summary>As <see cref="property"/>, for the second phase.</summary>
    public string? phase2Pro { get; init; }

    /// <summary>As <see cref="skill"/>, for the second phase.</summary>
    public string? phase2Skill { get; init; }

    /// <summary>As <see cref="property"/>, for the third phase.</summary>
    public string? phase3Pro { get; init; }

    /// <summary>As <see cref="skill"/>, for the third phase.</summary>
    public string? phase3Skill { get; init; }

    /// <summary>Its element, a <see cref="YuanSuType"/>; may be blank.</summary>
    public string? yuanSu { get; init; }

    /// <summary>Battle buff ids by "|" that it starts with; may be blank.</summary>
    public string? initAddBuff { get; init; }

    // For the authors: no rule reads these.
    public string? place { get; init; }
    public string? uiName { get; init; }
}
