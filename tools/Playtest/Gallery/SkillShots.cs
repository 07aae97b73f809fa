/*
 * Stages the leader's page, properties and skills, and a disciple's skills. Each shot starts its
 * own game, sets up skills or guide flags, and only then opens the screen. SkillPanel_Upgrade
 * builds on SkillPanel, so a change to that shot's setup alters both pictures.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The leader's own screen, skills and properties.</summary>
static class SkillShots
{
    [Shot]
    static void PlayerPeoplePanel(Driver game)
    {
        game.EnterSampleGame();
        game.Tap("btn_knapsack");
    }

    /// <summary>The lesson that sends a new leader to learn a skill: the guide points at the 功法 tab and keeps off its word.</summary>
    [Shot]
    static void PlayerPeoplePanel_GuidedSkills(Driver game)
    {
        game.EnterNewGame();
        // Set before the tap, so that the lesson is already pending when the page opens.
        TaskManager.Instance.guide_equipSkill = true;
        game.Tap("btn_knapsack");
        game.Wait(1);
    }

    [Shot]
    static void SkillPanel(Driver game)
    {
        game.EnterSampleGame();
        SampleFight.Arm(Live.Leader, 24, SkillIdType.LieHuoFenTian, SkillIdType.RanHun);
        JumpPageManager.Instance.JumpToSkill();
    }

    [Shot]
    static void SkillPanel_Upgrade(Driver game)
    {
        SkillPanel(game);
        // Needs the shot above to have armed the leader and opened the panel that Find looks up.
        game.Find<SkillPanel>().ShowUpgradePanel(Live.Leader.SkillAt(1));
    }

    [Shot]
    static void SkillPanel_Disciple(Driver game)
    {
        game.EnterSampleGame();
        var disciple = SampleFight.Team[1];
        SampleFight.Arm(disciple, 34, 110024);
        game.OpenDetails(disciple);
        game.Tap("btn_skillTag");
        game.Tap("curEquippedSkillGridList0/SingleSkillView");
    }

    [Shot]
    static void SkillTipsPanel(Driver game)
    {
        game.EnterNewGame();
        // Takes the skill straight from the data table, so the new game's leader is not armed with
        // it first.
        Ui.Open<SkillTipsPanel>(DataTable.skillDic[SkillIdType.RanHun], 8);
    }

    [Shot]
    static void PeopleProPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<PeopleProPanel>();
    }
}
