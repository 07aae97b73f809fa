using Cloudpeak.Engine.Audio;
using static Cloudpeak.Framework.CommonUtil;

namespace Cloudpeak.Framework;

// The colours, pictures and voices that rules dictate. The rest of the game's look is in Look.
public static partial class ConstantVal
{
    public static readonly Color color_choosed = Color.FromBytes(190, 201, 54);

    // The five rarities, and the five qualities too.
    public static readonly Color color_fan = Color.FromBytes(0, 255, 58);
    public static readonly Color color_huang = Color.FromBytes(0, 238, 255);
    public static readonly Color color_xuan = Color.FromBytes(178, 0, 255);
    public static readonly Color color_di = Color.FromBytes(255, 87, 0);
    public static readonly Color color_tian = Color.FromBytes(255, 220, 0);
    public static readonly Color color_blackfan = Color.FromBytes(14, 73, 80);
    public static readonly Color color_blackhuang = Color.FromBytes(0, 19, 48);
    public static readonly Color color_blackxuan = Color.FromBytes(39, 0, 60);
    public static readonly Color color_blackdi = Color.FromBytes(73, 12, 0);
    public static readonly Color color_blacktian = Color.FromBytes(116, 68, 20);

    // A plot that can, and one that cannot, take a building.
    public static readonly Color availableGreen = Color.FromBytes(72, 114, 97);
    public static readonly Color unAvailableRed = Color.FromBytes(111, 15, 0);

    public static Color YuanSuColor(YuanSuType element) =>
        Nth((int)element, Color.White, Color.Green, Color.Red, new Color(1, 0, 1), Color.Blue, Color.White, Color.Black);

    public static Sprite? YuanSuIcon(YuanSuType element) =>
        ArtName(element) is { } name ? Sprite.Load($"YuanSu/img_yuansu_{name}1") : null;

    public static Sprite? YuanSuInBattleIcon(YuanSuType element) =>
        ArtName(element) is { } name ? Sprite.Load($"YuanSu/img_yuansu_{name}") : null;

    /// <summary>Only the four elements that a new leader can choose have one.</summary>
    public static Sprite? YuanSuDesImg(YuanSuType element) =>
        element is >= YuanSuType.Water and <= YuanSuType.Ice ? Sprite.Load($"NewGuide/img_xuemai_{ArtName(element)}") : null;

    public static Sprite? NewGuideChooseYuanSuTxtImg() => Sprite.Load("NewGuide/img_xuemai1");

    public static Sprite? StudentInfluenceIcon(Quality quality) => Sprite.Load($"{ItemIconPath}img_quan{(int)quality}");

    /// <summary>The background of favour (haogan).</summary>
    public static Sprite? HaoGanBg() => Sprite.Load($"{liLianFolderPath}img_haogandu");

    /// <summary>The background of enmity (chouhen).</summary>
    public static Sprite? ChouHenBg() => Sprite.Load($"{liLianFolderPath}img_chouhengzhi");

    public static Sprite? HaoGanIcon(int haoGan, Gender gender1, Gender gender2) =>
        Sprite.Load($"{liLianFolderPath}img_haogan{HaoGanIconIndex(haoGan, gender1 == gender2)}");

    /// <summary>The folder of a man's battle cries (jiao).</summary>
    public static string MaleXingGeJiaoFolderPath(XingGeType xingGe) => VoiceFolder("nanJiao", xingGe);

    public static string FeMaleXingGeJiaoFolderPath(XingGeType xingGe) => VoiceFolder("nvJiao", xingGe);

    static int HaoGanIconIndex(int haoGan, bool sameGender) => haoGan switch
    {
        < -99 or > 100 => 0,
        <= -90 => 18,
        <= -60 => 17,
        <= -30 => 16,
        < 0 => 0,
        < 80 => haoGan / 10,
        < 90 => sameGender ? 13 : 8,
        < 100 => sameGender ? 12 : 10,
        100 => sameGender ? 14 : 11,
    };

    static string? ArtName(YuanSuType element) => Nth((int)element, null, "shui", "huo", "lei", "bing", "yang", "ying");

    /// <summary>A temperament without a voice of its own has the first.</summary>
    static string VoiceFolder(string voice, XingGeType xingGe)
    {
        string stem = $"{audioFolderPath}{voice}/{voice}";
        return AudioClip.Load($"{stem}{(int)xingGe}/1") is null ? $"{stem}1" : $"{stem}{(int)xingGe}";
    }
}
