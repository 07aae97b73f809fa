/*
 * Fills one list row from a skill's stage descriptions, which the table keeps in a single string
 * split on opening. The right half and its arrow appear only when the next level crosses into a
 * new stage.
 */
namespace Cloudpeak.BattleUi;

/// <summary>A skill's present stage and, when one more level reaches it, the next. Arguments: its table row and its level.</summary>
public sealed class SkillCompareView : SingleViewBase
{
    const float iconHeight = 135;
    const int LevelsPerStage = 5;

    readonly Label txt_label, txt_curLevelDes, txt_afterLevelDes;
    readonly Node obj_arrow;

    public SkillCompareView() => ListRow(
        Label(out txt_label, TextStyle.Name).Shrink().Width(220),
        Label(out txt_curLevelDes).Grow(),
        Icon("Kit/arrow", 44).As(out obj_arrow),
        Label(out txt_afterLevelDes, TextStyle.Gain).Grow()).MinHeight(iconHeight);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (skillSetting, curLevel) = (Arg<SkillSetting>(0), Arg<int>(1));
        var stages = skillSetting.upgradeDesArr.SplitCfgStringOneDepth();
        // Whole-number division gives the stage's index, counted from 0. Level 4 gives 0 and 1, so
        // both stages show; level 5 gives 1 and 1, so the next one stays hidden.
        var (now, next) = (curLevel / LevelsPerStage, (curLevel + 1) / LevelsPerStage);

        txt_label.Text = skillSetting.name;
        txt_curLevelDes.SetText(stages[now]);
        txt_afterLevelDes.Active = obj_arrow.Active = next != now;
        if (next != now)
            txt_afterLevelDes.SetText(stages[next]);
    }
}
