/*
 * Runs ServerText.ForLine on text with line breaks, invisible characters and excess length.
 */
namespace Cloudpeak.Tests.Entry;

public sealed class ServerTextTests
{
    /// <summary>
    /// The last case is six UTF-16 units; a cut at five would split the surrogate pair, so only
    /// four letters stay.
    /// </summary>
    [Theory]
    [InlineData("宗\r\n\t门 ", 40, "宗 门")]
    [InlineData("\u202Eevil\u200B\u0000", 40, "evil")]
    [InlineData(" \n ", 40, "")]
    [InlineData("abcdef", 5, "abcde…")]
    [InlineData("abcd\U00020000", 5, "abcd…")]
    public void A_line_from_another_player_keeps_to_one_line_of_what_can_be_seen(string text, int most, string shown) =>
        Assert.Equal(shown, ServerText.ForLine(text, most));
}
