namespace Cloudpeak.Items;

/// <summary>The lottery (choujiang), with its two guarantees (baodi) of a token that brings a disciple.</summary>
public sealed class ChouJiangManager : CommonInstance<ChouJiangManager>
{
    public const int DrawsPerDiToken = 10;
    public const int DrawsPerTianToken = 50;

    /// <summary>So many draws at once cost one ticket less.</summary>
    public const int BulkDraws = 10;

    public static int TicketsFor(int draws) => draws == BulkDraws ? BulkDraws - 1 : draws;

    public override void Init()
    {
        base.Init();
        Live.Save.ChouJiangData ??= new();
    }

    /// <summary>Draws, gives the prizes and broadcasts them; or offers to sell the tickets that are missing.</summary>
    public void OnChou(ChouJiangData data, int num)
    {
        var items = ItemManager.Instance;
        long missing = TicketsFor(num) - (long)items.FindItemCount(ItemIdType.ChouJiangTicket);
        if (missing > 0)
        {
            OfferTickets(missing, () => OnChou(data, num));
            return;
        }

        items.LoseItem(ItemIdType.ChouJiangTicket, TicketsFor(num));
        var result = new ChouJiangResData();
        for (int draw = 0; draw < num; draw++)
        {
            data.BaoDi10Num++;
            data.BaoDi50Num++;
            var prize = SingleChou(data);
            result.resList.Add(prize);
            items.GetItem(prize.settingId, prize.count);
        }
        result.resRarity = result.resList.Select(GradeOf).Append(Rarity.Xuan).Max();
        EventCenter.Broadcast(TheEventType.OnChou, result);
    }

    /// <summary>One draw, for which the counters have been raised. A token restarts its count however it was won.</summary>
    public ItemNeiCunData SingleChou(ChouJiangData data)
    {
        var (id, count) = data.BaoDi50Num % DrawsPerTianToken == 0 ? (ItemIdType.JieYinLing_Tian, 1)
            : data.BaoDi10Num % DrawsPerDiToken == 0 ? (ItemIdType.JieYinLing_Di, 1)
            : DrawFromTable();

        if (id == ItemIdType.JieYinLing_Tian)
            data.BaoDi50Num = 0;
        if (id is ItemIdType.JieYinLing_Tian or ItemIdType.JieYinLing_Di)
            data.BaoDi10Num = 0;
        return ItemNeiCunData.Of(id, count);
    }

    static (int Id, int Count) DrawFromTable()
    {
        var rows = DataTable._chouJiangList;
        return rows[CommonUtil.GetIndexByWeight(rows.Select(row => row.weight))].item.SplitPairs().First();
    }

    static Rarity GradeOf(ItemNeiCunData prize) => prize.settingId switch
    {
        ItemIdType.JieYinLing_Tian => Rarity.Tian,
        ItemIdType.JieYinLing_Di => Rarity.Di,
        _ => Rarity.Xuan,
    };

    static void OfferTickets(long count, Action bought)
    {
        var ticket = DataTable.itemDic[ItemIdType.ChouJiangTicket];
        long price = ticket.param.ToInt64() * count;
        Ui.Confirm($"{ticket.name}不够,是否花费{price}天晶补充{count}张？", () =>
        {
            if (!ShopManager.Instance.PayTianJing(price, "天晶不够，是否前往购买？"))
                return;

            ItemManager.Instance.GetItem(ticket.Id, count);
            bought();
        });
    }
}
