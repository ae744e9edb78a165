/*
 * Tests a jinny's enchant popup: which lines are open, what a roll costs, what it draws and when
 * the rows are stored. Open selects the jinny and brings up the popup; Lines and SetSlime seed the
 * record and the wallet, and m_vRandomIndex replaces the random roll so that the drawn row is
 * known. OnEnchant(false) makes a single roll, and OnRelease ends the press, which is when a hold
 * stores what it has kept back. A lock changed on the record after opening needs ResetEnchantInfo
 * and UpdateCost before the popup reflects it.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The jinny enchant popup: its lines, price, rolls, the special stat and when rows are stored.</summary>
public sealed class JinnyEnchantTests
{
    // Options of the design table: an E and the S of the first stat, the S of the second.
    private const int E1 = 44011, S1 = 44016, S2 = 44026;

    /// <summary>
    /// The cell has to be selected first, since the popup opens for the current selection.
    /// </summary>
    private static G_UIJinnyEnchantPopup Open(JinnyScreen s, int iID)
    {
        s.Popup.SetCurSelectedItem(s.Cell(iID));
        s.Popup.OnBtnJinnyEnchant();
        return s.Popup.m_vEnchantPopup!;
    }

    /// <summary>
    /// UpdateCurrency takes a difference, so the amount held is subtracted from the one wanted.
    /// </summary>
    private static void SetSlime(JinnyScreen s, BigInteger iAmount)
    {
        var wallet = s.F.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.SlimePiece, iAmount - wallet.GetCurrencyAmount(GT_CurrencyType.SlimePiece), null, false);
    }

    private static BigInteger Slime(JinnyScreen s) => s.F.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.SlimePiece);

    /// <summary>
    /// Line numbers in the record start at 1, hence i + 1. Lock 1 keeps a line out of the roll and
    /// 0 lets it roll; lines past those given stay as they are.
    /// </summary>
    private static void Lines(G_SimpleJinnyData vRecord, params (int ID, int Lock)[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            vRecord.SetEnchantInfo(i + 1, lines[i].ID);
            vRecord.SetEnchantLockState(i + 1, lines[i].Lock);
        }
    }

    /// <summary>
    /// While a line is free the price is 200 * (1 + locks): two locks make 600 and four make 1000.
    /// The zeros show how many lines a grade has: grade 2 is fully locked at 3 and grade 4 at 4,
    /// while grade 6 still has a free line at 4. Grade 7 is priced 0 even without a lock.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 200)]
    [InlineData(2, 2, 600)]
    [InlineData(2, 3, 0)]
    [InlineData(6, 4, 1000)]
    [InlineData(4, 4, 0)]
    [InlineData(7, 0, 0)]
    public void The_price_is_200_and_200_per_lock_and_nothing_when_all_are_locked(int iGrade, int iLocked, int iPrice) =>
        Assert.Equal(iPrice, G_UIJinnyEnchantPopup.GetPrice(iGrade, iLocked));

    /// <summary>
    /// The weights 3, 5 and 2 run up to 3, 8 and 10, and a roll equal to a running total still
    /// belongs to that row: 3 takes the first, 4 to 8 the second and 9 the third.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    public void A_draw_takes_the_first_row_whose_running_weight_reaches_it(int iRoll, int iRow)
    {
        var rows = new[] { new G_CharacterJinnyEnchantData { a_iRatio = 3 }, new G_CharacterJinnyEnchantData { a_iRatio = 5 }, new G_CharacterJinnyEnchantData { a_iRatio = 2 } };
        var table = new Dictionary<int, G_GlobalDataClass> { [1] = rows[0], [2] = rows[1], [3] = rows[2] };
        Assert.Same(rows[iRow], G_UIJinnyEnchantPopup.Draw(table.Values, iRoll));
    }

    [Fact]
    public void Lines_open_by_grade_and_locks_set_the_price()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade2, 1));
        Lines(s.Record(JinnyScreen.m_iGrade2), (E1, 0), (E1, 0), (0, 0));
        var popup = Open(s, JinnyScreen.m_iGrade2);
        Assert.Equal(3, popup.m_vEnchantList.Count);
        // The grid holds five line items; grade 2 opens three, which leaves two marked as not
        // open. Passing true counts inactive items as well.
        Assert.Equal(2, popup.m_vGrid!.GetComponentsInChildren<G_UIJinnyEnchantInfoItemCtrl>(true).Count(l => l.a_bNotOpen));
        // Option ID 0 is an empty line and shows a dash.
        Assert.Equal("-", popup.m_vEnchantList[2].m_vStatLabel!.text);
        Assert.Equal(200, popup.m_iCost);
        popup.m_vEnchantList[0].OnBtnLockOn();
        popup.m_vEnchantList[1].OnBtnLockOn();
        Assert.Equal(600, popup.m_iCost);
        popup.m_vEnchantList[2].OnBtnLockOn();
        Assert.Equal(0, popup.m_iCost);
        SetSlime(s, 10_000);
        // The price is 0 at this point, so the wallet could not stop the roll; the check for all
        // lines being locked has to.
        popup.OnEnchant(false);
        Assert.Equal(G_Text.Get("text_key_not_support_all_lock"), s.LastToast);
        Assert.Equal(10_000, (int)Slime(s));
    }

    [Fact]
    public void A_tap_rolls_the_unlocked_lines_pays_and_stores_both_rows()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade6, 1));
        var record = s.Record(JinnyScreen.m_iGrade6);
        // Four locked lines and a free one make the price 200 * 5 = 1000, and the roll may change
        // just the fifth line.
        Lines(record, (E1, 1), (E1, 1), (E1, 1), (E1, 1), (E1, 0));
        var popup = Open(s, JinnyScreen.m_iGrade6);
        // Roll 0 lands on the first row of the table.
        popup.m_vRandomIndex = _ => 0;
        SetSlime(s, 5000);
        s.ClearFlags();
        s.Host.Click(UIDriver.Find("BtnEnchant"));
        Assert.Equal(4000, (int)Slime(s));
        Assert.Equal(E1, record.m_iEnchantID1);
        Assert.NotEqual(0, record.m_iEnchantID5);
        Assert.True(JinnyScreen.CharFlag);
        Assert.True(JinnyScreen.WalletFlag);
        // A click is a press and a release, so more than one store is accepted.
        Assert.True(s.CharStores >= 1 && s.WalletStores >= 1);
    }

    [Fact]
    public void Too_little_slime_is_refused_and_spends_nothing()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1));
        var popup = Open(s, JinnyScreen.m_iGrade1);
        // One short of the 200 that a roll without locks costs.
        SetSlime(s, 199);
        popup.OnEnchant(false);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal((199, 0), ((int)Slime(s), popup.a_iRollCount));
    }

    [Fact]
    public void The_special_stat_unlocks_when_every_open_line_is_S_and_stays_unlocked()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1));
        var record = s.Record(JinnyScreen.m_iGrade1);
        Assert.Equal(1, record.m_iSpecialLockState);
        Lines(record, (S1, 1), (S2, 1), (E1, 0));
        var popup = Open(s, JinnyScreen.m_iGrade1);
        SetSlime(s, 100_000);
        // Two S lines beside an E do not unlock the special stat, and neither does opening the
        // popup.
        Assert.Equal(1, record.m_iSpecialLockState);
        // Weight up to the first S row of the table: every draw lands on the first stat's S.
        popup.m_vRandomIndex = _ => 400 + 250 + 150 + 80 + 40 + 1;
        popup.OnEnchant(false);
        Assert.Equal(S1, record.m_iEnchantID3);
        Assert.Equal(0, record.m_iSpecialLockState);
        popup.OnRelease();
        Assert.False(s.Popup.m_vSpecialLockMark!.activeSelf);

        // The third line is unlocked on the record and not through its button, so the popup has to
        // read the lines and the price again. Two locks remain, which makes the roll cost 600.
        record.SetEnchantLockState(3, 0);
        popup.ResetEnchantInfo();
        popup.UpdateCost();
        popup.m_vRandomIndex = _ => 0;
        // The unlocked line holds an S now: the roll asks first, a dismissal spends nothing.
        popup.OnEnchant(false);
        var box = s.F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Last(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);
        var before = Slime(s);
        box.OnBtnIgnore();
        Assert.Equal(before, Slime(s));
        Assert.Equal(S1, record.m_iEnchantID3);
        // A dismissal does not carry over to the next roll: the box comes up again, and this time
        // confirming it rolls and pays.
        popup.OnEnchant(false);
        s.F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Last(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).OnBtnConfirm();
        Assert.Equal(E1, record.m_iEnchantID3);
        // The third line holds an E again, yet the special stat stays unlocked, so losing an S
        // does not lock it.
        Assert.Equal(0, record.m_iSpecialLockState);
        Assert.Equal(before - 600, Slime(s));
    }

    [Fact]
    public void A_hold_stores_both_rows_together_and_the_upload_waits_a_minute()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 1));
        var popup = Open(s, JinnyScreen.m_iGrade1);
        popup.m_vRandomIndex = _ => 0;
        SetSlime(s, 1_000_000);
        s.ClearFlags();
        var backend = G_BackendMGR.a_instance;
        backend.a_bSaveFlag = false;
        s.Host.Press(UIDriver.Find("BtnEnchant"));
        Assert.True(s.F.Battle.RunUntil(() => popup.a_iRollCount >= 5, 5));
        // The first repeat stores both rows at once; the next ones within 10 s store neither.
        Assert.Equal((1, 1), (s.CharStores, s.WalletStores));
        s.Host.Release();
        // Read after the release, so the count covers the rolls that were paid for; with no line
        // locked they cost 200 each.
        int rolls = popup.a_iRollCount;
        Assert.Equal(1_000_000 - 200 * rolls, (int)Slime(s));
        // The release adds a second store, which writes the results kept back since the first one.
        Assert.Equal(2, s.CharStores);
        Assert.True(s.WalletStores >= 2);
        Assert.True(JinnyScreen.CharFlag && JinnyScreen.WalletFlag);
        Assert.True(backend.a_bSaveFlag);
        // The release has just set this flag. It is cleared to see whether another tap sets it
        // again, and it stays false because a minute has not passed.
        backend.a_bSaveFlag = false;
        popup.OnEnchant(false);
        popup.OnRelease();
        Assert.False(backend.a_bSaveFlag);
    }
}
