/*
 * Runs each reward claim twice, once with the granted currency at the largest 32-bit value and
 * once with it at 0. Arrange builds the screen for a named case and returns a Claim that holds the
 * press and a function describing the claim's state as text. The test then sets the wallet, takes
 * that text, presses, and compares the text again. An unchanged text means the claim is still
 * open, and a changed one means it was made.
 */
using Game.Tests.UI.Event;
using static Game.Tests.UI.Commerce.ShopScope;
using static Game.Tests.UI.Growth.GrowthTradeWalletEdgeTests;

namespace Game.Tests.UI.Commerce;

/// <summary>
/// The summon and the claims that grant (attendance, missions, the quest, event, first-purchase and guild missions,
/// pass steps, the summon level, the invite step): with the granted currency at its 32-bit end the claim is refused
/// with the wallet toast and stays open, nothing taken; below it the claim is made and granted.
/// </summary>
public sealed class ClaimWalletEdgeTests
{
    /// <summary>What a case arranged: its host and scene (and what owns them), the granted currency, the claim's state as text, the press.</summary>
    private sealed record Claim(IDisposable Owner, HeadlessHost Host, G_UIGameSceneCtrl Scene, GT_CurrencyType eGrant, Func<string> vOpen, Action vRun);

    private static BigInteger Held(GT_CurrencyType eType) => G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// Reaches the amount by applying the difference, since the wallet is changed by steps: from
    /// 300 to 0 it applies -300.
    /// </summary>
    private static void SetHeld(GT_CurrencyType eType, BigInteger iAmount) =>
        G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Held(eType), null, false);

    /// <summary>
    /// The fixture becomes the owner, so disposing the claim's owner also ends its battle and host.
    /// </summary>
    private static Claim OnStage(NormalStageFixture f, GT_CurrencyType eGrant, Func<string> vOpen, Action vRun) =>
        new(f, f.Battle.Host, f.Battle.Scene, eGrant, vOpen, vRun);

    /// <summary>
    /// A missing record still gives a text, so a claim that removes the record reads as a change
    /// and does not throw.
    /// </summary>
    private static string Mission(int iID) =>
        G_UserDataMGR.a_instance.a_vUserMissionData.GetMissionInfo(iID) is { } info ? $"mission {iID} at {info.m_iValue}, state {info.m_iState}" : $"mission {iID} without a record";

    /// <summary>
    /// Writes the record straight into the player's missions, replacing an earlier one, so a case
    /// needs no play to complete a mission.
    /// </summary>
    private static void Record(int iID, int iValue, GT_MissionState eState) =>
        G_UserDataMGR.a_instance.a_vUserMissionData.m_dicMissionInfo[iID] = new G_SimpleMissionInfo { m_iID = iID, m_iValue = iValue, m_iState = (int)eState };

    // A repeat mission of the shipped rows: target 5, 20 rubies a claim.
    private const int m_iRepeatAds = 200002;

    /// <summary>
    /// The doubled dollar sign makes only double braces insert values, which leaves the single
    /// braces as JSON.
    /// </summary>
    private static string PassStep(int id, int level, int target, int type, int reward) =>
        $$"""{"ID":{{id}},"GROUP_ID":1,"LEVEL":{{level}},"TARGET_VALUE":{{target}},"TYPE":{{type}},"REWARD_ID":{{reward}}}""";

    // One pass of two steps at account levels 1 and 5: 300 rubies each on the normal track, gold on the special one.
    private static ShopScope PassScope() => new(
        products: Rows(ProductJson(10, tab: GT_ShopTabType.Pass, amount: "100", limitType: 1, limitCount: 1)),
        passes: Rows("""{"ID":1,"TYPE":3,"TAP_GROUP":1,"ORDER":1,"PRODUCT_ID":10,"LEVEL_COUNT":2,"PRODUCT_GROUP_ID":1,"PASS_MISSION_TYPE":3,"PASS_MISSION_VALUE":0,"START_TIME":"0","END_TIME":"0","NAME_KEY":"text_key_pass_growth"}"""),
        passGroups: Rows("""{"ID":1,"ORDER":1,"NAME_KEY":"text_key_pass_tab_growth"}"""),
        passSteps: Rows(PassStep(1, 1, 1, 0, RubyReward), PassStep(2, 2, 5, 0, RubyReward), PassStep(11, 1, 1, 1, GoldReward), PassStep(12, 2, 5, 1, GoldReward)));

    /// <summary>
    /// Prepares a claim up to the moment before the press and must not make it. The state function
    /// reads live records when called, so the same function serves before and after. Cases that pay
    /// in m_eAdded first put it on the reward row of their claim and ask for their own design data,
    /// since they change a loaded row.
    /// </summary>
    private static Claim Arrange(string strCase)
    {
        switch (strCase)
        {
            case "ruby summon":
            {
                var f = new NormalStageFixture(bOwnDesignData: true);
                var tab = GT_SummonTabType.EquipmentWeapon;
                var record = f.Users.a_vUserShopData.GetSummonInfo(tab);
                // The added currency goes on the reward of the record's present summon level, the
                // level the summon below draws from.
                AddCurrencyTo(1, G_ShopSummonData.GetSummonLevelData(tab, record.m_iLevel)!.a_iRewardID);
                // The test later sets only the granted currency, so the rubies that pay for the
                // summon must be stocked here. They are part of the state text, which shows that a
                // refused summon costs nothing.
                SetHeld(GT_CurrencyType.Ruby, 500);
                G_UISummonRewardPopup? popup = null;
                return OnStage(f, m_eAdded, () => $"{Held(GT_CurrencyType.Ruby)} rubies, summon level {record.m_iLevel} exp {record.m_iExp}",
                    () => G_UISummonRewardPopup.SummonItems(ref popup, f.Battle.Scene.m_vNormalModeUI!.gameObject, tab, 100, 1, false, null));
            }
            case "attendance":
            {
                var f = new NormalStageFixture(bOwnDesignData: true);
                var now = new DateTime(2027, 4, 5, 10, 0, 0);
                G_BackendMGR.a_instance.m_vServerTime = now;
                // A last access one day before the server time set above leaves today's attendance
                // unclaimed.
                var record = f.Users.GetAttendanceData(1, true)!;
                (record.m_iProgress, record.m_vLastAccessTime, record.m_bAdRewarded) = (0, now.AddDays(-1), 1);
                AddCurrencyTo(1, G_AttendanceDataClass.GetData(1, 1)!.a_iRewardID);
                var hub = f.Battle.Scene.m_vNormalModeUI!;
                // The launcher gate is changed only for this one click and put back right after,
                // so the claim itself runs under the usual setting.
                hub.a_bPassLauncherGates = true;
                f.Battle.Host.Click(UIDriver.Find("BtnMultiAttendance"));
                hub.a_bPassLauncherGates = false;
                var popup = ((G_UISubMenuSystemCtrl)f.Battle.Scene.m_vSubMenuSystemUI!).m_vAttendanceMultiPopup!;
                // The groups are not all there when the popup opens, so looking one up must wait
                // until it reports that it is built.
                Assert.True(f.Battle.RunUntil(() => popup.a_bBuilt, 10), "the attendance groups were not built");
                var group = popup.a_vGroups.Single(g => g.m_vData!.a_iType == 1);
                return OnStage(f, m_eAdded, () => $"day {record.m_iProgress}, last claim {record.m_vLastAccessTime:yyyy-MM-dd}",
                    () => f.Battle.Host.Click(group.m_vNormalButton!.gameObject));
            }
            case "mission":
            case "mission claim-all":
            {
                var f = new NormalStageFixture();
                // A value of 10 covers the target of 5 twice. It is recorded before the popup
                // opens, so the list is filled with the mission already complete.
                Record(m_iRepeatAds, 10, GT_MissionState.Complete);
                f.Battle.Host.Click("BtnShowMissionPopup");
                f.Battle.Host.Click("BtnTabRepeat");
                var popup = f.Battle.Scene.m_vNormalModeUI!.m_vMissionPopup!;
                return OnStage(f, GT_CurrencyType.Ruby, () => Mission(m_iRepeatAds), strCase == "mission"
                    ? () => popup.OnCompleteMission(popup.m_vItemList.Single(c => c.a_vData!.a_iID == m_iRepeatAds))
                    : popup.OnBtnReceiveAll);
            }
            case "quest":
            {
                var f = new NormalStageFixture(bOwnDesignData: true);
                var missions = f.Users.a_vUserMissionData;
                var (data, info) = (missions.a_vCurrentQuestData!, missions.a_vCurrentQuestInfo!);
                // Value and state are both set, so the record is consistent with a quest finished
                // in play.
                info.m_iValue = data.a_iTargetValue;
                info.m_iState = (int)GT_MissionState.Complete;
                AddCurrencyTo(1, data.a_iRewardID);
                var box = f.Battle.Scene.m_vAccountSystemUI!.a_vMissionInfoCtrl!;
                // The current quest is looked up again on each call, because a claim may move on
                // to another quest and the id in the text then shows it.
                return OnStage(f, m_eAdded, () => $"quest {missions.a_vCurrentQuestData!.a_iID}, state {missions.a_vCurrentQuestInfo!.m_iState}", box.OnBtnReward);
            }
            case "event mission":
            {
                const int complete = 102;
                var s = new ShopScope(missions: Rows(EventRows.MissionJson(complete, 0)),
                    events: Rows(EventRows.EventJson(EventRows.MissionEventId, GT_EventType.Mission, GT_UIType.EventMission)));
                EventRows.StartEvents(s);
                Record(complete, 10, GT_MissionState.Complete);
                var hub = s.Scene.m_vNormalModeUI!;
                hub.OnBtnShowEventMissionPopup();
                // One step lets the popup set up its cells before one is looked for.
                s.Host.Step();
                var cell = hub.m_vEventMissionPopup!.ShownCells().Single(c => c.a_vData!.a_iID == complete);
                return new Claim(s, s.Host, s.Scene, GT_CurrencyType.Ruby, () => Mission(complete), () => s.Host.Click(cell.transform.Find("BtnInvoke")!.gameObject));
            }
            case "first-purchase reward":
            {
                var f = new NormalStageFixture(bOwnDesignData: true);
                int id = G_Constant.m_iFirstPurchaseRewardMissionID;
                f.Users.a_vUserMissionData.m_dicMissionInfo[id] = new G_SimpleMissionInfo(id, 1, (int)GT_MissionState.Complete);
                AddCurrencyTo(1, G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, id)!.a_iRewardID);
                var hub = f.Battle.Scene.m_vNormalModeUI!;
                hub.OnBtnShowFirstPurchaseRewardPopup();
                return OnStage(f, m_eAdded, () => Mission(id), () => f.Battle.Host.Click(UIDriver.Find("BtnReceive")));
            }
            case "guild mission":
            case "guild claim-all":
            {
                const int bounty = 410003;
                // The screen starts closed so that the completed mission is recorded before it
                // opens.
                var s = new GuildScreen(m => m.InGuild(), bOpen: false);
                Record(bounty, 5, GT_MissionState.Complete);
                s.Open();
                s.Click("BtnTabMission");
                var form = s.Form<G_UIGuildMissionFormCtrl>();
                return new Claim(s, s.F.Battle.Host, s.F.Battle.Scene, GT_CurrencyType.GuildCoin, () => Mission(bounty), strCase == "guild mission"
                    ? () => s.ClickIn(form.m_vItemList.Single(c => c.a_vData!.a_iID == bounty), "BtnComplete")
                    : () => s.Click("BtnReceiveAll"));
            }
            case "pass step":
            case "pass receive-all":
            {
                var s = PassScope();
                // Account level 5 reaches both steps, whose targets are 1 and 5, so the single
                // claim and the claim of all both have something to take.
                s.Player.a_vUserAccountData.m_iAccountLevel = 5;
                var hub = s.Scene.m_vNormalModeUI!;
                hub.OnBtnShowNewPassShop(0);
                s.Host.Step();
                var popup = hub.m_vRenewPassShopPopup!;
                var info = s.Player.a_vUserShopData.a_dicPassInfo[1];
                // A step may be shown by a pooled item or by the separate last item, so the press
                // uses the first active pooled one and falls back to the last.
                return new Claim(s, s.Host, s.Scene, GT_CurrencyType.Ruby, () => $"normal track at {info.m_iNormalRewardLevel}", strCase == "pass step"
                    ? () => (popup.m_vPassRewardItemPool!.ActiveCount > 0 ? popup.m_vPassRewardItemPool.GetActiveItem(0)! : popup.m_vPassLastRewardItem!).OnReceiveFreeReward()
                    : popup.OnReceiveAllReward);
            }
            case "summon level reward":
            {
                var tab = GT_SummonTabType.EquipmentWeapon;
                var s = new ShopScope(
                    summons: Rows(Enumerable.Range(1, 3).Select(l =>
                        $$"""{"ID":{{10 + l}},"TAB_TYPE":{{(int)tab}},"LEVEL":{{l}},"EXP":100,"LV_UP_REWARD_ID":{{RubyReward}},"LV_UP_REWARD_VALUE":0,"REWARD_ID":0}""").ToArray()));
                // Level 3 with rewards taken only up to level 1 leaves level rewards waiting.
                var record = s.Player.a_vUserShopData.GetSummonInfo(tab);
                (record.m_iLevel, record.m_iRewardLevel, record.m_iExp) = (3, 1, 0);
                var popup = G_UIBase.CreateUI<G_UISummonRewardInfoPopup>(G_UISummonShopPopup.m_strTemplateRewardInfo, s.Scene.m_vUIRoot!.gameObject)!;
                popup.ResetPopup(null, tab);
                return new Claim(s, s.Host, s.Scene, GT_CurrencyType.Ruby, () => $"reward level {record.m_iRewardLevel}, exp {record.m_iExp}", popup.OnBtnReceive);
            }
            case "invite step":
            {
                var f = new NormalStageFixture(bOwnDesignData: true);
                var invite = f.Users.a_vUserInviteData;
                // A count of 100 with reward order 0 puts the player at the first step with plenty
                // of invites.
                invite.UpdateInviteCount(100);
                invite.UpdateRewardOrder(0);
                invite.m_vLastAccessTime = G_BackendMGR.a_instance.a_vServerTime;
                var step = G_MissionData.GetMissionList(GT_MissionCategory.Invite)!.First(m => m.a_iOrder == 0);
                AddCurrencyTo(1, step.a_iRewardID);
                var hub = f.Battle.Scene.m_vNormalModeUI!;
                hub.OnBtnShowInvitePopup(null);
                f.Battle.Host.Step();
                return OnStage(f, m_eAdded, () => $"reward order {invite.a_iRewardOrder}", hub.m_vInvitePopup!.OnBtnReceiveReward);
            }
        }
        // Reached when a name in Cases has no branch above, so a mistyped case fails at once.
        throw new ArgumentException(strCase);
    }

    /// <summary>
    /// Thirteen places with two wallet states each give 26 runs. A new place needs a branch in
    /// Arrange under the same name.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var place in new[]
                 {
                     "ruby summon", "attendance", "mission", "mission claim-all", "quest", "event mission", "first-purchase reward",
                     "guild mission", "guild claim-all", "pass step", "pass receive-all", "summon level reward", "invite step",
                 })
        {
            data.Add(place, true);
            data.Add(place, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_the_wallets_end_the_claim_is_refused_and_stays_open_and_below_it_is_made_and_granted(string strCase, bool bAtTheEnd)
    {
        var claim = Arrange(strCase);
        using var owner = claim.Owner;
        // Comes after Arrange, which may change the wallet itself, and before the state text is
        // taken, since that text can include an amount held.
        SetHeld(claim.eGrant, bAtTheEnd ? int.MaxValue : 0);
        string open = claim.vOpen();
        int shown = claim.Scene.a_vShownRewardPopups.Count;

        claim.vRun();

        if (bAtTheEnd)
        {
            // The toast may take a few steps to appear. The outcome of the wait is not checked
            // here, because the toast assertion below fails if it never came.
            claim.Host.RunUntil(() => claim.Scene.a_strLastToast == G_Text.Get(G_GrantFit.m_strRefusedKey), 5);
            Assert.Equal(open, claim.vOpen());
            Assert.Equal(int.MaxValue, Held(claim.eGrant));
            Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), claim.Scene.a_strLastToast);
            // A refusal must not show a reward popup either, so the number shown stays as it was
            // before the press.
            Assert.Equal(shown, claim.Scene.a_vShownRewardPopups.Count);
            return;
        }
        // The grant may arrive some steps after the press, and since the wallet started at 0 any
        // amount proves it.
        Assert.True(claim.Host.RunUntil(() => Held(claim.eGrant) > 0, 5), $"nothing granted; claim {open} -> {claim.vOpen()}");
        Assert.NotEqual(open, claim.vOpen());
    }
}
