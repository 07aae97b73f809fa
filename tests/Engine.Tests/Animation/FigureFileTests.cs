using System.Text;
using System.Text.Json;
using Cloudpeak.Engine.Tests.Drawing;

namespace Cloudpeak.Engine.Tests.Animation;

/// <summary>A built figure's file, damaged: it is refused as a figure error, or read and shown in full, never anything between.</summary>
public class FigureFileTests : StageTest
{
    readonly PackagedFiles packaged = new();

    /// <summary>A hand on an arm on a body, the hand's picture its own, and a clip that swings the arm.</summary>
    static readonly byte[] Sound = new FigureData(
        new Rect(-100, 0, 200, 300),
        [
            new("body", -1, Vector2.Zero, PartPose.Identity), new("arm", 0, new(0, 200), PartPose.Identity),
            new("hand", 1, new(0, 100), PartPose.Identity),
        ],
        new() { [""] = [null, null, new("hand", new(0, 100))] },
        new() { ["swing"] = new(1, [new(1, PoseChannel.Turn, [new(0, 0), new(1, 90)], Ease.Linear)]) }).ToBytes();

    public FigureFileTests() => packaged.Add(Sprite.ArtFolder, "hand" + Sprite.PictureExtension, TestArt.Picture().Serialize().ToArray());

    public override void Dispose()
    {
        packaged.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFileCutShortAtAnyByteIsRefused()
    {
        for (int length = 0; length < Sound.Length; length++)
            Assert.ThrowsAny<JsonException>(() => FigureData.FromBytes(Sound[..length]));
    }

    /// <summary>Damage that the reader can see: each is refused as a figure error, whatever else would follow from it.</summary>
    [Theory]
    [InlineData("\"Box\":{\"X\":-100,\"Width\":200,\"Height\":300}", "\"Box\":{\"X\":-100,\"Height\":300}")] // a box of no width
    [InlineData("\"Width\":200,\"Height\":300", "\"Width\":200,\"Height\":-300")] // a box turned inside out
    [InlineData("\"Width\":200", "\"Width\":1e39")] // a width past any number
    [InlineData("\"Value\":90", "\"Value\":1e39")] // a turn past any number
    [InlineData("{\"Name\":\"arm\"", "null,{\"Name\":\"arm\"")] // a part of nothing
    [InlineData("\"Name\":\"hand\",\"Parent\":1", "\"Name\":\"hand\",\"Parent\":2147483647")] // a parent far past the parts
    [InlineData("\"Name\":\"hand\",\"Parent\":1", "\"Name\":\"hand\",\"Parent\":-2147483648")]
    [InlineData("\"Name\":\"body\",\"Parent\":-1", "\"Name\":\"body\",\"Parent\":2")] // three parts in a ring
    [InlineData("\"Name\":\"hand\",\"Parent\":1", "\"Name\":\"hand\",\"Parent\":\"1\"")] // a parent that is no number
    [InlineData("\"Tracks\":[{", "\"Tracks\":[null,{")] // a track of nothing
    [InlineData("\"Seconds\":1,\"Tracks\":[", "\"Seconds\":1,\"Tracks\":null,\"Unused\":[")] // a clip without tracks
    [InlineData("\"Keys\":[", "\"Keys\":null,\"Unused\":[")] // a track without keys
    [InlineData("\"swing\":{", "\"swing\":null,\"again\":{")] // a clip of nothing
    [InlineData("\"\":[", "\"\":null,\"other\":[")] // its own skin of nothing
    [InlineData("{\"Box\"", "[{\"Box\"")] // a list where a figure should be
    public void DamageThatCanBeSeenIsRefused(string sound, string damaged)
    {
        string text = Encoding.UTF8.GetString(Sound);
        Assert.Contains(sound, text);
        byte[] bytes = Encoding.UTF8.GetBytes(text.Replace(sound, damaged, StringComparison.Ordinal));

        Assert.ThrowsAny<JsonException>(() => FigureData.FromBytes(bytes));
    }

    /// <summary>
    /// Damage that leaves a figure that can be played, odd as it looks: it loads, plays its clip round and round, and is drawn,
    /// its hand somewhere on the screen's plane.
    /// </summary>
    [Theory]
    [InlineData("\"Channel\":2", "\"Channel\":99")] // a channel unknown
    [InlineData("\"Ease\":1", "\"Ease\":-5")] // an ease unknown
    [InlineData("\"Sprite\":\"hand\",", "", false)] // a picture of no sprite
    [InlineData("\"Sprite\":\"hand\"", "\"Sprite\":\"../../hand\"", false)] // a picture out of the folder
    [InlineData("\"Seconds\":1", "\"Seconds\":0")] // a clip of no length
    [InlineData("\"Seconds\":1", "\"Seconds\":-1")] // a clip of less than none
    [InlineData("[{},{\"Time\":1,\"Value\":90}]", "[{\"Time\":1,\"Value\":90},{},{\"Time\":0.5,\"Value\":9}]")] // keys out of order
    public void DamageThatLeavesAFigureIsShown(string sound, string damaged, bool handShows = true)
    {
        string text = Encoding.UTF8.GetString(Sound);
        Assert.Contains(sound, text);
        packaged.Add(FigureData.Folder, "damaged" + FigureData.Extension,
            Encoding.UTF8.GetBytes(text.Replace(sound, damaged, StringComparison.Ordinal)));

        var figure = Show(new Figure("damaged"));
        figure.Play("swing", loop: true);
        Run(2.5f);
        ColorAt(0, 0);

        Assert.True(figure.IsPlaying);
        var hand = figure.WorldBoundsOf(["hand"]);
        Assert.Equal(handShows, hand is not null);
        Assert.False(hand is { } box && float.IsNaN(box.Left + box.Bottom + box.Width + box.Height), $"The hand is at {hand}.");
    }
}
