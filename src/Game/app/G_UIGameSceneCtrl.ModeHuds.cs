namespace Game.App;

// The seven mode HUDs at a mode switch: every one reset and hidden, then the current mode's shown and started.
public partial class G_UIGameSceneCtrl
{
    /// <summary>Resets every mode HUD and hides the ones that have an object of their own.</summary>
    public void ResetModeHuds()
    {
        m_vArenaModeUI?.ResetCtrl();
        m_vTowerModeUI?.ResetCtrl();
        m_vChallengeModeUI?.ResetCtrl();
        m_vWorldBossModeUI?.ResetCtrl();
        m_vDungeonModeUI?.ResetCtrl();
        m_vDemensionModeUI?.ResetCtrl();
        HideModeHuds();
    }

    /// <summary>The currency bar follows the mode's choice (shown in the normal stage only).</summary>
    public void ApplyBarsShown() => SetModeHudShown(m_vCurrencySystemUI, a_bCurrencyBarShown);

    public void HideModeHuds()
    {
        SetModeHudShown(m_vNormalModeUI, false);
        SetModeHudShown(m_vArenaModeUI, false);
        SetModeHudShown(m_vTowerModeUI, false);
        SetModeHudShown(m_vChallengeModeUI, false);
        SetModeHudShown(m_vWorldBossModeUI, false);
        SetModeHudShown(m_vDungeonModeUI, false);
        SetModeHudShown(m_vDemensionModeUI, false);
    }

    /// <summary>Shows the HUD of the mode (nothing for another mode).</summary>
    public void ShowModeHud(GT_GameMode eMode)
    {
        Component? hud = eMode switch
        {
            GT_GameMode.NormalStage => m_vNormalModeUI,
            GT_GameMode.Dungeon => m_vDungeonModeUI,
            GT_GameMode.Challenge => m_vChallengeModeUI,
            GT_GameMode.Arena => m_vArenaModeUI,
            GT_GameMode.DemensionDungeon => m_vDemensionModeUI,
            GT_GameMode.Tower => m_vTowerModeUI,
            GT_GameMode.BossRaid => m_vWorldBossModeUI,
            _ => null,
        };
        SetModeHudShown(hud, true);
    }

    /// <summary>Starts the HUD of the mode being entered, with the sub type where the HUD takes one.</summary>
    public void InitModeHud(GT_GameMode eMode, int iSubType)
    {
        switch (eMode)
        {
            // The normal-stage HUD's start also puts the time scale back to 1 after a sped-up mode.
            case GT_GameMode.NormalStage: m_vNormalModeUI?.InitCtrl(); break;
            case GT_GameMode.Dungeon: m_vDungeonModeUI?.InitCtrl(); break;
            case GT_GameMode.Challenge: m_vChallengeModeUI?.InitCtrl((Game.Data.GT_ChallengeType)iSubType); break;
            case GT_GameMode.Arena: m_vArenaModeUI?.InitCtrl(); break;
            case GT_GameMode.DemensionDungeon: m_vDemensionModeUI?.InitCtrl(); break;
            case GT_GameMode.Tower: m_vTowerModeUI?.InitCtrl(); break;
            case GT_GameMode.BossRaid: m_vWorldBossModeUI?.InitCtrl((Game.Battle.GT_WorldBossType)iSubType); break;
        }
    }

    // A HUD that still lives on the scene's own object (a stand-in) is never hidden with it.
    private void SetModeHudShown(Component? vHud, bool bShown)
    {
        if (vHud is null || vHud.IsDestroyed || ReferenceEquals(vHud.gameObject, gameObject)) return;
        if (vHud.gameObject.activeSelf != bShown) vHud.gameObject.SetActive(bShown);
    }
}
