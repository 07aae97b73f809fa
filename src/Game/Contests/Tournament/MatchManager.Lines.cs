/*
 * Picks a random line from the dialogue table for a moment before or after a match and puts the
 * names of the player, the player's sect and the rival's sect into it.
 */
namespace Cloudpeak.Contests;

// What the opposing sect says around a match.
public sealed partial class MatchManager
{
    /// <summary>The type of a row in the dialogue table.</summary>
    enum Occasion { RivalWon = 1, RivalLost = 2, BeforeMatch = 3 }

    public string EnemyWinMatchDialog(SingleOtherZongMenNeiCunData other) => Line(Occasion.RivalWon, other);

    public string EnemyLoseMatchDialog(SingleOtherZongMenNeiCunData other) => Line(Occasion.RivalLost, other);

    public string EnemyBeforeMatchMatchDialog(SingleOtherZongMenNeiCunData other) => Line(Occasion.BeforeMatch, other);

    /// <summary>
    /// A null text becomes an empty one. Replace fills each occurrence of a marker, and a text
    /// without markers comes back unchanged.
    /// </summary>
    public string ReplaceDialog(string? str, SingleOtherZongMenNeiCunData other) => (str ?? "")
        .Replace("[玩家名字]", Live.Leader.name)
        .Replace("[玩家宗门]", OwnSect.ZongMenName)
        .Replace("[对方宗门]", other.zongMenName);

    /// <summary>
    /// The enum's number is the key of the lookup, so changing a value in Occasion selects other
    /// rows.
    /// </summary>
    string Line(Occasion occasion, SingleOtherZongMenNeiCunData other) =>
        ReplaceDialog(DataTable.FindDialogSettingListByType((int)occasion).PickRandom().content, other);
}
