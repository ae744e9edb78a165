/*
 * Drives the costume page through its cells and buttons on a CostumeScreen. One button serves two
 * purposes: it buys a costume that is not owned and rolls the potential of one that is, so a test
 * first selects or owns a costume. Rolls draw from G_DesignRandom, which tests replace to fix the
 * band. Results are read from the costume record, the currency, the toast or box, and the save
 * flags, which a hold raises only at its release.
 */
namespace Game.Tests.UI.Costume;

/// <summary>The costume page: potential, buying by buy type, equipping, the enchant lock and the mission count.</summary>
public sealed class CostumePageTests
{
    /// <summary>
    /// The rolls are the edges of the bands, upper edge included: 0-35, 36-60, 61-80, 81-95 and
    /// 96-99, which is 36, 25, 20, 15 and 4 rolls out of 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(35, 0)]
    [InlineData(36, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    [InlineData(95, 3)]
    [InlineData(96, 4)]
    [InlineData(99, 4)]
    public void A_roll_picks_its_band_and_a_two_decimal_value_inside_it(int r, int iBand)
    {
        using var s = new CostumeScreen();
        var row = s.Cell(2).a_vData!;
        G_DesignRandom.RandomInt = _ => r;
        // A point 33.7 percent into the band is unlikely to have just two decimals by itself, so
        // the rounding is really put to the test.
        G_DesignRandom.RandomRange = (min, max) => min + (max - min) * 0.337f;
        float value = G_Calculator.GetCostumePotential(row);
        Assert.InRange(value, row.a_fPotentialMin[iBand], row.a_fPotentialMax[iBand]);
        Assert.Equal(MathF.Round(value, 2), value);
    }

    /// <summary>
    /// The lift is added to the percent before the cut. 0.03f is slightly below 0.03 as a float, so
    /// without the lift it would read 2; 2.99999 plus 0.000001 still stays below 3.
    /// </summary>
    [Theory]
    [InlineData(0.0299999f, "2")]
    [InlineData(0.03f, "3")]
    public void The_holding_percent_is_truncated_after_a_tiny_lift(float fValue, string strShown) =>
        Assert.Equal(strShown, G_CostumeTexts.WholePercent(fValue, 0.000001));

    [Fact]
    public void A_fresh_costume_asks_to_unlock_shows_the_whole_range_and_its_first_roll_sets_the_potential()
    {
        using var s = new CostumeScreen();
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        var cell = s.Own(2);
        var row = cell.a_vData!;
        Assert.Equal(G_Text.Get("text_key_need_potential_unlock"), s.Page.m_vPotentialLabel!.text);
        Assert.True(s.Page.m_vPotentialLockObj!.activeSelf);
        string name = G_Text.Get(G_CostumeTexts.PotentialKey(row.a_ePotentialStatType));
        // Before the first roll the range spans all bands, from the minimum of the lowest to the
        // maximum of the highest.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "[00FF26]({0} [FFCA00]{1}% ~ {2}%[00FF26])", name,
            G_CostumeTexts.WholePercent(row.a_fPotentialMin[0], 0.0001), G_CostumeTexts.WholePercent(row.a_fPotentialMax[4], 0.0001)), s.Page.m_vPotentialRangeLabel!.text);

        // A roll of 10 falls into the lowest band, whose limits are checked below.
        G_DesignRandom.RandomInt = _ => 10;
        s.Host.Click("BtnPotential");
        var record = s.Record(2)!;
        Assert.Equal(1, record.m_iPotentialState);
        Assert.InRange(record.m_fPotentialValue, row.a_fPotentialMin[0], row.a_fPotentialMax[0]);
        Assert.Equal(1000 - (int)row.a_iPotentialBuyCost, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.False(s.Page.m_vPotentialLockObj.activeSelf);
        Assert.True(CostumeScreen.CharFlag);
        Assert.Equal(1, s.Page.a_iRollCount);
    }

    [Fact]
    public void A_top_band_potential_asks_first_and_ends_a_hold_at_its_first_repeat()
    {
        using var s = new CostumeScreen();
        s.SetAmount(GT_CurrencyType.Ruby, 100000);
        var cell = s.Own(2);
        float top = cell.a_vData!.a_fPotentialMax[4];
        // Writes the highest possible value directly, so that the next roll would give up a top
        // band potential.
        s.Character.UpdateCostumeInfo(2, 1, 1, top, 0, 0, 0, 0, 0, 0);
        s.Host.Press(UIDriver.Find("BtnPotential"));
        // The question itself lets go of the button: the press ends before the test releases it,
        // and no roll has been made.
        Assert.True(s.F.Battle.RunUntil(() => !s.Page.m_vPotentialBtn!.m_bPress, 3));
        Assert.Equal(0, s.Page.a_iRollCount);
        var box = s.OpenBox();
        Assert.NotNull(box);
        s.Host.Release();
        box!.OnBtnConfirm();
        Assert.Equal(1, s.Page.a_iRollCount);
    }

    [Fact]
    public void A_hold_stores_the_character_row_with_each_roll_and_flags_at_its_release()
    {
        using var s = new CostumeScreen();
        s.SetAmount(GT_CurrencyType.Ruby, 100000);
        s.Own(2);
        // Roll 0 stays in the lowest band, so the question about a top band potential cannot end
        // the hold early.
        G_DesignRandom.RandomInt = _ => 0;
        s.ClearFlags();
        s.Host.Press(UIDriver.Find("BtnPotential"));
        Assert.True(s.F.Battle.RunUntil(() => s.Page.a_iRollCount >= 5, 5));
        // Each roll is stored at once, but the flag waits for the release, so a long hold does not
        // raise it over and over.
        Assert.True(s.CharStores >= 5);
        Assert.False(CostumeScreen.CharFlag);
        s.Host.Release();
        Assert.True(CostumeScreen.CharFlag);
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
    }

    [Fact]
    public void The_potential_mission_counts_a_tap_once_and_a_hold_once_per_roll()
    {
        using var s = new CostumeScreen();
        s.SetAmount(GT_CurrencyType.Ruby, 100000);
        s.Own(2);
        G_DesignRandom.RandomInt = _ => 0;
        s.Host.Click("BtnPotential");
        Assert.Equal((1, 1), (s.Page.a_iRollCount, s.Page.a_iMissionRollCount));
        s.Host.Press(UIDriver.Find("BtnPotential"));
        Assert.True(s.F.Battle.RunUntil(() => s.Page.a_iRollCount >= 6, 5));
        s.Host.Release();
        // Compared only after the release, when the whole hold has been counted; the earlier tap
        // is part of both numbers.
        Assert.Equal(s.Page.a_iRollCount, s.Page.a_iMissionRollCount);
    }

    [Fact]
    public void Too_few_rubies_refuse_the_roll_and_take_nothing()
    {
        using var s = new CostumeScreen();
        s.SetAmount(GT_CurrencyType.Ruby, 10);
        s.Own(2);
        s.Host.Click("BtnPotential");
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        // State 0 shows that the potential is still locked, so the refusal comes before both the
        // payment and the roll.
        Assert.Equal((0, 10), (s.Record(2)!.m_iPotentialState, (int)s.Amount(GT_CurrencyType.Ruby)));
    }

    [Fact]
    public void Buying_a_currency_costume_owns_it_without_potential_or_enchants()
    {
        using var s = new CostumeScreen();
        var row = s.Cell(2).a_vData!;
        // The 7 left over afterwards prove that exactly the price was taken.
        s.SetAmount(row.a_eBuyCurrencyType, row.a_iBuyCost + 7);
        s.Cell(2).OnBtnSelect();
        Assert.Equal(G_Text.Get("text_key_buy"), s.Page.m_vPotentialBtnLabel!.text);
        s.Host.Click("BtnPotential");
        var record = s.Record(2)!;
        Assert.Equal((1, 0, 0, 0, 0), (record.m_iBuyState, record.m_iPotentialState, record.m_iEnchantID1, record.m_iEnchantID2, record.m_iEnchantID3));
        Assert.Equal(7, (int)s.Amount(row.a_eBuyCurrencyType));
        Assert.True(s.Cell(2).m_vOwnedMark!.activeSelf);
        // The same button now offers the potential, because the costume has become owned.
        Assert.Equal(G_Text.Get("text_key_buy_potential"), s.Page.m_vPotentialBtnLabel.text);
    }

    /// <summary>
    /// These costumes are not bought on the page, so no record may appear; the player is led
    /// elsewhere and the growth popup is hidden.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void Shop_and_guild_costumes_close_the_growth_popup_and_take_the_shortcut(int iID)
    {
        using var s = new CostumeScreen();
        s.Cell(iID).OnBtnSelect();
        s.Page.OnBuyCostume();
        Assert.False(s.Growth.gameObject.activeSelf);
        Assert.Null(s.Record(iID));
    }

    /// <summary>
    /// Costume 4 comes from a quest and costume 5 from a pass. The page only explains this in a box
    /// and creates no record.
    /// </summary>
    [Theory]
    [InlineData(4, "text_key_need_to_clear_quset_for_reward")]
    [InlineData(5, "text_key_can_get_costume_by_pass")]
    public void Other_buy_types_tell_how_to_get_the_costume(int iID, string strKey)
    {
        using var s = new CostumeScreen();
        s.Cell(iID).OnBtnSelect();
        s.Page.OnBuyCostume();
        Assert.Equal(G_Text.Get(strKey), s.OpenBox()!.m_vDescLabel!.text);
        Assert.Null(s.Record(iID));
    }

    [Fact]
    public void Equipping_needs_an_owned_costume_and_stores_the_equipped_id()
    {
        using var s = new CostumeScreen();
        s.Cell(3).OnBtnEquip();
        Assert.Equal(G_Text.Get("text_key_only_equip_have_item"), s.LastToast);
        Assert.NotEqual(3, s.Character.m_iEquippedCostumeID);
        s.Own(3);
        // Owning the costume may raise the flag too, so it is cleared to leave only what equipping
        // does.
        s.ClearFlags();
        s.Host.Click(s.Cell(3).m_vEquipBtn!);
        Assert.Equal(3, s.Character.m_iEquippedCostumeID);
        Assert.True(CostumeScreen.CharFlag);
        Assert.True(s.Cell(3).m_vEquippedMark!.activeSelf);
        Assert.Same(s.Cell(3), s.Page.m_vEquippedCostume);
    }

    [Fact]
    public void Before_quest_443_both_enchant_buttons_toast_and_the_summary_stays_locked()
    {
        using var s = new CostumeScreen();
        // The costume has three enchants, so an inactive summary is due to the quest and not to
        // missing lines.
        s.Own(2, 0, 0, 101, 102, 103);
        Assert.True(s.Page.m_vEnchantLockObj!.activeSelf);
        Assert.False(s.Page.m_vEnchantSummaryLabel!.gameObject.activeSelf);
        s.Host.Click("BtnCostumeEnchant");
        Assert.Null(s.Page.m_vEnchantPopup);
        Assert.Contains(G_Text.Get("text_key_quest"), s.LastToast);
        s.Host.Click("BtnTotalCostumeEnchantInfo");
        Assert.Null(s.Page.m_vTotalEnchantInfoPopup);
    }

    [Fact]
    public void After_quest_443_the_summary_shows_the_three_grades_and_the_popups_open_once()
    {
        using var s = new CostumeScreen(bQuestCleared: true);
        s.Own(2, 0, 0, 101, 501, 601);
        Assert.False(s.Page.m_vEnchantLockObj!.activeSelf);
        // Ids 101, 501 and 601 are of grades E, A and S; each letter stands in the colour of its
        // grade, in the order of the lines.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "[{0}]E[-][{1}]A[-][{2}]S[-]", s.Page.GetCostumeEnchantGradeColor(GT_CostumeEnchantGrade.E),
            s.Page.GetCostumeEnchantGradeColor(GT_CostumeEnchantGrade.A), s.Page.GetCostumeEnchantGradeColor(GT_CostumeEnchantGrade.S)), s.Page.m_vEnchantSummaryLabel!.text);
        s.Page.OnBtnCostumeEnchant();
        var popup = s.Page.m_vEnchantPopup;
        // A second call while the popup is open must keep the existing one. Closing it clears the
        // field, which makes room for a new popup.
        s.Page.OnBtnCostumeEnchant();
        Assert.Same(popup, s.Page.m_vEnchantPopup);
        popup!.OnBtnClose();
        Assert.Null(s.Page.m_vEnchantPopup);
        s.Page.OnBtnTotalCostumeEnchantInfo();
        Assert.NotNull(s.Page.m_vTotalEnchantInfoPopup);
    }
}
