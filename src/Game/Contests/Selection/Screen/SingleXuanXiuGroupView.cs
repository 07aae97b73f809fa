/*
 * Shows one group's sect name and members on a background picked by its rank. The constructor only
 * builds the layout; OnOpenIng reads the arguments and fills it, and it borrows the column count
 * from the panel so that the groups line up alike.
 */
namespace Cloudpeak.Contests;

/// <summary>A group in the results, on a ground that tells its place. Arguments: the group, the panel.</summary>
public sealed class SingleXuanXiuGroupView : SingleViewBase
{
    const float HeaderHeight = 130, FootHeight = 40;

    readonly Surface img_bg;
    readonly Label txt_zongMenName;
    readonly Node obj_own;
    readonly Grid grid;

    public SingleXuanXiuGroupView() => this.FillWidth().Add(
        new Surface(null, Ground.Paper).As(out img_bg).FillWidth().Pad(Metrics.WideGap, 0, Metrics.WideGap, FootHeight).Holding(
            Column(
                Row(Heading(out txt_zongMenName), Chip("本宗", Palette.Cinnabar).As(out obj_own)).Height(HeaderHeight),
                XuanXiuPanel.MemberGrid().As(out grid)).Gap(0).FillWidth()));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (group, panel) = (Arg<SingleXuanXiuGroupData>(0), Arg<XuanXiuPanel>(1));
        txt_zongMenName.Text = group.zongMenName;
        // The chip is part of each group's layout, so it has to be switched off for the other
        // sects.
        obj_own.Active = group.isMyZongMen;
        grid.Columns = panel.Columns;
        Refill<XuanXiuPrepareStudentView>(grid, group.pList, panel, false);

        // The number completes the sprite's path; 4 is the fallback for a rank without a case of
        // its own.
        int ground = group.rank switch { 0 => 1, 2 => 2, 4 => 3, _ => 4 };
        img_bg.SetSprite($"ArtRes/img_xuanxiu_paiming{ground}");
    }
}
