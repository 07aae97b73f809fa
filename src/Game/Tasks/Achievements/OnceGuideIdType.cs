namespace Cloudpeak.Tasks;

/// <summary>The hints that are shown once in a game; the save lists those already seen.</summary>
public enum OnceGuideIdType
{
    None = 0,
    ZanQi = 1, // gathering energy
    Battle_DaZhaoClickMai = 2,
    Battle_UseDaZhao = 3, // casting a skill
    Battle_Escape = 4,
    Guide_Equip = 5,
    Guide_YuanSuReaction = 6,
    LiLian = 7,
    QiangHuaXueMai = 8, // strengthening a bloodline
    ChangeYuanSu = 9,
}
