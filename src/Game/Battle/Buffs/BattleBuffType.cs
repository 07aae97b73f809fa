namespace Cloudpeak.Battle;

/// <summary>What a battle buff does. The amounts are in its row, or in the level row of the skill that gave it.</summary>
public enum BattleBuffType
{
    None = 0,

    // Boons
    Shield = 6, // takes a third of each hit until it is spent
    JiaGong = 33, // attack up, by the skill's level
    JiaGongNoSkillLevel = 34, // attack up
    YuHe = 35, // heals each round
    TieBi = 36, // defence up
    GuanZhu = 37, // critical chance up
    GuoJue = 38, // critical damage up
    HaoRan = 39, // damage up
    ShenSu = 55, // speed up and attack down, by the skill's level
    HuZhao = 66, // a cover: takes whole hits until it is spent, and refuses bad buffs
    FanShang = 67, // reflects damage
    JiZhong = 331, // energy gain up
    ZhenFen = 332, // speed up
    HuShen = 333, // refuses bad buffs
    HuoHun = 551, // fire soul: attacks leave marks, which detonate when it ends
    HurtEnemy = 7713, // hits the enemy each round
    ZhenShang = 7714, // true damage; no rule reads it
    FuHuo = 7715, // revives
    ZiBao = 7716, // a last strike on falling
    PoJia = 7717, // pierces armour
    FengYing = 7719, // immune, with stronger basic attacks

    // Banes
    DingShen = 8, // stunned
    ZhuoShao = 11, // burns each round
    JuBian = 12, // reaction damage each round
    JianSu = 13, // speed down
    YiShang = 77, // takes half as much again
    BeCritRate = 771, // attackers gain critical chance
    FengMai = 772, // sealed meridians: no big skills
    MaBi = 773, // paralysed: attacks are skipped
    JiangGong = 774, // attack down by the skill's level; no rule reads it
    JiangGongNoSkillLevel = 775, // attack down
    PoFang = 776, // defence down
    ZhangMu = 777, // critical chance down
    JinLiao = 778, // cannot be healed
    LiJie = 779, // damage down
    LuanShen = 7710, // energy gain down
    WeiMi = 7711, // refuses good buffs
    GuaDuan = 7712, // critical damage down
    JingTong = 7718, // attackers gain mastery
    YiGan = 7720, // takes more from basic attacks
}
