namespace Cloudpeak.Framework;

/// <summary>The deeds that the save counts.</summary>
public enum AchievementType
{
    None = 0,
    KillEnmey = 1,
    QieCuo = 2, // a duel
    PassedMaxMap = 3,
    PassedMaxLevel = 4,
    PassedMaxLieXiLevel = 5, // in a rift
    AccomplishedMapEvent = 6,
    OnceGuide = 7, // a one-time hint shown
    QuanLiTime = 8, // full effort started
    UseSpecialTypeItemCount = 9,
    TianFuJueXingNum = 10, // a talent awakened
    StudentUpgradeCount = 11,
    StudentUseCangKu = 12,
    TaoFa = 13, // a secret realm's guard beaten
    LianDan2 = 14, // a product made
    Explore = 15,
    MaxTaoFa = 16,
    LiLian = 17,
    MakeGem = 18,
}
