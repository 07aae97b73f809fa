namespace Cloudpeak.Tasks;

// Creating NPCs, and putting them on and off the show.
public sealed partial class TaskManager
{
    /// <summary>Adds an NPC to the save, without showing it or giving it a current task.</summary>
    public SingleNPCData AddNPC(NPC setting)
    {
        var person = new PeopleProtoData { EnemySettingId = setting.enemyId, Gender = (int)setting.gender, Name = setting.Name };
        if (!setting.porTraitName.IsBlank())
            (person.SpecialPortrait, person.SpecialPortraitName) = (true, setting.porTraitName);

        var npc = new SingleNPCData
        {
            Id = setting.id,
            Name = setting.Name,
            PeopleProtoData = person,
            SmallPeopleTextureName = setting.smallPeopleTextureName,
            AllTaskList = { setting.tasks.Select(task => RoleManager.NewTaskData(setting, task.theId)) },
        };
        RoleManager.Instance.InitNPCPro(npc);
        npc.OnlyId = person.OnlyId = ConstantVal.SetId;

        // The face is drawn even for a record that gives its own, so that the draws after it stay the same.
        var loaded = npc.Speaker;
        RoleManager.Instance.RdmFace(loaded);
        person.PortraitIndexList.ReplaceWith(setting.face.Count > 0 ? setting.face : loaded.portraitIndexList);
        person.PortraitType = 1;

        Npcs.AllNPCList.Add(npc);
        return npc;
    }

    public void ShowNPC(SingleNPCData npc)
    {
        if (IsOnShow(npc))
            return;
        Npcs.CurShowNPCOnlyIdList.Add(npc.OnlyId);
        EventCenter.Broadcast(TheEventType.ShowNPC, npc);
    }

    /// <summary>Takes an NPC off the show; it can come back with its next task.</summary>
    public void OnDisappearNPC(ulong onlyId)
    {
        if (!Npcs.CurShowNPCOnlyIdList.Remove(onlyId))
            return;
        EventCenter.Broadcast(TheEventType.DisappearNPC, onlyId);
        if (curMainlineNPCData?.OnlyId == onlyId)
            curMainlineNPCData = null;
        curNPCDialogIndex = 0;
    }

    /// <summary>Removes an NPC for good: entering the game never creates it again.</summary>
    public void RemoveNPC(ulong onlyId)
    {
        if (curGuideNPCOnlyId == onlyId)
            curGuideNPCOnlyId = 0;
        EventCenter.Broadcast(TheEventType.RemoveNPC, onlyId);
        Npcs.CurShowNPCOnlyIdList.Remove(onlyId);
        if (FindNPCByOnlyId(onlyId) is { } npc && !Npcs.RemovedNPCSettingIdList.Contains(npc.Id))
            Npcs.RemovedNPCSettingIdList.Add(npc.Id);
        Npcs.AllNPCList.RemoveWhere(saved => saved.OnlyId == onlyId);
    }

    public void HideNPC(ulong onlyId) => EventCenter.Broadcast(TheEventType.HideNPC, onlyId);

    public SceneType GetSceneByPosType(NPCAppearPosType place) => place switch
    {
        NPCAppearPosType.ShanMen => SceneType.Mountain,
        NPCAppearPosType.ShanXia => SceneType.OutsideMap,
        _ => SceneType.None,
    };

    static bool IsOnShow(SingleNPCData npc) => Npcs.CurShowNPCOnlyIdList.Contains(npc.OnlyId);

    SingleNPCData? AddNPC(int settingId) => DataTable.FindNPCArrById(settingId) is { } setting ? AddNPC(setting) : null;

    void ShowAt(SingleNPCData npc, SceneType scene, int x, int y)
    {
        npc.CurShowScene = (int)scene;
        npc.LocalPos.ReplaceWith([x, y]);
        ShowNPC(npc);
    }
}
