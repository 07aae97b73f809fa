namespace Cloudpeak.Battle;

/// <summary>A fighter's figure, with the clips that its states play. A figure may have variants 1 to 3 of each.</summary>
public sealed class RoleAnim() : Figure(ConstantVal.battlePeoplePath + MaleBody)
{
    public const string Idle = "daiji", Hit = "beida", ForeRoll = "qianyao", Release = "sheji";
    const string MaleBody = "man_dadou_SkeletonData", FemaleBody = "nvdadou_SkeletonData";

    /// <summary>The parts of a body's own head, which come off when it wears a person's face.</summary>
    public static IReadOnlyList<string> OwnHead { get; } = ["face", "eyes", "wince", "hairdo", "tresses"];

    /// <summary>
    /// Takes an enemy's own body, or that of a gender, which it dresses in the fighter's face. One with neither keeps the last.
    /// </summary>
    public void Dress(PeopleData fighter)
    {
        var ske = DataTable.FindEnemySetting(fighter.enemySettingId)?.ske;
        if (BodyOf(ske, fighter.isMyTeam, fighter.gender) is { } body)
        {
            Load(ConstantVal.battlePeoplePath + body);
            Skin = FigureData.DefaultSkin;
            if (body != ske && FaceOf(fighter) is { } face)
                Portray(fighter.gender, face);
        }

        this.KillTweens();
        Alpha = 1;
    }

    /// <summary>
    /// Puts the layers of a portrait on the head of a body made for faces, in place of its own head, and the colours of the
    /// portrait's clothes on its robe: a body without them keeps its own.
    /// </summary>
    public void Portray(Gender gender, IReadOnlyList<int> face)
    {
        if (!HasPart(FacePart(0)))
            return;
        foreach (var part in OwnHead)
            Wear(part, "");
        foreach (int layer in Enumerable.Range(0, Portrait.PartCount))
        {
            string picture = Portrait.PictureOf(gender, layer, face[layer]);
            if (layer == Portrait.BodyLayer)
                Skin = picture[(picture.LastIndexOf('/') + 1)..];
            else
                Wear(FacePart(layer), Sprite.Exists(picture) ? picture : "");
        }
    }

    /// <summary>The part of a body made for faces that shows a layer of the portrait.</summary>
    public static string FacePart(int layer) => "face-" + Portrait.LayerName(layer);

    /// <summary>
    /// The face that a fighter wears: its own, or for one that has a fixed portrait and no face, such as the guide, the face of
    /// the person of that portrait; null when it has none, and then the body keeps its own head.
    /// </summary>
    public static IReadOnlyList<int>? FaceOf(PeopleData fighter) =>
        fighter.portraitIndexList.Count == Portrait.PartCount ? fighter.portraitIndexList
        : fighter.specialPortrait ? FaceOfPortrait(DataTable.NPCArr, fighter.specialPortraitName)
        : null;

    /// <summary>The face of the person of a fixed portrait, by the record of that person.</summary>
    public static IReadOnlyList<int>? FaceOfPortrait(IEnumerable<NPC> records, string portrait) =>
        portrait.IsBlank()
            ? null
            : records.FirstOrDefault(npc => npc.porTraitName == portrait && npc.face.Count == Portrait.PartCount)?.face;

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
