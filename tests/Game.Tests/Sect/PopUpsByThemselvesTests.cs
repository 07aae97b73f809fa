using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Framework;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Items;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

/// <summary>
/// The pop-ups that the game's days bring by themselves, each opened by its own trigger and tapped as the player taps while
/// it comes: the forge done (炼器完成), the year's notice of the rift (界域动荡), the contest's notice (选秀), the furnace done
/// (丹药炼制完成) and the year's upkeep (年度支出).
/// </summary>
public sealed class PopUpsByThemselvesTests : SectTest
{
    const int Sword = 21101;

    static TimeData Date => Live.Save.TimeData;

    /// <summary>
    /// The pop-up comes as the day ends, at the calendar's own pace or in the answer of a tap that passes the day (as the way
    /// home from the rift and a match's 离开 do). A press on its button so long after its first frame drawn, or one begun on
    /// that spot before it came and let go there after, neither closes it nor acts: the player was tapping what lay there.
    /// A press once it has shown for a reaction's time is his answer, and closes it; after a tap that passed the day, once the
    /// finger has paused since that tap, as the pop-up came in its run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pop_up_that_comes_by_itself_takes_no_tap_in_its_first_moment(string popUp, string day, string press, bool closes)
    {
        var (isOpen, button) = Arm(popUp);
        var spot = SpotOf(popUp, isOpen, button);
        Arm(popUp);
        if (press == "begun before it came")
            Pointer.Press(spot);
        EndDay(day, spot);
        game.Until(isOpen);
        game.Step();
        if (press == "begun before it came")
            Pointer.Release(spot);
        else
        {
            game.Wait(float.Parse(press) - Driver.FrameSeconds);
            game.TapAt(spot);
        }
        game.Step();

        Assert.Equal(!closes, isOpen());
    }

    public static TheoryData<string, string, string, bool> Cases()
    {
        string[] popUps = ["炼器完成", "界域动荡", "选秀", "丹药炼制完成", "年度支出"];
        string[] presses = ["0.05", "0.25", "0.35", "0.6", "begun before it came"];
        TheoryData<string, string, string, bool> cases = [];
        foreach (string popUp in popUps)
        {
            foreach (string day in (string[])["by the calendar", "by a tap"])
            {
                foreach (string press in presses)
                {
                    // After a tap that passed the day, a press sooner than a pause after it goes on with its run, which the
                    // pop-up came in: held until the finger pauses.
                    bool closes = press == "0.6" || press == "0.35" && day == "by the calendar";
                    // The forge's day ends only with the calendar, never in a tap; and a press begun before a tap elsewhere is
                    // cut off by it.
                    if (day == "by the calendar" || popUp != "炼器完成" && press != "begun before it came")
                        cases.Add(popUp, day, press, closes);
                }
            }
        }
        return cases;
    }

    /// <summary>Where the pop-up's button lies: it is opened once by the calendar, read, and put away.</summary>
    Vector2 SpotOf(string popUp, Func<bool> isOpen, Func<Node> button)
    {
        EndDay("by the calendar", default);
        game.Until(isOpen);
        game.Wait(1);
        var spot = button().WorldBounds.Center;
        foreach (var panel in Stage.Root.FindAll<PanelBase>(activeOnly: true).Where(panel => panel is HintPanel or EquipMakeFinishPanel).ToList())
            panel.Close();
        game.Wait(1);
        return spot;
    }

    /// <summary>Readies the trigger of the pop-up for the day to come; says how to tell that it is open, and its button.</summary>
    (Func<bool> IsOpen, Func<Node> Button) Arm(string popUp)
    {
        Calendar.dayProcessSpeed = float.PositiveInfinity;
        Date.TodayParticipateXuanXiuNum = 0;
        switch (popUp)
        {
            case "炼器完成":
                SampleGame.RaiseSectTo(12);
                var forge = Estate.DanFarmList.FirstOrDefault(farm => farm.SettingId == DanFarmIdType.EquipMake) ?? SampleGame.Build(DanFarmIdType.EquipMake);
                var design = DataTable.equipmentDic[Sword];
                foreach (var (id, count) in design.makeCost.SplitPairs())
                    ItemManager.Instance.GetItem(id, count);
                Assert.True(EquipmentManager.Instance.StartMakeEquip(design, forge));
                EquipmentManager.Job!.ProcessDay = EquipmentManager.ForgingDays - 1;
                (Date.Month, Date.Day) = (2, 10);
                return (game.IsOpen<EquipMakeFinishPanel>, () => game.Find<EquipMakeFinishPanel>().Find("btn_goToEquip")!);
            case "丹药炼制完成":
                var furnace = Estate.DanFarmList.FirstOrDefault(farm => farm.SettingId == DanFarmIdType.LianDanLu) ?? SampleGame.Build(DanFarmIdType.LianDanLu);
                int pill = furnace.Setting.param.SplitCfg()[0][0];
                var (herb, each) = LianDanManager.RecipeOf(pill)[0];
                Hold(herb, each);
                Rules.ProductNeedMatItem(furnace, pill, 1);
                Work(furnace.ProcessSpeed - 1);
                (Date.Month, Date.Day) = (2, 10);
                return (game.IsOpen<CommonHintPanel>, () => game.Find<CommonHintPanel>().Find("btn_ok")!);
            case "界域动荡":
                Live.Save.AllMapData.MapList[0].MapStatus = (int)AccomplishStatus.Accomplished;
                (Date.Month, Date.Day) = (11, DaysInMonth);
                return Hint("界域动荡");
            case "选秀":
                (Date.Month, Date.Day) = (5, DaysInMonth);
                return Hint("昆仑派举办了选秀比赛");
            default:
                (Date.Month, Date.Day) = (11, DaysInMonth);
                return Hint("扣除本年度");
        }
    }

    const int DaysInMonth = 30;

    static GameTimeManager Calendar => GameTimeManager.Instance;

    /// <summary>How to tell that the notice that says so is open, and its 确定.</summary>
    static (Func<bool> IsOpen, Func<Node> Button) Hint(string says)
    {
        OnlyOkHintPanel? Saying() => Stage.Root.FindAll<OnlyOkHintPanel>(activeOnly: true)
            .FirstOrDefault(hint => hint.FindAll<Label>(activeOnly: true).Any(label => label.PlainText.Contains(says, StringComparison.Ordinal)));
        return (() => Saying() is not null, () => Saying()!.Find("btn_ok")!);
    }

    /// <summary>
    /// Ends the day: the calendar at its own pace, or a tap elsewhere whose answer passes it, as the way home from the rift
    /// does.
    /// </summary>
    void EndDay(string how, Vector2 spot)
    {
        if (how == "by the calendar")
        {
            Date.DayProcess = 99.9f;
            game.ReleaseCalendar();
            return;
        }
        var home = Stage.Root.Add(new Button(new Label("回宗")) { Size = new Vector2(100, 60), Position = new Vector2(0, spot.Y > 0 ? -400 : 400) });
        home.Clicked += () =>
        {
            home.Destroy();
            Calendar.DayPlus();
        };
        game.Step();
        game.Tap(home);
    }
}
