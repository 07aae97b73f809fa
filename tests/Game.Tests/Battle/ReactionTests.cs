/*
 * Checks which elements react, what a reaction does and what it leaves on the stack. My strikes,
 * made with Strike from the base class, put their element on yuanSuList2, the stack of the foe's
 * side. The tests then compare the foe's hit points, the buffs and the rest of the stack.
 */
using static Cloudpeak.Framework.YuanSuType;

namespace Cloudpeak.Tests.Battle;

public sealed class ReactionTests : RulesTest
{
    /// <summary>
    /// Damage includes the plain hit of 50: BaoZheng makes it 75, RongHua doubles it to 100, and
    /// BaoZha adds 198 to it. A buff of 0 means none.
    /// </summary>
    [Theory]
    [InlineData(new[] { Water, Fire }, ReactionType.BaoZheng, 75, 0)]
    [InlineData(new[] { Ice, Fire }, ReactionType.RongHua, 100, 0)]
    [InlineData(new[] { Storm, Water }, ReactionType.DianLiu, 50, BattleBuffIdType.DianLiu)]
    [InlineData(new[] { Water, Ice }, ReactionType.DongJiang, 50, BattleBuffIdType.DongJiang)]
    [InlineData(new[] { Fire, Storm }, ReactionType.BaoZha, 50 + 198, 0)]
    [InlineData(new[] { Storm, Ice }, ReactionType.LeiQiang, 50 + 53, BattleBuffIdType.LeiQiangMaBi)]
    [InlineData(new[] { Water, Water, Water }, ReactionType.ChaoShi, 50, BattleBuffIdType.ChaoShi)]
    [InlineData(new[] { Fire, Fire, Fire }, ReactionType.ZhuoShao, 50, BattleBuffIdType.ZhuoShao2)]
    [InlineData(new[] { Ice, Ice, Ice }, ReactionType.BingLao, 50, BattleBuffIdType.BingLao)]
    [InlineData(new[] { Storm, Storm, Storm }, ReactionType.CiBao, 50, BattleBuffIdType.CiBaoFengMai)]
    public void TheLastElementSetsOffAReaction(YuanSuType[] elements, ReactionType reaction, int damage, int buff)
    {
        // The earlier elements are laid down without a blow, so the damage measured comes from the
        // last strike alone.
        Manager.yuanSuList2.AddRange(elements[..^1]);

        Assert.Equal(reaction, Strike(elements[^1]).reactionType);
        Assert.Equal((1000 - damage, buff), (foe.HitPoints, BuffsOf(foe).FirstOrDefault()));
        Assert.Empty(Manager.yuanSuList2);
    }

    /// <summary>
    /// In the first case nothing reacts and the oldest Light drops out. In the others the fourth
    /// element reacts before anything is dropped: Ice and Water meet across a Light, and three
    /// Fires across a None. What took no part stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { Light, Dark, Light, Storm }, new[] { Dark, Light, Storm })]
    [InlineData(new[] { Light, Ice, Light, Water }, new[] { Light, Light })]
    [InlineData(new[] { Fire, None, Fire, Fire }, new[] { None })]
    public void AStackKeepsAtMostThreeElements(YuanSuType[] hits, YuanSuType[] left)
    {
        foreach (var element in hits)
            Strike(element);

        Assert.Equal(left, Manager.yuanSuList2);
    }

    [Fact]
    public void LightBlessesTheAttackerAndDarkCursesTheDefender()
    {
        foreach (var element in (YuanSuType[])[Light, Light, Light, Dark, Dark, Dark])
            Strike(element);

        // The buff is drawn from a pool, so the test asks for exactly one member of it and not for
        // a certain id.
        Assert.Contains(Assert.Single(BuffsOf(me)), ConstantVal.goodBuffPoolList);
        Assert.Contains(Assert.Single(BuffsOf(foe)), ConstantVal.badBuffPoolList);
    }

    [Fact]
    public void MasteryRaisesTheDamageOfAReaction() =>
        Assert.Equal(106, YuanSuReactionManager.Instance.CalcJuBianDamage(me, 100, 200));
}
