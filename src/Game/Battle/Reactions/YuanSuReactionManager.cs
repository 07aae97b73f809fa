using static Cloudpeak.Framework.YuanSuType;

namespace Cloudpeak.Battle;

/// <summary>Finds the reaction in a stack of elements (yuansu): of two of the four natural ones, or of three of a kind.</summary>
public sealed class YuanSuReactionManager : CommonInstance<YuanSuReactionManager>
{
    public ReactionType JudgeIfCanReaction(IReadOnlyList<YuanSuType> sourceList) => sourceList.Order().ToArray() switch
    {
        [Water, Fire] => ReactionType.BaoZheng,
        [Water, Storm] => ReactionType.DianLiu,
        [Water, Ice] => ReactionType.DongJiang,
        [Fire, Storm] => ReactionType.BaoZha,
        [Fire, Ice] => ReactionType.RongHua,
        [Storm, Ice] => ReactionType.LeiQiang,
        [Water, Water, Water] => ReactionType.ChaoShi,
        [Fire, Fire, Fire] => ReactionType.ZhuoShao,
        [Ice, Ice, Ice] => ReactionType.BingLao,
        [Storm, Storm, Storm] => ReactionType.CiBao,
        [Light, Light, Light] => ReactionType.CiFu,
        [Dark, Dark, Dark] => ReactionType.XiongSha,
        _ => ReactionType.None,
    };

    /// <summary>Tries the pairs before the triples, and the newest elements first. The stack itself is left as it is.</summary>
    public YuanSuReactionRes CheckYuanSuReaction(IReadOnlyList<YuanSuType> sourceList)
    {
        var reacting = Choices(sourceList, 2).Concat(Choices(sourceList, 3))
            .FirstOrDefault(choice => JudgeIfCanReaction(choice) != ReactionType.None, []);

        List<YuanSuType> remaining = [.. sourceList];
        foreach (var element in reacting)
            remaining.Remove(element);

        return new(remaining, [.. Enumerable.Reverse(reacting)], JudgeIfCanReaction(reacting));
    }

    /// <summary>The damage of a reaction (jubian), which grows with realm and mastery (jingtong) instead of attack.</summary>
    public int CalcJuBianDamage(PeopleData p, int rate, int jingTong) =>
        (int)((1 + 0.005f * jingTong) * (rate * (28 * RoleManager.Instance.FindCenterLevel(p) + 25) * 0.01f));

    static List<YuanSuType[]> Choices(IReadOnlyList<YuanSuType> stack, int size) =>
        PermutationAndCombination<YuanSuType>.GetCombination([.. stack], size) ?? [];
}
