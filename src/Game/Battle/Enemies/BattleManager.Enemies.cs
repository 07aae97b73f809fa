namespace Cloudpeak.Battle;

public sealed partial class BattleManager
{
    /// <summary>Null, with an error, when the row is missing or unsound.</summary>
    public PeopleData? GenerateEnemy(EnemySetting? enemySetting, int curPhase, int enemyLv)
    {
        if (enemySetting is not null && EnemyBuilder.CanBuild(enemySetting, enemyLv))
            return EnemyBuilder.Build(enemySetting, curPhase, enemyLv);

        Log.Error($"Enemy {enemySetting?.id ?? "without a row"} cannot be made at level {enemyLv}.");
        return null;
    }

    public PeopleData? GenerateMiJingBattleEnemy(EnemySetting? enemySetting, int enemyLv) =>
        GenerateEnemy(enemySetting, 1, enemyLv);

    /// <inheritdoc cref="EnemyBuilder.Relevel"/>
    public void RefreshEnemyProperty(PeopleData p, EnemySetting enemySetting, int enemyLv) =>
        EnemyBuilder.Relevel(p, enemySetting, enemyLv);

    /// <summary>Fills a level's record with new enemies. Null for a rest stop, and when one cannot be made.</summary>
    public List<PeopleProtoData>? GenerateMainLevelEnemy(SingleLevelData singleLevelData)
    {
        singleLevelData.Enemy.Clear();
        if (DataTable.FindLevelSetting(singleLevelData.LevelId) is not { } row
            || row.leveltype.ToEnum<LevelType>() == LevelType.ZhongZhuanZhan)
        {
            return null;
        }

        foreach (int id in row.enemy.SplitCfgOneDepth())
        {
            if (GenerateEnemy(DataTable.FindEnemySetting(id), 1, row.enemyLevel.ToInt32()) is not { } enemy)
                return null;

            singleLevelData.Enemy.Add(NeiCunModel.SavePeopleProtoData(enemy));
        }

        return [.. singleLevelData.Enemy];
    }

    /// <summary>The basic attack (pugong) of an element.</summary>
    public int PuGongIdByYuanSu(YuanSuType yuanSuType) => ConstantVal.PuGongIdByYuanSu(yuanSuType);

    /// <summary>The guide who teaches the reactions, with an element that reacts with the leader's.</summary>
    public PeopleData? GenerateGuideYuanSuDiShu()
    {
        if (GenerateEnemy(DataTable.FindEnemySetting(EnemyIdType.NewGuideYuanSuDiShu), 1, 1) is not { } guide)
            return null;

        guide.isMyTeam = true;
        guide.yuanSu = Live.Leader.yuanSu switch
        {
            YuanSuType.Water or YuanSuType.Storm or YuanSuType.Ice => YuanSuType.Fire,
            YuanSuType.Fire => YuanSuType.Water,
            _ => guide.yuanSu,
        };
        guide.allSkillData.equippedSkillIdList[0] = guide.allSkillData.skillList[0].skillId = PuGongIdByYuanSu(guide.yuanSu);
        return guide;
    }

    /// <inheritdoc cref="EnemyTactics.ChooseSkill"/>
    public int EnemyAI(PeopleData p) => EnemyTactics.ChooseSkill(p);
}
