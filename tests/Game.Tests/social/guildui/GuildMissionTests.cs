/*
 * Drives the mission tab of the guild popup and checks single claims, the bulk claim and paid
 * resets. Missions builds a player in a guild, can plant earlier resets as a purchase record, and
 * opens the tab. Record then writes mission states straight into the user data, and Form, Cell and
 * Info read back what the form drew and what the data holds. Points per mission depend on the
 * resets used: the tests expect 10 with none, 20 with one, 30 with two and 100 with five.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildMissionTests
{
    private const int Ads = 410002;      // target 10
    private const int Bounty = 410003;   // target 5
    private const int Dimension = 410004; // target 3
    private const int GuildMissions = 410006; // counts claimed guild missions

    // The records are set once the stage runs: its start rolls the day over, which clears daily counts.
    private static GuildScreen Missions(int iResets = 0, Action<G_UserDataMGR>? vPrepare = null, bool bOwnDesignData = false, bool bOpen = true)
    {
        // The popup stays closed here so that the purchase record and vPrepare are in place before
        // the form is first drawn. vPrepare is not handed to the screen's own parameter: it has to
        // run after the stage has started.
        var s = new GuildScreen(m => m.InGuild(), bOpen: false, bOwnDesignData: bOwnDesignData);
        var users = s.F.Users;
        // The purchase count of this product is the number of resets used. With iResets at 0 no
        // record is written, and the form then reads zero resets.
        if (iResets > 0) users.a_vUserShopData.m_dicPurchaseInfo[G_UIGuildMissionFormCtrl.m_iChargeLimitProductID] =
            new G_SimplePurchaseInfo(G_UIGuildMissionFormCtrl.m_iChargeLimitProductID, iResets);
        vPrepare?.Invoke(users);
        if (bOpen) OpenTab(s);
        return s;
    }

    private static void OpenTab(GuildScreen s)
    {
        s.Open();
        s.Click("BtnTabMission");
    }

    private static G_UIGuildMissionFormCtrl Form(GuildScreen s) => s.Form<G_UIGuildMissionFormCtrl>();

    /// <summary>
    /// Replaces the whole entry in the data without redrawing the form, so a cell drawn earlier
    /// keeps its old look until the form refreshes.
    /// </summary>
    private static void Record(GuildScreen s, int iID, int iValue, GT_MissionState eState) =>
        s.F.Users.a_vUserMissionData.m_dicMissionInfo[iID] = new G_SimpleMissionInfo { m_iID = iID, m_iValue = iValue, m_iState = (int)eState };

    private static G_SimpleMissionInfo? Info(GuildScreen s, int iID) => s.F.Users.a_vUserMissionData.GetMissionInfo(iID);

    /// <summary>
    /// Looks the cell up afresh on each call, and Single throws if the mission is not drawn or is
    /// drawn twice.
    /// </summary>
    private static G_UIMissionInfoItemCtrl Cell(GuildScreen s, int iID) => Form(s).m_vItemList.Single(c => c.a_vData!.a_iID == iID);

    [Fact]
    public void Points_rise_with_the_resets_and_receive_all_contributes_them_once()
    {
        using var s = Missions();
        Assert.Equal(6, Form(s).m_vItemList.Count);
        Assert.Equal("+10", Cell(s, Ads).m_vGuildPointLabel!.text);
        // The popup is closed and opened again further down so that the cells are drawn with the
        // new reset count.
        s.Popup.OnBtnClose();
        s.Step();
        s.F.Users.a_vUserShopData.m_dicPurchaseInfo[G_UIGuildMissionFormCtrl.m_iChargeLimitProductID] = new G_SimplePurchaseInfo(G_UIGuildMissionFormCtrl.m_iChargeLimitProductID, 2);
        // A value of 30 covers the targets 10, 5 and 3, so all three missions are ready to claim.
        foreach (int id in new[] { Ads, Bounty, Dimension }) Record(s, id, 30, GT_MissionState.Complete);
        OpenTab(s);
        Assert.Equal("+30", Cell(s, Ads).m_vGuildPointLabel!.text);
        int guildPoints = s.Module.a_vMyGuildData.a_iGuildPoint;
        var local = s.F.Users.a_vUserLocalData;
        var before = local.m_iAccumulateGuildMissionClear;
        s.Click("BtnReceiveAll");
        // Three missions at 30 points each must reach the guild as one call of 90, not as three
        // calls of 30.
        Assert.Equal(["ContributeGuildPoint:90"], s.Module.a_listCalls.Where(c => c.StartsWith("ContributeGuildPoint")).ToArray());
        Assert.Equal(string.Format(G_Text.Get("text_key_guild_score_get_message"), 90), s.LastToast);
        Assert.Equal(guildPoints + 90, s.Module.a_vMyGuildData.a_iGuildPoint);
        Assert.Equal(before + 3, local.m_iAccumulateGuildMissionClear);
        Assert.All(new[] { Ads, Bounty, Dimension }, id => Assert.Equal((int)GT_MissionState.End, Info(s, id)!.m_iState));
        // The claims feed another mission: three claimed missions raise its value to 3.
        Assert.Equal(3, Info(s, GuildMissions)!.m_iValue);
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_DISPLAY_INFO_DB);
        Assert.True(Cell(s, Ads).m_vEndBtn!.activeSelf);
    }

    [Fact]
    public void One_claim_grants_counts_and_contributes_the_points_of_its_drawing()
    {
        // The record goes in through vPrepare, before the tab opens, so the cell is already drawn
        // as claimable (5 of 5) and its BtnComplete is live for the press.
        using var s = Missions(1, users =>
        {
            users.a_vUserMissionData.m_dicMissionInfo[Bounty] = new G_SimpleMissionInfo { m_iID = Bounty, m_iValue = 5, m_iState = (int)GT_MissionState.Complete };
        });
        var coins = s.F.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.GuildCoin);
        s.ClickIn(Cell(s, Bounty), "BtnComplete");
        Assert.Equal((int)GT_MissionState.End, Info(s, Bounty)!.m_iState);
        // One earlier reset puts the mission at 20 points, the same step of the scale that its
        // cell is drawn with.
        Assert.Contains("ContributeGuildPoint:20", s.Module.a_listCalls);
        Assert.Equal(coins + 30, s.F.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.GuildCoin));
        Assert.Equal(1, Info(s, GuildMissions)!.m_iValue);
    }

    [Fact]
    public void A_claim_that_clears_nothing_changes_nothing()
    {
        using var s = Missions();
        var cell = Cell(s, Ads);
        // Calls the cell's callback directly, because no record was planted for this mission and
        // so there is nothing to claim. The claim must then leave points, the counting mission and
        // the local total alone.
        cell.m_vOnComplete!(cell);
        Assert.Equal(0, s.Module.Count("ContributeGuildPoint"));
        Assert.Null(Info(s, GuildMissions));
        Assert.Equal(0, s.F.Users.a_vUserLocalData.m_iAccumulateGuildMissionClear);
    }

    /// <summary>
    /// Checks that the question box is the reset one before confirming it, so a test cannot confirm
    /// some other box by mistake. The outcome, a toast or a reset, is left to the caller.
    /// </summary>
    private static void PressReset(GuildScreen s)
    {
        s.Click("BtnReset");
        Assert.Equal(G_Text.Get("text_key_guild_mission_reset_desc"), s.BoxText);
        s.Confirm();
    }

    [Fact]
    public void A_reset_is_refused_while_a_mission_waits_to_be_claimed()
    {
        using var s = Missions();
        Record(s, Ads, 10, GT_MissionState.Complete);
        // Plenty of ruby, so the refusal can come from the unclaimed reward and not from the
        // price.
        s.Ruby = 10000;
        PressReset(s);
        Assert.Equal(G_Text.Get("text_key_receive_reward_for_guild_mission_reset"), s.LastToast);
        Assert.Equal(10000, s.Ruby);
        Assert.Equal(0, Form(s).ResetsUsed());
    }

    [Fact]
    public void Five_resets_used_show_a_dash_and_refuse_the_sixth()
    {
        using var s = Missions(5);
        Assert.Equal("-", Form(s).m_vResetCostCtrl!.m_vAmountLabel!.text);
        Assert.Equal("+100", Cell(s, Ads).m_vGuildPointLabel!.text);
        // The label is filled with the resets left and the limit, here 0 and 5.
        Assert.Equal(string.Format(G_Text.Get("text_key_reset_string_form"), 0, 5), Form(s).m_vResetBtnLabel!.text);
        // Ruby is ample again, which leaves the used-up count as the reason for the refusal.
        s.Ruby = 10000;
        PressReset(s);
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), s.LastToast);
        Assert.Equal(10000, s.Ruby);
    }

    [Fact]
    public void Without_the_ruby_of_the_first_reset_nothing_changes()
    {
        using var s = Missions();
        // The mission is already claimed, so the reset gets past the check for waiting rewards and
        // reaches the price.
        Record(s, Ads, 14, GT_MissionState.End);
        s.Ruby = 249;
        PressReset(s);
        Assert.Equal(G_Text.Get("text_key_not_enough_ruby"), s.LastToast);
        Assert.Equal(249, s.Ruby);
        Assert.Equal(0, Form(s).ResetsUsed());
        // The value must still be 14: taking the target off before the payment succeeds would
        // leave 4 here.
        Assert.Equal((14, (int)GT_MissionState.End), (Info(s, Ads)!.m_iValue, Info(s, Ads)!.m_iState));
    }

    /// <summary>
    /// The target of 10 comes off a claimed mission: 14 leaves 4, still in progress, while 23
    /// leaves 13, which meets the target again and is claimable at once. A value of 6 lies below
    /// the target and stays 6 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(14, 4, GT_MissionState.InProgress)]
    [InlineData(23, 13, GT_MissionState.Complete)]
    [InlineData(6, 6, GT_MissionState.InProgress)]
    public void A_reset_takes_the_claimed_target_off_and_charges_the_price(int iValue, int iLeft, GT_MissionState eState)
    {
        using var s = Missions(1);
        Record(s, Ads, iValue, GT_MissionState.End);
        s.Ruby = 600;
        PressReset(s);
        Assert.Equal((iLeft, (int)eState), (Info(s, Ads)!.m_iValue, Info(s, Ads)!.m_iState));
        // The second reset costs 500, so 600 ruby leave 100.
        Assert.Equal(100, s.Ruby);
        Assert.Equal(2, Form(s).ResetsUsed());
        Assert.Equal("+30", Cell(s, Ads).m_vGuildPointLabel!.text);
        var backend = Game.Net.Service.G_BackendMGR.a_instance;
        // A reset changes the purchase count, the mission records and the wallet, so all three
        // must be marked for saving.
        Assert.True(backend.FLAG_UPDATE_USER_SHOP_DB && backend.FLAG_UPDATE_USER_MISSION_DB && backend.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void A_reset_limit_above_the_price_table_refuses_at_five_without_throwing()
    {
        // The test edits the Shop table, so it asks for its own design data, and it opens the tab
        // after the edit so that the form reads the new row.
        using var s = Missions(5, bOwnDesignData: true, bOpen: false);
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Shop)!;
        table.GetTable().Remove(G_UIGuildMissionFormCtrl.m_iChargeLimitProductID);
        // The new row allows 7 purchases. With 5 used, the row's limit would still let a sixth
        // through, yet the reset has to be refused without an exception.
        RowColumnFixture.AddRows(GT_DataTable.Shop, """[{"ID":9999991,"TYPE":0,"LIMIT_TYPE":2,"LIMIT_COUNT":7,"COUNT":"1","COST_AMOUNT":"0","START_TIME":"0"}]""");
        OpenTab(s);
        s.Ruby = 10000;
        PressReset(s);
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), s.LastToast);
        Assert.Equal(10000, s.Ruby);
    }

    [Fact]
    public void Without_the_charge_product_the_form_stays_undrawn()
    {
        using var s = Missions(bOwnDesignData: true, bOpen: false);
        // The row must be gone before the tab opens, since the form draws its missions on opening.
        G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Shop)!.GetTable().Remove(G_UIGuildMissionFormCtrl.m_iChargeLimitProductID);
        OpenTab(s);
        Assert.Empty(Form(s).m_vItemList);
        Record(s, Ads, 10, GT_MissionState.Complete);
        // Both actions are called directly on the empty form. They must return without an
        // exception and leave the claimable mission as it was.
        Form(s).OnBtnReceiveAll();
        Form(s).ResetMissions();
        Assert.Equal((int)GT_MissionState.Complete, Info(s, Ads)!.m_iState);
        Assert.Equal(0, s.Module.Count("ContributeGuildPoint"));
    }

    [Fact]
    public void Move_follows_the_shortcut_and_closes_the_popup()
    {
        using var s = Missions();
        s.ClickIn(Cell(s, Ads), "BtnMove");
        // Either a cleared reference or a destroyed popup counts as closed.
        Assert.True(s.Hub.a_vGuildPopup is null || s.Hub.a_vGuildPopup.IsDestroyed);
    }
}
