/*
 * Keeps a tree of red dots in RedPointManager, its nodes keyed by type and id, that shows which
 * disciples can be improved. InitRedPoint clears the disciples' types, hangs the big tags under
 * the root, then binds each disciple's card and details before setting their state. Adding or
 * dismissing a disciple runs this whole rebuild, while RefreshRedPointShow updates one disciple in
 * the existing tree.
 */
namespace Cloudpeak.Disciples;

// The red dots that say something can be done for a disciple.
public sealed partial class StudentManager
{
    const RedPointType RootPoint = RedPointType.MainPanel_Btn_Student;
    const RedPointType BigTagPoint = RedPointType.MainPanel_Btn_Student_BigTag;
    const RedPointType SmallTagPoint = RedPointType.MainPanel_Btn_Student_BigTag_SmallTag;
    const RedPointType CardPoint = RedPointType.MainPanel_Btn_Student_InfoPanelStudentViewInfo;
    const RedPointType LevelUpPoint = RedPointType.MainPanel_Btn_Student_InfoBigStudentView;
    const RedPointType InfoPoint = RedPointType.MainPanel_Btn_Student_InfoBigStudentViewInfo;
    const RedPointType SkillPoint = RedPointType.MainPanel_Btn_Student_InfoBigStudentView_SkillUpgrade;
    const RedPointType XueMaiPoint = RedPointType.MainPanel_Btn_Student_InfoBigStudentView_XueMai;

    static RedPointManager RedPoints => RedPointManager.Instance;

    /// <summary>Builds the disciples' part of the tree anew.</summary>
    public void InitRedPoint()
    {
        ClearRedPoint();
        for (var tag = StudentBigTag.None; tag < StudentBigTag.End; tag++)
            RedPoints.Bind((RootPoint, 0), (BigTagPoint, (int)tag));

        foreach (var p in Students)
        {
            BindRedPoints(p);
            RefreshRedPointShow(p);
        }
    }

    public void ClearRedPoint()
    {
        // Walks the enum by value, so RootPoint must stay first and XueMaiPoint last of the
        // disciples' types, with no other feature's type between them.
        for (var type = RootPoint; type <= XueMaiPoint; type++)
            RedPoints.ClearTypeRedPoint(type);
    }

    public void RefreshRedPointShow(PeopleData p)
    {
        // The ulong id is cut to an int key; BindRedPoints makes the same cast, so both reach the
        // same node.
        int id = (int)p.onlyId;
        if (p.Cultivates)
        {
            bool canUpgradeSkill = p.LearntSkill is { } skill && SkillManager.Instance.CanUpgrade(skill);
            RedPoints.ChangeRedPointStatus(SkillPoint, id, canUpgradeSkill);
            RedPoints.ChangeRedPointStatus(XueMaiPoint, id, XueMaiManager.Instance.CanUpgradeAny(p));
        }

        // For the LianGong talent CanAffordNextLevel is true outright, so ripeness alone lights
        // this dot.
        RedPoints.ChangeRedPointStatus(LevelUpPoint, id, IsRipe(p) && CanAffordNextLevel(p));
        EventCenter.Broadcast(TheEventType.RefreshStudentRedPoint, p);
    }

    static void BindRedPoints(PeopleData p)
    {
        int id = (int)p.onlyId;
        var card = (CardPoint, id);
        RedPoints.Bind(card, (LevelUpPoint, id), (InfoPoint, id));
        RedPoints.Bind((InfoPoint, id), (SkillPoint, id), (XueMaiPoint, id));

        var tab = (BigTagPoint, (int)p.BigTag);
        if (p.Produces)
        {
            var craft = (SmallTagPoint, (int)p.talent);
            RedPoints.Bind(tab, craft);
            RedPoints.Bind(craft, card);
            // Besides its own craft, a producer's card hangs under small tag 0, so that node
            // gathers producers of every craft.
            RedPoints.Bind((SmallTagPoint, 0), card);
        }
        else
        {
            RedPoints.Bind(tab, card);
        }

        RedPoints.Bind((BigTagPoint, (int)StudentBigTag.None), card);
    }

    /// <summary>A worker pays in materials, and a newcomer for the talent that comes next.</summary>
    bool CanAffordNextLevel(PeopleData p) => p.talent switch
    {
        StudentTalent.LianGong => true,
        StudentTalent.None => Bag.FindLingShiCount() >= TalentPrice(p),
        _ => Bag.CanPay(LevelRow(p).needMat.SplitPairs()),
    };
}
