namespace Cloudpeak.World;

/// <summary>The plan of one trial's journey: for each step, what it brings and how it is told.</summary>
public sealed class SingleLiLianData
{
    /// <summary>Null for a step without an item.</summary>
    public List<ItemNeiCunData?> itemList { get; } = [];

    /// <summary>The favour (haogan) that the travellers gain towards each other.</summary>
    public List<int> haoGanList { get; } = [];

    /// <summary>With "[a]" and "[b]" for the travellers' names.</summary>
    public List<string> eventStrList { get; } = [];
}
