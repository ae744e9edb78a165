/*
 * Covers the arena's path from the start button to a fight: the ticket check, the closed ranking
 * window, the page of candidates, the removal of the player's own row, and the ticket spent on
 * entering. On the service connection the candidates come from a page source that UsePage plants
 * on the backend singleton, and a test that plants one must clear it again. On the own server the
 * reply is handed straight to its handler. Outcomes are read from the ticket count, the game mode
 * and the last toast.
 */
using Code = Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode;

namespace Game.Tests.UI.Content.Arena;

/// <summary>The arena screen's matching on both connections: the window, the ticket and what counts as an opponent.</summary>
public sealed class ArenaMatchingTests
{
    private static G_UIArenaPopup Open(NormalStageFixture f, bool bGlobal = false)
    {
        // The connection is stored before the screen opens, so the popup is built for the service
        // or, with bGlobal, for the own server.
        f.Users.SaveUserBackendConnectionInfo(bGlobal ? GT_BackendConnection.Global : GT_BackendConnection.Service, false);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // The arena opens with quest 230; the matching is what is tested here.
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowArenaPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vArenaPopup!;
    }

    private static int Tickets(NormalStageFixture f) => (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ArenaTicket);

    private static JsonObject Row(string strKey, string strName, int iScore, int iRank) =>
        new() { ["gamerInDate"] = strKey, ["nickname"] = strName, ["score"] = iScore, ["rank"] = iRank };

    /// <summary>
    /// Replaces the backend's page request with fixed rows. The offset is ignored and only the
    /// limit is honoured, so a test of the offset has to look at the recorded request instead. Rows
    /// are cloned because a JSON node can have only one parent; adding the originals would make a
    /// second request throw.
    /// </summary>
    private static void UsePage(List<JsonObject> vPage) =>
        G_BackendMGR.a_instance.m_vArenaPageSource = (_, limit) =>
        {
            var rows = new JsonArray();
            foreach (var row in vPage.Take(limit)) rows.Add(row.DeepClone());
            return rows;
        };

    /// <summary>
    /// The offset is the rank less ten, held at zero: 57 gives 47, while 10 and an absent rank of 0
    /// both start at the top.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(57, 47)]
    public void The_service_window_starts_ten_places_above_the_all_time_rank(int iRank, int iOffset) =>
        Assert.Equal(iOffset, G_ArenaMatching.GetEnemyPageOffset(iRank));

    [Fact]
    public void A_window_of_only_the_player_starts_nothing_and_takes_no_ticket()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 2);
        // Neither row can be fought: the first carries the player's own nickname and the second
        // has lost its rank. With no opponent left, the two tickets and the normal stage must stay
        // as they were.
        UsePage([Row("own", f.Users.a_vUserInfoData.a_strNickname, 800, 3), Row("bad", "Broken", 700, 4).Also(r => r.Remove("rank"))]);
        try
        {
            popup.OnBtnMatchingStart();
            Assert.Equal(2, Tickets(f));
            Assert.Equal(GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
        }
        finally
        {
            // The source sits on a singleton, so it is cleared in the finally block, where a
            // failing assertion cannot leave it behind.
            G_BackendMGR.a_instance.m_vArenaPageSource = null;
        }
    }

    [Fact]
    public void A_match_on_the_service_takes_one_ticket_and_fights_the_other_player()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 2);
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = 57;
        // Once the player's row is taken out the rival is the only candidate, which makes the
        // chosen opponent predictable.
        UsePage([Row("own", f.Users.a_vUserInfoData.a_strNickname, 800, 57), Row("rival", "Rival", 790, 58)]);
        try
        {
            popup.OnBtnMatchingStart();
            // An all-time rank of 57 must ask for offset 47 and one full page.
            Assert.Equal((47, G_ArenaMatching.m_iEnemyPageSize), G_BackendMGR.a_instance.a_vLastArenaPageRequest);
            Assert.Equal(1, Tickets(f));
            Assert.Equal(GT_GameMode.Arena, G_GameMGR.a_instance.m_eGameMode);
            var arena = f.Battle.Field.a_vFieldArenaCtrl!;
            Assert.Equal(("rival", "Rival", 790, 58), (arena.m_vEnemyData.m_strOwnerInDate, arena.m_vEnemyData.m_strNickname, arena.m_vEnemyData.m_iScore, arena.m_vEnemyData.m_iRank));
        }
        finally
        {
            G_BackendMGR.a_instance.m_vArenaPageSource = null;
        }
    }

    [Fact]
    public void Inside_the_ranking_window_no_ticket_is_told_first_and_then_the_window()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        // Both refusals apply at first, so the ticket toast shows which is checked earlier. With
        // two tickets the same press reaches the time check, and neither ticket is spent.
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 0);
        // The service connection's window: the server clock's 04:00 of the day.
        var backend = G_BackendMGR.a_instance;
        backend.m_vServerTime = backend.a_vServerTime.Date.AddHours(4);
        // Confirms the precondition; outside the window the second press would not be refused for
        // the time.
        Assert.True(backend.CheckRankingUpdatePeriod());
        popup.OnBtnMatchingStart();
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 2);
        popup.OnBtnMatchingStart();
        Assert.Equal(G_Text.Get("text_key_not_available_time"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(2, Tickets(f));
    }

    [Fact]
    public void The_players_nickname_twice_removes_only_the_first()
    {
        using var f = new NormalStageFixture();
        string own = f.Users.a_vUserInfoData.a_strNickname;
        // The own nickname is in the first and third rows. The call changes the array in place and
        // stops after one removal, so b and c remain in their order.
        var rows = new JsonArray(Row("a", own, 1, 1), Row("b", "Other", 1, 2), Row("c", own, 1, 3));
        G_UIArenaPopup.RemovePlayerInEnemyList(rows);
        Assert.Equal(["b", "c"], rows.Select(r => (string)r!["gamerInDate"]!).ToArray());
    }

    /// <summary>
    /// Only the first reply is complete. The others break one rule each: note is missing, target is
    /// a string, and userId is a number.
    /// </summary>
    [Theory]
    [InlineData("""{"userId":"u","userName":"R","target":640,"ranking":12,"note":"s"}""", true)]
    [InlineData("""{"userId":"u","userName":"R","target":640,"ranking":12}""", false)]
    [InlineData("""{"userId":"u","userName":"R","target":"640","ranking":12,"note":"s"}""", false)]
    [InlineData("""{"userId":7,"userName":"R","target":640,"ranking":12,"note":"s"}""", false)]
    public void An_own_server_reply_is_an_opponent_only_with_every_field_of_its_kind(string strReply, bool bRead)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, true);
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 2);
        popup.OnOwnServerEnemy(Code.Success, JsonNode.Parse(strReply));
        // An accepted reply spends one of the two tickets and enters the arena; a rejected one
        // leaves both the count and the mode untouched.
        Assert.Equal(bRead ? 1 : 2, Tickets(f));
        Assert.Equal(bRead ? GT_GameMode.Arena : GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
    }

    [Fact]
    public void The_auto_matching_switch_flips_and_stores_the_local_row()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        // The starting value is read rather than assumed, so the test holds for either default;
        // two presses must return to it.
        bool before = f.Users.a_vUserLocalData.m_bAutaArenaMatchingState;
        popup.OnBtnAutoMatching();
        Assert.Equal(!before, f.Users.a_vUserLocalData.m_bAutaArenaMatchingState);
        popup.OnBtnAutoMatching();
        Assert.Equal(before, f.Users.a_vUserLocalData.m_bAutaArenaMatchingState);
    }
}

internal static class JsonObjectExtensions
{
    /// <summary>
    /// Applies the change to the same object and returns it, so a row can be altered inside a
    /// collection expression.
    /// </summary>
    public static JsonObject Also(this JsonObject o, Action<JsonObject> vChange)
    {
        vChange(o);
        return o;
    }
}
