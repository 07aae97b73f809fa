using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// A name written on a plate is read with its plate: the view's edge that cuts off the plate's end cuts the name, and what
/// passes over the scene, as the chat strip, loses a name whose plate it lies on; a side button loses it only over the words.
/// </summary>
public sealed class PlateSightTests
{
    static readonly Rect View = new(-540, -800, 1080, 1600), Clear = View.Deflate(new Insets(130, 150, 130, 150));

    /// <summary>Words 100 wide on a plate 30 wider at each end and 10 taller at top and foot, the words' left at <paramref name="x"/>.</summary>
    static SceneLabel Named(float x, float y)
    {
        var text = new Rect(x, y, 100, 35);
        return new SceneLabel(text, text, new Rect(x - 30, y - 10, 160, 55));
    }

    public static TheoryData<string, float, float, bool> Plates => new()
    {
        // The words stand 4 in from the screen's left edge, their plate's end past it.
        { "plate cut at the left edge", -536, 0, true },
        { "plate cut at the right edge", 436, 0, true },
        // Only the plate's right end shows at the edge.
        { "the plate's end alone on the screen", -660, 0, true },
        { "plate wholly off the screen", -700, 0, false },
        { "plate whole beside the left column", -500, 0, false },
        { "plate whole in the clear part", -50, 0, false },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void The_views_edge_cuts_a_name_where_it_cuts_its_plate(string where, float x, float y, bool lost)
    {
        var counts = new UnderPieceCounts([Named(x, y)], [], [], [], View, Clear);
        Assert.True(counts.Lost(Vector2.Zero).Labels == (lost ? 1 : 0), where);
        // A name on no plate of its own, its words where they stand, is cut only by its words.
        var bare = new UnderPieceCounts([SceneLabel.Bare(Named(x, y).Text)], [], [], [], View, Clear);
        Assert.True(bare.Lost(Vector2.Zero).Labels == 0, where);
    }

    [Fact]
    public void What_passes_over_the_scene_loses_a_name_whose_plate_it_lies_on_and_a_button_only_over_its_words()
    {
        // The words stand just over the clear part's foot, the plate's lower rim 10 into a strip laid along it.
        var label = Named(-50, Clear.Bottom + 2);
        var strip = new Rect(View.Left + 16, Clear.Bottom - 112, View.Width - 32, 112);
        Assert.Equal(1, new UnderPieceCounts([label], [], [strip], [], View, Clear, passing: [strip]).Lost(Vector2.Zero).Labels);
        Assert.Equal(0, new UnderPieceCounts([label], [], [strip], [], View, Clear).Lost(Vector2.Zero).Labels);
        // Moved up clear of it, the plate is read whole.
        Assert.Equal(0, new UnderPieceCounts([label], [], [strip], [], View, Clear, passing: [strip]).Lost(new Vector2(0, 12)).Labels);
    }
}
