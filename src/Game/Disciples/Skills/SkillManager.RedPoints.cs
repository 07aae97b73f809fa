/*
 * Marks with red dots the leader's skills that can be upgraded or are not yet flagged as shown.
 * InitRedPoint clears its types and binds root, tab, meridians and skills, while
 * RefreshRedPointShow sets the two leaf dots under each skill. Learning or upgrading a skill
 * refreshes just that skill's dots.
 */
namespace Cloudpeak.Disciples;

// The red dots of the leader's skills, grouped by meridian (mai).
public sealed partial class SkillManager
{
    const RedPointType RootPoint = RedPointType.MainPanel_Btn_Knapsack;
    const RedPointType TabPoint = RedPointType.MainPanel_Btn_Knapsack_SkillTag;
    const RedPointType MaiPoint = RedPointType.MainPanel_Btn_Knapsack_SkillTag_Mai;
    const RedPointType SkillPoint = RedPointType.MainPanel_Btn_Knapsack_SkillTag_Mai_Skill;
    const RedPointType UpgradePoint = RedPointType.MainPanel_Btn_Knapsack_SkillTag_Mai_Skill_Upgrade;
    const RedPointType UnseenPoint = RedPointType.MainPanel_Btn_Knapsack_SkillTag_Mai_Skill_Find;

    static RedPointManager RedPoints => RedPointManager.Instance;

    static IEnumerable<SkillSetting> LearnableSkills => DataTable._skillList.Where(row => !row.canStudy.IsBlank());

    public void InitRedPoint()
    {
        ClearRedPoint();
        RedPoints.Bind((RootPoint, 0), (TabPoint, 0));
        for (int mai = 0; mai < (int)JingMaiIDType.End; mai++)
            RedPoints.Bind((TabPoint, 0), (MaiPoint, mai));

        foreach (var row in LearnableSkills)
        {
            RedPoints.Bind((SkillPoint, row.Id), (UpgradePoint, row.Id), (UnseenPoint, row.Id));
            RedPoints.Bind((MaiPoint, row.jingMai.SplitCfgOneDepth()[0]), (SkillPoint, row.Id));
            RefreshRedPointShow(row.Id);
        }
    }

    public void ClearRedPoint()
    {
        for (var type = RootPoint; type <= UnseenPoint; type++)
            RedPoints.ClearTypeRedPoint(type);
    }

    public void RefreshRedPointShow(int skillId)
    {
        // AddSkill and AddProtoSkill call this without checking the tree, so it does nothing until
        // initOk is set.
        if (!RedPoints.initOk)
            return;

        // The leader's copy is looked up even when a disciple learnt the skill; if the leader
        // lacks it, both dots go out.
        var skill = FindSkillById(skillId, Live.Leader);
        RedPoints.ChangeRedPointStatus(UnseenPoint, skillId, skill is { show: false });
        // Going from level 4 to 5 also needs one of the skill's books, from extraBooks[0].
        RedPoints.ChangeRedPointStatus(UpgradePoint, skillId, skill is not null && CanUpgrade(skill));
        EventCenter.Broadcast(TheEventType.RefreshSkillRedPoint);
    }

    public void RefreshAllRedPointShow()
    {
        foreach (var row in LearnableSkills)
            RefreshRedPointShow(row.Id);
    }
}
