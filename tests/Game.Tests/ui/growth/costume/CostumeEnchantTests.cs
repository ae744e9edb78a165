/*
 * Drives the enchant popup of an owned costume: locking lines, the price of a reroll, single taps,
 * holds and the question before a top line is lost. Open supplies the screen and the popup, the
 * random source in G_DesignRandom is replaced where the result matters, and the tests then read
 * the costume record, the currency and the save flags. A hold stores its rolls locally and raises
 * the flags only at its release, so the order of press, roll and release is part of what is
 * checked. The last tests cover the texts and the totals popup.
 */
namespace Game.Tests.UI.Costume;

/// <summary>The costume enchant popup and the enchant totals.</summary>
public sealed class CostumeEnchantTests
{
    /// <summary>
    /// The cleared quest is needed because the enchant button otherwise only shows a toast. Flags
    /// are cleared last, so those seen later come from the test's own steps. The caller has to
    /// dispose the returned screen.
    /// </summary>
    private static (CostumeScreen, G_UICostumeEnchantPopup) Open(int e1, int e2, int e3, int iPieces = 1_000_000)
    {
        var s = new CostumeScreen(bQuestCleared: true);
        s.SetAmount(GT_CurrencyType.SlimePiece, iPieces);
        s.Own(2, 0, 0, e1, e2, e3);
        s.Page.OnBtnCostumeEnchant();
        s.ClearFlags();
        return (s, s.Page.m_vEnchantPopup!);
    }

    [Fact]
    public void Locks_set_the_price_and_all_three_locked_refuse()
    {
        var (s, popup) = Open(101, 102, 103);
        using var _ = s;
        // Each of the first two locks doubles the price: 500, 1000, 2000. With a third lock
        // nothing is left to roll, so the request is refused and no pieces are taken.
        Assert.Equal(500, popup.m_iCost);
        popup.m_vEnchantList[0].OnBtnLockOn();
        Assert.Equal(1000, popup.m_iCost);
        popup.m_vEnchantList[1].OnBtnLockOn();
        Assert.Equal(2000, popup.m_iCost);
        popup.m_vEnchantList[2].OnBtnLockOn();
        popup.OnEnchant(false);
        Assert.Equal(G_Text.Get("text_key_not_support_all_lock"), s.LastToast);
        Assert.Equal(1_000_000, (int)s.Amount(GT_CurrencyType.SlimePiece));
        popup.m_vEnchantList[1].OnBtnLockOff();
        Assert.Equal(2000, popup.m_iCost);
        Assert.Equal(0, s.Record(2)!.m_iEnchantLockState2);
    }

    [Fact]
    public void A_reroll_keeps_locked_ids_rolls_free_lines_and_a_tap_stores_and_flags_both_rows()
    {
        var (s, popup) = Open(101, 102, 103);
        using var _ = s;
        popup.m_vEnchantList[1].OnBtnLockOn();
        // Picks the last option of every draw, which cannot give back ids 101 and 103, so a
        // changed id proves that the line was rolled.
        G_DesignRandom.RandomInt = max => max - 1;
        s.Host.Click(UIDriver.Find("BtnEnchant"));
        var record = s.Record(2)!;
        Assert.Equal(102, record.m_iEnchantID2);
        Assert.NotEqual(101, record.m_iEnchantID1);
        Assert.NotEqual(103, record.m_iEnchantID3);
        Assert.Equal(1_000_000 - 1000, (int)s.Amount(GT_CurrencyType.SlimePiece));
        Assert.True(CostumeScreen.CharFlag);
        Assert.True(CostumeScreen.WalletFlag);
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
    }

    [Fact]
    public void A_free_s_line_asks_and_ends_a_hold_and_its_confirmed_roll_flags_both_rows()
    {
        var (s, popup) = Open(601, 102, 103);
        using var _ = s;
        s.Host.Press(UIDriver.Find("BtnEnchant"));
        // The hold is over before the answer, so the roll that follows belongs to the confirmation
        // alone and has to raise the flags itself.
        s.Host.Release();
        var box = s.OpenBox();
        Assert.NotNull(box);
        Assert.Equal(0, popup.a_iRollCount);
        s.ClearFlags();
        box!.OnBtnConfirm();
        Assert.Equal(1, popup.a_iRollCount);
        Assert.True(CostumeScreen.CharFlag);
        Assert.True(CostumeScreen.WalletFlag);
    }

    [Fact]
    public void A_locked_s_line_does_not_ask()
    {
        var (s, popup) = Open(601, 102, 103);
        using var _ = s;
        // A locked line cannot be lost by the reroll, so there is nothing to ask about.
        popup.m_vEnchantList[0].OnBtnLockOn();
        popup.OnEnchant(false);
        Assert.Null(s.OpenBox());
        Assert.Equal(1, popup.a_iRollCount);
        Assert.Equal(601, s.Record(2)!.m_iEnchantID1);
    }

    [Fact]
    public void Maximum_hp_and_hp_regeneration_never_roll()
    {
        using var s = new CostumeScreen();
        var seen = new HashSet<GT_CostumeEnchantType>();
        // The draws are really random here, so many are needed to make a forbidden type show up.
        // The count of types at the end keeps the test from passing on draws that gave nothing.
        for (int i = 0; i < 3000; i++)
            if (G_CharacterCostumeEnchantData.CachedData.GetRandomEnchantData() is { } row) seen.Add(row.a_eType);
        Assert.DoesNotContain(GT_CostumeEnchantType.MaxHp, seen);
        Assert.DoesNotContain(GT_CostumeEnchantType.HpRegen, seen);
        Assert.True(seen.Count > 5);
    }

    [Fact]
    public void A_long_hold_stores_locally_at_most_every_ten_seconds_and_uploads_nothing_before_its_release()
    {
        var (s, popup) = Open(101, 102, 103);
        using var _ = s;
        // Every draw gives the first option (grade E), so no S line ends the hold.
        G_DesignRandom.RandomInt = _ => 0;
        var start = Engine.Clock.UtcNow;
        s.Host.Press(UIDriver.Find("BtnEnchant"));
        Assert.True(s.F.Battle.RunUntil(() => popup.a_iRollCount >= 40, 10));
        double seconds = (Engine.Clock.UtcNow - start).TotalSeconds;
        // One store is due at the start and one more for each full ten seconds of game time: after
        // 25 seconds, for example, at most 1 + 2 = 3.
        Assert.InRange(popup.a_iHoldStoreCount, 1, 1 + (int)(seconds / 10));
        Assert.False(CostumeScreen.CharFlag);
        Assert.False(CostumeScreen.WalletFlag);
        s.Host.Release();
        Assert.True(CostumeScreen.CharFlag);
        Assert.True(CostumeScreen.WalletFlag);
    }

    [Fact]
    public void A_line_value_of_0_035_reads_4()
    {
        using var s = new CostumeScreen();
        var row = new G_CharacterCostumeEnchantData { a_eGrade = GT_CostumeEnchantGrade.C, a_eType = GT_CostumeEnchantType.Power, a_fValue = 0.035f };
        // 0.035 is 3.5 percent, which rounds to 4; truncation would give 3.
        Assert.EndsWith("+4%", G_UICostumeEnchantInfoItemCtrl.LineText(s.Page, row));
    }

    [Fact]
    public void The_totals_count_lines_by_grade_and_an_l_line_adds_to_no_counter()
    {
        var (s, popup) = Open(501, 102, 103);
        using var _ = s;
        popup.OnBtnClose();
        // Costume 3 is written straight to the character, so the enchant status is then updated by
        // hand before the totals open.
        s.Character.UpdateCostumeInfo(3, 1, 0, 0, 501, 601, 701, 0, 0, 0);
        s.F.Hero.a_vStatus!.UpdateCostumeEnchantStatus();
        s.Page.OnBtnTotalCostumeEnchantInfo();
        var power = s.Page.m_vTotalEnchantInfoPopup!.m_arrayStatItemCtrl[0]!;
        Assert.Equal(GT_CostumeEnchantType.Power, power.m_eType);
        // Lines of all owned costumes count, not only of one: 501 occurs on both and gives 2 at
        // index 4 (grade A), 601 gives 1 at index 5 (grade S), and 701 is the line without a
        // counter.
        Assert.Equal([0, 0, 0, 0, 2, 1], power.m_arraCount);
        Assert.EndsWith(" 2", power.m_arrayGradeCountLabels[4]!.text);
    }

    /// <summary>
    /// 0.126 * 100 is 12.6, which the format without decimals rounds up to 13.
    /// </summary>
    [Theory]
    [InlineData(0.126, "13%")]
    [InlineData(0.5, "50%")]
    public void A_total_is_shown_rounded_to_a_whole_percent(double fTotal, string strShown) =>
        Assert.Equal(strShown, Game.Core.StringFormatter.Format("{0:N0}%", fTotal * 100.0));
}
