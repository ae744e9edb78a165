/*
 * Tests one book cell against rows built in the test, so chance, cost and maximum are known
 * exactly. Cell opens the popup, takes its first cell and resets it with such a row; Level and the
 * wallet then show what an attempt did. The draw is replaced through m_vRandom where its value
 * matters. Stored strings are compared for the held attempt, because there the difference lies
 * between memory and saved rows.
 */
namespace Game.Tests.UI.Growth.MagicBook;

/// <summary>A magic-book cell: the chance of a normal book, values now and next or MAX, attempts by tap and hold, and the sale.</summary>
public sealed class MagicBookStatItemTests
{
    /// <summary>
    /// The level must be stored before this call when a test needs a starting level, because
    /// ResetCtrl fills the labels from the state of that moment. The row passed in replaces the one
    /// the popup gave the cell.
    /// </summary>
    private static G_UIMagicBookStatItemCtrl Cell(NormalStageFixture f, G_CharacterMagicBookData vRow)
    {
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowMagicBookPopup();
        hub.a_bPassLauncherGates = false;
        var cell = hub.m_vMagicBookPopup!.m_vMagicBookItemList[0];
        cell.ResetCtrl(vRow, null);
        return cell;
    }

    // A row of our own (the shared design table is left alone).
    private static G_CharacterMagicBookData Row(int iType, GT_MagicBookStatType eStat, GT_CurrencyType eCost, float fRatio = 0.01f, int iMax = 1000) =>
        new() { a_iType = iType, a_eStatType = eStat, a_eCostType = eCost, a_fRatioDecrease = fRatio, a_fStatIncrease = 0.01f, a_iMaxLevel = iMax, a_iGrade = 1 };

    private static int Level(NormalStageFixture f, GT_MagicBookStatType eStat) => f.Users.a_vUserCharData.GetMagicBookLevel(eStat);

    [Theory]
    [InlineData(30, 69.9f, "70.0%", true)]
    [InlineData(30, 70f, "70.0%", false)]
    [InlineData(100, 0f, "0.0%", false)]
    public void A_normal_book_succeeds_below_its_chance_and_a_failure_still_spends_the_copy(int iLevel, float fDraw, string strChance, bool bSuccess)
    {
        // With a decrease of 0.01 a level, level 30 leaves 70%. The comparison is strict: 69.9
        // succeeds and 70 fails. At level 100 the chance is 0, so even a draw of 0 fails.
        using var f = new NormalStageFixture();
        f.Users.a_vUserCharData.UpdateMagicBookLevel(GT_MagicBookStatType.Power, iLevel);
        var cell = Cell(f, Row(0, GT_MagicBookStatType.Power, GT_CurrencyType.Book_0_7));
        Assert.Equal(strChance, cell.m_vChanceLabel!.text);
        ModeFixture.SetCurrency(f, GT_CurrencyType.Book_0_7, 1);
        cell.m_vRandom = () => fDraw;
        cell.OnLevelUp(false);
        Assert.Equal(bSuccess ? iLevel + 1 : iLevel, Level(f, GT_MagicBookStatType.Power));
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Book_0_7));
        // The only copy went on the first attempt, whether it succeeded or not, so the second one
        // is refused for want of copies.
        cell.OnLevelUp(false);
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_special_book_always_levels_while_copies_last_and_type_19_reads_plain_numbers()
    {
        using var f = new NormalStageFixture();
        // A decrease of 1 a level and a draw of 99.9 would stop a normal book after its first
        // level. A type 1 row ignores both, so only the number of copies limits it.
        var cell = Cell(f, Row(1, GT_MagicBookStatType.BossBattleTimeIncrease, GT_CurrencyType.Book_1_3, fRatio: 1f));
        cell.m_vRandom = () => 99.9f;
        ModeFixture.SetCurrency(f, GT_CurrencyType.Book_1_3, 3);
        // Four attempts on three copies: the last finds none and leaves the level at 3.
        for (int i = 0; i < 4; i++) cell.OnLevelUp(false);
        Assert.Equal(3, Level(f, GT_MagicBookStatType.BossBattleTimeIncrease));
        // The values are level times 0.01, for 3 now and 4 next, shown without a percent sign for
        // this stat.
        Assert.Equal("0.03 ▶ 0.04", cell.m_vStatValueLabel!.text);
    }

    [Fact]
    public void A_maxed_book_reads_max_shows_only_the_sell_button_and_three_mystic_copies_sell_for_900()
    {
        using var f = new NormalStageFixture();
        // The level equals the row's maximum of 300 before the cell is filled. At 0.01 a level the
        // value is 3, which this stat shows as 300.00%.
        f.Users.a_vUserCharData.UpdateMagicBookLevel(GT_MagicBookStatType.AscendCritRate, 300);
        var cell = Cell(f, Row(2, GT_MagicBookStatType.AscendCritRate, GT_CurrencyType.Book_2_1, iMax: 300));
        Assert.Equal("300.00% ▶ MAX", cell.m_vStatValueLabel!.text);
        Assert.False(cell.m_vLevelUpBtn!.activeSelf);
        Assert.True(cell.m_vSellBtn!.activeSelf);
        ModeFixture.SetCurrency(f, GT_CurrencyType.Book_2_1, 3);
        ModeFixture.SetCurrency(f, GT_CurrencyType.AncientPiece, 0);
        cell.OnLevelUp(false);
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), f.Battle.Scene.a_strLastToast);
        // The caller passes the proceeds: Sell takes three copies away and adds the given 900,
        // which is 300 a copy.
        cell.Sell(3, GT_CurrencyType.AncientPiece, 900);
        Assert.Equal(900, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.AncientPiece));
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Book_2_1));
    }

    [Fact]
    public void A_held_attempt_changes_memory_only_and_the_release_saves_both_rows()
    {
        using var f = new NormalStageFixture();
        var cell = Cell(f, Row(1, GT_MagicBookStatType.BossHpDebuff, GT_CurrencyType.Book_1_2));
        ModeFixture.SetCurrency(f, GT_CurrencyType.Book_1_2, 2);
        // Both rows are saved first, so the strings read next match memory and any later
        // difference comes from the attempt.
        f.Users.SaveUserCurrencyData();
        f.Users.SaveUserCharData();
        var prefs = Runtime.Current.Prefs;
        string wallet = prefs.GetString(G_Constant.m_strSAVE_KEY_UserCurrencyData), chars = prefs.GetString(G_Constant.m_strSAVE_KEY_UserCharData);
        // True marks a held attempt: level and wallet change in memory, while the saved strings
        // must stay as they were.
        cell.OnLevelUp(true);
        Assert.Equal(wallet, prefs.GetString(G_Constant.m_strSAVE_KEY_UserCurrencyData));
        Assert.Equal(chars, prefs.GetString(G_Constant.m_strSAVE_KEY_UserCharData));
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
        // The hold button's completion callback is called directly in place of a real release. It
        // must save both rows and raise the upload flag, which was lowered just before.
        cell.m_vHoldBtnCtrl!.m_vOnInvokeComplete!();
        Assert.NotEqual(wallet, prefs.GetString(G_Constant.m_strSAVE_KEY_UserCurrencyData));
        Assert.NotEqual(chars, prefs.GetString(G_Constant.m_strSAVE_KEY_UserCharData));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
    }
}
