namespace Cloudpeak.Entry;

/// <summary>The notice (tishi) of the ages for which the game is suitable (shiling).</summary>
public sealed class ShiLingTiShiPanel : PanelBase
{
    public ShiLingTiShiPanel() => Popup("适龄提示",
        Paragraph("一、本游戏是一款修仙题材的宗门经营游戏，适合年满12周岁的玩家。建议未成年人在家长的陪伴下游玩。"),
        Paragraph("二、游戏的故事取材于古代神话，人物与事件均属虚构。画面以青绿山水为主，战斗没有血腥表现。"),
        Paragraph("三、经营宗门需要规划与取舍，有助于锻炼统筹能力。本版本中的支付与广告均为模拟，不会产生任何费用。"),
        Divider(),
        Caption("适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。"));
}
