/*
 * Runs the upgrade page for the skill in curChoosedSkill. ShowUpgradePanel sets that field, swaps
 * the pages and draws the meridians and levels. Upgrade later reads the field to charge the cost
 * and raise the skill, and LeaveUpgrade clears it and goes back to the list.
 */
namespace Cloudpeak.BattleUi;

public sealed partial class SkillPanel
{
    const int LevelsPerStage = 10;

    public void ShowUpgradePanel(SingleSkillNeiCunData? skill)
    {
        // Stored before the null check, so passing null drops the choice but leaves the visible
        // page as it was.
        curChoosedSkill = skill;
        if (skill is null)
            return;
        trans_commonPanel.Active = false;
        trans_upgrade.Active = true;

        var setting = DataTable.skillDic[skill.skillId];
        txt_nameInUpgradePanel.Text = setting.name;
        txt_desInUpgradePanel.SetText(setting.des);
        ShowMeridians(skill);
        ShowLevels(skill);
    }

    void ShowMeridians(SingleSkillNeiCunData skill)
    {
        var (route, opened) = (MeridianChart.RouteOf(skill), MeridianChart.OpenedRouteOf(skill));
        // The enum's values serve as array indices here, so its order from Up to just before End
        // has to match the points on the chart.
        for (var point = JingMaiIDType.Up; point < JingMaiIDType.End; point++)
        {
            upgradeMaiList[(int)point].Active = route.Contains(point);
            upgradeFireList[(int)point].Active = opened.Contains(point);
        }

        trans_upgradeMaiEffectParent.CloseViews();
        // Pairs each opened point with the one before it: A, B, C gives (A, B) and (B, C), and a
        // single point gives no line.
        foreach (var (previous, point) in opened.Zip(opened.Skip(1)))
        {
            // A line runs to the point numbered one lower; the head has none, and joins the point before it on the route.
            var other = point == JingMaiIDType.Up ? previous : point - 1;
            AddSingle<MaiLineView>(trans_upgradeMaiEffectParent, upgradeFireList[(int)point], upgradeFireList[(int)other]);
        }
    }

    void ShowLevels(SingleSkillNeiCunData skill)
    {
        var (skills, level) = (SkillManager.Instance, skill.skillLevel);
        var rows = DataTable.FindSkillUpgradeListBySkillId(skill.skillId);
        txt_beforeUpgradeLv.Text = $"Lv{level}";
        // The rows start at level 1, so the present level is at level - 1 and the next one at
        // level. A level below 1 has no row.
        txt_beforeUpgradeDes.SetText(skills.ShowSkillFunctionDes(rows[level - 1]));
        txt_beforeUpgradeBigLevelTag.Text = skills.LevelTagStr(level);

        bool canRise = level < rows.Count;
        obj_afterUpgrade.Active = btn_confirmUpgrade.Active = obj_cost.Active = canRise;
        obj_maxLevel.Active = !canRise;
        // The share of the current ten levels, the present one included: level 13 gives 0.3, level
        // 20 gives 1 and level 21 gives 0.1. At the highest level the bar is simply full.
        upgradeProcessBar.FillAmount = canRise ? ((level - 1) % LevelsPerStage + 1f) / LevelsPerStage : 1;
        if (!canRise)
            return;

        txt_afterUpgradeLv.Text = $"Lv{level + 1}";
        txt_afterUpgradeDes.SetText(skills.ShowSkillFunctionDes(rows[level]));
        txt_afterUpgradeBigLevelTag.Text = skills.LevelTagStr(level + LevelsPerStage);
        // The costs of the previous display are closed first, or the new ones would be added to
        // them.
        trans_upgradeConsumeGrid.CloseViews();
        foreach (var cost in skills.GetSkillUpgradeConsume(skill))
            AddSingle<SingleConsumeView>(trans_upgradeConsumeGrid, cost.settingId, (int)cost.count, ConsumeType.Item);
        if (SkillToUpgrade == skill.skillId)
            PanelManager.Instance.ShowTaskGuidePanel(btn_confirmUpgrade);
    }

    void Upgrade()
    {
        // The lesson ends with the press itself, even if the payment then fails.
        TaskManager.Instance.guide_upgradeSkill = false;
        PanelManager.Instance.CloseTaskGuidePanel();
        if (curChoosedSkill is not { } skill)
            return;
        var costs = SkillManager.Instance.GetSkillUpgradeConsume(skill);
        // The skill rises only when TryPay reports success. The costs are worked out anew here and
        // not read from the display.
        if (ItemManager.Instance.TryPay([.. costs.Select(cost => (cost.settingId, (int)cost.count))]))
            SkillManager.Instance.OnUpgradeSkill(skill);
    }

    void LeaveUpgrade()
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        curChoosedSkill = null;
        ShowCommonPanel();
    }
}
