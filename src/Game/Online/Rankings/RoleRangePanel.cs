/*
 * Shows one ranking at a time, chosen by tab. Opening the panel uploads the player's row and
 * clicks the first tab; a tab records its kind and asks RangeManager for the list, and the
 * ReceivedRoleRank event then fills the podium, the list and the player's own row.
 */
namespace Cloudpeak.Online;

/// <summary>The server's rankings (range), one kind a page: the first three, a row for each player, and the player's own.</summary>
public sealed class RoleRangePanel : PanelBase
{
    public const int Places = 50;

    /// <summary>
    /// Indexed by the distance from TotalZhanLi, as the tabs are, so captions, tabs and the enum's
    /// values must keep one order.
    /// </summary>
    static readonly string[] captions = ["总战力", "宗门声望", "宗门建设度", "建宗时长", "天才数量", "弟子数量"];

    readonly TabButton[] pageBtns;
    readonly Node[] grid_tops;
    readonly Node grid, trans_myGrid;
    readonly Label txt_des;

    RoleRankType curShowRankType;

    public RoleRangePanel()
    {
        // Must run before the layout below, since Podium reads these nodes. Place counts from
        // zero, and the first gets the larger node.
        Repeat(out grid_tops, 3, place => new Node().Size(place == 0 ? 200 : 164));
        TallPopup("排行榜",
            SmallTabs(out pageBtns, ["战力", "声望", "建设", "时长", "天才", "弟子"]),
            Row(Podium(1, "榜眼"), Podium(0, "状元"), Podium(2, "探花")).Gap(64).Align(Anchor.Bottom),
            Row(Caption("名次").Width(140), Caption("宗门").Grow(), Caption(out txt_des).Width(240)),
            Well(ScrollList(out grid).WhenEmpty("榜上暂无一人")).Grow(),
            ColumnSlot(out trans_myGrid));
    }

    /// <summary>
    /// A kind outside the captions gives an empty text instead of failing.
    /// </summary>
    public static string RankContentDes(RoleRankType type) => captions.ElementAtOrDefault(type - RoleRankType.TotalZhanLi) ?? "";

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(pageBtns, page => ShowPageRank(RoleRankType.TotalZhanLi + page));
        RegisterEvent(TheEventType.ReceivedRoleRank, page => OnReceivedRange(page.Arg<RoleRankType>(0), page.Arg<List<ZelvanerankData>>(1)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RangeManager.Instance.UploadRange();
        pageBtns[0].Click();
    }

    Column Podium(int place, string title) =>
        Column(Stack(Icon("Icon/crown", 84).Alpha(0.25f), grid_tops[place]), Plate(title)).Gap(0);

    void ShowPageRank(RoleRankType rankType)
    {
        curShowRankType = rankType;
        RangeManager.Instance.SearchRange(rankType);
    }

    void OnReceivedRange(RoleRankType kind, List<ZelvanerankData> rows)
    {
        // An answer may come after the player has turned to another tab; only the kind now shown
        // is drawn.
        if (kind != curShowRankType)
            return;

        txt_des.Text = RankContentDes(kind);
        // With two rows, the third place takes an empty sequence, so a short list needs no special
        // case.
        foreach (var (place, top) in grid_tops.Index())
            top.ShowViews<SingleRankTouXiangView>(rows.Skip(place).Take(1));
        grid.CloseViews();
        foreach (var (index, row) in rows.Index())
            AddSingle<SingleRoleRangeView>(grid, row, kind, index + 1);

        // Gives -1 when the player is not listed. The row is then made from the local save and
        // given place 51, which the view words as unranked; index 0 becomes place 1.
        int own = rows.FindLastIndex(row => row.TheGuid == Live.Save.TheGuid);
        trans_myGrid.CloseViews();
        AddSingle<SingleMyRoleRangeView>(trans_myGrid, own < 0 ? RangeManager.Instance.MakeRankData() : rows[own], kind, own < 0 ? Places + 1 : own + 1);
    }
}
