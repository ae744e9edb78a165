/*
 * Checks the arena result panel's score texts, tier badge, sounds, reward, countdown and power
 * texts. Most tests open the panel directly with ResetCtrl, passing win or loss, old score, new
 * score, gain and the home action, and need no fight. The countdown only advances while the arena
 * mode runs, so the test that follows it starts the arena first. The power texts come from static
 * methods that take a hero status and need no open panel.
 */
namespace Game.Tests.UI.Hud;

/// <summary>What the arena result shows and pays when it opens.</summary>
public sealed class ArenaResultPanelTests
{
    private static G_UIArenaResultInfoCtrl Panel(NormalStageFixture f) => f.Battle.Scene.m_vArenaModeUI!.m_vResultPopup!;

    /// <summary>Plays each id once and waits, so the sounds are made before a test listens for them.</summary>
    private static void WarmSounds(NormalStageFixture f, params string[] vIDs)
    {
        foreach (var id in vIDs) G_SoundManager.a_instance.Play(id);
        f.Battle.Run(0.5);
    }

    /// <summary>
    /// The win flag picks the base, 10 or 5, and the bonus is what the gain holds beyond it. For
    /// 2050 to 2056 after a loss the gain is 6, which splits into 5 and a bonus of 1. A gain equal
    /// to the base drops the bonus part, and a gain of zero shows a red 0 even for a win.
    /// </summary>
    [Theory]
    // A win in tier 7 shows the base 10 and "Bonus +6"; a loss above tier 16 shows "+5" without bonus.
    [InlineData(true, 700, 716, "([09FF2B]+10[-] [FFE71A]Bonus +6[-])")]
    [InlineData(false, 3100, 3105, "([09FF2B]+5[-])")]
    [InlineData(true, 200, 218, "([09FF2B]+10[-] [FFE71A]Bonus +8[-])")]
    [InlineData(false, 2050, 2056, "([09FF2B]+5[-] [FFE71A]Bonus +1[-])")]
    [InlineData(true, 2800, 2810, "([09FF2B]+10[-])")]
    [InlineData(true, 500, 500, "[FF3240](0)[-]")]
    public void The_gain_splits_into_base_and_tier_bonus(bool bWin, int iPrev, int iNext, string strGain)
    {
        using var f = new NormalStageFixture();
        var panel = Panel(f);
        panel.ResetCtrl(bWin, iPrev, iNext, iNext - iPrev, null);
        Assert.Equal(strGain, panel.m_vGainScoreLabel!.text);
        Assert.Equal(iPrev.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), panel.m_vPrevScoreLabel!.text);
        Assert.Equal(iNext.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), panel.m_vNextScoreLabel!.text);
        // The two effects exclude each other, so a reused panel must switch the other one off.
        Assert.Equal(bWin, panel.m_vVictoryVFX!.gameObject.activeSelf);
        Assert.Equal(!bWin, panel.m_vLoseVFX!.gameObject.activeSelf);
    }

    /// <summary>
    /// The tier is taken from the new score and compared with that of the old one. 840 to 856
    /// crosses into tier 8 and plays the effect, 700 to 716 stays in tier 7, and 700 to 690 drops
    /// to tier 6 silently.
    /// </summary>
    [Theory]
    // old score, new score -> badge, tier-up effect
    [InlineData(840, 856, "arena_tier_8", true)]
    [InlineData(700, 716, "arena_tier_7", false)]
    [InlineData(700, 690, "arena_tier_6", false)]
    public void The_badge_follows_the_new_tier_and_only_a_rise_plays_the_tier_up(int iPrev, int iNext, string strSprite, bool bTierUp)
    {
        using var f = new NormalStageFixture();
        WarmSounds(f, "arena_tier_up", "arena_win", "arena_lose");
        var panel = Panel(f);
        var played = G_SoundManager.a_instance.a_vPlayed;
        // The list already holds the warmed sounds, so only entries past this count belong to the
        // opening under test.
        int before = played.Count;
        panel.ResetCtrl(iNext > iPrev, iPrev, iNext, iNext - iPrev, null);
        var heard = played.Skip(before).ToList();
        Assert.Equal(strSprite, panel.m_vTierSprite!.spriteName);
        Assert.Equal(bTierUp, panel.a_bTierUp);
        Assert.Equal(bTierUp, panel.m_vTierUpVFX!.gameObject.activeSelf);
        Assert.Equal(bTierUp, heard.Contains("arena_tier_up"));
        Assert.Contains(iNext > iPrev ? "arena_win" : "arena_lose", heard);
        // The badge keeps the width it had on the first opening.
        Assert.Equal(panel.m_iOriginWidth, panel.m_vTierSprite.width);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_result_pays_5000_stones_and_counts_down_from_three(bool bWin)
    {
        using var f = new NormalStageFixture();
        // The arena has to run here, since the panel's timer stands still in other modes.
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        var panel = Panel(f);
        var wallet = f.Users.a_vUserCurrencyData;
        var before = wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_3);
        // With automatic matching off, the end of the countdown leads home and not to another
        // fight.
        f.Users.a_vUserLocalData.m_bAutaArenaMatchingState = false;
        // A loss raises the score as well, here from 100 to 109, and pays the same stones as a
        // win.
        panel.ResetCtrl(bWin, 100, bWin ? 118 : 109, bWin ? 18 : 9, () => { });
        Assert.Equal(before + 5000, wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_3));
        Assert.Equal("... 3s", panel.m_vAutoReturnLabel!.text);
        // With 1.2 s gone, 1.8 s remain and the label reads 2; the next 2 s carry the timer past
        // three.
        f.Battle.Run(1.2);
        Assert.Equal("... 2s", panel.m_vAutoReturnLabel.text);
        f.Battle.Run(2);
        // Acted (home): not counted again, and no second payment.
        Assert.False(panel.m_bUpdate);
        Assert.Equal(before + 5000, wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_3));
    }

    [Fact]
    public void A_panel_opened_in_five_runs_has_one_tick_entry_and_does_nothing_outside_the_arena()
    {
        using var f = new NormalStageFixture();
        var panel = Panel(f);
        for (int i = 0; i < 5; i++) panel.ResetCtrl(true, 100, 118, 18, null);
        // Each opening registers the panel for updates. A second entry would advance the timer
        // twice per tick and shorten the countdown.
        Assert.Single(f.Battle.Scene.a_vAlwaysUpdateList, e => ReferenceEquals(e, panel.m_vAlwaysUpdate));
        // The normal stage runs: the open panel's tick leaves its timer alone.
        f.Battle.Run(4);
        Assert.True(panel.m_bUpdate);
        Assert.Equal(0f, panel.m_fExitTimer);
    }

    [Fact]
    public void Power_texts_of_a_fresh_or_zero_buff_aggregate_are_zero_not_an_error()
    {
        using var f = new NormalStageFixture();
        var status = f.Hero.m_vStatus!;
        var (skill, normal) = G_UIArenaResultInfoCtrl.GetPowers(status);
        // Positive values at the start show that the zeros below come from the cleared fields and
        // not from an empty status.
        Assert.True(skill > 0 && normal > 0);

        // Without critical power and skill buffs the skill text falls to 0, while the normal text
        // only has to be present.
        status.m_iCritPower = status.m_iSuperCritPower = status.m_iUltraCritPower = status.m_iSoulCritPower = BigInteger.Zero;
        status.m_fBuffSkillPower = 0f;
        status.m_fBuffFireSkillPower = status.m_fBuffWaterSkillPower = status.m_fBuffNatureSkillPower = status.m_fBuffVoidSkillPower = 0f;
        var zero = G_UIArenaResultInfoCtrl.GetPowerTexts(status);
        Assert.Equal("0", zero.strSkill);
        Assert.NotEqual("", zero.strNormal);

        // With the base power gone as well both texts are 0, and a null status gives the same pair
        // instead of throwing.
        status.m_iPower = BigInteger.Zero;
        Assert.Equal(("0", "0"), G_UIArenaResultInfoCtrl.GetPowerTexts(status));
        Assert.Equal(("0", "0"), G_UIArenaResultInfoCtrl.GetPowerTexts(null));
    }
}
