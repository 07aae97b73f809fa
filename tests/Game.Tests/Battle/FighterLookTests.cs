/*
 * Checks that the figure on the battlefield shows the same face and clothes as the fighter's
 * portrait. A face is a list of picture indexes, one for each portrait layer; the body layer
 * becomes the figure's skin and the other layers become parts of its head. Look reads these from a
 * dressed figure and Portrayed works them out from the portrait, both in the same order, so the
 * two arrays can be compared directly. Fighters without a face, and enemies in a body of their
 * own, are the exceptions tested last.
 */
using Cloudpeak.Engine.Animation;

namespace Cloudpeak.Tests.Battle;

/// <summary>The bodies of the sect's fighters wear each fighter's own face and clothes, as its portrait shows them.</summary>
public sealed class FighterLookTests : GameTest
{
    /// <summary>
    /// Row of a shipped enemy that has a body of its own and a face taken from a person in the NPC
    /// table.
    /// </summary>
    const int Thug = 30004;

    /// <summary>The face of a leader made with plaits, an orange buttoned coat and a flush.</summary>
    static readonly int[] Leader = [2, 2, 0, 0, 7, 8, 15, 2, 3, 2];

    /// <summary>Another face, of either gender.</summary>
    static readonly int[] Disciple = [1, 0, 3, 2, 1, 4, 1, 5, 5, 1];

    /// <summary>
    /// The guide, the thug and their faces are looked up in the shipped tables, so these must be
    /// loaded before any test runs.
    /// </summary>
    public FighterLookTests() => Fixture.LoadShippedTables();

    static RoleAnim Dressed(PeopleData fighter)
    {
        var figure = new RoleAnim();
        figure.Dress(fighter);
        return figure;
    }

    static PeopleData Fighter(Gender gender, int[] face, bool mine = true)
    {
        var fighter = Fighters.Plain();
        fighter.gender = gender;
        fighter.isMyTeam = mine;
        // An empty list leaves the fighter without a face, which some tests use to see the body's
        // own head.
        fighter.portraitIndexList.AddRange(face);
        return fighter;
    }

    /// <summary>Each picture of the portrait that the figure's head shows, back to front, and then the figure's skin.</summary>
    static string?[] Look(RoleAnim figure) =>
        [.. HeadLayers.Select(layer => figure.PictureOf(RoleAnim.FacePart(layer))), figure.Skin];

    static string?[] Portrayed(Gender gender, IReadOnlyList<int> face) =>
        [.. HeadLayers.Select(layer => Portrait.PictureOf(gender, layer, face[layer])),
            Path.GetFileName(Portrait.PictureOf(gender, Portrait.BodyLayer, face[Portrait.BodyLayer]))];

    /// <summary>
    /// The body layer is left out wherever it stands in the order, because it is worn as a skin and
    /// not as a part of the head.
    /// </summary>
    static IEnumerable<int> HeadLayers => Enumerable.Range(0, Portrait.PartCount).Where(layer => layer != Portrait.BodyLayer);

    [Theory]
    [InlineData(Gender.Female, new[] { 2, 2, 0, 0, 7, 8, 15, 2, 3, 2 })]
    [InlineData(Gender.Male, new[] { 2, 2, 0, 0, 3, 8, 4, 2, 3, 2 })]
    public void TwoFightersOfOneGenderWearTheirOwnHeadsAndClothes(Gender gender, int[] face)
    {
        var (one, other) = (Dressed(Fighter(gender, face)), Dressed(Fighter(gender, Disciple)));

        // Both share one body, so the differences have to come from the parts and the skin put on
        // it.
        Assert.Equal(one.Path, other.Path);
        Assert.Equal(Portrayed(gender, face), Look(one));
        Assert.Equal(Portrayed(gender, Disciple), Look(other));
        Assert.NotEqual(one.PictureOf("torso"), other.PictureOf("torso"));
        // The body's own hair must be gone, or it would show together with the hair of the
        // portrait.
        Assert.Null(one.PictureOf("hairdo"));
    }

    [Fact]
    public void TheLeaderWearsHerPlaitsAndHerOrangeCoat()
    {
        var figure = Dressed(Fighter(Gender.Female, Leader));

        Assert.Equal("Face/FemaleFace/houfa/whoufa_3", figure.PictureOf("face-houfa"));
        Assert.Equal("wbody_3", figure.Skin);
        // Compares with a faceless fighter of the same gender, to show that the skin's name really
        // changes the torso picture.
        Assert.NotEqual(Dressed(Fighter(Gender.Female, [])).PictureOf("torso"), figure.PictureOf("torso"));
    }

    [Fact]
    public void TheGuideWearsTheFaceOfHerPortraitAndAFacelessFighterTheBodysOwnHead()
    {
        var guide = BattleManager.Instance.GenerateGuideYuanSuDiShu()!;
        // The guide's face is found through the name of her special portrait, not through a list
        // of indexes set by the test.
        var face = RoleAnim.FaceOfPortrait(DataTable.NPCArr, guide.specialPortraitName)!;
        Assert.Equal(Portrayed(Gender.Female, [.. face]), Look(Dressed(guide)));

        var faceless = Dressed(Fighter(Gender.Female, []));
        Assert.NotNull(faceless.PictureOf("hairdo"));
        Assert.Null(faceless.PictureOf("face-houfa"));
        Assert.Equal(FigureData.DefaultSkin, faceless.Skin);
    }

    [Fact]
    public void AnEnemyInABodyOfItsOwnWearsThePersonsFaceAndNotTheFighters()
    {
        var thug = BattleManager.Instance.GenerateEnemy(DataTable.FindEnemySetting(Thug), 1, 1)!;
        // A decoy: the leader's face is put on the thug and must be ignored in favour of the one
        // in the NPC table.
        thug.portraitIndexList.AddRange(Leader);
        var figure = Dressed(thug);

        Assert.Equal(ConstantVal.battlePeoplePath + DataTable.FindEnemySetting(Thug)!.ske, figure.Path);
        var own = DataTable.FindNPCArrById(NPCIDType.HunHun)!.face;
        // The last entry of both arrays, the skin, is cut off. This body keeps its default skin,
        // which is checked below, so only the head follows the portrait.
        Assert.Equal(Portrayed(Gender.Male, own)[..^1], Look(figure)[..^1]);
        Assert.Null(figure.PictureOf("hairdo"));
        Assert.Equal(FigureData.DefaultSkin, figure.Skin);
    }
}
