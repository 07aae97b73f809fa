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

    /// <summary>
    /// The members, parallel to <see cref="simplePList"/>. In the player's sect one whose disciple has left is null, and
    /// the summary stays, so that the next save keeps it.
    /// </summary>
    public List<PeopleData?> pList { get; init; } = [];

    /// <summary>The members who are there.</summary>
    public IEnumerable<PeopleData> Members => pList.OfType<PeopleData>();

    /// <summary>The member who stands for the sect; none when every one has left.</summary>
    public PeopleData? Head => Members.FirstOrDefault();
}
