/*
 * Checks the free product popup, which pays a reward for watching an advert and then locks its
 * button for six hours. Open sets the server time and goes through the hub's button, while
 * ScriptAdvertisement decides how the next advert ends. The tests then compare three places that
 * must agree: the button label, the cool-down time in memory and the time read back from storage.
 * An advert that fails, or a reward the wallet cannot hold, must leave all of the claim open.
 */
namespace Game.Tests.UI.Commerce;

public sealed class FreeProductPopupTests
{
    private static readonly DateTime m_vNow = new(2027, 4, 5, 10, 0, 0);

    /// <summary>
    /// The server time is set before the popup opens, because the label counts down from it to the
    /// stored time. The gate flag is raised only around the hub call, so the rest of the test runs
    /// with it lowered.
    /// </summary>
    private static G_UIFreeProductPopup Open(NormalStageFixture f, DateTime vNow)
    {
        G_BackendMGR.a_instance.m_vServerTime = vNow;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowFreeReward();
        hub.a_bPassLauncherGates = false;
        return hub.m_vFreeProductPopup!;
    }

    private static string Label(G_UIFreeProductPopup vPopup) => vPopup.m_vRewardBtnLabel!.text;

    private static List<string> Boxes() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed).Select(b => b.m_vDescLabel?.text ?? "").ToList();

    [Fact]
    public void After_an_advert_the_button_counts_six_hours_down_and_a_reopening_reads_the_stored_time()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_vNow);
        Assert.Equal(G_Text.Get("text_key_receive_reward"), Label(popup));
        Assert.Equal(G_RewardDataClass.GetAllRewardList(G_UIFreeProductPopup.m_iRewardID)!.Count, popup.a_vRows.Count);

        f.Battle.Host.Click(UIDriver.Find("BtnReward"));
        Assert.Equal(m_vNow.AddHours(6), f.Users.a_vUserAdData.m_vFreeProductADTime);
        Assert.Equal(m_vNow.AddHours(6), f.Users.LoadUserAdData().m_vFreeProductADTime);
        f.Battle.Host.Step();
        Assert.Equal("05:59:59", Label(popup));
        // The reward comes a second later; closing is refused meanwhile.
        popup.OnBtnClose();
        Assert.NotNull(f.Battle.Scene.m_vNormalModeUI!.m_vFreeProductPopup);
        Assert.True(f.Battle.RunUntil(() => !popup.m_bProcessing, 3));
        Assert.NotNull(f.Battle.Scene.m_vPublicRewardPopup);
        Assert.Single(f.Battle.Scene.m_vPublicRewardPopup!.m_vRewardList!);
        // Comparing texts works here because the label has fixed-width, zero-padded fields, so an
        // earlier text is also a shorter time.
        Assert.True(Label(popup).CompareTo("05:59:58") <= 0);
        // A press during the cool-down must not push the end time further out: it stays at 16:00.
        popup.OnBtnReward();
        Assert.Equal(m_vNow.AddHours(6), f.Users.a_vUserAdData.m_vFreeProductADTime);

        popup.OnBtnClose();
        f.Battle.Host.Step();
        // The advert at 10:00 stored 16:00, so a popup opened at 12:00 must show four hours, taken
        // from the stored time and not from a fresh countdown.
        var again = Open(f, m_vNow.AddHours(2));
        Assert.Equal("04:00:00", Label(again));
    }

    [Theory]
    [InlineData(G_PluginMGR.AdState.NoFill, "text_key_not_load_to_show_ad")]
    [InlineData(G_PluginMGR.AdState.Canceled, "text_key_show_ad_canceled")]
    [InlineData(G_PluginMGR.AdState.Failed, "text_key_show_ad_error_case")]
    public void An_advert_that_did_not_play_gives_its_box_and_no_cool_down(G_PluginMGR.AdState eOutcome, string strKey)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_vNow);
        // Kept for comparison, so the test does not depend on what time a player without an advert
        // starts with.
        var before = f.Users.a_vUserAdData.m_vFreeProductADTime;
        G_PluginMGR.a_instance.ScriptAdvertisement(eOutcome);
        popup.OnBtnReward();
        Assert.Contains(G_Text.Get(strKey), Boxes());
        Assert.Equal(before, f.Users.a_vUserAdData.m_vFreeProductADTime);
        Assert.False(popup.m_bCoolTime);
        Assert.False(popup.m_bProcessing);
    }

    [Theory]
    [InlineData(2500, "25")]
    [InlineData(1234, "12.34")]
    [InlineData(0, "0")]
    public void A_rows_chance_is_its_ratio_over_100(int iRatio, string strShown)
    {
        // A row read into the tables joins its reward's index: the test reads tables of its own, so the shared ones
        // keep the shipped rows for every other test of the process.
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var row = (G_RewardDataClass)G_GlobalDataClass.CreateTableData(GT_DataTable.Reward)!;
        row.Load(JsonNode.Parse($$"""{"ID":1,"REWARD_ID":2000,"RATIO_GROUP":1,"RATIO":{{iRatio}},"TYPE":1,"VALUE":1,"COUNT":"5"}"""));
        var popup = Open(f, m_vNow);
        var cell = popup.a_vRows[0];
        // Binds the first cell again, now to the row built above. Its ratio is divided by 100 and
        // shown without padding zeros: 1234 gives 12.34 and 2500 gives 25.
        cell.ResetCtrl(row, 0);
        Assert.Equal(G_Text.Get("text_key_ratio").Replace("{0}", strShown), cell.m_vRatioLabel!.text);
    }
    private static int Ruby(NormalStageFixture f) => (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

    /// <summary>
    /// UpdateCurrency takes a change and not a total, so the present amount is subtracted first;
    /// the change may be negative.
    /// </summary>
    private static void SetRuby(NormalStageFixture f, int iAmount) =>
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, iAmount - Ruby(f), null, false);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_the_wallet_cannot_hold_starts_no_cool_down_and_leaves_the_claim_open(bool bFillsDuringTheAdvert)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_vNow);
        var before = f.Users.a_vUserAdData.m_vFreeProductADTime;
        // One roll may give 30 rubies: at 2,147,483,647 - 29 they cannot be held.
        SetRuby(f, bFillsDuringTheAdvert ? int.MaxValue - 30 : int.MaxValue - 29);
        // The held advert stays open until it is released. With room for 29 rubies the press is
        // refused before an advert starts; with room for exactly 30 it starts, and the wallet is
        // filled further while it shows, so the refusal has to come after the advert.
        G_PluginMGR.a_instance.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);

        popup.OnBtnReward();
        Assert.Equal(bFillsDuringTheAdvert, G_PluginMGR.a_instance.a_bAdvertisementShowing);
        if (bFillsDuringTheAdvert)
        {
            SetRuby(f, int.MaxValue - 29);
            G_PluginMGR.a_instance.ReleaseAdvertisement();
        }

        // Both cases end alike: a toast, an unchanged wallet and no cool-down in memory or in
        // storage.
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
        Assert.Equal(int.MaxValue - 29, Ruby(f));
        Assert.Equal(before, f.Users.a_vUserAdData.m_vFreeProductADTime);
        Assert.Equal(before, f.Users.LoadUserAdData().m_vFreeProductADTime);
        Assert.False(popup.m_bCoolTime);
        Assert.Equal(G_Text.Get("text_key_receive_reward"), Label(popup));

        // The claim is still there once the wallet has room.
        SetRuby(f, int.MaxValue - 30);
        G_PluginMGR.a_instance.ScriptAdvertisement(G_PluginMGR.AdState.Success);
        popup.OnBtnReward();
        Assert.Equal(m_vNow.AddHours(6), f.Users.a_vUserAdData.m_vFreeProductADTime);
        Assert.True(f.Battle.RunUntil(() => !popup.m_bProcessing, 3));
        Assert.Single(f.Battle.Scene.m_vPublicRewardPopup!.m_vRewardList!);
    }
}
