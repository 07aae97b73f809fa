/*
 * Shows what a building makes and lets the player start, stop, speed up or choose its production.
 * Init ties the buttons to LianDanManager and the farm's events to the redraw methods, so a click
 * changes the data and the event brings the change back to the screen. Opening runs ShowBuilding
 * through the base class, and ShowProductInfo then branches to ShowOutput for money buildings or
 * to ShowCurProduct for the others.
 */
namespace Cloudpeak.Sect;

/// <summary>The panel of a money building or an alchemy furnace: what it makes, how fast, and who works there.</summary>
public sealed partial class SingleDanFarmDetailPanel : SeatedBuildingPanel
{
    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_chooseProduct, OpenProductChoice);
        addBtnListener(btn_openChooseStudent, ShowStudentChoose);
        addBtnListener(btn_zone, () => Rules.RequestQuanLi(Farm));
        addBtnListener(btn_stopProduct, () => Rules.OnStopProduct(Farm));
        addBtnListener(btn_startProduct, () => Rules.OnStartProduct(Farm));

        // Whether the all-out mode can be started is tested again whenever a property changes,
        // which keeps the button's grey state current.
        RegisterEvents(QuanLiShow, TheEventType.PropertyAdd, TheEventType.PropertyDecrease);
        this.RegisterFarmEvents(Farm, OnQuanLiChanged, TheEventType.QuanLiDanFarm, TheEventType.EndQuanLiDanFarm);
        this.RegisterFarmEvents(Farm, ShowProductInfo, TheEventType.ChangeLianDanStatus);
        this.RegisterFarmEvents(Farm, QuanLiRemainTimeShow, TheEventType.DanFarmProduceProcess);
        this.RegisterFarmEvents(Farm, ShowCurProduct,
            TheEventType.StartMatDanFarmProduce, TheEventType.DanFarmProduceProcess, TheEventType.StopMatDanFarmProduce);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_farm.SetSprite(danFarmSetting.InsidePicture);
        ShowStudentChoose();
        // The base method may point at a candidate's card, so the list must have been filled by
        // ShowStudentChoose first.
        GuideChooseStudentZuoZhen(Guide.guide_lianDan && Farm.SettingId == DanFarmIdType.LianDanLu ? btn_chooseProduct : null);
        // This must follow ShowStudentChoose, which closes whatever is open in trans_sonParent.
        if (Farm is { Talent: StudentTalent.LianDan, ProductItemList.Count: > 0 })
            OpenProductChoice();
        QuanLiShow();
    }

    protected override void RefuseExplorer() => Ui.Toast("该弟子正在秘境");

    protected override string? WhyNotRemove() => Farm.IsBrewing ? "请等待生产完成" : null;

    protected override void ShowBuilding()
    {
        ShowProductInfo();
        base.ShowBuilding();
    }

    protected override void ShowStudentChoose()
    {
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
        base.ShowStudentChoose();
    }

    protected override void OnSuccessUpOrDownStudent()
    {
        // Seated disciples add to the output, so the figures change along with the seats.
        ShowProductInfo();
        base.OnSuccessUpOrDownStudent();
    }

    void OpenProductChoice()
    {
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
        PanelManager.Instance.OpenPanel<ChooseFarmProductMatPanel>(trans_sonParent, Farm);
    }

    void ShowProductInfo()
    {
        bool makesMoney = danFarmSetting.Work == DanFarmWorkType.Common;
        txt_efficient.Active = trans_efficientBar.Active = img_productIcon.Active = makesMoney;
        trans_needMat.Active = !makesMoney;
        trans_input.Active = makesMoney && Farm.NeedForeItemId > 0;
        btn_chooseProduct.Active = Farm.Work == DanFarmWorkType.NeedMat;
        if (makesMoney)
            ShowOutput();
        else
            ShowCurProduct();
    }

    void ShowOutput()
    {
        bool idle = Farm.State == DanFarmStatusType.Idling;
        int monthly = Rules.CalcDanFarmProducePerMonth(Farm, huLveQuanLi: false);
        img_productIcon.ShowItemIcon(Farm.ProductSettingId);
        txt_des.Text = idle ? "" : $"X{monthly}/月";
        txt_efficient.Text = idle ? "" : $"效率：+{Rules.CalcDanFarmEfficient(Farm)}%";
        // The bar is scaled by the open seats: +50% with two open seats fills 50 / 200, a quarter.
        img_efficientBar.FillAmount = idle ? 0 : Rules.EfficiencyShare(Farm);
        if (!trans_input.Active)
            return;

        // The input cost equals the monthly output, one unit consumed for each unit made.
        trans_needForeItemGrid.ShowCost([(Farm.NeedForeItemId, monthly)]);
        btn_stopProduct.Active = Farm.IsWorking;
        btn_startProduct.Active = !Farm.IsWorking;
        // The shortage warning is for a building that idles without having been stopped by hand.
        txt_needForeItem.Text = idle && !Farm.HandleStop ? $"{DataTable.itemDic[Farm.NeedForeItemId].name}不足,暂停生产" : "";
    }

    void ShowCurProduct()
    {
        // The production events also reach money buildings, whose output text would be overwritten
        // without this test.
        if (Farm.Work != DanFarmWorkType.NeedMat)
            return;
        // This changes the building itself, not just the display: one that works on no product is
        // put back to idle.
        if (Farm is { IsWorking: true, ProductSettingId: 0 })
            Farm.State = DanFarmStatusType.Idling;

        bool hasBatch = Farm.BatchPill != 0;
        trans_remainBar.Active = img_productIcon.Active = hasBatch;
        txt_des.Text = hasBatch ? Farm.BatchCount : "当前空闲";
        img_remain.FillAmount = Farm.BatchShare;
        if (hasBatch)
            img_productIcon.ShowItemIcon(Farm.BatchPill);
    }

    void OnQuanLiChanged()
    {
        // The mode multiplies both output and efficiency, so the figures are redrawn as well as
        // the button and timer.
        QuanLiShow();
        ShowProductInfo();
    }

    void QuanLiShow()
    {
        btn_zone.Active = Farm.Work == DanFarmWorkType.Common;
        btn_zone.Grey = Farm.OpenQuanLi || !Rules.JudgeIfCanQuanLi(Farm);
        QuanLiRemainTimeShow();
    }

    void QuanLiRemainTimeShow()
    {
        trans_remainZoneTime.Active = Farm.OpenQuanLi;
        txt_remainZoneTime.Text = Farm.QuanLiTimeLeft;
    }
}
