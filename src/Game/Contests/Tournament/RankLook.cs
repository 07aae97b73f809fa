namespace Cloudpeak.Contests;

/// <summary>How a tournament rank (paiwei) is shown: by its badge, its title and its stars.</summary>
public static class RankLook
{
    public static string Badge(int level) => $"Common/img_paiwei{level}";

    public static string Title(int level, int star) => $"{ConstantVal.MatchRankName(level)}{star}";

    public static Row StarRow(float size) => Row(Stars(out _, MatchManager.MostStars, size)).Gap(2);

    public static void ShowStars(Node row, int star)
    {
        foreach (var (index, child) in row.Children.Index())
            child.Active = index < star;
    }
}
