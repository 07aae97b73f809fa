using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The opening, the story's panels, the task window, signing in and the bloodlines.</summary>
static class TaskShots
{
    [Shot]
    static void XueMaiChoosePanel(Driver game)
    {
        game.BeginOpening();
        game.Tap("xueMaiBtnList1");
    }

    /// <summary>Four tenths of a second into the fade after 确定: the chosen element's light sinks into the dark.</summary>
    [Shot]
    static void XueMaiChoosePanel_Fading(Driver game)
    {
        XueMaiChoosePanel(game);
        game.Tap("btn_confirm");
        game.Until(() => Stage.Find("XueMaiChoosePanel/img_black") is { ActiveInHierarchy: true });
        game.Wait(0.4f);
    }

    [Shot]
    static void PangBaiPanel(Driver game)
    {
        XueMaiChoosePanel(game);
        game.Tap("btn_confirm");
        game.Until("长相……");
    }

    [Shot]
    static void DialogPanel(Driver game)
    {
        game.EnterNewGame();
        game.Tap("btn_task");
        game.ReadDialogue();
    }

    [Shot]
    static void DialogPanel_Leader(Driver game)
    {
        game.EnterNewGame();
        DialogManager.Instance.CreateDialog([new(Live.Leader, "这座云峰荒了三百年，如今该有个宗门的样子了。")], null);
        game.Wait(2);
    }

    /// <summary>A task pays out while its dialogue goes on: the notices keep off the box, where the next line is to come.</summary>
    [Shot]
    static void DialogPanel_Rewarded(Driver game)
    {
        game.EnterNewGame();
        game.Tap("btn_task");
        game.Wait(1);
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "获得", ConsumeType.Item, ItemIdType.LingShi, 500);
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "获得", ConsumeType.Item, ItemIdType.LingShi, 30);
    }

    /// <summary>
    /// A story's dialogue on a map that pays out as it goes: the notices and a toast keep off its box, its frame as much as its
    /// words, and off the face of whoever speaks.
    /// </summary>
    [Shot]
    static void DialogPanel_Toasted(Driver game)
    {
        game.EnterNewGame();
        SampleGame.WinStory(SampleGame.FirstMap, levels: 2);
        MapManager.Instance.EnterFixedMap(SampleGame.FirstMap);
        game.Wait(1);
        DialogManager.Instance.CreateDialog([new(null, "山道上的妖兽已被击退，前路豁然开朗。")], null);
        game.Wait(1);
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "获得", ConsumeType.Item, ItemIdType.LingShi, 500);
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "获得", ConsumeType.Item, ItemIdType.Food, 30);
        Ui.Toast("弟子已满");
    }

    /// <summary>A dialogue that opens while a notice shows, which must then leave the box.</summary>
    [Shot]
    static void DialogPanel_AfterNotice(Driver game)
    {
        game.EnterNewGame();
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "获得", ConsumeType.Item, ItemIdType.LingShi, 500);
        game.Step();
        game.Tap("btn_task");
        game.Wait(1);
    }

    [Shot]
    static void NPCTaskPanel(Driver game)
    {
        DialogPanel(game);
        game.Converse();
    }

    [Shot]
    static void AccomplishTaskPanel(Driver game)
    {
        game.EnterNewGame();
        Ui.Open<AccomplishTaskPanel>();
    }

    /// <summary>The banner of the hall's upgrade lesson, which comes with the notice of the sect's new level.</summary>
    [Shot]
    static void AccomplishTaskPanel_Noticed(Driver game)
    {
        game.Awaken();
        game.BeatThug();
        while (Driver.Lesson?.Definition.taskType != TaskType.UpgradeZongMen)
            game.TakeLesson();
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.FollowGuide();
        if (!game.IsOpen<AccomplishTaskPanel>())
            game.Tap("btn_upgrade");
        game.Until(game.IsOpen<AccomplishTaskPanel>);
        game.Wait(0.1f);
    }

    [Shot]
    static void ChapterPanel(Driver game)
    {
        game.EnterNewGame();
        Ui.Open<ChapterPanel>("第一章 狸猫");
        game.Wait(1);
    }

    [Shot]
    static void NewGuideCanvas(Driver game)
    {
        game.EnterNewGame();
        PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[(int)NewGuideIdType.LiLian], null);
    }

    /// <summary>The tutorial's first pointer, at the thug on the mountain, whose face the finger leaves clear.</summary>
    [Shot]
    static void NewGuideCanvas_Thug(Driver game) => game.Awaken();

    [Shot]
    static void GuideBookPanel(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_guideBook");
    }

    /// <summary>
    /// Two daily tasks claimed one after the other: their notices keep off the chests and their points, which the player may
    /// tap next, and off the buttons and the tabs.
    /// </summary>
    [Shot]
    static void GuideBookPanel_Claimed(Driver game)
    {
        game.EnterSampleGame();
        foreach (var task in Live.Save.AllDailyTaskData.DailyTaskList.Take(2))
            TaskManager.Instance.AccomplishDailyTask(task);
        game.Tap("btn_guideBook");
        game.Tap("领取");
        game.Tap("领取");
    }

    /// <summary>
    /// A burst of payouts as the daily tasks' awards are claimed one after another, over a book that leaves no place clear
    /// for even one notice: the newest stands where it hides the least, over the top bar, clear of the amounts that the
    /// book's faint scrim leaves to be read.
    /// </summary>
    [Shot]
    static void GuideBookPanel_ClaimedBurst(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_guideBook");
        game.Wait(1);
        for (int notice = 0; notice < 8; notice++)
            ItemManager.Instance.GetItemWithTongZhiPanel(notice % 2 == 0 ? ItemIdType.TianJing : ItemIdType.LingShi, 5 + notice);
        game.Wait(Shots.SettleSeconds);
    }

    [Shot]
    static void GuideBookPanel_Book(Driver game)
    {
        GuideBookPanel(game);
        game.Tap("btn_guideBookTaskTag");
    }

    /// <summary>
    /// Two of the book's tasks claimed one after the other, their payouts over a book that fills the screen: the notices stand
    /// within its paper, clear of its rods, its frame and the bar of its progress.
    /// </summary>
    [Shot]
    static void GuideBookPanel_BookClaimed(Driver game)
    {
        GuideBookPanel_Book(game);
        game.Wait(1);
        for (int claim = 0; claim < 2; claim++)
            game.Tap(game.FindAll<SingleGuideBookView>().Select(row => row.Find<Button>("btn_getAward")!).First(button => button.ActiveInHierarchy));
        game.Wait(Shots.SettleSeconds);
    }

    [Shot]
    static void SevenDayQianDaoPanel(Driver game)
    {
        game.EnterNewGame();
        (Live.Save.QianDaoData.SevenDayQianDaoIndex, Live.Save.QianDaoData.CanSevenDayQianDaoIndex) = (2, 3);
        Ui.Open<SevenDayQianDaoPanel>();
    }

    [Shot]
    static void ThirtyDayQianDaoPanel(Driver game)
    {
        game.EnterNewGame();
        Live.Save.QianDaoData = new() { SevenDayQianDaoIndex = 7, ThirtyDayQianDaoIndex = 12, CanThirtyDayQianDaoIndex = 12 };
        PanelManager.Instance.OpenThirtyDayQianDaoPanel();
    }

    [Shot]
    static void XueMaiPanel(Driver game)
    {
        game.EnterSampleGame();
        for (int level = 0; level < 3; level++)
            XueMaiManager.Instance.OnUpgrade(Live.Leader, XueMaiType.Xue);
        PanelManager.Instance.curZhanDouLiChangeShowPanel?.Close();
        Ui.Open<XueMaiPanel>(Live.Leader);
    }

    [Shot]
    static void XueMaiChangePanel(Driver game)
    {
        game.EnterNewGame();
        SampleGame.RaiseTo(Live.Leader, 65);
        RoleManager.Instance.UnlockYuanSu(Live.Leader, YuanSuType.Ice);
        game.Wait(5);
        Ui.Open<XueMaiChangePanel>();
        game.Tap("singleChangeXueMaiViewList3");
    }

    /// <summary>The element change as a skill of another element sends the player to it, over the bloodlines.</summary>
    [Shot]
    static void XueMaiChangePanel_OverTheBloodlines(Driver game)
    {
        game.EnterNewGame();
        JumpPageManager.Instance.JumpToChangeYuanSu();
        game.Wait(1);
    }
}
