/*
 * Checks that G_IdTexts.Format builds a name once and returns the same string object for an equal
 * format and id.
 */
namespace Game.Tests.Core;

public sealed class IdTextsTests
{
    [Theory]
    [InlineData("skill_b_{0}", 140004, "skill_b_140004")]
    [InlineData("skill_c_{0}", 140004, "skill_c_140004")]
    [InlineData("UI/Sprite/skill_b_{0}", -7, "UI/Sprite/skill_b_-7")]
    public void A_name_is_formatted_once_and_handed_out_again(string format, int id, string expected)
    {
        var first = G_IdTexts.Format(format, id);
        Assert.Equal(expected, first);
        Assert.Same(first, G_IdTexts.Format(format, id));
        // An equal format built elsewhere finds the same name.
        Assert.Same(first, G_IdTexts.Format(new string(format.AsSpan()), id));
        // A different id must not be answered with the stored name.
        Assert.NotEqual(first, G_IdTexts.Format(format, id + 1));
    }
}
