/*
 * Ties scripted effects to task tags and picks what an enemy says before a fight. StageOffer and
 * StageClosing are two separate hooks on the same tags: for FirstSkill the first gives the book
 * and the second the beads. Taunt goes by the NPC's id and the kills counted so far, and its local
 * Challenge plays the lines and then opens the task panel.
 */
namespace Cloudpeak.Tasks;

// What the story adds to particular tasks, and what enemies say before a fight.
public sealed partial class TaskManager
{
    const int FirstMapEventId = 10001;
    const int GiftBeads = 10;

    /// <summary>The members of the rival sect who stand before its elder.</summary>
    const int ElderGuards = 2;

    static void StageOffer(string tagId)
    {
        if (tagId == StoryTags.FirstMapEvent)
            MapEventManager.Instance.AddMapEventAtIndex(FirstMapEventId, SceneType.OutsideMap, 0);
        else if (tagId == StoryTags.FirstSkill)
            GiveFirstSkillBook();
    }

    void StageClosing(string tagId)
    {
        // Reset for every tag, including those that have no case below.
        curNPCDialogIndex = 0;
        switch (tagId)
        {
            case StoryTags.BeforeExtortion:
                BeginExtortion();
                break;
            case StoryTags.FirstDisciple:
                // Only the first student gains the experience; with no students this is skipped,
                // but the check for NPCs still runs.
                if (Census.Students is [var first, ..])
                    StudentManager.Instance.FullExp(first);
                CheckIfNPCAppear();
                break;
            case StoryTags.RandomEvent:
                MapEventManager.Instance.TriggerRdmMapEvent();
                break;
            case StoryTags.Bandit:
                GiveFirstSkillBook();
                break;
            case StoryTags.FirstSkill:
                ItemManager.Instance.GetItemWithTongZhiPanel(ConstantVal.NianZhuIdByYuanSu(Live.Leader.yuanSu), GiftBeads);
                break;
        }
    }

    /// <summary>A skill's book is the item with the skill's id.</summary>
    static void GiveFirstSkillBook()
    {
        // Takes the first skill listed for the leader's yuanSu; an empty list gives nothing.
        if (DataTable.FindCanStudySkillListByYuanSu(Live.Leader.yuanSu) is [var skill, ..])
            ItemManager.Instance.GetItemWithTongZhiPanel(skill.Id, 1);
    }

    void Taunt(SingleNPCData npc)
    {
        var enemy = npc.Speaker;
        int guardsKilled = Kills(EnemyIdType.ShanHaiZongMenRen);
        switch (npc.Id)
        {
            // Has to stand before the plain case for the same id. With 0 or 1 guards killed the
            // adviser speaks and the null action opens no panel; from 2 on the elder takes up the
            // fight himself.
            case NPCIDType.ShanHaiZongZhangLao when guardsKilled < ElderGuards:
                var adviser = FindNPCById(NPCIDType.ShenMiShaoNv)?.Speaker;
                DialogManager.Instance.CreateDialog([new(adviser, "掌门大人，这边建议先解决掉云海宗门人呢")], null);
                break;
            case NPCIDType.ShanHaiZongZhangLao:
                Challenge(
                    new(enemy, "你……短短时间内，居然有了如此强大的实力"),
                    new(enemy, "不过老夫也不是好惹的，大不了和你拼个同归于尽，拿命来！"));
                break;
            case NPCIDType.ShanHaiZongMenRen:
                Challenge(new DialogData(
                    enemy, guardsKilled < 1 ? "哈哈！我家长老看你可怜饶了你一命，居然赶着来送死！" : "什……什么！你居然秒杀了我师兄？"));
                break;
            // Holds only until the first kill; after that no case matches, so nothing is said or
            // opened.
            case NPCIDType.HunHun when Kills(EnemyIdType.HunHun) < 1:
                Challenge(
                    new(enemy, "哟呵，这破落地还有活人呢？看样子还是个普通人？速速交出1000灵石，不然给你点颜色看看！"),
                    new(null, "奇怪，你的身体里似乎有一股力量在与天地灵气呼应。"),
                    new(null, "仿佛有个声音告诉自己，上吧，你能赢，你握紧了拳头。"),
                    new(null, "那人看出了你的异样，脸色一变，露出阴狠的狞笑"),
                    new(enemy, "竟然没看出来你是个有灵根的......你想动手？呵呵，要是你输了，我就挖了你的灵根"));
                break;
        }

        // The panel opens as the dialogue's end action, so the lines are read before it appears.
        void Challenge(params List<DialogData> lines) =>
            DialogManager.Instance.CreateDialog(lines, () => Ui.Open<NPCTaskPanel>(npc));
    }
}
