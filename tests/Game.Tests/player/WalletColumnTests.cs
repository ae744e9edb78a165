/*
 * Checks the text column that holds a whole wallet: 115 amounts joined by "^", each kind at a
 * fixed position. The tests fill a wallet through UpdateCurrency, write it with GetCurrencyInfo,
 * and read it back with SetCurrencyInfo, which takes the smallest number of parts it may accept.
 * Between them they pin the layout, the treatment of short and malformed columns, and the way a
 * server row carries the column together with its key. The wallets here are plain objects made
 * without a running player, so no test in this class asks for a save.
 */
namespace Game.Tests.player;

public sealed class WalletColumnTests
{
    /// <summary>
    /// Gives count zeros with separators between them and none at the end, so a text put in front
    /// has to bring its own trailing "^".
    /// </summary>
    private static string Zeros(int count) => string.Join("^", Enumerable.Repeat("0", count));

    /// <summary>
    /// Builds a wallet by adding each amount to a new, empty one, with no currency bar to refresh
    /// and no save. Amounts add up, so a kind listed twice would hold the sum.
    /// </summary>
    private static G_UserCurrencyData Wallet(params (GT_CurrencyType Type, long Amount)[] amounts)
    {
        var wallet = new G_UserCurrencyData();
        foreach (var (type, amount) in amounts) wallet.UpdateCurrency(type, amount, null, false);
        return wallet;
    }

    [Fact]
    public void Gold_ruby_and_arena_tickets_fill_their_positions_and_read_back_into_the_same_wallet()
    {
        var wallet = Wallet((GT_CurrencyType.Gold, 1500), (GT_CurrencyType.Ruby, 30), (GT_CurrencyType.ArenaTicket, 12));

        var column = wallet.GetCurrencyInfo();

        // Seven positions are spelled out, gold at 0, ruby at 1 and arena tickets at 6, and 108
        // zeros follow: 7 + 108 = 115.
        Assert.Equal("1500^30^0^0^0^0^12^" + Zeros(108), column);
        var read = new G_UserCurrencyData();
        Assert.True(read.SetCurrencyInfo(column, G_UserCurrencyData.m_iOwnServerColumnMinimum));
        // Comparing the rewritten column covers all 115 positions at once; the three amounts below
        // show that the values also reach the right members.
        Assert.Equal(column, read.GetCurrencyInfo());
        Assert.Equal(1500, read.GetGold());
        Assert.Equal(30, read.a_iRubyAmount);
        Assert.Equal(12, read.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
    }

    [Fact]
    public void A_new_and_a_cleared_wallet_write_115_zeros_and_read_back_unchanged()
    {
        Assert.Equal(Zeros(115), new G_UserCurrencyData().GetCurrencyInfo());

        var wallet = Wallet((GT_CurrencyType.Gold, 77), (GT_CurrencyType.SoulDungeonTicket, 4));
        // The key is filled in so that Clear has something to empty besides the amounts.
        wallet.m_strInDate = "row-key";
        wallet.Clear();
        Assert.Equal(Zeros(115), wallet.GetCurrencyInfo());
        Assert.Equal("", wallet.m_strInDate);

        // The reader starts with 9 ruby, so a 0 afterwards proves that a zero in the column
        // overwrites the held amount and is not skipped as missing.
        var read = Wallet((GT_CurrencyType.Ruby, 9));
        Assert.True(read.SetCurrencyInfo(wallet.GetCurrencyInfo(), G_UserCurrencyData.m_iServiceColumnMinimum));
        Assert.Equal(0, read.a_iRubyAmount);
    }

    // Positions from the column layout: ascending kinds without the 18 that are no wallet amounts, and the soul
    // dungeon ticket before the awakening stone at the very end.
    [Theory]
    [InlineData(0, GT_CurrencyType.Gold)]
    [InlineData(2, GT_CurrencyType.WOG)]
    [InlineData(11, GT_CurrencyType.SlimeDungeonTicket)]
    [InlineData(12, GT_CurrencyType.MagicStone1)]
    [InlineData(18, GT_CurrencyType.SkillEngraveTicket)]
    [InlineData(21, GT_CurrencyType.Mileage)]
    [InlineData(29, GT_CurrencyType.PsivSkillStone_4)]
    [InlineData(31, GT_CurrencyType.GuildCoin)]
    [InlineData(36, GT_CurrencyType.PsivSkillStone_5)]
    [InlineData(38, GT_CurrencyType.Book_0_1)]
    [InlineData(59, GT_CurrencyType.Book_1_6)]
    [InlineData(62, GT_CurrencyType.MagicStone7)]
    [InlineData(84, GT_CurrencyType.ChaosStone)]
    [InlineData(92, GT_CurrencyType.DemonWorldStone)]
    [InlineData(93, GT_CurrencyType.WorldBossTicket)]
    [InlineData(96, GT_CurrencyType.Book_2_1)]
    [InlineData(111, GT_CurrencyType.WorldBossSoul)]
    [InlineData(112, GT_CurrencyType.MimicDungeonTicket)]
    [InlineData(113, GT_CurrencyType.SoulDungeonTicket)]
    [InlineData(114, GT_CurrencyType.AwakeningStone)]
    public void Each_kind_has_its_fixed_position(int position, GT_CurrencyType type)
    {
        var parts = Wallet((type, 4242)).GetCurrencyInfo().Split('^');

        Assert.Equal(115, parts.Length);
        Assert.Equal("4242", parts[position]);
        // The other 114 parts must still be 0, so an amount written to a second position as well
        // fails here even if the expected one is right.
        Assert.Equal(114, parts.Count(p => p == "0"));
    }

    [Fact]
    public void Negative_amounts_and_forty_digit_gold_are_written_in_full()
    {
        // 10^39 is a 1 followed by 39 zeros, which makes 40 digits. The added 7 sits in the last
        // digit, so any rounding on the way through the column would show.
        var fortyDigits = BigInteger.Pow(10, 39) + 7;
        var wallet = Wallet((GT_CurrencyType.Crystal, 20));
        // 20 - 50 = -30: the wallet lets an amount fall below zero, and the column at position 10
        // has to carry the sign.
        wallet.UpdateCurrency(GT_CurrencyType.Crystal, -50, null, false);
        wallet.SetGold(fortyDigits);

        var parts = wallet.GetCurrencyInfo().Split('^');

        Assert.Equal("-30", parts[10]);
        Assert.Equal(40, parts[0].Length);
        Assert.Equal(fortyDigits, BigInteger.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_shorter_column_keeps_the_kinds_past_its_end()
    {
        // Mimic tickets (position 112) and awakening stones (114) lie past the end of a 100-part
        // column, while ruby (1) lies inside it. The first two must survive the read and the ruby
        // must be replaced.
        var wallet = Wallet((GT_CurrencyType.MimicDungeonTicket, 5), (GT_CurrencyType.AwakeningStone, 6), (GT_CurrencyType.Ruby, 1));
        // Position p holds p + 1, so each amount tells where it was read from: ruby at 1 becomes
        // 2, and Book_2_4 at 99 becomes 100.
        var hundred = string.Join("^", Enumerable.Range(1, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(wallet.SetCurrencyInfo(hundred, G_UserCurrencyData.m_iServiceColumnMinimum));

        Assert.Equal("1", wallet.a_strGoldAmount);
        Assert.Equal(2, wallet.a_iRubyAmount);
        Assert.Equal(100, wallet.GetCurrencyAmount(GT_CurrencyType.Book_2_4));
        Assert.Equal(5, wallet.a_iMimicDungeonTicket);
        Assert.Equal(6, wallet.a_iAwakeningStone);
        // Position 111 is past the end too and was not set before, so it stays at 0.
        Assert.Equal(0, wallet.a_iWorldBossSoul);
    }

    /// <summary>
    /// Each row breaks one thing: the number of parts, or a single value among otherwise valid
    /// ones. A badPosition of -1 leaves the values alone, so the count by itself must cause the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(18, -1, "", "shorter than the backend-service minimum")]
    [InlineData(84, -1, "", "shorter than the own-server minimum")]
    [InlineData(115, 50, "abc", "a counter that is not a number")]
    [InlineData(115, 6, "3000000000", "a counter beyond 32 bits")]
    [InlineData(115, 6, "", "an empty counter")]
    [InlineData(115, 0, "12a", "gold that is not a decimal integer")]
    [InlineData(115, 29, "+5", "a big number with a plus sign")]
    [InlineData(115, 114, "7.5", "a fraction at the last position")]
    public void A_malformed_column_is_refused_whole(int count, int badPosition, string badValue, string because)
    {
        // Amounts at the first two positions and the last one reveal a half-applied column. With
        // the bad value at 114, a reader that stored values as it went would already have turned
        // 999 gold into 1.
        var wallet = Wallet((GT_CurrencyType.Gold, 999), (GT_CurrencyType.Ruby, 3), (GT_CurrencyType.AwakeningStone, 8));
        var before = wallet.GetCurrencyInfo();
        var parts = Enumerable.Repeat("1", count).ToArray();
        if (badPosition >= 0) parts[badPosition] = badValue;
        // The 84-part row is the one measured against the own-server minimum; the others use the
        // service minimum, which 18 parts fail and 115 parts meet.
        int minimum = count == 84 ? G_UserCurrencyData.m_iOwnServerColumnMinimum : G_UserCurrencyData.m_iServiceColumnMinimum;

        Assert.False(wallet.SetCurrencyInfo(string.Join("^", parts), minimum), because);
        Assert.Equal(before, wallet.GetCurrencyInfo());
    }

    [Fact]
    public void Big_number_texts_are_stored_as_received()
    {
        // Positions 0, 2 and 29 hold gold, WOG and PsivSkillStone_4, kinds that are kept as
        // decimal text rather than as 32-bit counters.
        var parts = Enumerable.Repeat("0", 115).ToArray();
        parts[0] = "000123";
        parts[2] = "-5";
        parts[29] = "123456789012345678901234567890";
        var wallet = new G_UserCurrencyData();

        Assert.True(wallet.SetCurrencyInfo(string.Join("^", parts), G_UserCurrencyData.m_iOwnServerColumnMinimum));

        Assert.Equal("000123", wallet.a_strGoldAmount);
        // The leading zeros stay in the stored text and vanish only when it is read as a number:
        // "000123" gives 123.
        Assert.Equal(123, wallet.GetGold());
        Assert.Equal("-5", wallet.a_strWOGAmount);
        Assert.Equal(BigInteger.Parse(parts[29], System.Globalization.CultureInfo.InvariantCulture), wallet.GetPsivSkillStone4());
    }

    [Fact]
    public void The_server_row_gives_the_key_and_a_row_without_the_column_changes_no_amount()
    {
        var wallet = Wallet((GT_CurrencyType.Ruby, 40));

        // A row without the currency column is still accepted: the key is taken and the 40 ruby
        // stay. On this connection the key comes from "inDate", on the Global one below from
        // "_id".
        Assert.True(wallet.SetServerColumns(new JsonObject { ["inDate"] = "2024-key" }, GT_BackendConnection.Service));
        Assert.Equal("2024-key", wallet.m_strInDate);
        Assert.Equal(40, wallet.a_iRubyAmount);

        // The columns the wallet itself writes serve as the server's row once a key is added, so
        // this also covers the round trip through GetServerColumns.
        var column = Wallet((GT_CurrencyType.Ruby, 7)).GetServerColumns();
        column["_id"] = "own-key";
        Assert.True(wallet.SetServerColumns(column, GT_BackendConnection.Global));
        Assert.Equal("own-key", wallet.m_strInDate);
        Assert.Equal(7, wallet.a_iRubyAmount);

        // A refused column leaves the key as well.
        Assert.False(wallet.SetServerColumns(new JsonObject { ["_id"] = "other", ["currencyInfo"] = "1^2" }, GT_BackendConnection.Global));
        Assert.Equal("own-key", wallet.m_strInDate);
    }
}
