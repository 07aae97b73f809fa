/*
 * Fills the popup in Init from the fighter passed as first argument: name, face, property rows and
 * combat power. It registers for no events, so an open panel keeps the figures it was filled with.
 */
namespace Cloudpeak.BattleUi;

/// <summary>A fighter's battle properties and combat power (zhandouli). Arguments: the fighter.</summary>
public sealed class PeopleTipsPanel : PanelBase
{
    readonly PersonFace face = new();
    readonly Label txt_name, txt_zhanDouLi;
    readonly Node grid;

    public PeopleTipsPanel() => Popup(Title(out txt_name),
        Row(Avatar(face, 160), Plate(Icon("Icon/swords"), Label(out txt_zhanDouLi, TextStyle.Gilt))).Gap(36),
        Card(GridSlot(out grid, 2).Gap(36, 8)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var p = Arg<PeopleData>(0);
        txt_name.Text = p.name;
        face.Refresh(p);
        // Rows left from an earlier fill are closed first, or they would stand beside the new
        // ones.
        grid.CloseViews();
        foreach (var cell in p.curBattleProList.Where(cell => cell.id != PropertyIdType.MpNum))
            AddSingle<BigStudentSinglePropertyView>(grid, cell.id, cell.num, cell.quality);
        txt_zhanDouLi.Text = $"战力{RoleManager.Instance.CalcZhanDouLi(p)}";
    }
}
