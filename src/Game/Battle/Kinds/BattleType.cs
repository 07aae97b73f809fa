namespace Cloudpeak.Battle;

/// <summary>The kinds of battle, each with its own teams and its own result.</summary>
public enum BattleType
{
    None = 0,
    Match = 1, // the tournament
    ZhaoChaBattle = 2, // a troublemaker
    LevelBattle = 3, // a level of a rift
    OutsideBattle = 4,
    QieCuoBattle = 5, // sparring
    MiJingGuardBattle = 6, // the guards of a secret realm
    NPCKillBattle = 7,
    TouZiFirstBattle = 8, // the first meeting with the thugs' chief
    DiShuFirstBattle = 9,
    LiMaoZhangMenBattle = 10, // the civet king
    FixedLevelBattle = 11, // a level of the story
    MapEventBattle = 12,
    PanZongStudentBattle = 13, // rebel disciples
}
