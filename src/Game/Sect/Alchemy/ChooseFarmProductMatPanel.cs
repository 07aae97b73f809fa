/*
 * Switches between two views of one furnace: the recipes to choose from and the batch in hand.
 * OnOpenIng picks the view, a tab fills the cards, and a chosen card sets choosedSettingId, which
 * the start button passes to the count chooser. LianDanManager changes the furnace and broadcasts,
 * and the events registered in Init bring the panel to ShowProcess. Collect empties the furnace
 * and returns to the recipes.
 */
namespace Cloudpeak.Sect;

/// <summary>Chooses the pill that a furnace brews, and shows and collects the batch. Opened with the furnace.</summary>
public sealed partial class ChooseFarmProductMatPanel : PanelBase
{
    /// <summary>
    /// Each level of the furnace teaches one group of recipes, and a tab holds those of one major level (big level).
    /// </summary>
    const int GroupsPerTab = 3;

    List<DanFarmProductChooseView> danFarmProductChooseViewList = [];
    /// <summary>
    /// Big levels count from 1, and a choosedSettingId of 0 means no pill is chosen.
    /// </summary>
    int curChoosedBigLevel, choosedSettingId;

    SingleDanFarmData singleDanFarmData => Arg<SingleDanFarmData>(0);

    SingleDanFarmData Farm => singleDanFarmData;

    List<List<int>> RecipeGroups => Farm.Setting.param.SplitCfg();

    static LianDanManager Rules => LianDanManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(bigLevelBtnList, tab => OnBigLevelBtnClick(tab + 1));
        addBtnListener(btn_start, () => OnOpenChoosePanel(choosedSettingId));
        addBtnListener(btn_jiaSuLianDan, Hasten);
        addBtnListener(btn_cancelProduct, () => Ui.Confirm("取消将返还未炼制丹药的材料，确定取消吗？", () => Rules.OnStopLianDan(Farm)));
        addBtnListener(btn_receive, Collect);
        BindChooser();
        // A stopped batch also leads to ShowProcess, which then offers the pills for collecting.
        this.RegisterFarmEvents(Farm, ShowProcess,
            TheEventType.StartMatDanFarmProduce, TheEventType.DanFarmProduceProcess, TheEventType.StopMatDanFarmProduce);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        choosedSettingId = Farm.BatchPill;
        if (choosedSettingId == 0)
            ShowContent();
        else
            ShowProcess();
        trans_choose.Active = false;
        txt_choosedNum.Text = "0";
        // Must follow the choice of view, because ShowGuide does nothing unless the recipes are
        // showing.
        ShowGuide();
    }

    public override void OnClose()
    {
        base.OnClose();
        EndGuide();
        Choose(0);
        danFarmProductChooseViewList = [];
    }

    public void OnChoosed(DanFarmProductChooseView view)
    {
        Choose(view.itemSetting.Id);
        danFarmProductChooseViewList.ForEach(card => card.OnChoose(card == view));
    }

    static void EndGuide()
    {
        TaskManager.Instance.guide_lianDan = false;
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    /// <summary>
    /// Pill and button are set together, so the start button shows only while there is a pill to
    /// start.
    /// </summary>
    void Choose(int itemId) => (choosedSettingId, btn_start.Active) = (itemId, itemId != 0);

    void ShowContent()
    {
        trans_producing.Active = false;
        trans_chooseProduct.Active = true;
        // The leader's level, counted from 1, picks the tab. A level past the last tab is held to
        // it: 7 with five tabs gives index 4.
        bigLevelBtnList[Math.Min(RoleManager.Instance.GiantLevel(Live.Leader), bigLevelBtnList.Length) - 1].Click();
    }

    void OnBigLevelBtnClick(int bigLevel)
    {
        curChoosedBigLevel = bigLevel;
        trans_productViewGrid.CloseViews();
        // Index() comes before Skip, so tier.Index is the place in the whole list. Big level 2
        // covers groups 3 to 5; a furnace at level 4 has group 3 open, while groups 4 and 5 are
        // locked until Lv5 and Lv6.
        danFarmProductChooseViewList =
        [
            .. from tier in RecipeGroups.Index().Skip((bigLevel - 1) * GroupsPerTab).Take(GroupsPerTab)
               let locked = Farm.CurLevel <= tier.Index
               let reason = locked ? $"{Farm.Setting.name}Lv{tier.Index + 1}解锁" : ""
               from id in tier.Item
               select AddSingle<DanFarmProductChooseView>(trans_productViewGrid, id, this, locked, reason),
        ];
        scrollViewNevigation.scrollRect.ScrollToStart();

        // Later groups need higher levels, so if the first card is locked the whole tab is. Then,
        // or when the tab is empty, nothing is chosen.
        if (danFarmProductChooseViewList is [{ locked: false } first, ..])
            OnChoosed(first);
        else
            Choose(0);
    }

    void ShowProcess()
    {
        trans_chooseProduct.Active = false;
        trans_producing.Active = trans_remainBar.Active = true;
        // Icon and name come from the panel's own id, because cancelling sets the furnace's
        // ProductSettingId to 0 before this is called.
        img_productIcon.ShowItemIcon(choosedSettingId);
        txt_productName.Text = $"当前炼制：{DataTable.itemDic[choosedSettingId].name}";
        txt_remain.Text = Farm.BatchCount;
        img_remain.FillAmount = Farm.BatchShare;
        txt_jiaSuLianDanNeedd.Text = $"-{Rules.JiaSuLianDanNeedTili(Farm)}";
        btn_jiaSuLianDan.Active = btn_cancelProduct.Active = Farm.IsWorking;
        btn_receive.Active = !Farm.IsWorking;
    }

    void Hasten()
    {
        // OnJiaSuLianDan works out the cost again and takes the stamina itself; nothing is spent
        // here.
        if (Rules.CheckStamina(Rules.JiaSuLianDanNeedTili(Farm)))
            Rules.OnJiaSuLianDan(Farm);
    }

    void Collect()
    {
        // Emptied first: should the award save the game, the pills must not be there to be collected again.
        var pills = Farm.ProductItemList.ToList();
        Farm.ProductItemList.Clear();
        // A batch cancelled before its first pill leaves nothing to award, and the panel just goes
        // back to the recipes.
        if (pills.Count > 0)
            ItemManager.Instance.GetItemWithAwardPanel(pills.Select(pill => pill.SettingId), pills.Select(pill => pill.Count));
        ShowContent();

        // The furnace's own panel beneath and its tile on the mountain show the pills waiting: they are gone now.
        EventCenter.Broadcast(TheEventType.ChangeLianDanStatus, Farm);
    }

    void ShowGuide()
    {
        if (TaskManager.Instance is not { guide_lianDan: true, guide_lianDanId: var pill } || !trans_chooseProduct.Active)
            return;

        // A pill in group 7 is on tab index 7 / 3 = 2. One found in no group gives -1, which is
        // raised to 0, the first tab.
        int tab = Math.Max(0, RecipeGroups.FindLastIndex(group => group.Contains(pill))) / GroupsPerTab;
        if (tab >= bigLevelBtnList.Length)
            tab = 0;
        // Points at the tab while another is open, and at the pill's card once its tab is showing.
        if (tab + 1 != curChoosedBigLevel)
            PanelManager.Instance.ShowTaskGuidePanel(bigLevelBtnList[tab]);
        else if (danFarmProductChooseViewList.FindLast(card => card.itemSetting.Id == pill) is { } guided)
            PanelManager.Instance.LocateScrollAndTaskPoint(scrollViewNevigation, guided.btn);
    }
}
