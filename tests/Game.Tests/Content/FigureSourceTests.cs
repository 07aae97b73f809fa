/*
 * Compiles small figure sources from text to pin down the notation, then checks the built figures
 * of the game. Compile and WearingAFace both parse lines as doll.fig, gather those of the figure
 * named doll with its ancestors, and build a draft; Compile goes on to a puppet that a Skeleton
 * can pose. The tests of built figures read the output folder through Figures and Places, so the
 * content must be built first.
 */
using System.Numerics;
using Cloudpeak.Battle;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Figures;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.DiscipleUi;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Framework;

namespace Cloudpeak.Tests.Content;

public class FigureSourceTests
{
    static readonly string Built = Path.Join(Workspace.Find().Output, FigureData.Folder);
    static readonly string[] FightClips = ["daiji", "qianyao", "sheji", "beida"];

    /// <summary>
    /// The base is reached through left and right but gives one arm. Right moves it to 10 -5, and
    /// the figure replaces only the turn track, keeping x. At the end of the clip x is 10 + 8 = 18
    /// and y is 5, because the source counts y the other way up from the skeleton. Turns change
    /// sign too, so 90 becomes -90.
    /// </summary>
    [Fact]
    public void AnHeirChangesPartsAndTracksAndASharedAncestorCountsOnce()
    {
        var puppet = Compile("""
            rig base
              part arm at 10 20
              clip wave 2
                arm x 0 8; turn 0 30
            rig left : base
            rig right : base
              set arm at 10 -5
            figure doll : left right
              clip wave
                arm turn 0 .25:90 0
            """);
        var skeleton = new Skeleton(puppet.Parts);
        skeleton.Pose(puppet.Clips["wave"], 1);
        Assert.Equal(new Vector2(18, 5), skeleton.Place(0).Matrix.Translation);
        Assert.Equal(-90, puppet.Clips["wave"].Tracks.Single(track => track.Channel == PoseChannel.Turn).Sample(0.25f));
    }

    /// <summary>
    /// "middle before back" gives middle, back, front; the later "set" then moves back ahead of
    /// middle. Parts are listed in drawing order, the hindmost first.
    /// </summary>
    [Fact]
    public void APartCanBeDrawnBehindAnEarlierOne()
    {
        var puppet = Compile("""
            rig base
              part back
              part front
            figure doll : base
              part middle before back
              set back before middle
            """);
        Assert.Equal(["back", "middle", "front"], puppet.Parts.Select(part => part.Name));
    }

    /// <summary>
    /// Only pictures under the given prefix become skins, so eye_1 makes none. The sash takes the
    /// accent, or the trim where there is no accent, as with body_1.
    /// </summary>
    [Fact]
    public void ClothesMakeASkinOfEachPictureColouredAsItsCloth()
    {
        Dictionary<string, Variables> portraits = new()
        {
            ["Face/Doll/body/body_1"] = Variables.None.With("cloth", "#111111").With("trim", "#222222"),
            ["Face/Doll/body/body_2"] = Variables.None.With("cloth", "#333333").With("trim", "#444444").With("accent", "#555555"),
            ["Face/Doll/eye/eye_1"] = Variables.None.With("cloth", "#666666").With("trim", "#777777"),
        };
        var sources = FigureSource.Parse("doll.fig", ["figure doll", "  clothes Face/Doll/body/"]).ToDictionary(source => source.Name);
        var draft = new FigureDraft(sources["doll"].AllLines(sources), portraits);

        Assert.Equal(["", "body_1", "body_2"], draft.Skins);
        IEnumerable<string?> Robe(string skin) => ((string[])["robe", "trim", "sash"]).Select(name => draft.Palette(skin)[name]);
        Assert.Equal(["#111111", "#222222", "#222222"], Robe("body_1"));
        Assert.Equal(["#333333", "#444444", "#555555"], Robe("body_2"));
    }

    /// <summary>
    /// The face goes on last, so the hairdo loses its art although a later line sets it. Robe and
    /// trim come from the body picture, while the sash keeps the rig's own #BBBBBB.
    /// </summary>
    [Fact]
    public void AFaceGoesOnLastInPlaceOfTheBodysOwnHeadAndColoursItsRobe()
    {
        var draft = WearingAFace("figure doll : body\n  wears man 21\n  set hairdo art other-hair");

        // The source counts faces from 1 and the pictures from 0, so "man 21" shows picture 20.
        Assert.All(FaceLayers, layer =>
            Assert.Equal(Portrait.PictureOf(Gender.Male, layer, 20), draft.Parts[RoleAnim.FacePart(layer)].Sprite));
        Assert.Null(draft.Parts["hairdo"].Art);
        Assert.Equal(["#111111", "#222222", "#BBBBBB"], ((string[])["robe", "trim", "sash"]).Select(name => draft.Palette("")[name]));
    }

    [Theory]
    [InlineData("figure doll : body\n  wears elf 21", "a man's or a woman's")]
    [InlineData("figure doll : body\n  wears man 22", "There is no picture")]
    [InlineData("figure doll\n  wears man 21", "no part face-houfa")]
    public void AFaceOfNobodyOrWithNowhereToGoIsAFaultOfItsLine(string figure, string message)
    {
        var fault = Assert.Throws<ContentException>(() => WearingAFace(figure));
        Assert.Equal("doll.fig(2)", fault.Location);
        Assert.Contains(message, fault.Message);
    }

    /// <summary>
    /// The body layer is left out: it gives the robe its colours but has no face part of its own.
    /// </summary>
    static readonly int[] FaceLayers = [.. Enumerable.Range(0, Portrait.PartCount).Where(layer => layer != Portrait.BodyLayer)];

    /// <summary>A figure over a body made for faces, with the pictures of one man's face (the 21st) to wear.</summary>
    static FigureDraft WearingAFace(string figure)
    {
        var portraits = Enumerable.Range(0, Portrait.PartCount).ToDictionary(
            layer => Portrait.PictureOf(Gender.Male, layer, 20),
            layer => layer == Portrait.BodyLayer ? Variables.None.With("cloth", "#111111").With("trim", "#222222") : Variables.None);
        // The rig is appended after the figure's text, so the figure's line numbers start at 1 and
        // the faults can be matched to them.
        string[] body =
        [
            "rig body", "  colours robe #AAAAAA sash #BBBBBB", "  part neck", "  part hairdo in neck art hair",
            .. FaceLayers.Select(layer => $"  part {RoleAnim.FacePart(layer)} in neck"),
        ];
        var sources = FigureSource.Parse("doll.fig", [.. figure.Split('\n'), .. body]).ToDictionary(source => source.Name);
        return new FigureDraft(sources["doll"].AllLines(sources), portraits);
    }

    /// <summary>
    /// At 0.75 the first copy has finished its run and stands at 100. The second starts at 0.5, is
    /// halfway at 50, and goes off at a right angle because of the fan. Rounding hides the small
    /// errors of the rotation.
    /// </summary>
    [Fact]
    public void CopiesFanOutAndStartInTurn()
    {
        var puppet = Compile("""
            figure doll
              part spark copies 2 fan 90
              clip fly 1
                spark y 0 -100 linear stagger .5
            """);
        var skeleton = new Skeleton(puppet.Parts);
        skeleton.Pose(puppet.Clips["fly"], 0.75f);
        var places = puppet.Parts.Index().Where(part => part.Item.Name == "spark")
            .Select(part => Vector2.Round(skeleton.Place(part.Index).Matrix.Translation));
        Assert.Equal([new(0, 100), new(50, 0)], places);
    }

    [Theory]
    [InlineData("figure doll : nobody", 1)]
    [InlineData("figure doll : doll", 1)]
    [InlineData("figure doll\n  part a in a", 2)]
    [InlineData("figure doll\n  part a at 1 up", 2)]
    [InlineData("figure doll\n  part a\n  part a", 3)]
    [InlineData("figure doll\n  part a before b", 2)]
    [InlineData("figure doll\n  clothes Face/Nobody/", 2)]
    [InlineData("figure doll\n  clip c", 2)]
    [InlineData("figure doll\n  clip c 1 skin none", 2)]
    [InlineData("figure doll\n  clip c 1\n    ghost x 1", 3)]
    [InlineData("figure doll\n  part a\n  clip c 1\n    a x .8:1 .2:0", 4)]
    public void AFaultNamesItsLine(string source, int line) =>
        Assert.Equal($"doll.fig({line})", Assert.Throws<ContentException>(() => Compile(source)).Location);

    [Fact]
    public void EveryFighterHasFourDifferentPoses()
    {
        var fighters = Figures("People").Where(figure => figure.Clips.ContainsKey("sheji")).ToList();
        // Needed because Assert.All passes on an empty list, so a missing clip name would
        // otherwise go unnoticed.
        Assert.NotEmpty(fighters);
        Assert.All(fighters, fighter =>
            Assert.Distinct(FightClips.Select(clip => string.Join(' ', Places(fighter, clip, 0.4f)))));
    }

    /// <summary>
    /// Alpha times the determinant is zero when a block is either fully transparent or shrunk to
    /// nothing, and both count as unseen.
    /// </summary>
    [Fact]
    public void EveryBlockOfAnEffectEndsUnseen() => Assert.All(Figures("Effects"), block => Assert.All(
        Places(block, "play", 1),
        place => Assert.Equal(0, place.Alpha * place.Matrix.GetDeterminant(), 3)));

    /// <summary>
    /// An empty folder name takes in all built figures. OfType also drops the null entries that
    /// stand for parts without a picture.
    /// </summary>
    [Fact]
    public void EveryPartHasItsSprite() => Assert.All(
        Figures("").SelectMany(figure => figure.Skins.Values).SelectMany(skin => skin).OfType<PartPicture>(),
        picture => Assert.True(File.Exists(Path.Join(Built, "../Art", picture.Sprite + ".skp")), picture.Sprite));

    static Puppet Compile(string text)
    {
        var sources = FigureSource.Parse("doll.fig", text.Split('\n')).ToDictionary(source => source.Name);
        return new Puppet(new FigureDraft(sources["doll"].AllLines(sources)));
    }

    /// <summary>
    /// Reads lazily and includes subfolders; each file found is taken to be a figure.
    /// </summary>
    static IEnumerable<FigureData> Figures(string folder) =>
        Directory.GetFiles(Path.Join(Built, folder), "*", SearchOption.AllDirectories)
            .Select(File.ReadAllBytes).Select(FigureData.FromBytes);

    /// <summary>Where the parts that have a picture lie at a moment of a clip.</summary>
    static IEnumerable<(Matrix3x2 Matrix, float Alpha)> Places(FigureData figure, string clip, float progress)
    {
        var skeleton = new Skeleton(figure.Parts);
        skeleton.Pose(figure.Clips[clip], progress);
        // A skin lists its pictures by part index, so the same index finds the part's place in the
        // skeleton.
        return figure.Skins[FigureData.DefaultSkin].Index()
            .Where(part => part.Item != null)
            .Select(part => skeleton.Place(part.Index));
    }
}
