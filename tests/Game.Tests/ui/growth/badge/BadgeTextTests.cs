/*
 * Runs ScreenTextCheck over the badge screen's sources; the key list must not be empty, or a check
 * that found nothing would pass.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeTextTests
{
    [Fact]
    public void Every_text_key_of_the_badge_screen_has_an_english_and_a_korean_text()
    {
        if (ScreenTextCheck.Run("src/Game/ui/growth/badge") is not { } check) { Assert.Skip("Not run from inside the repository."); return; }
        Assert.NotEmpty(check.Keys);
        Assert.Empty(check.Missing);
    }
}
