/*
 * Checks the battle scene itself: auras and effects, enemies that follow one another or return for
 * a second phase, partners cutting in, and the duel screen. Tests of timing wait just short of and
 * just past the expected moment. Others sweep the data tables or the effect classes, so that a new
 * row or class is covered without a new test. The effect tests start a fight and broadcast the
 * effects into it themselves.
 */
using System.Numerics;
using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Samples;
using Cloudpeak.Tests.Battle;

namespace Cloudpeak.Tests.BattleUi;

public sealed class BattleSceneTests : FightTest
{
    [Fact]
    public void TheFirstEnemysOpeningBuffShowsItsAuraOnItsOwnSide()
    {
        StartHeldFight(FireGiant);
        Assert.True(game.Find<dun_huodun>().Parent?.Mirrored);
    }

    /// <summary>
    /// At 0.9 seconds the fallen enemy's index still stands; at 1.1 the second enemy is in. The
    /// left fighter must by then be aimed at the new enemy, and the change shows one switching
    /// effect.
    /// </summary>
    [Fact]
    public void TheNextEnemyStepsInASecondAfterOneFalls()
    {
        SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.HunHun, EnemyIdType.EHunZhu));
        var scene = game.Find<BattleScenePanel>();
        Kill(Enemy);
        game.Wait(0.9f);
        Assert.Equal(0, Battle.p2Index);

        game.Wait(0.2f);
        Assert.Same(Battle.p2List[1], scene.p2View?.peopleData);
        Assert.Equal(Battle.p2List[1].onlyId, scene.p1View?.enemyOnlyId);
        Assert.Single(game.FindAll<qiehuanrenwutexiao>());
    }

    [Fact]
    public void ATwoPhaseEnemyReturnsFromTheFogAtFullHitPoints()
    {
        // Any enemy whose row gives two phases will do, so the test names none and takes the
        // first.
        var row = DataTable._enemyList.First(enemy => enemy.phase == "2");
        SampleFight.Start(SampleFight.Enemies(1, row.Id));
        Assert.True(game.Shows($"{row.name}(1/2)"));

        Kill(Enemy);
        Assert.True(game.IsOpen<DeathFogView>());
        game.Until($"{row.name}(2/2)");
        Assert.True(game.Shows($"{Enemy.MaxHitPoints}/{Enemy.MaxHitPoints}"));
    }

    /// <summary>
    /// The affection is set in both directions before the fight begins. The partners cut in by
    /// order of recruitment, each speaking first; the third cut-in must pass without a dialogue.
    /// </summary>
    [Fact]
    public void PartnersSpeakOnlyBeforeTheirFirstCutIn()
    {
        PeopleData[] partners = [Recruit(YuanSuType.Water), Recruit(YuanSuType.Ice)];
        foreach (var partner in partners)
        {
            Live.Leader.Likes(partner, 40);
            partner.Likes(Live.Leader, 40);
        }
        StartEndlessFight();

        foreach (var partner in partners)
        {
            game.Until(game.IsOpen<DialogPanel>);
            game.ReadDialogue();
            // Read after the dialogue and before the blow, so the fall in hit points belongs to
            // this partner's cut-in.
            int before = Enemy.HitPoints;
            Assert.Equal(partner.name, game.TextOf("XieZhanPanel/txt_name"));
            game.Until(() => !game.IsOpen<XieZhanPanel>());
            Assert.True(Enemy.HitPoints < before);
        }

        game.Until(game.IsOpen<XieZhanPanel>);
        game.Until(() => !Battle.Left.ZhuZhanIng);
        Assert.False(game.IsOpen<DialogPanel>());
    }

    [Fact]
    public void EveryEffectOfTheTablesPlaysAndOnlyAurasStay()
    {
        // An aura is the effect of a buff that does not remove itself. Blank names among these do
        // no harm, as the later intersection with names drops them.
        var auras = DataTable._battleBuffList.Where(buff => !buff.autoRemove.IsFlag()).Select(buff => buff.effectName);
        var names = DataTable._skillList.Select(skill => skill.effectName)
            .Concat(DataTable._battleBuffList.Select(buff => buff.effectName))
            .OfType<string>().Where(name => !name.IsBlank()).ToHashSet();
        StartHeldFight();
        foreach (string name in names)
            EventCenter.Broadcast(TheEventType.ShowBattleEffect, Own, name);
        // Both sides are sorted, as the order of play does not matter. An effect that is missing
        // or plays twice fails here.
        Assert.Equal(names.Order(), game.FindAll<SkillEffect>().Select(effect => effect.Name).Order());

        game.Wait(2);
        Assert.Equal(names.Intersect(auras).Order(), game.FindAll<SkillEffect>().Select(effect => effect.Name).Order());
        // A holder must leave together with its effect, so none may remain empty.
        Assert.All(game.FindAll<SkillEffectSingleParent>(), holder => Assert.Equal(1, holder.ChildCount));
    }

    /// <summary>
    /// Creates every concrete effect class by reflection, so each needs a public constructor
    /// without parameters. An effect may have no sound, but one that names a sound must find it.
    /// </summary>
    [Fact]
    public void EveryEffectsSoundIsPackaged()
    {
        var effects = typeof(SkillEffect).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SkillEffect)) && !type.IsAbstract)
            .Select(type => (SkillEffect)Activator.CreateInstance(type)!)
            .ToList();

        // Assert.All passes on an empty list, so at least one effect with a sound is required
        // first.
        Assert.Contains(effects, effect => effect.Sound is not null);
        Assert.All(effects.Where(effect => effect.Sound is not null), effect =>
            Assert.True(AudioClip.Load(effect.Sound!) is not null, $"{effect.GetType().Name} names no sound at {effect.Sound}."));
    }

    [Fact]
    public void NoTwoLearnableSkillsLookAlike() =>
        Assert.Distinct(DataTable._skillList.Where(skill => skill.canStudy.IsFlag()).Select(skill => skill.effectName));

    /// <summary>
    /// With a detail of 0.5 the line has 33 points, that is 32 segments, or five rounds of halving.
    /// With 16 it is not split and keeps its two ends. The last point is the end node's (200, 0)
    /// raised by the offset of 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 33)]
    [InlineData(16, 2)]
    public void LightningIsSplitUntilItsJitterIsBelowItsDetail(float detail, int points)
    {
        var end = Stage.Root.Add(new Node { Position = new Vector2(200, 0) });
        var line = Stage.Root.Add(new ChainLightning { detail = detail, yOffset = 10, EndPostion = end });
        game.Step();
        Assert.Equal((points, new Vector2(0, 0), new Vector2(200, 10)), (line.Points.Count, line.Points[0], line.Points[^1]));
    }

    /// <summary>
    /// One second in, only the first blow of 30 has been shown, not the 40. The label stands 30
    /// below the rival's own hit points, so the simulated duel leaves those unchanged.
    /// </summary>
    [Fact]
    public void ASimulatedDuelShowsItsFirstBlowAsALoss()
    {
        var rival = Recruit(YuanSuType.Dark);
        Ui.Open<StudentBattlePanel>(Live.Leader, rival, BattleType.Match);
        EventCenter.Broadcast(TheEventType.MimicBattleRes, new List<int> { 5 }, new List<int> { 30, 40 });
        game.Wait(1);
        Assert.True(game.Shows("-30") && game.Shows($"{rival.HitPoints - 30}/{rival.MaxHitPoints}"));
    }
}
