namespace Cloudpeak.Player;

/// <summary>A sect (zongmen) in the tournament, with its members as people who can fight.</summary>
public sealed class SingleOtherZongMenNeiCunData
{
    public string zongMenName { get; set; } = "";
    public bool isPlayerZongMen { get; set; }

    /// <summary>Combat power.</summary>
    public int totalZhanDouLi { get; set; }

    /// <summary>The rating, from which rank and star follow.</summary>
    public int theR { get; set; }
    public int curRankLevel { get; set; }
    public int curStar { get; set; }

    /// <summary>The save's own summaries, not copies.</summary>
    public List<SimpleP> simplePList { get; init; } = [];

    /// <summary>The members, parallel to <see cref="simplePList"/>.</summary>
    public List<PeopleData> pList { get; init; } = [];
}
