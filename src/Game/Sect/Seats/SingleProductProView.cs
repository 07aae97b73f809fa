/*
 * Shows one production talent as a row with an icon, a name and a line on its use. The constructor
 * lays out blank controls, and OnOpenIng fills them for the talent passed as the first open
 * argument, taking both texts from the static Texts table.
 */
using static Cloudpeak.Framework.StudentTalent;

namespace Cloudpeak.Sect;

/// <summary>One production talent and its use. Opened with the <see cref="StudentTalent"/>.</summary>
public sealed class SingleProductProView : SingleViewBase
{
    public static readonly IReadOnlyDictionary<StudentTalent, (string Name, string Use)> Texts =
        new Dictionary<StudentTalent, (string, string)>
        {
            [LianDan] = ("炼丹", "炼丹天赋可让弟子驻守【炼丹房】时提高炼制高品质丹药的概率"),
            [EquipMake] = ("炼器", "炼器天赋可让弟子驻守【炼器房】时提高炼制法器的属性，强化法器的属性，以及分解法器返还材料的数量"),
            [CaiKuang] = ("采矿", "采矿天赋可让弟子驻守【矿场】时提高产量"),
            [ZaoHua] = ("灵树", "灵树天赋可让弟子驻守【灵树】时提高产量"),
            [JingWen] = ("经文", "经文天赋可让弟子驻守【藏经阁】时提高产量"),
            [BaoShi] = ("宝石", "宝石天赋可让弟子驻守【八卦炉】时提高炼制，合成宝石的属性"),
            [LingShi] = ("种田", "种田天赋可让弟子驻守【灵田】时提高产量"),
        };

    readonly Image img_icon;
    readonly Label txt_name, txt_pro;

    public SingleProductProView() =>
        ListRow(Icon(out img_icon, 88), Lines(Label(out txt_name, TextStyle.Name), Caption(out txt_pro)));

    StudentTalent talent => Arg<StudentTalent>(0);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The sprite follows the talent's numeric value, so renumbering the enum changes which
        // icon is asked for. A talent missing from Texts still asks for its icon but gets a blank
        // name and use.
        img_icon.SetSprite($"Icon/talent_{(int)talent}");
        (txt_name.Text, txt_pro.Text) = Texts.GetValueOrDefault(talent, ("", ""));
    }
}
