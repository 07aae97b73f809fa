namespace Cloudpeak.Items;

/// <summary>The result of one draw of the lottery (choujiang).</summary>
public sealed class ChouJiangResData
{
    public Rarity resRarity { get; set; }

    public List<ItemNeiCunData> resList { get; } = [];
}
