/*
 * Checks how account experience turns into levels and how the account row is stored.
 * PlayerWithExpTable loads a small experience table and initialises the user data; the tests then
 * call AddEXP on the shared account and read back the live and stored values.
 */
namespace Game.Tests.player;

public sealed class AccountExperienceTests
{
    private const string AccountKey = "UserAccountData";

    /// <summary>A started player on design data whose experience table is the given rows.</summary>
    private static DesignDataScope PlayerWithExpTable(string accountRows)
    {
        // State left by an earlier test goes first. Exp is written after the empty files so that
        // they cannot blank it, and Init runs once the tables are loaded. The caller disposes the
        // returned scope.
        PlayerDataHost.ForgetProcessState();
        var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Exp", ("Account", accountRows));
        Assert.True(scope.LoadAll());
        G_UserDataMGR.a_instance.Init();
        return scope;
    }

    /// <summary>
    /// Level 1 costs 100 and level 2 costs 150. Level 3 has no row and is therefore the highest.
    /// </summary>
    private const string HundredThenHundredFifty = """[{"ID":1,"EXP":"100"},{"ID":2,"EXP":"150"}]""";

    /// <summary>
    /// 300 pays 100 and 150 and leaves 50 at level 3, where any further amount just piles up. A
    /// negative amount may push experience below zero, 10 - 30 = -20, without taking a level away.
    /// </summary>
    [Theory]
    [InlineData(1, "0", "300", 3, "50", true)]
    [InlineData(1, "0", "99", 1, "99", false)]
    [InlineData(1, "0", "100", 2, "0", true)]
    [InlineData(3, "50", "10", 3, "60", false)]
    [InlineData(3, "0", "1000000000000000000000000", 3, "1000000000000000000000000", false)]
    [InlineData(2, "10", "-30", 2, "-20", false)]
    public void Experience_levels_up_as_far_as_it_reaches_and_the_rest_stays(
        int level, string exp, string amount, int expectedLevel, string expectedExp, bool levelled)
    {
        using var scope = PlayerWithExpTable(HundredThenHundredFifty);
        var account = G_UserDataMGR.a_instance.a_vUserAccountData;
        account.m_iAccountLevel = level;
        account.m_strAccountExp = exp;
        // Proves that the key found after the call was written by AddEXP and not by the setup.
        Assert.False(Prefs.HasKey(AccountKey));

        bool result = account.AddEXP(BigInteger.Parse(amount, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(levelled, result);
        Assert.Equal(expectedLevel, account.a_iAccountLevel);
        Assert.Equal(expectedExp, account.a_strAccountExp);
        // Stored and flagged whether or not a level was gained.
        Assert.True(Prefs.HasKey(AccountKey));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_ACCOUNT_DB);
        var stored = G_PlayerRowSerializer.Deserialize<G_UserAccountData>(Convert.FromBase64String(Prefs.GetString(AccountKey)))!;
        Assert.Equal(expectedLevel, stored.m_iAccountLevel);
        Assert.Equal(expectedExp, stored.m_strAccountExp);
    }

    [Fact]
    public void A_level_that_requires_nothing_is_the_highest_level()
    {
        using var scope = PlayerWithExpTable("""[{"ID":1,"EXP":"100"},{"ID":2,"EXP":"0"},{"ID":3,"EXP":"5"}]""");
        var account = G_UserDataMGR.a_instance.a_vUserAccountData;

        // A cost of 0 ends the climb: only the 100 of level 1 is taken, and the row of level 3 is
        // never reached.
        Assert.True(account.AddEXP(BigInteger.Pow(10, 40)));

        Assert.Equal(2, account.a_iAccountLevel);
        Assert.Equal(BigInteger.Pow(10, 40) - 100, account.GetExp());
    }

    [Fact]
    public void A_new_account_row_starts_at_level_one_with_no_experience()
    {
        var account = new G_UserAccountData();

        Assert.Equal(1, account.a_iAccountLevel);
        Assert.Equal("0", account.a_strAccountExp);
        // One day after DateTime.MinValue, so the two must not be treated as equal.
        Assert.Equal(new DateTime(1, 1, 2), account.a_vLastAccessTime);
        Assert.Equal("", account.a_strInDate);
    }
}
