/*
 * Opens and closes the hub's popups and keeps the return stack in step with them. A launcher hands
 * its screen a close callback, which puts the screen away, takes the entry off the stack and,
 * where the caller gave one, runs a follow-up action. Some slots keep a hidden screen that
 * ShowKept brings back, while others are destroyed on close and filled anew. Where a launcher has
 * a gate, it comes before PushPopup, because a refused call never gets a close callback that could
 * take the entry off again.
 */
namespace Game.UI;

// The launchers of the screens that sit on the hub's return stack. Each builds its close action, checks its
// gate, pushes its type, shows or makes its screen and resets it with the close action.
public sealed partial class G_UIFieldNormalModeCtrl
{
    /// <summary>
    /// One slot per screen, null until the first opening. ShowKept and DestroySlot take the slot by
    /// ref, so these must stay fields. A slot whose close only hides stays filled, and IsOpen tests
    /// for not destroyed rather than visible. An IsOpen guard therefore suits only slots that the
    /// close destroys; on a hidden screen it would block every reopening.
    /// </summary>
    public G_UIStageChangePopup? m_vStageChangePopup;
    public G_UIGrowthPopup? m_vGrowthPopup;
    public G_UIEquipmentPopup? m_vEquipmentPopup;
    public G_UIPetPopup? m_vPetPopup;
    public G_UIArenaPopup? m_vArenaPopup;
    public G_UIDragonNestPopup? m_vDragonNestPopup;
    public G_UIGoldDungeonPopup? m_vGoldDungeonPopup;
    public G_UIBountyDungeonPopup? m_vBountyDungeonPopup;
    public G_UIDungeonPopup? m_vDungeonPopup;
    public G_UIShopPopup? m_vShopPopup;
    public G_UIShopPackagePopup? m_vShopPackagePopup;
    public G_UISkillCardPopup? m_vSkillCardPopup;
    public G_UIMissionPopup? m_vMissionPopup;
    public G_UISummonShopPopup? m_vSummonShopPopup;
    public G_UIMagicBookPopup? m_vMagicBookPopup;
    public G_UIAncientDungeonPopup? m_vAncientDungeonPopup;
    public G_UIRenewPassShopPopup? m_vRenewPassShopPopup;
    public G_UIJinnyPopup? m_vJinnyPopup;
    public G_UIMultiEventPopup? m_vEventPopup;
    public G_UIOfflineRewardSettingPopup? m_vOfflineRewardSettingPopup;
    public G_UIWingPopup? m_vWingPopup;
    public G_UIFloatingIslandPopup? m_vFloatingIslandPopup;
    public G_UIEvilResistancePopup? m_vEvilResistancePopup;
    public G_UIBadgePopup? m_vBadgePopup;
    public G_UIWorldBossPopup? m_vWorldBossPopup;
    public G_UIRelicPopup? m_vRelicPopup;
    public G_UIInvitePopup? m_vInvitePopup;

    /// <summary>
    /// These getters return the slot as it is: null before the first opening, and possibly a hidden
    /// screen afterwards. A non-null result does not mean that the player sees the screen.
    /// </summary>
    public G_UIEquipmentPopup? a_vEquipmentPopup => m_vEquipmentPopup;
    public G_UISummonShopPopup? a_vSummonShopPopup => m_vSummonShopPopup;
    public G_UIShopPopup? a_vShopPopup => m_vShopPopup;
    public G_UIGrowthPopup? a_vGrowthPopup => m_vGrowthPopup;
    public G_UIJinnyPopup? a_vJinnyPopup => m_vJinnyPopup;
    public G_UIOfflineRewardSettingPopup? a_vOfflineRewardSettingPopup => m_vOfflineRewardSettingPopup;
    public G_UIPetPopup? a_vPetPopup => m_vPetPopup;
    public G_UIRelicPopup? a_vRelicPopup => m_vRelicPopup;

    /// <summary>The menu buttons: each opens its screen on its first tab with nothing afterwards.</summary>
    public void OnBtnEquipment() => OnBtnShowEquipmentPopup(0, null);

    public void OnBtnSkillCard() => OnBtnShowSkillCardPopup(null);

    public void OnBtnPet() => OnBtnShowPetPopup(null);

    public void OnBtnDungeon() => OnBtnShowDungeonPopup(0, null);

    /// <summary>The growth button: tab 0, nothing afterwards.</summary>
    public void OnBtnGrowthContents() => OnBtnShowGrowthPopup(0, null);

    public void OnBtnShowGrowthPopup(int iTabType, Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vGrowthPopup);
            // Hide only deactivates the object, so its flag can still be read here. A preset
            // change raises the backend save flag once: clearing bIsPresetUpdate first keeps the
            // next close of the same kept screen from asking for another save.
            if (m_vGrowthPopup is { bIsPresetUpdate: true } growth)
            {
                growth.bIsPresetUpdate = false;
                G_BackendMGR.a_instance.a_bSaveFlag = true;
            }
            CurrencyDefault();
            // The pop must come before the follow-up, which may open another screen. With Growth
            // on top, a follow-up that opens the dragon nest pushes Challenge; popping afterwards
            // would remove Challenge and leave Growth behind.
            PopIfAny();
            vOnAfter?.Invoke();
        }
        PushPopup(GT_UIType.Growth);
        G_GrowthPopupTemplate.EnsureRegistered();
        // The kept screen needs a new Close at each opening, since Close captures this call's
        // vOnAfter. With an old callback it would run the follow-up of an earlier caller.
        ShowKept(ref m_vGrowthPopup, G_HubScreens.Growth)?.ResetPopup(Close, (G_UIGrowthPopup.GT_GrowthTab)iTabType);
    }

    public void OnBtnShowEquipmentPopup(int iValue, Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vEquipmentPopup);
            CurrencyDefault();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        ClearNotice(l => l.m_bNewEquipNotice = false);
        PushPopup(GT_UIType.Equipment);
        // Tab 0 means no choice and falls back to Weapon, as for the menu button. Other values are
        // cast unchecked, so the caller must pass a valid GT_EquipmentType number.
        var tab = iValue == 0 ? GT_EquipmentType.Weapon : (GT_EquipmentType)iValue;
        ShowKept(ref m_vEquipmentPopup, G_HubScreens.Equipment)?.ResetPopup(Close, tab);
    }

    public void OnBtnShowSkillCardPopup(Action? vOnAfter)
    {
        void Close()
        {
            // Unlike CurrencyDefault, this resets the bar only while the game mode is NormalStage;
            // in another mode the bar stays as it is.
            CurrencyNormal();
            CameraBack();
            Hide(m_vSkillCardPopup);
            PopIfAny();
            UpdateSkillCardNotice();
            vOnAfter?.Invoke();
        }
        // QuestOpen also answers true when the player's mission data is missing, and when
        // a_bPassLauncherGates is set.
        if (!QuestOpen(42)) return;
        // Cleared only after the gate, so a refused press keeps the new-card notice for the time
        // when the screen can be opened.
        ClearNotice(l => l.m_bNewSkillCardNotice = false);
        PushPopup(GT_UIType.Skill);
        G_SkillCardTemplates.EnsureRegistered();
        ShowKept(ref m_vSkillCardPopup, G_HubScreens.SkillCard)?.ResetPopup(Close);
    }

    public void OnBtnShowPetPopup(Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vPetPopup);
            CurrencyDefault();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (!QuestOpen(188)) return;
        ClearNotice(l => l.m_bNewPetNotice = false);
        PushPopup(GT_UIType.Pet);
        G_PetTemplates.EnsureRegistered();
        ShowKept(ref m_vPetPopup, G_HubScreens.Pet)?.ResetPopup(Close);
    }

    public void OnBtnShowStageChangePopup(GT_StageType eType, int iSubType, Action? vOnAfter)
    {
        void Close(int iType)
        {
            CameraBack();
            Hide(m_vStageChangePopup);
            // A close with -1 skips both the currency reset and the return to the dungeon menu.
            // Any other value is passed on as the dungeon menu's tab when a Dungeon or Challenge
            // stage list closes, and is not used for Normal.
            if (iType != -1)
            {
                if (eType == GT_StageType.Normal) CurrencyDefault();
                else if (eType is GT_StageType.Dungeon or GT_StageType.Challenge) OnBtnShowDungeonPopup(iType, null);
            }
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (!a_bPassLauncherGates && !G_DungeonConfig.CheckContentsUnlock(eType, iSubType)) return;
        // Every type other than Normal is stacked as StageDungeon, Challenge included. OnShortCut
        // sees only this entry, so it cannot tell the two apart.
        PushPopup(eType == GT_StageType.Normal ? GT_UIType.StageNormal : GT_UIType.StageDungeon);
        G_StageChangeTemplates.EnsureRegistered();
        ShowKept(ref m_vStageChangePopup, G_HubScreens.StageChange)?.ResetPopup(eType, iSubType, Close);
    }

    public void OnBtnShowDungeonPopup(int eType, Action? vOnAfter)
    {
        void Close(bool bByBtn)
        {
            // With bByBtn false the screen is still hidden and popped, but the camera and the
            // currency bar are left as they are.
            if (bByBtn)
            {
                CameraBack();
                CurrencyNormal();
            }
            Hide(m_vDungeonPopup);
            PopIfAny();
            vOnAfter?.Invoke();
        }
        PushPopup(GT_UIType.Dungeon);
        ShowKept(ref m_vDungeonPopup, G_HubScreens.Dungeon)?.ResetPopup(eType, Close);
    }

    // The dragon nest, gold dungeon and floating island close alike: back to the dungeon menu when closed by the button.
    private Action<bool> ChallengeClose(Func<G_UIBase?> vSlot, Action? vOnAfter, bool bCurrency) => bByBtn =>
    {
        // This body runs when the screen closes, not when the launcher builds it. The outer
        // parameters are captured, so each opening carries its own follow-up and currency choice;
        // only the bounty hunt passes true for bCurrency.
        CameraBack();
        if (bCurrency) CurrencyDefault();
        // The slot comes as a function because a lambda cannot capture a ref parameter. It is read
        // at close time, so it gives the screen the slot holds then.
        Hide(vSlot());
        // RemoveTop instead of PopIfAny, so that an emptied stack does not show the contents-open
        // popup just before the dungeon menu opens. It must precede that opening: the menu pushes
        // its own entry, which would otherwise be the one removed.
        RemoveTop();
        if (bByBtn) OnBtnShowDungeonPopup(1, null);
        vOnAfter?.Invoke();
    };

    public void OnBtnShowDragonNestPopup(Action? vOnAfter)
    {
        if (!QuestOpen(205)) return;
        PushPopup(GT_UIType.Challenge);
        G_ChallengeTemplates.EnsureRegistered();
        ShowKept(ref m_vDragonNestPopup, G_HubScreens.DragonNest)?.ResetPopup(ChallengeClose(() => m_vDragonNestPopup, vOnAfter, false));
    }

    public void OnBtnShowArenaPopup(Action? vOnAfter)
    {
        // The screen can pass an action of its own here. It runs after the slot is cleared but
        // before the pop, while the launcher's vOnAfter runs after the pop.
        void Close(Action? vOnCloseAfter)
        {
            CameraBack();
            DestroySlot(ref m_vArenaPopup);
            CurrencyNormal();
            vOnCloseAfter?.Invoke();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        // A second call while the arena exists does nothing and drops its vOnAfter. Without the
        // guard, CreateScreen would overwrite the slot, and the first screen could no longer be
        // reached through it.
        if (!QuestOpen(230) || IsOpen(m_vArenaPopup)) return;
        PushPopup(GT_UIType.Arena);
        m_vArenaPopup = CreateScreen<G_UIArenaPopup>(G_HubScreens.Arena);
        m_vArenaPopup?.ResetPopup(Close);
    }

    /// <summary>
    /// Has no gate and takes no follow-up, and its close leaves the camera and the currency bar
    /// alone.
    /// </summary>
    public void OnBtnShowMissionPopup()
    {
        void Close()
        {
            Hide(m_vMissionPopup);
            PopIfAny();
        }
        PushPopup(GT_UIType.Mission);
        ShowKept(ref m_vMissionPopup, G_HubScreens.Mission)?.ResetPopup(Close);
    }

    /// <summary>The shop button: first tab, nothing afterwards.</summary>
    public void OnBtnShop() => OnBtnShowShopPopup(null, 0, 0, 0);

    /// <summary>
    /// The focus product comes before the sub tab here, while OnBtnShowShopPackagePopup takes them
    /// the other way round. All are ints, so the compiler will not notice a swap.
    /// </summary>
    public void OnBtnShowShopPopup(Action? vOnAfter, int iTab, int iFocusProductID, int iSubTab)
    {
        void Close()
        {
            CameraBack();
            CurrencyNormal();
            DestroySlot(ref m_vShopPopup);
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (IsOpen(m_vShopPopup)) return;
        PushPopup(GT_UIType.Shop);
        m_vShopPopup = CreateScreen<G_UIShopPopup>(G_HubScreens.Shop);
        m_vShopPopup?.ResetPopup(Close, iTab, iFocusProductID, iSubTab);
    }

    /// <summary>The summon button: the weapon tab.</summary>
    public void OnBtnSummon() => OnBtnShowSummonPopup(GT_SummonTabType.EquipmentWeapon);

    /// <summary>
    /// Takes no follow-up, so a shortcut to the summon screen does not reopen the screen it came
    /// from.
    /// </summary>
    public void OnBtnShowSummonPopup(GT_SummonTabType eType)
    {
        void Close()
        {
            CameraBack();
            CurrencyNormal();
            DestroySlot(ref m_vSummonShopPopup);
            PopIfAny();
            UpdateSummonShopNotice();
        }
        if (IsOpen(m_vSummonShopPopup)) return;
        PushPopup(GT_UIType.Summon);
        m_vSummonShopPopup = CreateScreen<G_UISummonShopPopup>(G_HubScreens.Summon);
        m_vSummonShopPopup?.ResetPopup(Close, eType);
    }

    public void OnBtnShowGoldDungeonPopup(Action? vOnAfter)
    {
        if (!QuestOpen(287)) return;
        PushPopup(GT_UIType.Challenge_GoldDungeon);
        G_ChallengeTemplates.EnsureRegistered();
        ShowKept(ref m_vGoldDungeonPopup, G_HubScreens.GoldDungeon)?.ResetPopup(ChallengeClose(() => m_vGoldDungeonPopup, vOnAfter, false));
    }

    public void OnBtnShowBountyHuntDungeonPopup(Action? vOnAfter)
    {
        if (!QuestOpen(401)) return;
        PushPopup(GT_UIType.Challenge_BountyHunt);
        G_BountyTemplates.EnsureRegistered();
        ShowKept(ref m_vBountyDungeonPopup, G_HubScreens.BountyDungeon)?.ResetPopup(ChallengeClose(() => m_vBountyDungeonPopup, vOnAfter, true));
    }

    public void OnBtnShowAncientDungeonPopup(Action? vOnAfter)
    {
        void Close(bool bByBtn)
        {
            CameraBack();
            CurrencyDefault();
            // The reason this launcher does not use ChallengeClose, which only hides: the slot
            // must be emptied here, or the IsOpen guard below would refuse the next opening.
            DestroySlot(ref m_vAncientDungeonPopup);
            RemoveTop();
            if (bByBtn) OnBtnShowDungeonPopup(1, null);
            vOnAfter?.Invoke();
        }
        if (!QuestOpen(563) || IsOpen(m_vAncientDungeonPopup)) return;
        PushPopup(GT_UIType.Challenge_AncientDungeon);
        m_vAncientDungeonPopup = CreateScreen<G_UIAncientDungeonPopup>(G_HubScreens.AncientDungeon);
        m_vAncientDungeonPopup?.ResetPopup(Close);
    }

    public void OnBtnShowMagicBookPopup()
    {
        void Close()
        {
            CurrencyNormal();
            CameraBack();
            PopIfAny();
            DestroySlot(ref m_vMagicBookPopup);
        }
        if (!QuestOpen(320) || IsOpen(m_vMagicBookPopup)) return;
        G_MagicBookTemplates.EnsureRegistered();
        PushPopup(GT_UIType.MagicBook);
        m_vMagicBookPopup = CreateScreen<G_UIMagicBookPopup>(G_HubScreens.MagicBook);
        m_vMagicBookPopup?.ResetPopup(Close);
    }

    public void OnBtnShowNewPassShop(int iShortcutPassID)
    {
        void Close()
        {
            DestroySlot(ref m_vRenewPassShopPopup);
            UpdateNewPassNotice(GT_PassMissionType.None, 0, false);
            UpdateMenuNotice();
            PopIfAny();
        }
        if (!QuestOpen(42) || IsOpen(m_vRenewPassShopPopup)) return;
        PushPopup(GT_UIType.NewPassShop);
        // Id 0 means no particular pass and skips the table lookup; the screen then gets null, as
        // from the menu button.
        var pass = iShortcutPassID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_ShopPassData>(GT_DataTable.ShopPass, iShortcutPassID);
        m_vRenewPassShopPopup = CreateScreen<G_UIRenewPassShopPopup>(G_HubScreens.PassRenew);
        m_vRenewPassShopPopup?.ResetPopup(Close, pass);
    }

    public void OnBtnShowJinnyPopup(Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vJinnyPopup);
            CurrencyDefault();
            PopIfAny();
            // The follow-up runs before the notices are refreshed and the character data is saved,
            // so a screen it opens is already set up by then.
            vOnAfter?.Invoke();
            UpdateJinnyNotice();
            UpdateSupporterNotice();
            var users = G_UserDataMGR.a_instance;
            // Done at every close, whether or not anything changed on the screen.
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
            users.SaveUserCharData();
        }
        // Here true means locked, the reverse of QuestOpen. The best stage must be greater than
        // the given one: at 120050 the screen is still locked, at 120051 it opens. Missing status
        // data counts as locked too.
        if (CheckLockByStageIDCondition(120050)) return;
        ClearNotice(l => l.m_bNewJinnyNotice = false);
        PushPopup(GT_UIType.Jinny);
        G_JinnyTemplates.Register();
        ShowKept(ref m_vJinnyPopup, G_HubScreens.Jinny)?.ResetPopup(Close, GT_JinnyTabType.None);
    }

    public void OnBtnShowEventPopup()
    {
        void Close()
        {
            Hide(m_vEventPopup);
            PopIfAny();
        }
        // With no event running, the player gets a toast and the flag is set; nothing is pushed,
        // so there is nothing to pop.
        if (!G_EventData.CheckEventExists())
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_no_ongoing_events"), 1.5f);
            a_bEventButtonHidden = true;
            return;
        }
        PushPopup(GT_UIType.Event);
        ShowKept(ref m_vEventPopup, G_HubScreens.MultiEvent)?.ResetPopup(Close);
    }

    /// <summary>Set when the event button was hidden because no event runs.</summary>
    public bool a_bEventButtonHidden { get; private set; }

    public void OnBtnShowOfflineRewardSettingPopup()
    {
        void Close()
        {
            Hide(m_vOfflineRewardSettingPopup);
            PopIfAny();
        }
        PushPopup(GT_UIType.Event);
        ShowKept(ref m_vOfflineRewardSettingPopup, G_HubScreens.OfflineRewardSetting)?.ResetPopup(Close);
    }

    public void OnBtnShowWingPopup(int iValue, Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vWingPopup);
            CurrencyDefault();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (CheckLockByStageIDCondition(117050)) return;
        ClearNotice(l => l.m_bNewWingNotice = false);
        PushPopup(GT_UIType.Wing);
        // The tab number is cast unchecked; the menu button passes 0, and a shortcut passes its
        // iValue.
        ShowKept(ref m_vWingPopup, G_HubScreens.Wing)?.ResetPopup(Close, (GT_WingTabType)iValue);
    }

    public void OnBtnShowFloatingIslandPopup(Action? vOnAfter)
    {
        if (CheckLockByStageIDCondition(117050)) return;
        PushPopup(GT_UIType.Challenge_FloatingIsland);
        ShowKept(ref m_vFloatingIslandPopup, G_HubScreens.FloatingIsland)?.ResetPopup(ChallengeClose(() => m_vFloatingIslandPopup, vOnAfter, false));
    }

    public void OnBtnShowEvilResistancePopup(int iValue, Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            // Destroyed rather than hidden, so although the launcher uses ShowKept, the next
            // opening after a close builds a new screen.
            DestroySlot(ref m_vEvilResistancePopup);
            CurrencyDefault();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (CheckLockByStageIDCondition(180100)) return;
        PushPopup(GT_UIType.EvilResistance);
        G_EvilResistanceTemplates.EnsureRegistered();
        ShowKept(ref m_vEvilResistancePopup, G_HubScreens.EvilResistance)?.ResetPopup(Close, iValue);
    }

    public void OnBtnShowBadgePopup(Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vBadgePopup);
            CurrencyDefault();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (CheckLockByStageIDCondition(130050)) return;
        PushPopup(GT_UIType.Badge);
        ShowKept(ref m_vBadgePopup, G_HubScreens.Badge)?.ResetPopup(Close);
        var users = G_UserDataMGR.a_instance;
        // Goes straight on to the hidden-option setting of the badge last set there. A stored PK
        // of 0 means none, and a badge that GetBadge no longer finds is skipped; in both cases
        // just the badge screen opens.
        if (users.a_vUserBadgeCustomData is { m_iBadgeHiddenSettingLastPK: not 0 } custom
            && users.a_vUserCharEquipData?.GetBadge((GT_BadgeType)custom.m_iBadgeHiddenSettingLastType, custom.m_iBadgeHiddenSettingLastPK) is { } badge)
            OnShowBadgeHiddenSettingPopup(badge, null);
    }

    /// <summary>The hidden-option setting of a badge, above everything; no slot and no stack entry.</summary>
    public void OnShowBadgeHiddenSettingPopup(G_SimpleBadgeInfo vBadgeInfo, Action<G_SimpleBadgeInfo>? vOnChanged) =>
        CreateScreen<G_UIBadgeHiddenSettingPopup>(G_HubScreens.BadgeHiddenSetting)?.ResetPopup(vBadgeInfo, vOnChanged, null);

    public void OnBtnShowWorldBossPopup(Action? vOnAfter)
    {
        void Close()
        {
            CameraBack();
            Hide(m_vWorldBossPopup);
            CurrencyDefault();
            PopIfAny();
            vOnAfter?.Invoke();
        }
        if (CheckLockByStageIDCondition(130050)) return;
        G_WorldBossTemplates.Register();
        // A shortcut to WorldBossEntry also arrives here and is stacked as WorldBoss, the type a
        // later shortcut reads as the screen to come back to.
        PushPopup(GT_UIType.WorldBoss);
        ShowKept(ref m_vWorldBossPopup, G_HubScreens.WorldBoss)?.ResetPopup(Close);
    }

    /// <summary>
    /// The sub tab comes before the focus product, the reverse of OnBtnShowShopPopup.
    /// </summary>
    public void OnBtnShowShopPackagePopup(Action? vOnAfter, int iTab, int iSubTab, int iFocusProductID)
    {
        void Close()
        {
            DestroySlot(ref m_vShopPackagePopup);
            PopIfAny();
            // With a follow-up, the camera and the currency bar are left to whatever it opens, so
            // the method must return before the two resets below.
            if (vOnAfter is not null)
            {
                vOnAfter();
                return;
            }
            // No screen to hand back to: the field and its bar come back, as the shop's own close gives them.
            CurrencyNormal();
            CameraBack();
        }
        if (IsOpen(m_vShopPackagePopup)) return;
        PushPopup(GT_UIType.ShopPackage);
        m_vShopPackagePopup = CreateScreen<G_UIShopPackagePopup>(G_HubScreens.ShopPackage);
        m_vShopPackagePopup?.ResetPopup(Close, iTab, iSubTab, iFocusProductID);
    }

    public void OnBtnShowRelicPopup(Action? vOnAfter)
    {
        void Close()
        {
            CurrencyNormal();
            CameraBack();
            Hide(m_vRelicPopup);
            PopIfAny();
            vOnAfter?.Invoke();
        }
        // Comparing with true lets missing status data through: null == true is false, so the
        // screen opens. The stage gates of the other launchers treat missing data as locked.
        if (!a_bPassLauncherGates && G_UserDataMGR.a_instance.a_vUserGameStatusData?.GetDifficultyLockState(4) == true)
        {
            ShowDifficultyLockMessage(GT_StageDifficulty.Nightmare);
            return;
        }
        PushPopup(GT_UIType.Relic);
        ShowKept(ref m_vRelicPopup, G_HubScreens.Relic)?.ResetPopup(Close);
    }

    public void OnBtnShowInvitePopup(Action? vOnAfter)
    {
        void Close()
        {
            CurrencyNormal();
            CameraBack();
            // Empties the slot, so ShowKept makes a new invite screen at the next opening.
            DestroySlot(ref m_vInvitePopup);
            PopIfAny();
            vOnAfter?.Invoke();
        }
        PushPopup(GT_UIType.Invite);
        ShowKept(ref m_vInvitePopup, G_HubScreens.Invite)?.ResetPopup(Close);
    }
}
