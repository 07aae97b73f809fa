namespace Cloudpeak.Player;

// The section of the NPCs and their tasks.
public sealed partial class RoleManager
{
    /// <summary>The saved entry of a task that is yet to appear.</summary>
    public static SingleTaskProtoData NewTaskData(NPC record, ulong taskId) => new()
    {
        TheId = taskId,
        NpcId = record.id,
        TaskIndex = TaskIds(record).IndexOf(taskId),
        AccomplishStatus = Locked,
    };

    /// <summary>Gives a new NPC's person the properties and skills to fight with, from its enemy row if it has one.</summary>
    public void InitNPCPro(SingleNPCData npc)
    {
        int enemyId = DataTable.FindNPCArrById(npc.Id)?.enemyId ?? 0;
        var enemy = DataTable.FindEnemySetting(enemyId);
        var element = enemy?.yuanSu.ToEnum<YuanSuType>() ?? YuanSuType.None;
        if (element == YuanSuType.None)
            element = (YuanSuType)RandomManager.Next((int)YuanSuType.Water, (int)YuanSuType.Dark);

        var person = npc.PeopleProtoData;
        var cells = FighterCells(enemy?.property ?? ConstantVal.baseLianGongStudentPro);
        person.PropertyIdList.Add(cells.Select(cell => (int)cell.id));
        person.PropertyList.Add(cells.Select(NeiCunModel.SaveSinglePropertyData));
        person.CurBattleProIdList.Add(person.PropertyIdList);
        person.CurBattleProList.Add(cells.Select(NeiCunModel.SaveSinglePropertyData));

        List<int> skillIds = [ConstantVal.PuGongIdByYuanSu(element)];
        if (DataTable.FindCanStudySkillListByYuanSu((YuanSuType)person.YuanSu) is [_, ..] learnable)
            skillIds.Add(learnable.PickRandom().Id);

        person.AllSkillData = new AllSkillData
        {
            SkillList = { skillIds.Select(id => new SingleSkillData { SkillId = id, SkillLevel = 1 }) },
            EquippedSkillIdList = { skillIds },
        };
    }

    /// <summary>The properties that every fighter has, with the values that a "property|value$…" text gives for them.</summary>
    public static List<SinglePropertyNeiCunData> FighterCells(string? values)
    {
        var given = values.SplitPairs();
        return ConstantVal.baseBattleProperty.SplitPairs().ConvertAll(standard =>
        {
            var id = (PropertyIdType)standard.Id;
            int num = given.FirstOrDefault(entry => entry.Id == standard.Id, standard).Value;
            int limit = id switch
            {
                PropertyIdType.Hp => num,
                PropertyIdType.MpNum => BattleTotals.FullEnergy,
                _ => 0,
            };
            return new SinglePropertyNeiCunData { id = id, num = num, limit = limit, quality = Quality.Green };
        });
    }

    void InitAllNPC()
    {
        var saved = _CurGameInfo.AllNPCData ??= new();
        var missing = new MissingLooks();
        foreach (var npc in saved.AllNPCList.ToList())
        {
            if (DataTable.NPCArr.FirstOrDefault(record => record.id == npc.Id) is { } record)
            {
                // A task's conditions refer to the one before it, so the order is the record's.
                npc.AllTaskList.Reconcile(TaskIds(record), task => task.TheId, id => NewTaskData(record, id));
                npc.AllTaskList.SortLike(TaskIds(record), task => task.TheId);

                // A save made before the record had its face or its present pictures shows the person as the record now
                // draws it.
                if (record.face.Count > 0 && npc.PeopleProtoData is { } person)
                    person.PortraitIndexList.ReplaceWith(record.face);
                FormerLooks.Renew(npc, record);
                missing.Mend(npc, record);
            }
            else
            {
                saved.AllNPCList.Remove(npc);
                saved.CurShowNPCOnlyIdList.Remove(npc.OnlyId);
            }
        }

        var known = saved.AllNPCList.Select(npc => npc.Id).Concat(saved.RemovedNPCSettingIdList).ToHashSet();
        var newcomers = DataTable.NPCArr.Where(record => record.initAdd && !known.Contains(record.id));
        foreach (var record in newcomers)
            TaskManager.Instance.AddNPC(record);
    }

    static List<ulong> TaskIds(NPC record) => [.. record.tasks.Select(task => task.theId)];
}
