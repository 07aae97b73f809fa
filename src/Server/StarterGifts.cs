namespace Cloudpeak.Server;

/// <summary>What a fresh server offers, so that mail and redeem codes can be seen without an operator.</summary>
public static class StarterGifts
{
    public const string RedeemCode = "YUNFENG";

    const int SpiritStones = 10001, PremiumCurrency = 365001;

    public static Letter WelcomeMail { get; } = new("恭贺开宗",
        $"掌门亲启：\n云峰之上，山门初立。特备薄礼一份，愿贵宗香火绵延，弟子满堂。\n另附兑换码 {RedeemCode}，可再领一份贺礼。",
        new(SpiritStones, 2000), new(PremiumCurrency, 100));

    internal static DuihuanmaData RedeemRow() => new()
    {
        Ma = RedeemCode,
        MaName = "开宗贺礼",
        Type = (int)DuiHuanMaType.Fixed,
        PiCi = 1,
        AwardItem = ItemStack.Format([new(SpiritStones, 5000), new(PremiumCurrency, 200)]),
    };
}
