namespace Cloudpeak.Battle;

/// <summary>A fighter's figure, with the clips that its states play. A figure may have variants 1 to 3 of each.</summary>
public sealed class RoleAnim() : Figure(ConstantVal.battlePeoplePath + MaleBody)
{
    public const string Idle = "daiji", Hit = "beida", ForeRoll = "qianyao", Release = "sheji";
    const string MaleBody = "man_dadou_SkeletonData", FemaleBody = "nvdadou_SkeletonData";

    /// <summary>Takes an enemy's own body, or that of a gender. One with neither keeps the last.</summary>
    public void Dress(PeopleData fighter)
    {
        if (BodyOf(DataTable.FindEnemySetting(fighter.enemySettingId)?.ske, fighter.isMyTeam, fighter.gender) is { } body)
            Load(ConstantVal.battlePeoplePath + body);

        this.KillTweens();
        Alpha = 1;
    }

    /// <summary>Draws the suffix of a variant of a clip; empty when the figure lacks the one drawn.</summary>
    public string DrawVariant(string clip) => $"{RandomManager.Next(1, 4)}" is var suffix && HasClip(clip + suffix) ? suffix : "";

    public void Reel() => Play(Hit + DrawVariant(Hit));

    public float GetAnimationSpeed() => Speed;

    /// <summary>
    /// The body that a fighter fights in: an enemy's own, from its row; anyone on the player's side, such as an enemy row that
    /// joins the team, and an enemy without one of its own, that of its gender. Null for any other gender.
    /// </summary>
    public static string? BodyOf(string? ske, bool isMyTeam, Gender gender) => !isMyTeam && !ske.IsBlank() ? ske : gender switch
    {
        Gender.Male => MaleBody,
        Gender.Female => FemaleBody,
        _ => null,
    };
}
