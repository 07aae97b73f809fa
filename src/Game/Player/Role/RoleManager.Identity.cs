namespace Cloudpeak.Player;

// Names, elements (yuansu), and the people whom the sect remembers.
public sealed partial class RoleManager
{
    /// <summary>At this realm step, the last, the sixth element can be unlocked too.</summary>
    const int AllYuanSuTrainIndex = 149;

    /// <summary>A family name, followed by a given name if the gender has any. Any thread may ask.</summary>
    public string rdmName(Gender gender)
    {
        string family = DrawName(row => row.familyName);
        return gender switch
        {
            Gender.Male => family + DrawName(row => row.male),
            Gender.Female => family + DrawName(row => row.female),
            _ => family,
        };
    }

    /// <summary>
    /// A person's first new name needs no card, yet takes one if the bag has it. Spaces before and after the name are not
    /// kept.
    /// </summary>
    public void ChangeName(PeopleData p, string newName)
    {
        newName = newName.Trim();
        if (Ui.Refused(WhyNotRename(p.changeNameNum, ItemIdType.PeopleRenameCard, newName)))
            return;

        if (Live.Inventory.Holds(ItemIdType.PeopleRenameCard))
            ItemManager.Instance.LoseItem(ItemIdType.PeopleRenameCard, 1);
        p.changeNameNum++;
        p.name = newName;
        Ui.Toast("修改成功");
        if (!p.isPlayer)
            ChatManager.Instance.OnChangeStudentName(p);
        EventCenter.Broadcast(TheEventType.ChangeZhangMenName);
        EventCenter.Broadcast(TheEventType.ChangeStudentName);
    }

    /// <summary>The refusal of a new name for a person or for the sect; null when there is none.</summary>
    public static string? WhyNotRename(int renamesSoFar, int cardId, string newName)
    {
        if (renamesSoFar >= 1 && !Live.Inventory.Holds(cardId))
            return "改名卡不够";
        if (DataTable.IsScreening(newName))
            return "名字包含敏感字\n请重新输入";
        return newName.IsBlank() ? "名字不能为空" : null;
    }

    /// <summary>How many elements the leader may have unlocked.</summary>
    public int CandidateYuanSuNum() => CandidateYuanSuNum(Live.Leader.trainIndex);

    public int CandidateYuanSuNum(int trainIndex) =>
        trainIndex < AllYuanSuTrainIndex ? trainIndex / StepsPerGiantLevel + 1 : YuanSuType.End - YuanSuType.Water;

    public void UnlockYuanSu(PeopleData p, YuanSuType type)
    {
        if (p.curUnlockedYuanSuList.Count >= CandidateYuanSuNum() || p.curUnlockedYuanSuList.Contains(type))
            return;

        p.curUnlockedYuanSuList.Add(type);
        EventCenter.Broadcast(TheEventType.UnlockYuanSu);
    }

    /// <summary>Switches to an unlocked element, whose basic attack is then the only skill carried.</summary>
    public void ChangeYuanSu(PeopleData p, YuanSuType type)
    {
        if (!p.curUnlockedYuanSuList.Contains(type))
            return;

        p.yuanSu = type;
        int basicAttack = ConstantVal.PuGongIdByYuanSu(type);
        var skills = p.allSkillData;
        skills.skillList.ForEach(skill => skill.isEquipped = false);
        skills.equippedSkillIdList.ReplaceWith([basicAttack]);

        // A basic attack is as strong as the weapon.
        int level = p.curEquipItemList[0]?.equipNeiCunData?.curLevel ?? 1;
        if (skills.Find(basicAttack) is null)
            skills.skillList.Add(new() { skillId = basicAttack, skillLevel = level });

        EventCenter.Broadcast(TheEventType.ChangeYuanSu);
    }

    /// <summary>Keeps a copy of the person as they are now, unless they are already noted.</summary>
    public void AddNotedPeople(PeopleData p, NotedPeopleType type)
    {
        var noted = _CurGameInfo.NotedPeopleData.NotedList;
        if (noted.Any(entry => entry.P?.OnlyId == p.onlyId))
            return;

        var now = _CurGameInfo.TimeData;
        var record = new SocializationRecordData
        {
            Time = { now.Year, now.Month, now.Week },
            Content = type == NotedPeopleType.PanZong ? $"于{now.Year}年{now.Month}月{now.Week}周叛宗离去" : "",
        };
        noted.Add(new SingleNotedPeople { P = NeiCunModel.SavePeopleProtoData(p), NotedType = (int)type, Record = { record } });
    }

    public bool CheckIfMeOrStudent(ulong onlyId) => Live.FindPerson(onlyId) is not null;

    static string DrawName(Func<RdmNameSetting, string?> column) => DataTable.rdmNameDic.FilledCells(column).PickRandom();
}
