/*
 * Shows an NPC's text, figure and awards, and offers either a fight or a guide to the task. The
 * NPC's type and current task, read on opening, decide what is shown. Closing has an effect of its
 * own: it accepts the current task and checks at once whether it is met.
 */
namespace Cloudpeak.Tasks;

/// <summary>
/// Describes an NPC's task and its awards, or an enemy before the fight. Opened with the <see cref="SingleNPCData"/>. It has
/// no close area: it closes by its own buttons alone, so that a tap beside it, at whatever moment, does nothing.
/// </summary>
public sealed class NPCTaskPanel : PanelBase
{
    readonly Label txt, txt_name;
    readonly Image img_figure;
    readonly Node awards, trans_awardGrid;
    readonly Button btn_go, btn_battle, btn_cancel;

    public NPCTaskPanel() => Popup(Title(out txt_name),
        Row(Well(Icon(out img_figure).Size(180, 270)).Width(228), Lines(Label(out txt, TextStyle.Name).Align(Anchor.Left)))
            .Gap(Metrics.SectionGap),
        Column(Section("任务奖励"), GridSlot(out trans_awardGrid, 5).With(grid => grid.CentersLastLine = true)).As(out awards),
        Row(SecondaryButton(out btn_cancel, "稍后再说"), PrimaryButton(out btn_go, "前往"), PrimaryButton(out btn_battle, "战斗"))
            .Gap(Metrics.SectionGap)).WithoutClose();

    SingleNPCData singleNpcData => Arg<SingleNPCData>(0);

    /// <summary>
    /// Tested ahead of the task throughout, so an enemy is shown and fought as one even if it has a
    /// current task.
    /// </summary>
    bool IsEnemy => singleNpcData.Setting.npcType == NPCType.Enemy;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_go, () => CloseAfter(() => TaskManager.Instance.StartGuide(singleNpcData.OnlyId)));
        addBtnListener(btn_battle, Fight);
        addBtnListener(btn_cancel, Close);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Null for an enemy or an NPC with no task; the text then falls back to the NPC's own
        // description and the award section is hidden.
        var task = IsEnemy ? null : singleNpcData.CurTask?.Definition;
        txt_name.Text = singleNpcData.Name;
        img_figure.SetSprite(NPCView.FigureOf(singleNpcData));
        txt.SetText(task?.des ?? singleNpcData.Setting.des);
        awards.Active = trans_awardGrid.ShowItems(Awards.Parse(task?.awardList ?? [])).Count > 0;
        btn_battle.Active = IsEnemy || task?.taskType == TaskType.QieCuo;
        // The opposite of the battle button, so exactly one of the two shows.
        btn_go.Active = !btn_battle.Active;
    }

    public override void OnClose()
    {
        base.OnClose();
        if (singleNpcData.CurTask is not { } task)
            return;
        // Runs however the panel closes, so the cancel button accepts the task too. Accepting
        // comes before the check, so that a task whose goal is already reached can be accomplished
        // straight away.
        TaskManager.Instance.Accept(task);
        TaskManager.Instance.TryAccomplishTask(singleNpcData);
    }

    void Fight()
    {
        var npc = singleNpcData;
        if (IsEnemy)
        {
            BattleManager.Instance.StartNPCKillBattle(npc.OnlyId);
            return;
        }

        // The battle is started with the NPC's id alone, so the opponent's setting is written to
        // the NPC's data first.
        npc.PeopleProtoData.EnemySettingId = npc.Setting.enemyId;
        BattleManager.Instance.StartQieCuoBattle(npc.OnlyId);
    }
}
