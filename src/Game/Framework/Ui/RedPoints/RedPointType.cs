/*
 * Supplies the first half of the key under which RedPointManager keeps a node, the other half
 * being an integer id, so one kind can stand for many nodes. The path in a name links nothing by
 * itself: a node passes its state up only to parents joined to it by BindRedPoint.
 */
namespace Cloudpeak.Framework;

/// <summary>The kinds of red dot, each named by the path of buttons and tabs that leads to it.</summary>
public enum RedPointType
{
    /// <summary>
    /// Has the value 0, so an unset field of this type holds it; inserting a member below renumbers
    /// those after it.
    /// </summary>
    None,
    MainPanel_Btn_Student,
    MainPanel_Btn_Student_BigTag,
    MainPanel_Btn_Student_BigTag_SmallTag,
    MainPanel_Btn_Student_InfoBigStudentView,
    MainPanel_Btn_Student_InfoBigStudentViewInfo,
    MainPanel_Btn_Student_InfoPanelStudentViewInfo,
    MainPanel_Btn_Student_InfoBigStudentView_SkillUpgrade,
    MainPanel_Btn_Student_InfoBigStudentView_XueMai,
    MainPanel_Btn_Task,
    MainPanel_Btn_Task_GuideBookTask,
    MainPanel_Btn_Task_GuideBookTask_SingleChapterTask,
    MainPanel_Btn_Task_GuideBookTask_SingleChapterProcessTask,
    MainPanel_Btn_Task_GuideBookTask_SingleGuideBookTask,
    MainPanel_Btn_Task_DailyTask,
    MainPanel_Btn_Task_DailyTask_Process,
    MainPanel_Btn_Task_DailyTask_SingleDailyTask,
    MainPanel_Btn_Knapsack,
    MainPanel_Btn_Knapsack_SkillTag,
    MainPanel_Btn_Knapsack_SkillTag_Mai,
    MainPanel_Btn_Knapsack_SkillTag_Mai_Skill,
    MainPanel_Btn_Knapsack_SkillTag_Mai_Skill_Upgrade,
    MainPanel_Btn_Knapsack_SkillTag_Mai_Skill_Find,
    MainPanel_Btn_ZhangMen,
    MainPanel_Btn_ZhangMen_XueMai,
}
