namespace Cloudpeak.Tasks;

/// <summary>The task window, with a page for the daily tasks and one for the guide book.</summary>
public sealed partial class GuideBookPanel : PanelBase
{
    public GuideBookPanelShowType curShowType { get; private set; }

    static TaskManager Tasks => TaskManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_dailiTaskTag, ShowDailyTaskPage);
        addBtnListener(btn_guideBookTaskTag, ShowGuideBookPage);
        addBtnListener(chestButtons, TapChest);
        addBtnListener(btn_left, () => TurnTo(curChapter - 1));
        addBtnListener(btn_right, () => TurnTo(curChapter + 1));
        addBtnListener(btn_getCurProcessAward, ClaimStep);
        RegisterEvents(OnDailyClaim, TheEventType.OnGetDailyTaskAward, TheEventType.OnGetDailyTaskProcessAward);
        RegisterEvent(TheEventType.OnGetGuideBookAward, OnGuideBookClaim);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
        btn_dailiTaskTag.Click();
        RefreshRedPointShow();
    }

    public override void OnClose()
    {
        base.OnClose();
        chapterProcessScroll.OnClose();
    }

    public void RefreshRedPointShow()
    {
        RedPointManager.Instance.SetRedPointUI(obj_dailiTaskRedPoint, RedPointType.MainPanel_Btn_Task_DailyTask, 0);
        RedPointManager.Instance.SetRedPointUI(obj_guideBookTaskRedPoint, RedPointType.MainPanel_Btn_Task_GuideBookTask, 0);
    }

    /// <summary>
    /// What can be claimed comes first, then what is under way, then what has been claimed. Two bubble passes do it, one that
    /// carries the rows under way forwards and one for the claimable rows; as they pass, rows of one status trade places too,
    /// and the lists keep the order that players know.
    /// </summary>
    static List<T> InListOrder<T>(IEnumerable<T> rows, Func<T, AccomplishStatus> statusOf)
    {
        List<T> list = [.. rows];
        foreach (var forward in (ReadOnlySpan<AccomplishStatus>)[AccomplishStatus.Processing, AccomplishStatus.Accomplished])
        {
            for (int pass = 0; pass < list.Count - 1; pass++)
            {
                for (int j = 0; j < list.Count - 1 - pass; j++)
                {
                    if (statusOf(list[j + 1]) == forward)
                        (list[j], list[j + 1]) = (list[j + 1], list[j]);
                }
            }
        }

        return list;
    }

    void ShowPage(GuideBookPanelShowType page)
    {
        curShowType = page;
        trans_dailyTask.Active = page == GuideBookPanelShowType.DailyTask;
        trans_guideBookPage.Active = page == GuideBookPanelShowType.GuideBook;
    }

    void OnDailyClaim()
    {
        if (curShowType == GuideBookPanelShowType.DailyTask)
            ShowDailyTaskPage();
        RefreshRedPointShow();
    }

    void OnGuideBookClaim()
    {
        ShowChapter(curChapter);
        RefreshRedPointShow();
    }
}

public enum GuideBookPanelShowType { None, DailyTask, GuideBook }
