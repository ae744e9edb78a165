/*
 * Checks the invite popup: its reward steps, the claim button, the timed reload of the invite row
 * and the registering of a referrer link. Start builds a fixture with three design steps, and Open
 * writes the player's invite count, reward order and last sync time before it creates the popup,
 * which reads them in ResetPopup. The reward order is the position of the next step to claim, so
 * steps below it count as received. Results are read from the cells, the stored invite data and
 * the scene's last toast.
 */
using Game.Tests.net;

namespace Game.Tests.UI.Commerce;

public sealed class InvitePopupTests
{
    private static readonly DateTime m_vNow = new(2027, 4, 5, 10, 0, 0);

    // Steps of orders 0, 1 and 2 with targets 1, 3 and 5, paying 10, 20 and 30 gold.
    private static LiveRulesFixture Start() =>
        new(GT_BackendConnection.Service, () =>
        {
            RowColumnFixture.AddRows(GT_DataTable.Currency, """[{"ID":1}]""");
            // The steps are listed out of order on purpose: 700003 comes first but has order 2, so
            // a popup that kept the table's order would fail the ID check in the first test.
            RowColumnFixture.AddRows(GT_DataTable.Mission, """
                [{"ID":700003,"CATEGORY":9,"ORDER":2,"TYPE":69,"NAME_KEY":"step","CONDITION_VALUE":0,"TARGET_VALUE":5,"REWARD_ID":903,"GLOBAL_REWARD_ID":903},
                 {"ID":700001,"CATEGORY":9,"ORDER":0,"TYPE":69,"NAME_KEY":"step","CONDITION_VALUE":0,"TARGET_VALUE":1,"REWARD_ID":901,"GLOBAL_REWARD_ID":901},
                 {"ID":700002,"CATEGORY":9,"ORDER":1,"TYPE":69,"NAME_KEY":"step","CONDITION_VALUE":0,"TARGET_VALUE":3,"REWARD_ID":902,"GLOBAL_REWARD_ID":902}]
                """);
            RowColumnFixture.AddRows(GT_DataTable.Reward, """
                [{"ID":90100,"REWARD_ID":901,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"10"},
                 {"ID":90200,"REWARD_ID":902,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"20"},
                 {"ID":90300,"REWARD_ID":903,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"30"}]
                """);
        });

    /// <summary>
    /// The invite data has to be in place before ResetPopup runs. The default of 60 seconds since
    /// the last sync stays below the 300 second limit, so tests that do not care about the reload
    /// start none.
    /// </summary>
    private static (G_UIInvitePopup Popup, Game.App.G_UIGameSceneCtrl Scene) Open(LiveRulesFixture f, int iCount, int iRewardOrder, double dSecondsSinceSync = 60)
    {
        f.Now = m_vNow;
        var invite = f.Users.a_vUserInviteData;
        invite.UpdateInviteCount(iCount);
        invite.UpdateRewardOrder(iRewardOrder);
        invite.m_vLastAccessTime = m_vNow.AddSeconds(-dSecondsSinceSync);
        var scene = f.BuildScene();
        G_InviteTemplates.Register();
        var popup = G_UIBase.CreateUI<G_UIInvitePopup>(G_HubScreens.Invite, scene.m_vUIRoot!.gameObject)!;
        popup.ResetPopup(null);
        f.Host.Step();
        return (popup, scene);
    }

    /// <summary>
    /// The received mark wins over the progress text, so a claimed step reads "received" whatever
    /// its label holds.
    /// </summary>
    private static string State(G_UIInviteRewardItem vCell) =>
        vCell.m_vReceived!.activeSelf ? "received" : vCell.m_vProgressLabel!.text;

    [Fact]
    public void Steps_show_received_or_the_count_against_the_target_and_a_claim_pays_the_next_step()
    {
        using var f = Start();
        var (popup, scene) = Open(f, 3, 1);
        var cells = popup.m_vRewardItems.Take(3).Select(c => c!).ToArray();
        Assert.Equal([700001, 700002, 700003], cells.Select(c => c.m_vMissionData!.a_iID));
        // With 3 invites and order 1, the step of order 0 is received, order 1 has met its target
        // of 3, and order 2 still lacks two invites.
        Assert.Equal(["received", "3/3", "3/5"], cells.Select(State));
        Assert.False(popup.m_vRewardItems[3]!.gameObject.activeSelf);
        Assert.Equal("text_key_user_invite_count", popup.m_vInviteCountLabel!.text);
        Assert.Equal(0, popup.a_iSyncCount);

        var before = f.Amount(GT_CurrencyType.Gold);
        // Pays the step of order 1, worth 20 gold, and moves the order to 2 in memory and in
        // storage.
        f.Host.Click(UIDriver.Find("BtnReceiveReward"));
        Assert.Equal(before + 20, f.Amount(GT_CurrencyType.Gold));
        Assert.Equal(2, f.Users.a_vUserInviteData.a_iRewardOrder);
        Assert.Equal(2, f.Users.LoadUserInviteData().a_iRewardOrder);
        Assert.Equal(["received", "received", "3/5"], cells.Select(State));
        // The reward popup of the first claim is closed before the second click. That click meets
        // the step with target 5, which 3 invites do not reach, so the order stays at 2.
        scene.m_vPublicRewardPopup!.OnBtnClose();
        f.Host.Step();
        f.Host.Click(UIDriver.Find("BtnReceiveReward"));
        Assert.Equal("text_key_require_condition", scene.a_strLastToast);
        Assert.Equal(2, f.Users.a_vUserInviteData.a_iRewardOrder);
    }

    [Fact]
    public void With_every_step_claimed_the_claim_says_so()
    {
        using var f = Start();
        // Order 3 lies past the last step, whose order is 2. The 9 invites exceed all three
        // targets, so the toast can't come from an unmet condition.
        var (_, scene) = Open(f, 9, 3);
        f.Host.Click(UIDriver.Find("BtnReceiveReward"));
        Assert.Equal("text_key_received_all_reward", scene.a_strLastToast);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(400, 1)]
    public void The_invite_row_is_reloaded_only_when_the_last_sync_is_300_seconds_old(double dSeconds, int iSyncs)
    {
        using var f = Start();
        var (popup, scene) = Open(f, 0, 0, dSeconds);
        // Waits for the network overlay to go, so a sync that was started has ended before its
        // count is read.
        Assert.True(f.Host.RunUntil(() => !scene.CheckNetworkWait(), 60));
        Assert.Equal(iSyncs, popup.a_iSyncCount);
        // No service answers here: the sync fails and says so.
        if (iSyncs == 1) Assert.Equal("text_key_something_worng_pls_try_after", scene.a_strLastToast);
    }

    [Theory]
    [InlineData("https://invite.example/abc?deep_link_value={0}", "inviter-9")]
    [InlineData("{0}", "inviter-9")]
    public void A_pasted_link_gives_only_its_parameter(string strText, string strReferrer)
    {
        using var f = Start();
        f.Users.a_vUserInfoData.m_strPlatform = "GUEST";
        var (popup, scene) = Open(f, 0, 0);
        f.Host.Click(UIDriver.Find("BtnShowReferrerRegister"));
        Assert.True(popup.m_vReferrerBody!.activeSelf);
        // The parameter is Base64 over three fields joined by "^", with the referrer's ID last.
        // Both inputs, the full link and the bare parameter, must lead to the same ID.
        string parameter = Convert.ToBase64String(Encoding.UTF8.GetBytes("1^0^" + strReferrer));
        popup.m_vReferrerLinkInput!.value = string.Format(System.Globalization.CultureInfo.InvariantCulture, strText, parameter);
        f.Host.Click(UIDriver.Find("BtnReferrerRegister"));
        // The referrer is stored although the registration failed: the ID is kept while the
        // registered mark stays 0. That stored ID is what makes the next link count as a repeat.
        Assert.Equal((strReferrer, 0), (f.Users.a_vUserInviteData.a_strReferrerID, f.Users.a_vUserInviteData.a_iReferrerRegisted));
        Assert.Equal("text_key_failed_register_referrer", scene.a_strLastToast);
        Assert.False(scene.CheckNetworkWait());

        // Registered (or waiting): any further link is refused.
        popup.m_vReferrerLinkInput.value = parameter;
        popup.OnBtnReferrerRegister();
        Assert.Equal("text_key_referrer_already_registered", scene.a_strLastToast);
        // An empty input gets its own message even now, so it is checked before the repeat.
        popup.m_vReferrerLinkInput.value = "";
        popup.OnBtnReferrerRegister();
        Assert.Equal("text_key_referrer_register_desc", scene.a_strLastToast);
    }

    /// <summary>
    /// A text without the key is returned whole, spaces around the parameter are trimmed, and a
    /// second key stays part of the value because the split is made at the first one.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("x?deep_link_value= abc ", "abc")]
    [InlineData("deep_link_value=a&deep_link_value=b", "a&deep_link_value=b")]
    public void The_link_parameter_is_what_follows_the_first_key(string strText, string strParameter) =>
        Assert.Equal(strParameter, G_UIInvitePopup.LinkParameter(strText));
}
