/*
 * Switches a forge's tab between two states: the progress of the running job, and the
 * NewEquipPreparePanel for choosing a design. OnOpenIng picks the state from EquipmentManager.Job.
 * While a job runs, MakeEquipProcessing events move the bar and the property rows, and
 * FinishMakeEquip brings the choice of designs back. Both events are filtered by forge.
 */
namespace Cloudpeak.Items;

/// <summary>A forge's making tab: the job that is running, or else the choice of a design. Opened with the forge.</summary>
public sealed class EquipMakePanel : PanelBase
{
    /// <summary>
    /// The time the bar takes to glide to its new share after a progress event.
    /// </summary>
    const float DaySeconds = 1;

    readonly Node trans_curMakingEquip, trans_curMakingEquipGrid, trans_makingEquipProGrid, trans_addProTxtAnimViewParent, trans_sonParent;
    readonly Label txt_equipName, txt_process;
    readonly Image img_processBar;

    public EquipMakePanel() => Add(
        Column(
            Stack(Rays(460), Holder(out trans_curMakingEquipGrid, 220, 220)).Height(400),
            Heading(out txt_equipName),
            Bar(out img_processBar, out txt_process),
            Section("成形中的属性"),
            ColumnSlot(out trans_makingEquipProGrid).Width(560),
            Caption("三十日炼成。开炉时坐镇的炼器弟子越强，品质越高。")).Gap(Metrics.WideGap).As(out trans_curMakingEquip).Fill(),
        Layer(out trans_addProTxtAnimViewParent),
        Layer(out trans_sonParent));

    public SingleDanFarmData singleDanFarmData => Arg<SingleDanFarmData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        OnOwnJob(TheEventType.MakeEquipProcessing, ShowEquipProcessChange);
        OnOwnJob(TheEventType.FinishMakeEquip, _ => ShowFinishEquip());
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        if (EquipmentManager.Job is null)
            ShowDesigns();
        else
            ShowCurMakingEquip();
    }

    public override void OnClose()
    {
        base.OnClose();
        PanelManager.Instance.CloseTaskGuidePanel();
        TaskManager.Instance.guide_makeEquip = false;
    }

    public void ShowCurMakingEquip()
    {
        // Without a running job there is nothing to draw, and the tab stays as it was.
        if (EquipmentManager.Job is not { } job)
            return;

        trans_curMakingEquip.Active = true;
        // Removes the panel for choosing a design, which ShowDesigns opens in this layer above the
        // job.
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
        var design = DataTable.equipmentDic[job.SettingId];
        trans_curMakingEquipGrid.ShowCell(ItemNeiCunData.Of(design.itemId.ToInt32(), 1), 220);
        txt_equipName.Text = $"[当前产出：{design.name}]";
        // A tween still running from an earlier progress event would go on moving the bar after
        // the direct assignment below.
        img_processBar.KillTweens();
        img_processBar.FillAmount = ShowProgress(job);
        // Ids and values are matched by position, so ProIdList and CurProNumList must keep the
        // same order.
        trans_makingEquipProGrid.ShowProperties(job.ProIdList.Zip(job.CurProNumList));
    }

    /// <summary>
    /// The events carry the job they concern. One that belongs to another forge is dropped, so that
    /// it does not redraw this tab.
    /// </summary>
    void OnOwnJob(TheEventType type, Action<EquipMakeData> handler) => RegisterEvent(type, args =>
    {
        if (args.Arg<EquipMakeData>(0) is var job && job.FarmOnlyId == singleDanFarmData.OnlyId)
            handler(job);
    });

    void ShowEquipProcessChange(EquipMakeData job)
    {
        img_processBar.KillTweens();
        img_processBar.FillTo(ShowProgress(job), DaySeconds);
        // Rows are matched to values by position, which relies on ShowCurMakingEquip having
        // created them in the order of the job's lists.
        foreach (var (row, value) in trans_makingEquipProGrid.Children.OfType<SinglePropertyView>().Zip(job.CurProNumList))
        {
            // Taken before the row is given its new value. A row at 120 that gets 135 floats a
            // gain of 15 beside it; an unchanged one floats nothing.
            int growth = value - row.num;
            row.NumTxtLerpShow(value);
            if (growth > 0)
                AddSingle<AddProTxtAnimView>(trans_addProTxtAnimViewParent, growth, row.WorldBounds.Center + new Vector2(row.Width / 2 + 60, 0));
        }
    }

    void ShowFinishEquip()
    {
        TaskManager.Instance.guide_makeEquip = false;
        ShowDesigns();
    }

    void ShowDesigns()
    {
        trans_curMakingEquip.Active = false;
        // The new panel receives this one as its argument, which gives it access to the forge and
        // to ShowCurMakingEquip.
        PanelManager.Instance.OpenPanel<NewEquipPreparePanel>(trans_sonParent, this);
    }

    /// <summary>Writes the percentage, and gives the share of the days that have passed.</summary>
    float ShowProgress(EquipMakeData job)
    {
        // With thirty forging days, day 12 writes 40% and returns 0.4, while day 7 writes 23.3%.
        txt_process.Text = $"{job.ProcessDay * 100f / EquipmentManager.ForgingDays:0.#}%";
        return (float)job.ProcessDay / EquipmentManager.ForgingDays;
    }
}
