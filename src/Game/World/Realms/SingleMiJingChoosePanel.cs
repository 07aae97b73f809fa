/*
 * Lists a realm's levels under its picture and name, and scrolls to the one the player should meet
 * next. The realm's record supplies the levels and the progress, its table row the name and the
 * theme that picks both images.
 */
namespace Cloudpeak.World;

/// <summary>The levels of one secret realm (mijing). Opened with the realm's record.</summary>
public sealed class SingleMiJingChoosePanel : PanelBase
{
    readonly Image img_scene, img_label;
    readonly Label txt_name;
    readonly Node trans_grid;
    readonly ScrollViewNevigation navigation;

    public SingleMiJingChoosePanel() => TallPopup("讨伐",
        Stack(Backdrop(null).Playing(Role.Picture).As(out img_scene), Image(out img_label), On(Ground.Night, Label(out txt_name, TextStyle.Title)))
            .FillWidth().Height(220).Clip(20),
        ScrollList(out trans_grid).WithNavigation(out navigation));

    SingleMiJingPaiQianData Realm => Arg<SingleMiJingPaiQianData>(0);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var row = DataTable.miJingDic[Realm.SettingId];
        txt_name.Text = row.name;
        img_scene.SetSprite($"Scenery/realm_{(int)row.Theme}");
        img_label.SetSprite(ConstantVal.artResPath + CommonUtil.Nth(
            (int)row.Theme, "", "img_out_yunhu", "img_out_xingchengjian", "img_out_qinglingcheng", "img_out_shenqimudi"));

        var levels = Refill<MiJingLevelView>(trans_grid, Realm.LevelList);
        // The highest beaten level counts from 1 and the list from 0, so the number itself points
        // at the next level: after level 3 it is levels[3], the fourth. The minimum keeps to the
        // last row when all are beaten.
        navigation.NevigateImmediately(levels[Math.Min(Realm.HighestLevelLevel, levels.Count - 1)]);
    }
}
