namespace Cloudpeak.Items;

/// <summary>
/// The bag, a tab of the leader's panel: it fills its parent, and keeps up with what is gained, lost, strengthened and refined.
/// </summary>
public sealed class KnapsackPanel : PanelBase
{
    /// <summary>What a tag shows on the frame it opens: more than a screenful.</summary>
    const int CellsAtOnce = 50;

    /// <summary>What each later frame adds until the list is whole: a small share of a frame's time.</summary>
    const int CellsPerFrame = 12;

    /// <summary>By <see cref="ItemShowTag"/>.</summary>
    readonly TabButton[] tabs;
    readonly Node trans_grid;
    readonly ListView scroll;
    readonly ScrollViewNevigation navigation;

    /// <summary>The cells made so far: a long list fills over several frames, so that it opens at once.</summary>
    readonly List<KnapsackItemView> curItemViewList = [];

    /// <summary>Whether cells were just made on this frame, which then makes no more.</summary>
    bool justShown;

    public KnapsackPanel()
    {
        tabs =
        [
            SmallTab(out _, "全部", "btn_allTag"), SmallTab(out _, "道具", "btn_itemTag"), SmallTab(out _, "法器", "btn_equipTag"),
            SmallTab(out _, "宝石", "btn_gemTag"), SmallTab(out _, "消耗", "btn_consumeTag"),
        ];
        Add(Column(
            SmallTabs(tabs),
            ScrollGrid(out trans_grid).WhenEmpty("空空如也").As(out scroll).WithNavigation(out navigation)).Fill());
    }

    public ItemShowTag curTag { get; private set; }

    /// <summary>The entries shown, in their order.</summary>
    public IReadOnlyList<ItemNeiCunData> curItemDataList { get; private set; } = [];

    static TaskManager Guide => TaskManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(tabs, index => OnTagClick((ItemShowTag)index));
        RegisterEvent(TheEventType.GetItem, OnCountChanged);
        RegisterEvent(TheEventType.LoseItem, OnCountChanged);
        RegisterEvent(TheEventType.OnEquip, OnEquip);
        RegisterEvents(RefreshPieces, TheEventType.EquipIntense, TheEventType.JingLianEquip);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowTag(ItemShowTag.None);
        ShowGuide();
    }

    public override void OnClose()
    {
        base.OnClose();
        ShowItems([], 0);
        PanelManager.Instance.CloseTaskGuidePanel();
        Guide.guide_studySkill = Guide.guide_equipEquip = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!justShown)
            AddCells(CellsPerFrame);
        justShown = false;
    }

    void OnTagClick(ItemShowTag tag)
    {
        if (tag != curTag)
            ShowTag(tag);
    }

    void ShowTag(ItemShowTag tag)
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        curTag = tag;
        tabs[(int)tag].IsOn = true;
        ShowItems(Entries(), CellsAtOnce);
        scroll.ScrollToStart();
        if (tag == ItemShowTag.Equip && Guide.guide_equipEquip
            && curItemViewList.Find(cell => cell.setting.Type == ItemType.Equip) is { } piece)
            PanelManager.Instance.LocateScrollAndTaskPoint(navigation, piece.btn);
    }

    void ShowGuide()
    {
        if (Guide.curGuideItemOnlyId != 0 && curItemDataList.Any(item => item.onlyId == Guide.curGuideItemOnlyId))
            Guide.ShowGuide();

        if (Guide.guide_studySkill)
            PanelManager.Instance.ShowTaskGuidePanel(tabs[(int)ItemShowTag.Consume]);
        else if (Guide.guide_equipEquip)
            PanelManager.Instance.ShowTaskGuidePanel(tabs[(int)ItemShowTag.Equip]);
    }

    bool Lists(ItemSetting row) =>
        row.showInKnapsack.IsFlag() && (curTag == ItemShowTag.None || row.showTag.ToEnum<ItemShowTag>() == curTag);

    /// <summary>What can be used comes first, oldest first; then the rest, newest first.</summary>
    List<ItemNeiCunData> Entries()
    {
        var byUse = Live.Inventory.itemDataList
            .Where(item => Lists(item.setting))
            .ToLookup(item => ItemUse.IsUsable(item.setting.Type));
        return [.. byUse[true], .. byUse[false].Reverse()];
    }

    void ShowItems(List<ItemNeiCunData> entries, int cellsAtOnce)
    {
        ClearAllSingle();
        curItemViewList.Clear();
        curItemDataList = entries;
        AddCells(cellsAtOnce);
        justShown = cellsAtOnce > 0;
    }

    void AddCells(int count)
    {
        for (; count > 0 && curItemViewList.Count < curItemDataList.Count; count--)
            curItemViewList.Add(AddSingle<KnapsackItemView>(trans_grid, curItemDataList[curItemViewList.Count]));
    }

    /// <summary>Lays the grid out anew only if a stack has come or gone.</summary>
    void OnCountChanged(object?[] args)
    {
        int settingId = args.Arg<int>(0);
        if (curItemDataList.Count > 0 && !Lists(ItemNeiCunData.Of(settingId).setting))
            return;

        var entries = Entries();
        if (!entries.SequenceEqual(curItemDataList))
        {
            // All at once, or the list would be too short for a while to keep its place.
            ShowItems(entries, entries.Count);
            return;
        }

        foreach (var cell in curItemViewList.Where(cell => cell.itemData.settingId == settingId))
            cell.RefreshShow();
    }

    List<KnapsackItemView> ShownPieces => curItemViewList.FindAll(cell => cell.setting.Type == ItemType.Equip);

    void OnEquip(object?[] args)
    {
        foreach (var cell in ShownPieces)
        {
            cell.RefreshShow();
            if (cell.itemData.equipNeiCunData?.onlyId == args.Arg<ItemNeiCunData>(0).onlyId)
                cell.btn.Click();
        }
    }

    /// <summary>
    /// A piece strengthened or refined from its tips stays where it is, so only the cells of equipment are redrawn:
    /// the list keeps its order and its scroll.
    /// </summary>
    void RefreshPieces()
    {
        foreach (var cell in ShownPieces)
            cell.RefreshShow();
    }
}
