namespace Cloudpeak.Player;

/// <summary>
/// A saved NPC's pictures that the art does not have, such as a save edited by hand can name. The NPC takes its record's
/// picture in their place, or the default one where the record has none, and the log tells each missing name once.
/// </summary>
sealed class MissingLooks
{
    readonly HashSet<string> told = new(StringComparer.Ordinal);

    public void Mend(SingleNPCData npc, NPC record)
    {
        if (!npc.SmallPeopleTextureName.IsBlank() && IsMissing(ConstantVal.smallPeoplePath, npc.SmallPeopleTextureName))
            npc.SmallPeopleTextureName = Exists(ConstantVal.smallPeoplePath, record.smallPeopleTextureName) ? record.smallPeopleTextureName : "";

        if (npc.PeopleProtoData is { SpecialPortrait: true } person && IsMissing(ConstantVal.specialPortraitFolderPath, person.SpecialPortraitName))
        {
            // Without a picture of its own the NPC shows the face that every NPC is given.
            bool hasOwn = Exists(ConstantVal.specialPortraitFolderPath, record.porTraitName);
            (person.SpecialPortrait, person.SpecialPortraitName) = (hasOwn, hasOwn ? record.porTraitName : "");
        }
    }

    static bool Exists(string folder, string name) => !name.IsBlank() && Sprite.Exists(folder + name);

    bool IsMissing(string folder, string name)
    {
        if (Exists(folder, name))
            return false;
        if (told.Add(folder + name))
            Log.Warning($"The save names the picture \"{folder}{name}\", which the art does not have: its NPCs are drawn with their records' pictures.");
        return true;
    }
}
