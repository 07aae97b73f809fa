/*
 * Applies a gift item to a person: OnSend looks up the effect, asks for a reason to refuse, takes
 * one item, and only then runs the effect and broadcasts. EffectOf and WhyNot both switch on the
 * item's type, so a new kind of gift needs an arm in EffectOf, and one in WhyNot if it has
 * conditions. Teaching a skill is worked out here, while the other effects rely on StudentManager
 * or FaceScoreManager to change the person.
 */
namespace Cloudpeak.Disciples;

/// <summary>Gives (sends) one item at a time to a person: a skill book, or a pill that remakes them in some way.</summary>
public sealed class SendManager : CommonInstance<SendManager>
{
    internal const string InTrainingRoom = "该弟子在练功房，请等待片刻";

    static readonly string[] newFaceLines =
    [
        "嘿，你别说你还真别说！",
        "嗯，感觉看着顺眼多了",
        "这才是我梦寐以求的容貌啊！",
        "容貌皆为虚妄，只有仙道才是修士应该追求的方向",
        "好伟大的一张脸，简直仙品",
        "看我容颜之旷世，罗衣之璀璨，仿佛轻云蔽月，流风回雪",
    ];

    static StudentManager Students => StudentManager.Instance;

    /// <summary>Uses one of the item on the person. A refusal, or an item that is no gift, takes nothing.</summary>
    public void OnSend(PeopleData p, ItemNeiCunData itemData, ItemSetting setting)
    {
        // EffectOf only builds the action, so nothing has changed yet if a later check refuses;
        // null means that this type is no gift.
        if (!Live.Inventory.Holds(itemData.settingId) || EffectOf(p, itemData, setting) is not { } effect)
            return;
        if (Ui.Refused(WhyNot(p, setting)))
            return;

        // Taken after the checks but before the effect, so a marrow washing that fails still costs
        // its pill.
        ItemManager.Instance.LoseItem(itemData.settingId, 1);
        effect();
        EventCenter.Broadcast(TheEventType.OnSendItem, p);
        // Comes after the effect, so that the leader's new face is already in place when it is
        // sent.
        if (p.isPlayer && setting.Type == ItemType.ZhengRong)
            RoleManager.Instance.SendTouXiangAndKuangInfoToServer();
    }

    static Action? EffectOf(PeopleData p, ItemNeiCunData item, ItemSetting setting) => setting.Type switch
    {
        ItemType.SkillBook => () => Teach(p, setting.Id),
        ItemType.RemoveTalent => () => Students.RemoveTianFu(p),
        ItemType.XiSui => () => Students.OnXiSui(p, item),
        ItemType.ChangeXingGe => () => Students.RdmChangeXingGe(p),
        ItemType.ZhengRong => () => ChangeFace(p, setting.Id),
        _ => null,
    };

    /// <summary>
    /// The order of the arms matters: books and face changes are settled before the training-room
    /// check, so being in that room does not rule them out. A marrow pill of the matching rarity
    /// falls through to null, which means no objection.
    /// </summary>
    static string? WhyNot(PeopleData p, ItemSetting gift) => gift.Type switch
    {
        ItemType.SkillBook => WhyNotTeach(p, gift.Id),
        ItemType.ZhengRong => null,
        _ when Students.JudgeIfAtCangKu(p) => InTrainingRoom,
        ItemType.RemoveTalent => WhyNotRemoveTalent(p),
        ItemType.XiSui when gift.param.ToEnum<Rarity>() != p.studentRarity => "所选丹药与弟子品级不符",
        _ => null,
    };

    static string? WhyNotTeach(PeopleData p, int skillId)
    {
        if (!p.Cultivates)
            return "该弟子似乎不需要功法";
        if (p.yuanSu != SkillManager.YuanSuOf(skillId))
            return "该弟子的属性与该功法不符";
        return SkillManager.Instance.CheckIfHaveSkill(skillId, p) ? SkillManager.AlreadyKnown : null;
    }

    /// <summary>
    /// The first matching reason wins. Equipment must come off because RemoveTianFu clears the
    /// equipment array, and whatever was still in it would go too.
    /// </summary>
    internal static string? WhyNotRemoveTalent(PeopleData p) => p switch
    {
        _ when p.curEquipItemList.Any(item => item is not null) => "请先将弟子身上的道具取下",
        { talent: StudentTalent.None } => "仅限已觉醒天赋弟子使用",
        _ when p.IsStationed => "该弟子正在驻守建筑，请先取消其驻守",
        { studentStatusType: StudentStatusType.AtExplore } => "该弟子正在秘境探索，请先等待其回来",
        { studentStatusType: StudentStatusType.AtTeam } => "该弟子已上阵，请先下阵",
        _ => null,
    };

    static void Teach(PeopleData p, int skillId)
    {
        // Comes before AddSkill, so that the removal of the second known skill cannot hit the new
        // one.
        MakeRoomForSkill(p.allSkillData);
        if (SkillManager.Instance.AddSkill(skillId, p) is not { } skill)
            return;

        SkillManager.Instance.EquipSkill(p, skill);
        Ui.Open<StudentGetNewSkillPanel>(p, skill);
    }

    /// <summary>Puts down the second skill carried and forgets the second known, which for a disciple are the same.</summary>
    static void MakeRoomForSkill(AllSkillNeiCunData skills)
    {
        var carried = skills.equippedSkillIdList;
        if (carried.Count > 1)
        {
            // The flag is cleared first because the id is read from the entry that the next line
            // removes. With skills 1 and 7 both known and carried, only 1 is left in either list.
            skills.Find(carried[1])?.isEquipped = false;
            carried.RemoveAt(1);
        }

        // The leader's second skill can be the basic attack in use, which must stay.
        if (skills.skillList is [_, var second, ..] && !carried.Contains(second.skillId))
            skills.skillList.Remove(second);
    }

    static void ChangeFace(PeopleData p, int itemId)
    {
        if (itemId == ItemIdType.ZhengRong)
            Students.RdmZhengRong(p);
        else if (itemId == ItemIdType.GaoJiZhengRong)
            FaceScoreManager.Instance.AtLeastXiuQiZhengRong(p);

        EventCenter.Broadcast(TheEventType.ZhengRong, p);
        p.Say(newFaceLines.PickRandom());
    }
}
