namespace Cloudpeak.Battle;

/// <summary>The two lessons that the fight itself gives, once in a game: on energy, and on the reactions of elements.</summary>
static class BattleLessons
{
    const string EnergyBarPath = "Canvas/Panel/Layer2/BattlePanel/trans_energy/barBg";

    static BattleManager Manager => BattleManager.Instance;

    public static void ExplainEnergy(PeopleData fighter)
    {
        if (fighter.allSkillData.equippedSkillIdList.Count < 2 || !IsDue(OnceGuideIdType.ZanQi))
            return;

        if (Stage.Find(EnergyBarPath) is { } bar)
            PanelManager.Instance.ShowWithTxtTaskGuidePanel(bar, "携带绝学后，每次攻击即可积攒气，当气集满，便能释放绝学。");

        MarkDone(OnceGuideIdType.ZanQi);
    }

    /// <summary>Once the enemy carries two elements, a guide with the opposite element joins the player's team.</summary>
    public static void ExplainReactions(PeopleData fighter)
    {
        // A death lifts every pause, so the lesson would run on over a fight that goes on or is over.
        if (!fighter.isMyTeam || Manager is not { yuanSuList2.Count: 2, someOndeDead: false, ElementLessonBegun: false })
            return;

        if (!IsDue(OnceGuideIdType.Guide_YuanSuReaction) || Manager.GenerateGuideYuanSuDiShu() is not { } guide)
            return;

        Manager.ElementLessonBegun = true;
        Manager.LessonPause.Take();
        string power = ConstantVal.Guide_AbilityNameByYuanSu(Live.Leader.yuanSu);
        DialogManager.Instance.CreateDialog(
            [
                new(guide, $"少侠，您的血脉具有{power}之力,搭配不同属性的攻击，会产生强大的反应力量。"),
                new(guide, "请让我助你一臂之力。"),
            ],
            () => TeachSwitching(guide));
    }

    static void TeachSwitching(PeopleData guide)
    {
        Manager.InsertAPeopleInBattleTeam(guide);
        PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[(int)NewGuideIdType.QieRen], () =>
        {
            MarkDone(OnceGuideIdType.Guide_YuanSuReaction);
            Manager.LessonPause.Release();
        });
    }

    static bool IsDue(OnceGuideIdType lesson) =>
        Scenes.Current != SkillTest.SceneName
        && TaskManager.Instance.CountOf(AchievementType.OnceGuide, (int)lesson) == 0;

    static void MarkDone(OnceGuideIdType lesson) => TaskManager.Instance.TakeOnceGuide(lesson);
}
