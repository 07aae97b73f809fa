namespace Cloudpeak.Player;

/// <summary>What a gem has beyond an item.</summary>
public sealed class GemNeiCunData
{
    public int gemSettingId { get; set; }

    /// <summary>Whether it sits in a socket, and so not in the bag.</summary>
    public bool isInlayed { get; set; }

    public List<SinglePropertyNeiCunData> singlePropertyNeiCunDataList { get; init; } = [];

    public IReadOnlyList<PropertyIdType> propertyIdList => singlePropertyNeiCunDataList.Ids();
}
