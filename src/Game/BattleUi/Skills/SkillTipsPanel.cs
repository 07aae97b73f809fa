/*
 * Picks the upgrade row for the given skill and level in Init, which therefore has to run before
 * OnOpenIng fills in the icon and texts.
 */
namespace Cloudpeak.BattleUi;

/// <summary>What a skill is and what it does at one level. Arguments: its table row and the level.</summary>
public sealed class SkillTipsPanel : PanelBase
{
    readonly Image icon;
    readonly Label txt_skillName, txt_des, txt_functionDes;

    SkillUpgradeSetting? upgradeSetting;

    public SkillTipsPanel() => Dialog(Title(out txt_skillName),
        Row(Icon(out icon, 148), Lines(Paragraph(out txt_des))).Gap(24),
        Section("功效"),
        Card(Paragraph(out txt_functionDes)));

    SkillSetting skillSetting => Arg<SkillSetting>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var rows = DataTable.FindSkillUpgradeListBySkillId(skillSetting.Id);
        // Levels count from 1 and rows from 0. With 5 rows, level 0 gives the first and level 9
        // the last. The count is checked first because Math.Clamp throws when its maximum, here 0,
        // is below its minimum.
        upgradeSetting = rows.Count > 0 ? rows[Math.Clamp(Arg<int>(1), 1, rows.Count) - 1] : null;
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        icon.SetSprite(ConstantVal.skillFolderPath + skillSetting.iconName);
        txt_skillName.Text = skillSetting.name;
        txt_des.SetText(skillSetting.des);
        txt_functionDes.SetText(upgradeSetting is null ? "" : SkillManager.Instance.ShowSkillFunctionDes(upgradeSetting));
    }
}
