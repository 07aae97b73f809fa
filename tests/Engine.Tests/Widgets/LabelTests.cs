namespace Cloudpeak.Engine.Tests.Widgets;

public class LabelTests : StageTest
{
    /// <summary>
    /// A label shows text only where some of what the player reads of it is not blank: spaces, a full-width space, line breaks
    /// zero-width marks and tags about nothing show none; tags that the label does not read are text that it shows.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("   ", true, false)]
    [InlineData("\u3000", true, false)]
    [InlineData("\t\n", true, false)]
    [InlineData("<b> </b>", true, false)]
    [InlineData("<color=#ffffff></color>", true, false)]
    [InlineData("<b> </b>", false, true)]
    [InlineData(null, true, false)]
    [InlineData("\u200B", true, false)]
    [InlineData("\u200B\u200D\uFEFF", false, false)]
    [InlineData("<b>\u200B</b>\u3000", true, false)]
    [InlineData("云\u200B", true, true)]
    [InlineData("云", true, true)]
    [InlineData(" 云峰 ", true, true)]
    [InlineData("<b>云</b>", true, true)]
    public void ALabelWhoseTextIsBlankShowsNoText(string? text, bool readsTags, bool shows)
    {
        var label = Show(new Label { Text = text, ReadsTags = readsTags });
        label.Size = new Vector2(200, 60);

        Assert.Equal(shows, label.ShowsText);
        Assert.Equal(shows, !label.InkBounds.IsEmpty);
    }
}
