/*
 * Leads the player to the current task of one chosen NPC. StartGuide remembers the NPC and marks
 * the task's record, then ShowGuide tries the mountain, the disciples' panels and the outside
 * world in turn, and falls back on a tutorial step. Each route sets guide flags for panels that
 * open later and points a finger at the first control to press. ShowGuide can be called again
 * after a scene or panel change, since it works out the next step from where the player is.
 */
namespace Cloudpeak.Tasks;

// The task guide: after "go", a finger leads towards the control that fulfils the task.
public sealed partial class TaskManager
{
    const string DisciplesButton = "btn_student", OutsideButton = "btn_outside", BuildButton = "btn_building";

    public void StartGuide(ulong npcOnlyId)
    {
        // Must come before GuidedTask is read, as that looks the NPC up by this id.
        curGuideNPCOnlyId = npcOnlyId;
        if (GuidedTask is { } task)
            task.Record.StartGuide = true;
        ShowGuide();
    }

    public void ShowGuide()
    {
        // Stops when there is no guided task or its guide is off, and also while the task's own
        // tutorial step is on screen, so that step is not restarted or covered by a finger.
        if (GuidedTask is not { Record.StartGuide: true } task || IsShowingTutorialStep(task.Definition.TaskGuideId))
            return;

        // Removes the finger of the previous step, since the new route may not point at anything.
        PanelManager.Instance.CloseTaskGuidePanel();
        // Each route returns true when the task's kind is its own, even if it found nothing to
        // point at. The tutorial step is therefore only for kinds that no route claims.
        if (!GuideOnMountain(task) && !GuideToDisciples(task.Definition) && !GuideOutside(task.Definition))
            ShowTutorialStep(task);
    }

    /// <summary>Takes the finger away if it is leading to a task of this kind.</summary>
    public void CloseTaskGuide(TaskType kind)
    {
        if (GuidedTask?.Definition.taskType == kind)
            PanelManager.Instance.CloseTaskGuidePanel();
    }

    public void SpecialGuide_EquipTeach(ulong itemOnlyId)
    {
        curGuideItemOnlyId = itemOnlyId;
        PointAtMainScreen("btn_knapsack");
    }

    /// <summary>
    /// Looked up on each use, so it follows the NPC to its next task, whose own record must then
    /// have StartGuide set before a guide shows.
    /// </summary>
    NpcTask? GuidedTask => FindNPCByOnlyId(curGuideNPCOnlyId)?.CurTask;

    /// <summary>
    /// Null while the leader has fewer than two skills.
    /// </summary>
    static int? SecondSkillId => Live.Leader.allSkillData.skillList.ElementAtOrDefault(1)?.skillId;

    /// <summary>Says whether the task is of a kind that is done in the disciples' panels.</summary>
    bool GuideToDisciples(SingleTask task)
    {
        string target = task.commonAccomplishCondition;
        switch (task.taskType)
        {
            case TaskType.StudySkill:
                (guide_studySkill, guide_studySkillId) = (true, target.ToInt32());
                break;
            // Without a second skill the id keeps its earlier value, though the flag is still set.
            case TaskType.EquipSkill:
                (guide_equipSkill, guide_equipSkillId) = (true, SecondSkillId ?? guide_equipSkillId);
                break;
            case TaskType.UpgradeSkill:
                // A first field of 0 names no skill, so "0|5" leads to the leader's second skill,
                // or to id 0 if there is none.
                int named = Fields.Of(target).First;
                (guide_upgradeSkill, guide_upgradeSkillId) = (true, named != 0 ? named : SecondSkillId ?? 0);
                break;
            case TaskType.TianFuJueXingNum:
                guide_studentJueXing = true;
                break;
            case TaskType.StudentUpgradeCount:
                guide_studentTuPo = true;
                break;
            case TaskType.EquipEquip:
                guide_equipEquip = true;
                break;
            case TaskType.ShangZhen:
                guide_shangZhen = true;
                break;
            default:
                return false;
        }

        // Reached only by the kinds listed above; the default case has already returned.
        PointAtMainScreen(task.taskType == TaskType.ShangZhen ? "btn_team" : DisciplesButton);
        return true;
    }

    /// <summary>Says whether the task is of a kind that is done away from the sect.</summary>
    bool GuideOutside(SingleTask task)
    {
        switch (task.taskType)
        {
            // Kills of other enemies fall through to the default and get the tutorial step
            // instead.
            case TaskType.KillEnemy when task.needKillEnemy == EnemyIdType.HunHunTouZi:
                // On the outside map there is nothing more to point at, but the kind is still
                // claimed.
                if (GameSceneManager.Current != SceneType.OutsideMap)
                    PointAtMainScreen(OutsideButton);
                return true;
            case TaskType.AccomplishMapEvent:
                GuideToMapEvent(Fields.Of(task.commonAccomplishCondition).First);
                return true;
            case TaskType.PassLevel:
                GuideToLevel(task.commonAccomplishCondition);
                return true;
            default:
                return false;
        }
    }

    void GuideToMapEvent(int eventType)
    {
        // Takes the first saved event on the outside map whose setting has the wanted type.
        var wanted = Live.Save.AllMapEventData.SingleMapEventList.FirstOrDefault(saved =>
            saved.MapSceneType == (int)SceneType.OutsideMap
            && DataTable.FindMapEventSetting(saved.SettingId)?.type.ToInt32() == eventType);
        // Leaves the flags alone, so no panel is sent looking for an event that is not there.
        if (wanted is null)
            return;

        (guide_mapEvent, guide_mapEventOnlyId) = (true, wanted.OnlyId);
        // From elsewhere the finger leads to the outside map and the flags wait. If the player is
        // already there, the open panel is told directly.
        if (GameSceneManager.Current != SceneType.OutsideMap)
            PointAtMainScreen(OutsideButton);
        else
            Ui.Find<OutsidePanel>()?.ShowGuide();
    }

    void GuideToLevel(string level)
    {
        (guide_passFixLevel, guide_passFixlevelTag, guide_passFixLevelMapId) = (true, level, level.Split('-')[0].ToInt32());
        // Level "2-5" has map level 2, which the table turns into the map's own id for comparing
        // with the chosen map.
        int? mapId = DataTable.FindMapSettingByMapLevel(guide_passFixLevelMapId)?.Id;
        switch (GameSceneManager.Current)
        {
            // Already on the right map, so no finger is needed. On any other fixed map the guard
            // fails and the default case points to the way out.
            case SceneType.FixedMap when Live.Save.AllMapData.CurChoosedMapId == mapId:
                break;
            case SceneType.WorldMap:
                Ui.Find<WorldMapPanel>()?.ShowGuide();
                break;
            case SceneType.OutsideMap:
                Ui.Find<OutsidePanel>()?.PointAtGate();
                break;
            default:
                PointAtMainScreen(OutsideButton);
                break;
        }
    }

    static bool IsShowingTutorialStep(int stepId) => NewGuideManager.Instance.newGuideCanvas?.setting?.Id == stepId;

    static void ShowTutorialStep(NpcTask task)
    {
        // Without a step to show the guide is switched off, so later calls of ShowGuide return
        // early for this task.
        if (task.Definition.TaskGuideId == 0)
        {
            task.Record.StartGuide = false;
        }
        else if (DataTable.FindNewGuideSetting(task.Definition.TaskGuideId) is { } step)
        {
            // The mountain moves only if the highlighted control exists; the tutorial step opens
            // either way.
            if (Stage.Find(step.highLightObjPath ?? "") is { } control)
                EventCenter.Broadcast(TheEventType.NevigateToMountainPos, control);
            PanelManager.Instance.OpenNewGuideCanvas(step, null);
        }
    }

    static void PointAtMainScreen(string button) => PointAt(Stage.Find($"{nameof(MainPanel)}/{button}"));

    /// <summary>
    /// A control that was not found is skipped, so callers can pass the result of a lookup
    /// unchecked.
    /// </summary>
    static void PointAt(Node? control)
    {
        if (control is not null)
            PanelManager.Instance.ShowTaskGuidePanel(control);
    }
}
