/*
 * Lays out fixed text once, in the constructor, with one card from Grade for each rarity, from
 * Tian down to Fan.
 */
namespace Cloudpeak.Framework;

/// <summary>Explains the five grades of rarity.</summary>
public sealed class RarityDesPanel : PanelBase
{
    public RarityDesPanel() => Popup("品阶说明",
        Paragraph("弟子资质与天材地宝，皆分凡、黄、玄、地、天五级。品阶越高，越是难得。"),
        Grade(Rarity.Tian, "夺天地造化，百年难遇"),
        Grade(Rarity.Di, "一方之翘楚，可镇山门"),
        Grade(Rarity.Xuan, "暗藏玄机，堪当大任"),
        Grade(Rarity.Huang, "略具灵性，胜于寻常"),
        Grade(Rarity.Fan, "随处可见，贵在积累"));

    /// <summary>
    /// The chip's name and color are looked up by rarity, so only the meaning is written out here.
    /// </summary>
    static Node Grade(Rarity rarity, string meaning) =>
        RowCard(Chip(CommonUtil.RarityName(rarity) + "级", Palette.Of(rarity)), Lines(Label(meaning)));
}
