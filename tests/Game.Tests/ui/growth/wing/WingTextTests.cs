/*
 * Runs the text check over the wing screen's source folder and fails when no key is found as well
 * as when a text is missing.
 */
namespace Game.Tests.UI.Wing;

public sealed class WingTextTests
{
    [Fact]
    public void Every_text_key_of_the_wing_screen_has_an_english_and_a_korean_text()
    {
        if (ScreenTextCheck.Run("src/Game/ui/growth/wing") is not { } check) { Assert.Skip("Not run from inside the repository."); return; }
        Assert.NotEmpty(check.Keys);
        Assert.Empty(check.Missing);
    }
}
