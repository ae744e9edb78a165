/*
 * Checks what happens around a change of a wallet amount: the new total, the save, the flags that
 * mark rows for the backend, the count of spent ruby and the currency bar. Tests that need a
 * running player create a PlayerDataHost, then start the player and overwrite two stored rows with
 * a marker. If the marker is gone after UpdateCurrency, that row was stored. The player manager,
 * the backend manager and Prefs are shared state, so the host has to exist before StartPlayer and
 * is disposed when the test ends. The remaining tests use a bare wallet for the enough test, old
 * rows, magic stones and the text form of gold.
 */
namespace Game.Tests.player;

public sealed class WalletUpdateTests
{
    private const string WalletKey = "UserCurrencyData";
    private const string LocalKey = "UserLocalData";
    private const string Sentinel = "untouched";

    /// <summary>
    /// Attribute arguments cannot be BigInteger, so the big amounts arrive as text and are parsed
    /// here, independent of the machine's culture.
    /// </summary>
    private static BigInteger Big(string text) => BigInteger.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A started player whose wallet and device row are marked in the store, to see which one is stored.</summary>
    private static G_UserDataMGR StartPlayer()
    {
        // Init has to come before the markers: whatever it stores is then overwritten and cannot
        // be mistaken for a save made by the test.
        var mgr = PlayerDataHost.Init();
        Prefs.SetString(WalletKey, Sentinel);
        Prefs.SetString(LocalKey, Sentinel);
        return mgr;
    }

    /// <summary>
    /// True once something has replaced the marker under the key, whatever the new content is.
    /// </summary>
    private static bool Stored(string key) => Prefs.GetString(key) != Sentinel;

    /// <summary>
    /// Covers text amounts far beyond 64 bits, counters up to 2147483647, and kinds the wallet does
    /// not hold. Exp, Cash and 134 keep the total at 0, yet a call with save set still stores the
    /// wallet and raises its flag.
    /// </summary>
    [Theory]
    [InlineData(GT_CurrencyType.Gold, "5", "1000000000000000000000000000000", "1000000000000000000000000000005", true)]
    [InlineData(GT_CurrencyType.Gold, "100", "-250", "-150", false)]
    [InlineData(GT_CurrencyType.WOG, "1", "99999999999999999999", "100000000000000000000", true)]
    [InlineData(GT_CurrencyType.PsivSkillStone_4, "10", "-3", "7", false)]
    [InlineData(GT_CurrencyType.Crystal, "20", "-50", "-30", true)]
    [InlineData(GT_CurrencyType.ArenaTicket, "10", "5", "15", false)]
    [InlineData(GT_CurrencyType.SoulDungeonTicket, "0", "2147483647", "2147483647", true)]
    [InlineData(GT_CurrencyType.Exp, "0", "100", "0", true)]
    [InlineData(GT_CurrencyType.Cash, "0", "-7", "0", false)]
    [InlineData((GT_CurrencyType)134, "0", "1", "0", true)]
    public void Update_adds_the_signed_amount_and_with_save_stores_and_flags_the_wallet(
        GT_CurrencyType type, string start, string amount, string expected, bool save)
    {
        using var host = PlayerDataHost.Create();
        var mgr = StartPlayer();
        var wallet = mgr.a_vUserCurrencyData;
        wallet.UpdateCurrency(type, Big(start), null, false);
        // Setting the start amount without save must leave the marker in place; otherwise the
        // check after the second call would prove nothing.
        Assert.False(Stored(WalletKey));

        wallet.UpdateCurrency(type, Big(amount), null, save);

        Assert.Equal(Big(expected), wallet.GetCurrencyAmount(type));
        Assert.Equal(save, Stored(WalletKey));
        Assert.Equal(save, G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // No ruby is spent in these cases, so the flag of the device row has to stay down.
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB);
        if (save)
        {
            // The stored text is Base64 around the serialized row. Unpacking it and comparing
            // columns shows that the new total was saved, not the one from before the change.
            var stored = G_PlayerRowSerializer.Deserialize<G_UserCurrencyData>(Convert.FromBase64String(Prefs.GetString(WalletKey)))!;
            Assert.Equal(wallet.GetCurrencyInfo(), stored.GetCurrencyInfo());
        }
    }

    [Fact]
    public void Spent_ruby_is_counted_on_the_device_row_whatever_the_save_flag()
    {
        using var host = PlayerDataHost.Create();
        var mgr = StartPlayer();
        var wallet = mgr.a_vUserCurrencyData;
        var backend = G_BackendMGR.a_instance;

        // A loss of 30 ruby adds 30 to the used count and stores and flags the device row at once,
        // although save is false. The wallet row follows the save argument and stays untouched.
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, -30, null, false);

        Assert.Equal(-30, wallet.a_iRubyAmount);
        Assert.Equal(30, mgr.a_vUserLocalData.m_iUsedRuby);
        Assert.True(Stored(LocalKey));
        Assert.True(backend.FLAG_UPDATE_USER_INSTANCE_DB);
        Assert.False(Stored(WalletKey));
        Assert.False(backend.FLAG_UPDATE_USER_CURRENCY_DB);

        // The spending above replaced the marker, so it is set again before checking that a gain
        // leaves the device row alone. Gained ruby does not lower the used count, which stays at
        // 30.
        Prefs.SetString(LocalKey, Sentinel);
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, 30, null, true);
        Assert.Equal(0, wallet.a_iRubyAmount);
        Assert.Equal(30, mgr.a_vUserLocalData.m_iUsedRuby);
        Assert.False(Stored(LocalKey));
        Assert.True(Stored(WalletKey));
    }

    [Fact]
    public void The_spent_ruby_count_stops_at_its_top_instead_of_wrapping()
    {
        using var host = PlayerDataHost.Create();
        var mgr = StartPlayer();
        // Only 10 is left below the top, so counting 100 more would pass it by 90. The count stops
        // at int.MaxValue, while the wallet still loses the full 100.
        mgr.a_vUserLocalData.m_iUsedRuby = int.MaxValue - 10;

        mgr.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, -100, null, false);

        Assert.Equal(int.MaxValue, mgr.a_vUserLocalData.m_iUsedRuby);
        Assert.Equal(-100, mgr.a_vUserCurrencyData.a_iRubyAmount);
    }

    [Fact]
    public void The_bar_shows_the_new_amount_in_the_slots_of_that_kind_only()
    {
        using var host = PlayerDataHost.Create();
        var wallet = StartPlayer().a_vUserCurrencyData;
        // Two gold slots and one ruby slot show that a change reaches each slot of its kind and
        // passes over the others.
        var bar = new GameObject("CurrencyBar").AddComponent<G_UICurrencySystemCtrl>();
        var gold = bar.AddSlot(GT_CurrencyType.Gold);
        var ruby = bar.AddSlot(GT_CurrencyType.Ruby);
        var goldAgain = bar.AddSlot(GT_CurrencyType.Gold);

        wallet.UpdateCurrency(GT_CurrencyType.Gold, 1500, bar, false);
        wallet.UpdateCurrency(GT_CurrencyType.Gold, 500, bar, false);
        // Exp has no slot on this bar, so the gold slots must stay at two updates, one for each
        // gold change.
        wallet.UpdateCurrency(GT_CurrencyType.Exp, 99, bar, true);

        Assert.Equal(2000, gold.a_iAmount);
        Assert.Equal(2000, goldAgain.a_iAmount);
        Assert.Equal(2, gold.a_iUpdateCount);
        Assert.Equal(0, ruby.a_iUpdateCount);

        wallet.UpdateCurrency(GT_CurrencyType.Ruby, 12, bar, false);
        Assert.Equal(12, ruby.a_iAmount);
    }

    // A 32-bit counter refuses both an amount and a total outside its range: it never wraps.
    [Theory]
    [InlineData(GT_CurrencyType.ArenaTicket, 0, "3000000000")]
    [InlineData(GT_CurrencyType.Crystal, 0, "-3000000000")]
    [InlineData(GT_CurrencyType.ArenaTicket, 2147483642, "10")]
    [InlineData(GT_CurrencyType.SkillDust, -2147483600, "-100")]
    [InlineData(GT_CurrencyType.Ruby, -2147483600, "-100")]
    [InlineData(GT_CurrencyType.Ruby, 0, "-2147483649")]
    public void A_counter_pushed_past_its_range_is_refused_with_no_change(GT_CurrencyType type, int start, string amount)
    {
        using var host = PlayerDataHost.Create();
        using var log = new LogCapture();
        var mgr = StartPlayer();
        var wallet = mgr.a_vUserCurrencyData;
        wallet.UpdateCurrency(type, start, null, false);
        // A negative ruby start counts as spent; only what the refused change does matters here.
        mgr.a_vUserLocalData.m_iUsedRuby = 0;
        // A negative ruby start has already raised this flag and stored the device row, so both
        // are reset along with the count. Without that, the checks below would see traces of the
        // setup.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB = false;
        Prefs.SetString(LocalKey, Sentinel);
        var bar = new GameObject("CurrencyBar").AddComponent<G_UICurrencySystemCtrl>();
        var slot = bar.AddSlot(type);
        var before = wallet.GetCurrencyInfo();

        // 2147483642 + 10 is 2147483652, 5 above the 32-bit top, and -2147483600 - 100 falls 52
        // below the bottom. The 3000000000 rows fail on the amount itself, whatever is held.
        wallet.UpdateCurrency(type, Big(amount), bar, true);

        // A refusal has to come before every side effect: total, bar, spent count, both stores and
        // both flags stay as they were, even with save set.
        Assert.Equal(before, wallet.GetCurrencyInfo());
        Assert.Equal(0, slot.a_iUpdateCount);
        Assert.Equal(0, mgr.a_vUserLocalData.m_iUsedRuby);
        Assert.False(Stored(WalletKey));
        Assert.False(Stored(LocalKey));
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB);
        // The caller gets no exception. The refusal shows up as a logged error that starts with
        // the exception's type name, so the log capture has to be in place before the call.
        Assert.Contains(log.Errors, e => e.StartsWith("ArithmeticException : ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_counter_reaches_its_limit_exactly()
    {
        // Both counters start 5 away from a limit and are moved by exactly 5: landing on the limit
        // is allowed, and one step more would be refused.
        var wallet = new G_UserCurrencyData { a_iArenaTicket = int.MaxValue - 5, a_iCrystalAmount = int.MinValue + 5 };

        wallet.UpdateCurrency(GT_CurrencyType.ArenaTicket, 5, null, false);
        wallet.UpdateCurrency(GT_CurrencyType.Crystal, -5, null, false);

        Assert.Equal(int.MaxValue, wallet.a_iArenaTicket);
        Assert.Equal(int.MinValue, wallet.a_iCrystalAmount);
    }

    /// <summary>
    /// Kinds the wallet does not hold are never enough, not even for a cost of 0 or -5, which a
    /// plain comparison with 0 would accept. For held kinds an equal amount is enough, so 0 gold
    /// covers a cost of 0.
    /// </summary>
    [Theory]
    [InlineData(GT_CurrencyType.Cash, "0", "0", false)]
    [InlineData(GT_CurrencyType.Exp, "0", "-5", false)]
    [InlineData(GT_CurrencyType.Item_BadgeRare, "0", "0", false)]
    [InlineData(GT_CurrencyType.None, "0", "0", false)]
    [InlineData((GT_CurrencyType)134, "0", "0", false)]
    [InlineData(GT_CurrencyType.Gold, "0", "0", true)]
    [InlineData(GT_CurrencyType.Ruby, "0", "-1", true)]
    [InlineData(GT_CurrencyType.Gold, "5", "6", false)]
    [InlineData(GT_CurrencyType.Gold, "1000000000000000000000000000000", "1000000000000000000000000000000", true)]
    [InlineData(GT_CurrencyType.AwakeningStone, "7", "7", true)]
    [InlineData(GT_CurrencyType.AwakeningStone, "7", "8", false)]
    public void The_enough_test_compares_the_held_amount(GT_CurrencyType type, string held, string amount, bool expected)
    {
        var wallet = new G_UserCurrencyData();
        wallet.UpdateCurrency(type, Big(held), null, false);

        Assert.Equal(expected, wallet.IsEnoughCurrecny(type, Big(amount)));
    }

    [Fact]
    public void A_row_stored_while_wog_was_a_counter_reads_its_old_amount_once_and_keeps_it_as_text()
    {
        // WOG and PsivSkillStone_4 appear twice in the row: as the old numeric field with a value
        // and as the new text field with null. The null marks an amount that has not been carried
        // over yet.
        var json = "{\"m_strGoldAmount\":\"3\",\"m_iWOGAmount\":1234,\"m_iPsivSkillStone4\":55,\"m_strWOGAmount\":null,\"m_strPsivSkillStone4\":null}";
        var wallet = G_PlayerRowSerializer.Deserialize<G_UserCurrencyData>(System.Text.Encoding.UTF8.GetBytes(json))!;

        // Writing the column already uses the old numbers but does not convert them: the text
        // field is still null afterwards.
        var parts = wallet.GetCurrencyInfo().Split('^');
        Assert.Equal("1234", parts[2]);
        Assert.Equal("55", parts[29]);
        Assert.Null(wallet.a_strWOGAmount);

        // Asking for the amount carries the old number over into the text field. The second read
        // must give 1234 again, not add the old field once more.
        Assert.True(wallet.IsEnoughCurrecny(GT_CurrencyType.WOG, 1234));
        Assert.Equal(1234, wallet.GetCurrencyAmount(GT_CurrencyType.WOG));
        Assert.Equal("1234", wallet.a_strWOGAmount);
        Assert.Equal(55, wallet.GetPsivSkillStone4());
        Assert.Equal("55", wallet.a_strPsivSkillStone4);
    }

    /// <summary>
    /// Orders 0 to 6 stand for the seven stones. One step outside on either side gives None, and
    /// the wallet then answers 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, GT_CurrencyType.MagicStone1)]
    [InlineData(5, GT_CurrencyType.MagicStone6)]
    [InlineData(6, GT_CurrencyType.MagicStone7)]
    [InlineData(7, GT_CurrencyType.None)]
    [InlineData(-1, GT_CurrencyType.None)]
    public void Magic_stones_follow_the_grade_order_of_the_ability_page(int order, GT_CurrencyType expected)
    {
        var wallet = new G_UserCurrencyData();
        // Each stone gets its own enum number as its amount, so the amount read back names the
        // kind it came from. The first six are consecutive; MagicStone7 has number 69 and is added
        // on its own.
        for (var stone = GT_CurrencyType.MagicStone1; stone <= GT_CurrencyType.MagicStone6; stone++)
            wallet.UpdateCurrency(stone, (int)stone, null, false);
        wallet.UpdateCurrency(GT_CurrencyType.MagicStone7, 69, null, false);

        Assert.Equal(expected, G_UIAbilityPageCtrl.GetMagicStoneID(order));
        Assert.Equal(expected == GT_CurrencyType.None ? 0 : (int)expected, wallet.GetMagicStone(order));
    }

    /// <summary>
    /// Smaller parts are cut, not rounded. In Korean 123456789 is 1억 and 2345만 with 6789 dropped,
    /// and an empty 만 part is left out, as in 100001234. In English the value is divided by a
    /// million and cut to two decimals: 123.456 becomes 123.45.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "123456789", "1억 2345만")]
    [InlineData(SystemLanguage.English, "123456789", "123.45B")]
    [InlineData(SystemLanguage.Korean, "100001234", "1억")]
    [InlineData(SystemLanguage.English, "100001234", "100.00B")]
    public void Gold_is_shown_in_the_players_language(SystemLanguage language, string gold, string expected)
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        // GetLargeValue is given no language, so it has to be set on the running player before the
        // call.
        mgr.a_eLanguage = language;
        mgr.a_vUserCurrencyData.SetGold(Big(gold));

        Assert.Equal(expected, G_Calculator.GetLargeValue(mgr.a_vUserCurrencyData.GetGold()));
    }
}
