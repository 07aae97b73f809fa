/*
 * Shows what a person wears and what it gives. Each SingleEquipPosView draws its own slot and
 * opens the choice for it, while the buttons hand whole-outfit changes to EquipmentManager. The
 * manager's events lead back to RefreshShow, which redraws the slots, set bonuses and property
 * totals from the person's data. On opening, the refresh must precede ShowGuide, which looks at
 * the item views that the slots have just made.
 */
namespace Cloudpeak.Items;

/// <summary>A person's equipment tab: the four slots, the sets that they make up and what they add. Opened with the person.</summary>
public sealed class EquipPanel : PanelBase
{
    readonly SingleEquipPosView[] posViewList;
    readonly PersonFace face;
    readonly Label txt_taoZhuangDes;
    readonly Node grid_pro, nothingWorn;
    readonly Button btn_autoEquip, btn_autoUnEquip, btn_change;

    public EquipPanel()
    {
        // The factory's argument becomes the view's posIndex, so a place in posViewList is also
        // the index into curEquipItemList.
        Repeat(out posViewList, EquipmentManager.Slots, slot => new SingleEquipPosView(slot));
        Add(Column(
            Row(
                Column(posViewList[0], posViewList[1]).Gap(Metrics.SectionGap),
                PortraitArch(new PersonFace().As(out face), 400),
                Column(posViewList[2], posViewList[3]).Gap(Metrics.SectionGap)).Gap(56),
            Section("装备加成"),
            Well(
                Scroll(Paragraph(out txt_taoZhuangDes), new Grid { Columns = 2 }.Gap(56, Metrics.Gap).As(out grid_pro)),
                EmptyNote("尚未装备").Float().As(out nothingWorn)).Grow(),
            Row(
                SecondaryButton(out btn_autoUnEquip, "一键卸下"),
                SecondaryButton(out btn_change, "更换"),
                PrimaryButton(out btn_autoEquip, "一键装备"))).Fill());
    }

    PeopleData p => Arg<PeopleData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var slot in posViewList)
            slot.Open(p);
        addBtnListener(btn_autoEquip, () => EquipmentManager.Instance.AuToEquip(p));
        addBtnListener(btn_autoUnEquip, () => EquipmentManager.Instance.UnEquipAll(p));
        // Clicking the first slot's button opens the change panel at slot 0, whose tabs lead to
        // the others.
        addBtnListener(btn_change, posViewList[0].btn.Click);
        RegisterEvents(RefreshShow,
            TheEventType.OnEquip, TheEventType.OnUnEquip, TheEventType.DissolvedEquip, TheEventType.EquipIntense, TheEventType.JingLianEquip);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        face.Refresh(p);
        RefreshShow();
        ShowGuide();
    }

    void RefreshShow()
    {
        foreach (var slot in posViewList)
            slot.RefreshShow();
        // The list names a set once for two worn pieces and twice for four, so the count is of
        // bonuses, not pieces. Four of one set give one entry with count 2; two pairs give two
        // entries with count 1 each.
        txt_taoZhuangDes.Text = string.Join('\n', EquipmentManager.Instance.CheckEquipTaoZhuang(p).CountBy(set => set).Select(Describe));
        txt_taoZhuangDes.Active = txt_taoZhuangDes.Text != "";
        var totals = PropertyManager.Instance.CombineProperty(p.WornEquipment.SelectMany(piece => piece.propertyList));
        grid_pro.ShowProperties(totals.Select(total => ((int)total.id, total.num)));
        nothingWorn.Active = !p.WornEquipment.Any();
    }

    static string Describe(KeyValuePair<EquipTaoZhuangType, int> set) =>
        $"<color=green><b>{DataTable.equipTaoZhuangDic[(int)set.Key].name}</b></color>\n"
        + (set.Value > 1 ? EquipmentManager.TaoZhuangDes(set.Key) : EquipmentManager.TaoZhuangDes(set.Key, siJian: false));

    void ShowGuide()
    {
        if (TaskManager.Instance.guide_equipEquip)
            PanelManager.Instance.ShowTaskGuidePanel(posViewList[0]);
        // Picks the filled slot with the highest index: with slots 0 and 2 filled, slot 2. With
        // nothing worn there is no match and no guide.
        if (TaskManager.Instance.guide_intenseEquip && posViewList.LastOrDefault(slot => slot.itemView is not null) is { } worn)
            PanelManager.Instance.ShowTaskGuidePanel(worn.btn);
    }
}
