namespace Cloudpeak.Player;

/// <summary>
/// The pictures that earlier records gave their NPCs before these were drawn anew. A save copies an NPC's portrait and small
/// figure when it is met, so an older save would go on showing the old ones. A saved picture that is one of these takes the
/// record's present one; any other, such as one the story gave, stays. Renaming a record's portrait or figure adds its old
/// name here.
/// </summary>
static class FormerLooks
{
    /// <summary>A blank portrait stands for the generated face that a record without a portrait gave.</summary>
    const string GeneratedFace = "";

    static readonly Dictionary<int, (string[] Portraits, string[] Figures)> byNpc = new()
    {
        // Shown as 帝殊 before she had a look of her own, until her name is known.
        [NPCIDType.ShenMiShaoNv] = (["portrait_dishu"], ["img_dishu"]),
        [NPCIDType.HunHunTouZi] = ([], ["img_shanzei"]),
        [NPCIDType.ShanHaiZongMenRen] = ([], ["img_npcyunhaizzayi2"]),
        [NPCIDType.QianZhangGui] = ([GeneratedFace], []),
    };

    /// <summary>Gives a saved NPC the record's present pictures in place of any former one.</summary>
    public static void Renew(SingleNPCData npc, NPC record)
    {
        if (!byNpc.TryGetValue(npc.Id, out var former))
            return;

        if (npc.PeopleProtoData is { } person && former.Portraits.Contains(PortraitOf(person)))
            (person.SpecialPortrait, person.SpecialPortraitName) = (!record.porTraitName.IsBlank(), record.porTraitName);
        if (former.Figures.Contains(npc.SmallPeopleTextureName))
            npc.SmallPeopleTextureName = record.smallPeopleTextureName;
    }

    static string PortraitOf(PeopleProtoData person) => person.SpecialPortrait ? person.SpecialPortraitName : GeneratedFace;
}
