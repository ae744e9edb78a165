/*
 * Runs the text-key check over the relic screen's sources and the summon reward popup, expecting
 * no key without a text.
 */
namespace Game.Tests.UI.Relic;

public sealed class RelicTextTests
{
    [Fact]
    public void Every_text_key_of_the_relic_screen_has_an_english_and_a_korean_text()
    {
        if (ScreenTextCheck.Run("src/Game/ui/growth/relic", "src/Game/ui/commerce/G_UISummonRewardPopup.cs") is not { } check) { Assert.Skip("Not run from inside the repository."); return; }
        // Without this, a scan that found no keys would pass the next check for nothing.
        Assert.NotEmpty(check.Keys);
        Assert.Empty(check.Missing);
    }
}
