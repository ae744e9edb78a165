/*
 * Opens and closes the screens that this HUD holds in its own fields. A launcher checks its gates,
 * builds the screen with CreateScreen and hands ResetPopup a close callback that destroys it;
 * where the launcher tests IsOpen, a second press does nothing. Screens that cover the field also
 * bring back the camera or the currency bar when they close. The guild screen is a hub of its own:
 * the dimension dungeon, and the tower when opened from it, return there, and the training room
 * picks its currency bar by which screen is still open beneath it.
 */
namespace Game.UI;

// The launchers of the screens that stay off the hub's return stack.
public sealed partial class G_UIFieldNormalModeCtrl
{
    public G_UIMailBoxPopup? m_vMailPopup;
    public G_UICurrencyInvenPopup? m_vCurrencyInvenPopup;
    public G_UIFreeProductPopup? m_vFreeProductPopup;
    public G_UIEventExchangeShopPopup? m_vEventExchageShopPopup;
    public G_UINoticePopup? m_vNoticePopup;
    public G_UIOptionPopup? m_vOptionPopup;
    public G_UIStageFailTipPopup? m_vStageFailTipPopup;
    public G_UIFirstPurchaseRewardPopup? m_vFirstPurchaseRewardPopup;
    public G_UISmithyPopup? m_vSmithyPopup;
    public G_UITowerOfTestPopup? m_vTowerOfTestPopup;
    public G_UITrainingRoomPopup? m_vTrainingRoomPopup;
    public G_UIEventMissionPopup? m_vEventMissionPopup;
    public G_UIGuildPopup? m_vGuildPopup;
    public G_UIDemensionDungeonPopup? m_vDemensionDungeonPopup;

    public G_UIMailBoxPopup? a_vMailPopup => m_vMailPopup;
    public G_UIGuildPopup? a_vGuildPopup => m_vGuildPopup;
    public G_UIDemensionDungeonPopup? a_vDemensionDungeonPopup => m_vDemensionDungeonPopup;
    public G_UIOptionPopup? a_vOptionPopup => m_vOptionPopup;
    public G_UITowerOfTestPopup? a_vTowerOfTestPopup => m_vTowerOfTestPopup;

    /// <summary>
    /// Tested before CameraBack in closes that can run while the field has no hero.
    /// </summary>
    private static bool HasCharUnit => Game.Battle.G_GameFieldMGR.HasInstance && Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit is not null;

    public void OnBtnDemensionDungeonPopup()
    {
        // With bStart true the field view comes back and the guild screen stays closed; with false
        // the player returns to the guild screen.
        void Close(bool bStart)
        {
            if (bStart)
            {
                CameraBack();
                DestroySlot(ref m_vDemensionDungeonPopup);
                return;
            }
            DestroySlot(ref m_vDemensionDungeonPopup);
            BackToGuildPopup();
        }
        if (IsOpen(m_vDemensionDungeonPopup)) return;
        m_vDemensionDungeonPopup = CreateScreen<G_UIDemensionDungeonPopup>(G_HubScreens.DimensionDungeon);
        // When the screen could not be built the slot stays null and nothing is reset, so a later
        // press tries again.
        m_vDemensionDungeonPopup?.ResetPopup(Close);
    }

    /// <summary>
    /// bFromGuild is captured by the Close callback, so the screen remembers who opened it. A call
    /// while the tower is already open returns early and does not change that choice.
    /// </summary>
    public void OnBtnShowTowerOfTest(bool bFromGuild)
    {
        void Close(bool bStart)
        {
            // bStart is tested first, so it wins over bFromGuild: starting from a tower opened by
            // the guild goes to the field, not back to the guild.
            if (bStart)
            {
                if (HasCharUnit) CameraBack();
                CurrencyNormal();
                DestroySlot(ref m_vTowerOfTestPopup);
                return;
            }
            DestroySlot(ref m_vTowerOfTestPopup);
            if (bFromGuild)
            {
                BackToGuildPopup();
                return;
            }
            if (HasCharUnit) CameraBack();
            CurrencyNormal();
        }
        if (IsOpen(m_vTowerOfTestPopup)) return;
        // Keep this ahead of CreateScreen, so the templates are registered by the time the screen
        // is built; the guild and training launchers follow the same order.
        G_TowerTemplates.EnsureRegistered();
        m_vTowerOfTestPopup = CreateScreen<G_UITowerOfTestPopup>(G_HubScreens.TowerOfTest);
        m_vTowerOfTestPopup?.ResetPopup(Close);
    }

    /// <summary>
    /// The close of a screen the guild screen opened hands back to it. When the guild screen does not open (its
    /// gate refuses, or it cannot be built) nothing else would bring back the field view and the currency bar,
    /// so they come back here as the guild screen's own close gives them.
    /// </summary>
    private void BackToGuildPopup()
    {
        OnBtnGuildPopup();
        // The launcher returns no result, so whether it worked is read from the slot.
        if (IsOpen(m_vGuildPopup)) return;
        if (HasCharUnit) CameraBack();
        CurrencyNormal();
    }

    public void OnBtnGuildPopup()
    {
        void Close(Action? vOnCloseAfter)
        {
            // A second close finds the slot empty and stops, so the camera, the bar and the
            // follow-up action are not run twice.
            if (!IsOpen(m_vGuildPopup)) return;
            if (HasCharUnit) CameraBack();
            CurrencyNormal();
            DestroySlot(ref m_vGuildPopup);
            UpdateGuildNotice();
            // Runs last, when the slot is already empty and the field view is back, so the
            // follow-up may open another screen or this one again.
            vOnCloseAfter?.Invoke();
        }
        // The same quest as m_iQuestLock_Guild, which drives the guild lock mark.
        if (!QuestOpen(282) || IsOpen(m_vGuildPopup)) return;
        G_GuildTemplates.EnsureRegistered();
        m_vGuildPopup = CreateScreen<G_UIGuildPopup>(G_HubScreens.Guild);
        m_vGuildPopup?.ResetPopup(Close);
    }

    public void OnBtnShowEventShopPopup()
    {
        if (G_EventData.GetEventTypeData(GT_EventType.EventShop) is null)
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_no_ongoing_events"), 1.5f);
            return;
        }
        m_vEventExchageShopPopup = CreateScreen<G_UIEventExchangeShopPopup>(G_HubScreens.EventExchangeShop);
        // The callback captures this instance and not the field. There is no IsOpen test here, so
        // a later press may replace the field's value, and each screen must still destroy itself.
        var screen = m_vEventExchageShopPopup;
        screen?.ResetPopup(() => DestroyScreen(screen));
    }

    public void OnBtnShowEventMissionPopup()
    {
        m_vEventMissionPopup = CreateScreen<G_UIEventMissionPopup>(G_HubScreens.EventMission);
        // Captured for the same reason as in the event shop: the callback has to close its own
        // screen, whatever the field holds by then.
        var screen = m_vEventMissionPopup;
        screen?.ResetPopup(() => DestroyScreen(screen));
    }

    public void OnBtnShowFreeReward()
    {
        // The same quest as m_iQuestLock_Basic.
        if (!QuestOpen(42) || IsOpen(m_vFreeProductPopup)) return;
        m_vFreeProductPopup = CreateScreen<G_UIFreeProductPopup>(G_HubScreens.FreeProduct);
        m_vFreeProductPopup?.ResetPopup(() => DestroySlot(ref m_vFreeProductPopup));
    }

    /// <summary>The mail button. The screen opens once the mail list is reloaded, behind the network-wait overlay.</summary>
    public void OnBtnMailBox()
    {
        if (IsOpen(m_vMailPopup)) return;
        // Kept in a local so the overlay is lowered on the same scene object that raised it, even
        // if the current scene has changed by the time the reply arrives.
        var scene = Scene;
        scene?.OnShowNetworkWait(true);
        Game.Net.Service.G_BackendMGR.a_instance.GetMailList(() =>
        {
            // Comes before the checks below, so the overlay goes away even when no screen will
            // open.
            scene?.OnShowNetworkWait(false);
            // The state is tested again because the reply comes later: the HUD may be gone, or two
            // quick presses may both have passed the first test, in which case the second reply
            // finds the mail screen open.
            if (IsDestroyed || IsOpen(m_vMailPopup)) return;
            m_vMailPopup = CreateScreen<G_UIMailBoxPopup>(G_HubScreens.MailBox);
            m_vMailPopup?.ResetPopup(() => DestroySlot(ref m_vMailPopup), G_UserDataMGR.a_instance.a_vUserMailIList);
        });
    }

    public void OnBtnShowNotice()
    {
        m_vNoticePopup = CreateScreen<G_UINoticePopup>(G_HubScreens.Notice);
        var screen = m_vNoticePopup;
        screen?.ResetPopup(() => DestroyScreen(screen), false);
    }

    public void OnBtnShowOption()
    {
        if (IsOpen(m_vOptionPopup)) return;
        m_vOptionPopup = CreateScreen<G_UIOptionPopup>(G_HubScreens.Option);
        // The close drops the reference too: a save that ends after it finds no popup and asks nothing.
        m_vOptionPopup?.ResetPopup(() => DestroySlot(ref m_vOptionPopup));
    }

    public void OnBtnShowSmithy()
    {
        if (IsOpen(m_vSmithyPopup)) return;
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        // Best stage 120050 is refused and 120051 passes, matching m_iStageLock_Smithy. A missing
        // status row counts as locked, and a_bPassLauncherGates skips the test.
        if (!a_bPassLauncherGates && (status is null || status.m_iStageContentsID < 120051))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_open_condition_hard_open"), 1.5f);
            return;
        }
        void Close()
        {
            CameraBack();
            CurrencyNormal();
            DestroySlot(ref m_vSmithyPopup);
        }
        m_vSmithyPopup = CreateScreen<G_UISmithyPopup>(G_HubScreens.Smithy);
        m_vSmithyPopup?.ResetPopup(Close);
    }

    public void OnBtnShowTrainingRoomPopup()
    {
        if (IsOpen(m_vTrainingRoomPopup)) return;
        // Guild membership is asked for only off the global connection, and before the stage gate,
        // so a player who fails both sees the guild message.
        if (!IsGlobalConnection() && !G_GuildManager.a_instance.CheckGuildExists())
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_need_guild_for_using_training_room"), 1.5f);
            return;
        }
        // True means the stage condition is not met and ends the launch.
        if (CheckLockByStageIDCondition(126050)) return;
        void Close()
        {
            DestroySlot(ref m_vTrainingRoomPopup);
            // The guild is tested before the tower, so its bar wins if both are open.
            if (IsOpen(m_vGuildPopup)) Scene?.UpdateCurrencyUI(GT_UIContents.Guild);
            else if (IsOpen(m_vTowerOfTestPopup)) Scene?.UpdateCurrencyUI(GT_UIContents.Tower);
            // Opened from neither: the field's own bar comes back, as every hub screen's close gives it.
            else CurrencyNormal();
        }
        G_TrainingTemplates.EnsureRegistered();
        m_vTrainingRoomPopup = CreateScreen<G_UITrainingRoomPopup>(G_Constant.m_strUITrainingRoomPopup);
        m_vTrainingRoomPopup?.ResetPopup(Close);
    }

    public void OnBtnCurrencyInvenPopup()
    {
        if (IsOpen(m_vCurrencyInvenPopup)) return;
        m_vCurrencyInvenPopup = CreateScreen<G_UICurrencyInvenPopup>(G_HubScreens.CurrencyInven);
        m_vCurrencyInvenPopup?.ResetPopup(() => DestroySlot(ref m_vCurrencyInvenPopup));
    }

    // The review request's shared close action: the screen closes itself.
    private static readonly Action m_vNoCloseAction = () => { };

    public void OnShowStageFailTipPopup()
    {
        // Counts the calls, including those that open nothing because the popup is already up.
        a_iStageFailTipCount++;
        if (IsOpen(m_vStageFailTipPopup)) return;
        m_vStageFailTipPopup = CreateScreen<G_UIStageFailTipPopup>(G_HubScreens.StageFailTip);
        m_vStageFailTipPopup?.ResetPopup(() => DestroySlot(ref m_vStageFailTipPopup));
    }

    public void OnBtnShowFirstPurchaseRewardPopup()
    {
        if (IsOpen(m_vFirstPurchaseRewardPopup)) return;
        m_vFirstPurchaseRewardPopup = CreateScreen<G_UIFirstPurchaseRewardPopup>(G_HubScreens.FirstPurchaseReward);
        m_vFirstPurchaseRewardPopup?.ResetPopup(() =>
        {
            DestroySlot(ref m_vFirstPurchaseRewardPopup);
            // Refreshed after the close, so the button follows whatever the popup changed.
            UpdateFirstPurchaseRewardBtn();
        });
    }

    /// <summary>
    /// Unlike DestroySlot it does not clear the field that held the screen. A null or already
    /// destroyed screen is skipped, so closing twice does no harm.
    /// </summary>
    private static void DestroyScreen(G_UIBase? vScreen)
    {
        if (vScreen is { IsDestroyed: false }) Destroy(vScreen.gameObject);
    }
}
