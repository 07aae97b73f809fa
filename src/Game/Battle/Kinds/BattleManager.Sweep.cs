namespace Cloudpeak.Battle;

// A sweep (saodang) wins a fight that has been won before, without playing it.
public sealed partial class BattleManager
{
    /// <param name="param">For a secret realm, the id of its level.</param>
    public void SaoDang(BattleType battleType, string? param)
    {
        bool swept = RequireNetworkTime() && battleType switch
        {
            BattleType.LevelBattle => SweepRift(),
            BattleType.MiJingGuardBattle => SweepGuards(param.ToInt32()),
            _ => false,
        };
        if (!swept)
            return;

        // The result has paid the award, or left it with the map: it is only shown.
        if (roleAward is [_, ..])
            Ui.Open<GetAwardPanel>(roleAward);

        EventCenter.Broadcast(TheEventType.OnSaoDang, battleType, param);
    }

    bool SweepRift()
    {
        if (MapManager.Instance.FindCanSaoDangLieXiLevel() is not { } level)
            return false;

        if (level.IsRestStation)
        {
            roleAward = null;
            MapManager.Instance.ZhongZhuanZhanRest(level.LevelId);
            return true;
        }

        if (!Roles.CheckIfPropertyEnough(PropertyIdType.Tili, ConstantVal.levelBattleTiliConsume))
        {
            Ui.Open<TiliRevivePanel>();
            return false;
        }

        MapManager.Instance.curChoosedLevelId = level.LevelId;
        roleAward = BattleResults.LevelBattleDataResult(win: true);
        return true;
    }

    bool SweepGuards(int levelId)
    {
        MiJingManager.Instance.curBattleMijingLevelId = levelId;
        roleAward = BattleResults.MiJingGuardBattleDataResult(win: true);
        FullAllBattlePeopleHP();
        return true;
    }
}
