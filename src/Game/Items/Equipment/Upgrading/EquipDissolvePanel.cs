/*
 * Shows a piece and asks before dissolving it, then switches to a layer with the result.
 * AskToDissolve only passes the order to EquipmentManager, which removes the item, gives out the
 * materials and broadcasts DissolvedEquip. The handler of that event hides the popup and fills the
 * result layer, and a tap there closes the panel.
 */
namespace Cloudpeak.Items;

/// <summary>Breaks a piece up into materials, and shows what came back. Opened with the forge and the piece's item.</summary>
public sealed class EquipDissolvePanel : PanelBase
{
    readonly PieceSummary summary = new();
    readonly Button btn_dissolve, btn_emptyCloseDissolveRes;
    readonly Node trans_dissolveRes, trans_dissolveResItemGrid, trans_dissolveResJiaChengTxtShowGrid;
    readonly StudentAddAnimGroup studentAddAnimGroup;

    public EquipDissolvePanel()
    {
        Popup("分解装备",
            summary,
            Caption("返还部分炼制与强化的材料。\n炼器房里的炼器弟子越强，返还越多。"),
            SecondaryButton(out btn_dissolve, "分解", Glaze.Red));
        Add(On(Ground.Night, Stack(
            Scrim(Palette.DeepScrim),
            Column(
                new StudentAddAnimGroup(Label("分解所得", TextStyle.Banner)).As(out studentAddAnimGroup).Margin(0, 120),
                NightCard(
                    GridSlot(out trans_dissolveResItemGrid, columns: 5),
                    GridSlot(out trans_dissolveResJiaChengTxtShowGrid, columns: 5)).Pad(Metrics.Gap),
                Pill(Caption("点击任意处继续")).Margin(0, Metrics.Gap)).Width(960),
            TapArea(out btn_emptyCloseDissolveRes)).Fill()).Fill().As(out trans_dissolveRes));
    }

    ItemNeiCunData curChoosedItem => Arg<ItemNeiCunData>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_dissolve, AskToDissolve);
        addBtnListener(btn_emptyCloseDissolveRes, Close);
        // The order matches the broadcast: first the salvage, then the grade of the light.
        RegisterEvent(TheEventType.DissolvedEquip, result => OnEquipDissolve(result.Arg<List<Salvage>>(0), result.Arg<int>(1)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        summary.Show(curChoosedItem);
        (trans_dissolveRes.Active, trans_content.Active) = (false, true);
    }

    void AskToDissolve()
    {
        // Both are read before the question is asked, so the confirmation acts on the piece the
        // player saw. The forge may be missing.
        var (forge, item) = (Args.ArgOrDefault<SingleDanFarmData>(0), curChoosedItem);
        // Spares the player a question that would lead nowhere; the manager checks again after the
        // confirmation.
        if (!Ui.Refused(EquipmentManager.WhyNotDissolve(EquipmentManager.PieceOf(item))))
            Ui.Confirm("确定分解吗？", () => EquipmentManager.Instance.OnEquipDissolve(item, forge));
    }

    void OnEquipDissolve(List<Salvage> salvage, int grade)
    {
        (trans_dissolveRes.Active, trans_content.Active) = (true, false);
        Refill<ItemView>(trans_dissolveResItemGrid, salvage.Select(material => ItemNeiCunData.Of(material.Id, material.Count)));
        trans_dissolveResJiaChengTxtShowGrid.CloseViews();
        // Goes through the same list as the item grid, also in five columns, so each text has the
        // place of its item. For 10 spent, Unaided is 2, and Count runs from 2 without skill to 8
        // at full skill.
        foreach (var material in salvage)
            AddSingle<StudentProAddShowView>(trans_dissolveResJiaChengTxtShowGrid, material.Unaided, material.Count);
        // The grade runs from 1 to 4 with the smiths' craft: 450 of the 900 for full return gives
        // 2, and none at all still gives 1.
        studentAddAnimGroup.Play(grade);
    }
}
