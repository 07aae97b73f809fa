namespace Cloudpeak.Framework;

/// <summary>Something that the main screens show once, the next time that they open.</summary>
public enum YieldShowInMainPanelType
{
    None,
    UnlockNewMatch,
    UnlockCloudPanel,
    AfterKillShanHaiZongZhangMen,
    DiShuFirstFarewell,
    WinLiMaoZhangMen,
    LoseLiMaoZhangMen,
    AfterFirstGuide,
    ShowTaoFaUnlock,
}
