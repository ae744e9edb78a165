/*
 * Collects the guild screens' text keys and fails on an empty scan, which would otherwise pass
 * unnoticed.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildTextTests
{
    [Fact]
    public void Every_text_key_of_the_guild_screens_has_an_english_and_a_korean_text()
    {
        if (ScreenTextCheck.Run("src/Game/social/guildui") is not { } check) { Assert.Skip("Not run from inside the repository."); return; }
        Assert.NotEmpty(check.Keys);
        Assert.Empty(check.Missing);
    }
}
