/*
 * Pins down how TextFill.Fill puts values into a translated line by index, leaving unmatched
 * placeholders and stray braces as they stand.
 */
using DeepDelve.Game.Core;

namespace DeepDelve.Game.Tests.Core;

public class TextFillTests
{
    [Theory]
    [InlineData("{0} h {1} min", "3 h 12 min")]
    [InlineData("{1}分 {0}時", "12分 3時")]
    [InlineData("away", "away")]
    [InlineData("{2} {0} {x} {", "{2} 3 {x} {")]
    public void Values_go_to_their_places_and_a_translation_that_leaves_one_out_or_has_braces_still_gives_a_line(string text, string expected)
        => Assert.Equal(expected, TextFill.Fill(text, "3", "12"));
}
