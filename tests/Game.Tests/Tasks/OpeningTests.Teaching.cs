/*
 * Plays the girl's eighteen lessons in one run, from the first field to the elder's defeat. Learn
 * carries each lesson from taking the task to handing it in, and the small methods below it do the
 * steps the finger leaves to the player. The order is fixed, since each hand-in brings the next
 * lesson. Await lets the calendar run until a condition holds, and CloseWindows clears whatever
 * would cover the next tap.
 */
using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Sect;

namespace Cloudpeak.Tests.Tasks;

// The girl's lessons, with nothing but what the game itself gives.
public sealed partial class OpeningTests
{
    /// <summary>
    /// In order of priority, since CultivateLeader taps the first that can be tapped: an open
    /// result is closed before another breakthrough starts, and the pill is used only when no
    /// breakthrough button can be tapped.
    /// </summary>
    static readonly string[] CultivationButtons =
        ["BreakThroughResPanel/btn_close", "btn_confirmBreakThrough", "btn_breakThrough", "btn_openBreakThroughParent", "XiuWeiDanItemView/theBtn"];

    /// <summary>
    /// Asked anew at each use, so it moves on with every hand-in; null when there is no main-line
    /// NPC or she has no task.
    /// </summary>
    static NpcTask? Lesson => TaskManager.Instance.curMainlineNPCData?.CurTask;

    [Fact]
    public void TheFingerLeadsFromTheFirstFieldToTheElder()
    {
        Awaken();
        BeatThug();

        // From here days pass only while the test waits, so that no visitor comes between two taps.
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;

        // Each text must appear on her card, so the list checks the order of the lessons too.
        // Those without an action are done by the finger alone.
        Learn("建造一块灵田", PlaceBuilding);
        Learn("招募2名弟子", RecruitTwo);
        Learn("坐镇灵田");
        Learn("将灵田升至2级");
        Learn("将宗门升至2级", () => game.Tap("btn_upgrade"));
        Learn("建造一座炼器房", PlaceBuilding);
        Learn("建造一座凡级矿场", PlaceBuilding);
        Learn("觉醒天赋", AwakenTalent);
        Learn("坐镇炼器房");
        Learn("炼制一把青锋剑");
        Learn("穿上一件装备");
        Learn("学会一门功法", () => game.Tap("btn_study"));
        Learn("装配学会的功法");
        Learn("吐纳一处灵气团", () => game.Tap("吐纳"));
        game.Tap("btn_mountain");
        Learn("修至炼气四重", CultivateLeader);
        Learn("再为1名弟子觉醒天赋", AwakenTalent, ready: () => Live.Roster.allStudentList.Any(p => p is { talent: 0, studentCurExp: >= 120 }));
        Learn("一同上阵", JoinFromPost);
        Learn("再击败云海宗长老", BeatRivals);

        Assert.Equal("0-2", Lesson?.Definition.commonAccomplishCondition);
    }

    /// <summary>Takes the next task, follows the finger, does by hand what it leaves, waits for the result and hands it in.</summary>
    void Learn(string description, Action? byHand = null, Func<bool>? ready = null)
    {
        // Without a ready condition this passes no day. The second talent lesson needs one, to
        // wait for a disciple with no talent and at least 120 experience.
        Await(ready ?? (() => true));
        game.Tap("btn_task");
        game.Converse();
        Assert.Contains(description, game.TextOf("NPCTaskPanel/txt"));
        game.Tap("btn_go");

        var trail = game.FollowGuide();
        Assert.NotEmpty(trail);
        byHand?.Invoke();
        game.Wait(2);
        CloseWindows();
        Await(() => Lesson?.Record.Status == AccomplishStatus.Accomplished);

        CloseWindows();
        game.Tap("btn_task");
        game.Converse();
    }

    /// <summary>Drags the new building to the nearest free ground on the screen, and builds it there.</summary>
    void PlaceBuilding()
    {
        // The candidates are 50 apart, from -400 to 400 across and -600 to 600 up, sorted by
        // distance from the origin. The first where a 350 by 310 rectangle is free wins, and First
        // throws if there is none.
        var building = game.Find<BuildingSingleView>();
        var spot = Enumerable.Range(-8, 17).SelectMany(x => Enumerable.Range(-12, 25).Select(y => new Vector2(x, y) * 50))
            .OrderBy(point => point.Length())
            .First(point => !game.Find<MountainPanel>().IsTaken(Rect.Around(point, new(350, 310))));
        // Drag takes an offset, not a target: from a centre of (0, 50) to a spot at (100, 0) it is
        // (100, -50).
        var way = spot - building.WorldBounds.Center;
        game.Drag(building, way.X, way.Y);
        game.Tap("BuildingSingleView/btn_confirm");
    }

    void RecruitTwo()
    {
        game.Tap("btn_recruit");
        game.Converse();
        game.Tap("btn_recruit");
    }

    void AwakenTalent()
    {
        game.FillTalentBar();
        var card = game.FindAll<SingleTalentView>()[0];
        // The card is tapped only once the finger points at it, and dragged only once the hint to
        // drag upwards shows.
        game.Until(() => game.Pointed == card);
        game.Tap(card);
        game.Until("向上拖动");
        game.Drag(card, 0, 200);
    }

    void CultivateLeader()
    {
        game.Tap("btn_info");
        // trainIndex counts from zero, so 3 is the fourth level that the lesson asks for. If forty
        // taps fall short, the wait in Learn fails.
        for (int tap = 0; tap < 40 && Live.Leader.trainIndex < 3; tap++)
        {
            game.Tap(CultivationButtons.First(game.CanTap));
            game.Wait(1);
        }
    }

    /// <summary>A disciple who has a post leaves it first.</summary>
    void JoinFromPost()
    {
        if (!game.IsOpen<CommonHintPanel>())
            return;
        game.Tap("确定");
        game.Tap("btn_up");
    }

    void BeatRivals()
    {
        foreach (int id in (int[])[NPCIDType.ShanHaiZongMenRen, NPCIDType.ShanHaiZongMenRen, NPCIDType.ShanHaiZongZhangLao])
        {
            // Looked up afresh for each fight, as the same id comes twice.
            game.Tap(game.FindAll<NPCView>().First(figure => figure.npcData.Id == id));
            game.ReadDialogue();
            game.Tap("btn_battle");
            game.WatchFight();
        }
    }

    /// <summary>Lets time pass, answering whoever comes by meanwhile.</summary>
    void Await(Func<bool> condition)
    {
        // The condition is tested before each day, so one that already holds costs no time; after
        // 360 days the assertion reports where the run is stuck.
        for (int day = 0; day < 360 && !condition(); day++)
        {
            game.PassDays(1);
            Ui.Find<OnlyOkHintPanel>()?.Close();
            CloseWindows();
        }

        Assert.True(condition(), $"Stuck at: {Lesson?.Definition.des} {string.Join('|', game.Texts)}");
    }

    void CloseWindows()
    {
        for (int tap = 0; tap < 10; tap++)
        {
            game.Converse();
            // Takes the last active closer, passing over panels that have none, and returns when
            // nothing is left to close. The conversation is read first in each round, as closing a
            // window may bring on another.
            if (game.FindAll<PanelBase>().Select(panel => panel.btn_emptyClose).LastOrDefault(close => close is { ActiveInHierarchy: true }) is not { } top)
                return;
            game.TapAt(top.WorldBounds.Center);
        }
    }
}
