namespace Cloudpeak.Items;

/// <summary>
/// A gem before and after combining. Opened with its properties before and after, the cutters' experience before the work, the
/// cutters, and the gem as it was.
/// </summary>
public sealed class GemCompositeResPanel : PanelBase
{
    readonly StudentAddAnimGroup studentAddAnimGroup;
    readonly Image img_icon;
    readonly Node trans_grid_before, trans_grid_after;
    readonly Label txt_studentAdd;

    public GemCompositeResPanel() => Popup("合成成功",
        new StudentAddAnimGroup(Icon(out img_icon, 200)).As(out studentAddAnimGroup).Margin(0, 48),
        Row(
            Card(Caption("合成前"), ColumnSlot(out trans_grid_before).MinHeight(220)).Grow(),
            Icon("Kit/arrow"),
            Card(Caption("合成后"), ColumnSlot(out trans_grid_after).MinHeight(220)).Grow()),
        Stack(Label("坐镇弟子的手艺，已融入新属性", TextStyle.Gain).As(out txt_studentAdd)).Height(48));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (before, after, gem) = (Arg<List<SinglePropertyNeiCunData>>(0), Arg<List<SinglePropertyNeiCunData>>(1), Arg<GemNeiCunData>(4));
        var added = after[^1];
        // A gem just made comes with itself and nothing before it; a combined one with the gem it grew from.
        int outcome = before.Count == 0 ? gem.gemSettingId : DataTable.gemDic[gem.gemSettingId].nextGem.ToInt32();
        CommonUtil.ShowItemIcon(img_icon, ItemNeiCunData.Of(outcome, 1));
        txt_studentAdd.Active = false;
        trans_grid_before.ShowGemProperties(before, gem);
        var line = trans_grid_after.ShowGemProperties(after, gem)[^1];
        line.TweenVal(ItemManager.BaseOf(added.quality, added.num), () =>
        {
            txt_studentAdd.Active = true;
            line.TweenStudentVal(added.num);
        });
        studentAddAnimGroup.Play((int)added.quality);
        AuditionManager.Instance.PlayVoice(AudioClipType.MakeFinish);
    }

    public override void OnClose()
    {
        base.OnClose();
        Ui.Open<StudentAddExpPanel>(Args[2], Args[3]);
    }
}
