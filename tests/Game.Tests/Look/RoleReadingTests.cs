using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>Pieces whose role says one thing and whose drawing another, as the sight of the screen reads them.</summary>
public sealed class RoleReadingTests : GameTest
{
    /// <summary>
    /// A frame is one that draws something of its own, however faint: a fill or a picture with no colour, or a sheet that
    /// draws nothing at all, is no edge to keep off, where a clear fill with a drawn rim is; a label made as a picture or as
    /// passing over the screen is read as a text nowhere, alone or in the row that it lies in.
    /// </summary>
    [Theory]
    [InlineData("a clear fill made as a frame", false, false)]
    [InlineData("a clear fill made as a bar", false, false)]
    [InlineData("a clear fill made as a framing picture", false, false)]
    [InlineData("a clear picture made as a frame", false, false)]
    [InlineData("a sheet that draws nothing", false, false)]
    [InlineData("a clear fill with a rim made as a frame", true, false)]
    [InlineData("a faint fill made as a frame", true, false)]
    [InlineData("a label", false, true)]
    [InlineData("a label made as a picture", false, false)]
    [InlineData("a label made as passing", false, false)]
    public void WhatTheSightReadsAsAFrameOrATextDrawsAsOne(string made, bool frame, bool text)
    {
        var clear = Palette.PaperLight.WithAlpha(0);
        Node node = made switch
        {
            "a clear fill made as a frame" => new Box(Role.Frame, clear),
            "a clear fill made as a bar" => new Box(Role.Bar, clear),
            "a clear fill made as a framing picture" => new Box(Role.Picture, clear).Bearing(Trait.Framing),
            "a clear picture made as a frame" => Image("Kit/round").Playing(Role.Frame).With(image => image.Color = clear),
            "a sheet that draws nothing" => new Node().Playing(Role.Frame).Bearing(Trait.Sheet),
            "a clear fill with a rim made as a frame" => new Box(Role.Frame, clear).Stroke(Palette.Gold),
            "a faint fill made as a frame" => new Box(Role.Frame, Palette.PaperLight.WithAlpha(0.1f)),
            "a label" => Label("字"),
            "a label made as a picture" => Label("字").Playing(Role.Picture),
            _ => Label("字").Playing(Role.Passing),
        };
        var row = Stage.Root.Add(Row(node.Size(200, 80)).Bearing(Trait.ReadAsRow).At(0, 0));
        game.Step();
        var sight = ReadableText.Sight.Of(null);

        Assert.Equal(frame, ReadableText.IsFrame(node));
        Assert.Equal(frame, sight.Frames.Any());
        Assert.Equal(text, sight.Texts.Any());
        Assert.Equal(text, ReadableText.Within(row).Count != 0);
    }
}
