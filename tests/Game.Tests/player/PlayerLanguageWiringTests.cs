/*
 * Checks that Init makes the player manager the language source, so number formatting follows its
 * language: 12345 shows in the Korean form first and in the English form once a_eLanguage changes.
 */
namespace Game.Tests.player;

public sealed class PlayerLanguageWiringTests
{
    [Fact]
    public void The_player_language_drives_the_number_display_and_the_text_table()
    {
        using var host = PlayerDataHost.Create(SystemLanguage.Korean);
        var mgr = PlayerDataHost.Init();
        Assert.Same(mgr, G_GlobalDataMGR.LanguageSource);
        Assert.Equal("1만 2345", G_Calculator.GetLargeValue(new BigInteger(12345)));

        mgr.a_eLanguage = SystemLanguage.English;
        Assert.Equal("12.34A", G_Calculator.GetLargeValue(new BigInteger(12345)));
        Assert.Equal(SystemLanguage.English, G_GlobalDataMGR.LanguageSource.PlayerLanguage);
    }
}
