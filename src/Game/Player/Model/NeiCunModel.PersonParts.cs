/*
 * Converts the skills, social ties and bloodlines of a person between saved messages and live
 * records, with one load and one save method for each part. Loading copies the lists, so play
 * changes the records and leaves the save as it was until NeiCunModel.Save puts new messages into
 * it. A field added to a message needs a line in both directions: once the schema names it,
 * UnknownFields no longer carries it.
 */
namespace Cloudpeak.Player;

// A person's skills, ties and bloodlines.
public sealed partial class NeiCunModel
{
    public static AllSkillNeiCunData LoadAllSkillNeiCunData(AllSkillData saved) =>
        UnknownFields.Keep(saved, new AllSkillNeiCunData
        {
            skillList = [.. saved.SkillList.Select(LoadSingleSkillNeiCUnData)],
            unlockedTypeList = [.. saved.UnlockedTypeList],
            unlockedSkillPos = saved.UnlockedSkillPos,
            equippedSkillIdList = [.. saved.EquippedSkillIdList],
            lastUseSkillIndex = saved.LastUseSkillIndex,
        });

    /// <summary>
    /// The list properties of a protobuf message have no setter. The braces add to the list that
    /// the new message already owns, and so copy the elements.
    /// </summary>
    public static AllSkillData SaveAllSkillProtoData(AllSkillNeiCunData skills) =>
        UnknownFields.Restore(skills, new AllSkillData
        {
            SkillList = { skills.skillList.Select(SaveSingleSkillProtoData) },
            UnlockedTypeList = { skills.unlockedTypeList },
            UnlockedSkillPos = skills.unlockedSkillPos,
            EquippedSkillIdList = { skills.equippedSkillIdList },
            LastUseSkillIndex = skills.lastUseSkillIndex,
        });

    /// <summary>
    /// Unknown fields are kept for each skill by itself, so they follow the record when the list is
    /// reordered and go when it is removed.
    /// </summary>
    public static SingleSkillNeiCunData LoadSingleSkillNeiCUnData(SingleSkillData saved) =>
        UnknownFields.Keep(saved, new SingleSkillNeiCunData
        {
            skillId = saved.SkillId,
            skillLevel = saved.SkillLevel,
            damagePercentList = [.. saved.DamagePercentList],
            isEquipped = saved.IsEquipped,
            cd = saved.Cd,
            show = saved.Show,
        });

    public static SingleSkillData SaveSingleSkillProtoData(SingleSkillNeiCunData skill) =>
        UnknownFields.Restore(skill, new SingleSkillData
        {
            SkillId = skill.skillId,
            SkillLevel = skill.skillLevel,
            DamagePercentList = { skill.damagePercentList },
            IsEquipped = skill.isEquipped,
            Cd = skill.cd,
            Show = skill.show,
        });

    /// <summary>
    /// Values reinterprets the bits of each int, which needs an enum of the same size: one based on
    /// byte would throw here at run time. Numbers without a name pass through.
    /// </summary>
    public static SocializationNeiCunData LoadSocializationNeiCunData(SocializationData saved) =>
        UnknownFields.Keep(saved, new SocializationNeiCunData
        {
            knowPeopleList = [.. saved.KnowPeopleList],
            haoGanDu = [.. saved.HaoGanDu],
            xingGe = (XingGeType)saved.XingGe,
            socialActivity = saved.SocialActivity,
            socialRecordList = [.. saved.SocialRecordList.Select(LoadSocializationRecordNeiCunData)],
            pan = saved.Pan,
            recordedZhuZhanPList = [.. saved.RecordedZhuZhanPList],
            recordedZhuZhanPHaoGanLevel = Values<HaoGanLevelType>(saved.RecordedZhuZhanPHaoGanLevel),
        });

    public static SocializationData SaveSocializationProtoData(SocializationNeiCunData ties) =>
        UnknownFields.Restore(ties, new SocializationData
        {
            KnowPeopleList = { ties.knowPeopleList },
            HaoGanDu = { ties.haoGanDu },
            XingGe = (int)ties.xingGe,
            SocialActivity = ties.socialActivity,
            SocialRecordList = { ties.socialRecordList.Select(SaveSocializationRecordProtoData) },
            Pan = ties.pan,
            RecordedZhuZhanPList = { ties.recordedZhuZhanPList },
            RecordedZhuZhanPHaoGanLevel = { Numbers(ties.recordedZhuZhanPHaoGanLevel) },
        });

    /// <summary>
    /// An entry has no link to UnknownFields, so time and content are all that crosses. The times
    /// are copied into a list of their own.
    /// </summary>
    public static SocializationRecordNeiCunData LoadSocializationRecordNeiCunData(SocializationRecordData saved) =>
        new() { time = [.. saved.Time], content = saved.Content };

    public static SocializationRecordData SaveSocializationRecordProtoData(SocializationRecordNeiCunData entry) =>
        new() { Time = { entry.time }, Content = entry.content };

    /// <summary>
    /// Gives each type a level at the same index, whatever the length of the saved level list.
    /// Three types with the single level 5 load as 5, 0, 0, and one type with levels 5 and 6 loads
    /// as 5 alone.
    /// </summary>
    public static XueMaiNeiCunData LoadXueMaiNeiCunData(XueMai saved) =>
        UnknownFields.Keep(saved, new XueMaiNeiCunData
        {
            xueMaiTypeList = Values<XueMaiType>(saved.XueMaiTypeList),
            xueMaiLevelList = [.. saved.XueMaiTypeList.Select((_, i) => saved.XueMaiLevelList.ElementAtOrDefault(i))],
        });

    /// <summary>
    /// Writes both lists as they stand. Code that adds a type must add its level at the same index,
    /// or the next load pairs the levels wrongly or fills in 0.
    /// </summary>
    public static XueMai SaveXueMaiProtoData(XueMaiNeiCunData bloodlines) =>
        UnknownFields.Restore(bloodlines, new XueMai
        {
            XueMaiTypeList = { Numbers(bloodlines.xueMaiTypeList) },
            XueMaiLevelList = { bloodlines.xueMaiLevelList },
        });
}
