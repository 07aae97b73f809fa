/*
 * Lists the alchemy researches and shows the text of any level of one of them in a pane. Opening
 * clicks the alchemy tab, whose handler fills the list with SingleResearchView rows; each row gets
 * this panel and calls ShowResearchDetail on it. The pane depends on two fields, the research in
 * detailed and the level in shownLevel, which the arrows change through ShowCertainLevelDetail.
 */
namespace Cloudpeak.Sect;

/// <summary>The list of researches, with a pane that pages through the levels of one.</summary>
public sealed class ResearchPanel : PanelBase
{
    readonly TabButton btn_lianDanTag, btn_lianQiTag, btn_lianGongTag;
    readonly Button btn_leftDetail, btn_rightDetail, btn_closeDetail;
    readonly Node trans_grid, trans_detail, trans_detailCurLevel;
    readonly Label txt_detailName, txt_detailLv, txt_detailDes;

    SingleResearchData detailed = new();
    int shownLevel;

    public ResearchPanel()
    {
        Popup("研究院",
            Image("Mountain/study").Height(240),
            Tabs(Tab(out btn_lianDanTag, "炼丹"), Tab(out btn_lianQiTag, "炼器"), Tab(out btn_lianGongTag, "练功")),
            ScrollList(out trans_grid).WhenEmpty("暂无研究").Height(620));
        // Only the alchemy tab has a handler, so the other two cannot be pressed.
        btn_lianQiTag.Interactable = btn_lianGongTag.Interactable = false;

        var pane = new ScrollFrame(Title(out txt_detailName), ScrollFrame.DialogWidth, height: null,
        [
            Row(
                SignButton(out btn_leftDetail, Sign.Left), Spacer(),
                Label(out txt_detailLv, TextStyle.Figure), Chip("当前等级").As(out trans_detailCurLevel),
                Spacer(), SignButton(out btn_rightDetail, Sign.Right)),
            Card(Label(out txt_detailDes).MinHeight(140)),
        ]);
        btn_closeDetail = pane.CloseButton.Named(nameof(btn_closeDetail));
        Add(pane.As(out trans_detail));
    }

    SingleResearchSetting DetailRow => ResearchManager.RowOf(detailed);

    int TopLevel => DetailRow.totalLevel.ToInt32();

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_lianDanTag, ShowAlchemyResearches);
        // Paging wraps around: with five levels, left from 1 goes to 5, and right from 5 goes to
        // 1. Level 0 also wraps to the top.
        addBtnListener(btn_leftDetail, () => ShowCertainLevelDetail(shownLevel <= 1 ? TopLevel : shownLevel - 1));
        addBtnListener(btn_rightDetail, () => ShowCertainLevelDetail(shownLevel >= TopLevel ? 1 : shownLevel + 1));
        addBtnListener(btn_closeDetail, () => trans_detail.Active = false);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_detail.Active = false;
        // The click runs the handler added in Init, so Init has to come first.
        btn_lianDanTag.Click();
    }

    public void ShowResearchDetail(SingleResearchData data)
    {
        // Must be set before the level is shown, since the name, the top level and the text are
        // read from it.
        detailed = data;
        ShowCertainLevelDetail(data.CurLevel);
    }

    public void ShowCertainLevelDetail(int level)
    {
        shownLevel = level;
        trans_detail.Active = true;
        trans_detailCurLevel.Active = level == detailed.CurLevel;
        (txt_detailName.Text, txt_detailLv.Text) = (DetailRow.name, $"Lv.{level}");
        txt_detailDes.Text = ResearchManager.DescriptionOf(detailed, level);
    }

    void ShowAlchemyResearches()
    {
        // The param of row 1 lists the ids to show. If that row is missing the list stays empty,
        // but each listed id needs a row in the table.
        var ids = DataTable.FindResearchSetting(1)?.param.SplitIds() ?? [];
        Refill<SingleResearchView>(trans_grid, ids.Select(id => DataTable.singleResearchDic[id]), this);
    }
}
