namespace Cloudpeak.Sect;

/// <summary>The upkeep of the sect and its buildings: reckoned by the month, and charged once a year.</summary>
public sealed class RentManager : CommonInstance<RentManager>
{
    const int BankruptcyDialogType = 14;

    static IEnumerable<SingleDanFarmData> Farms => Live.Save.AllDanFarmData.DanFarmList.Where(farm => !farm.IsEmpty);

    /// <summary>The upkeep of one month.</summary>
    public int CalcRentConsume() => ZongMenManager.Instance.CurrentRow.rent.ToInt32()
        + Farms.Where(farm => farm.State != DanFarmStatusType.Building)
            .Sum(farm => farm.Setting.upgradeRent.AtLevel(farm.CurLevel));

    /// <summary>The spirit stones (lingshi) made in one month.</summary>
    public int CalcLingShiProductPerMonth() => Farms
        .Where(farm => farm is { IsWorking: true, ProductSettingId: ItemIdType.LingShi })
        .Sum(farm => LianDanManager.Instance.CalcDanFarmProducePerMonth(farm, huLveQuanLi: false));

    /// <summary>Charges a year's upkeep. What cannot be paid is owed.</summary>
    public void RentConsume()
    {
        long due = (long)GameTimeManager.MonthsInYear * CalcRentConsume();
        ItemManager.Instance.LoseItem(ItemIdType.LingShi, due);

        string expense = $"灵石支出<color=#ff0000ff><b>{-due}</b></color>";
        RecordManager.Instance.AddTongZhi(expense);
        Ui.Alert($"扣除本年度{expense}");
        if (ItemManager.Instance.FindLingShiCount() < 0)
            GoBankrupt();
    }

    static void GoBankrupt()
    {
        Ui.Open<PoChanShowPanel>();
        var complaints = DataTable.FindDialogSettingListByType(BankruptcyDialogType);
        foreach (var p in ChatManager.Instance.ChooseActiveNumP(RandomManager.Next(1, 4)))
            ChatManager.Instance.AddChat(p, complaints.PickRandom().content ?? "");
    }
}
