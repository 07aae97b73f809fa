namespace Cloudpeak.Entry;

/// <summary>The redeem codes (duihuanma), and the batches (pici) of them, that this save has used.</summary>
static class DuiHuanMaRecord
{
    public const string InvalidCode = "无效兑换码";

    /// <summary>The kind of code of which a save gets one from each batch.</summary>
    const int OnePerBatch = 2;

    static AllDuiHuanMaData Used => Live.Save.AllDuiHuanMaData;

    public static bool Has(string? code) => Used.GetDuiHuanMaList.Contains(code ?? "");

    public static string? WhyNotRedeem(DuihuanmaData row) =>
        Has(row.Ma) ? InvalidCode
        : row.Type == OnePerBatch && Used.GetPiCiList.Contains(row.PiCi) ? "同类兑换码只能领取一次"
        : null;

    public static void Add(DuihuanmaData row)
    {
        Used.GetDuiHuanMaList.Add(row.Ma ?? "");
        if (!Used.GetPiCiList.Contains(row.PiCi))
            Used.GetPiCiList.Add(row.PiCi);
    }
}
