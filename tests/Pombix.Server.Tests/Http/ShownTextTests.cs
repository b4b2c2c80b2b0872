/*
 * Checks that ShownText.Clean drops direction marks, zero-width characters and soft hyphens, keeps
 * a joiner between emoji but not between letters or at an end, and turns null into an empty
 * string.
 */
using Pombix.Rooms;

namespace Pombix.Server.Tests;

public sealed class ShownTextTests
{
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("\u202Dgro.live\u202C", "gro.live")]
    [InlineData("ab\u2067cd\u2069\u200Fef", "abcdef")]
    [InlineData("in\u200Bvis\u2060i\uFEFFble\u00AD", "invisible")]
    [InlineData("a\u200Db", "ab")]
    [InlineData("\u200D👩\u200D", "👩")]
    [InlineData("👨‍👩‍👧 ❤️‍🔥 👍🏽‍", "👨‍👩‍👧 ❤️‍🔥 👍🏽")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void InvisibleFormattingGoesAndEmojiSequencesStay(string? sent, string shown) =>
        Assert.Equal(shown, ShownText.Clean(sent));
}
