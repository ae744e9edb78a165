namespace Game.UI;

/// <summary>
/// A developer aid for checking the mode result panels by eye in the window ("--results KIND"): once the
/// normal stage runs it starts the kind's mode, ends its fight, opens the panel with sample values and holds
/// it open (the countdown stopped), so a screenshot finds it. It pays what the panel pays, so use a spare
/// profile. Kinds: arena-win, arena-lose, dimension, tower, tower-fail, raid, raid-live, suppression,
/// suppression-fail, suppression-live. While it runs the hero takes no damage: on a slow machine, or in a
/// live fight, a strong boss would otherwise kill him and fail the mode before the panel is looked at.
/// </summary>
public sealed class G_UIResultShowcase : G_Object, IUpdate
{
    public static readonly string[] m_arrayKinds =
    {
        "arena-win", "arena-lose", "dimension", "tower", "tower-fail", "raid", "raid-live", "suppression", "suppression-fail", "suppression-live",
    };

    public string m_strKind = "";
    private bool m_bStarted;
    private int m_iWaitFrames = 40;
    private bool m_bShown;

    /// <summary>Whether the panel has been opened (tests read it).</summary>
    public bool a_bShown => m_bShown;

    public static bool IsKind(string strKind) => Array.IndexOf(m_arrayKinds, strKind) >= 0;

    public static G_UIResultShowcase Attach(string strKind)
    {
        var go = new GameObject("ResultShowcase");
        DontDestroyOnLoad(go);
        var showcase = go.AddComponent<G_UIResultShowcase>();
        showcase.m_strKind = strKind;
        return showcase;
    }

    private (GT_GameMode eMode, int iSubType, int iLevel) Mode => m_strKind switch
    {
        "arena-win" or "arena-lose" => (GT_GameMode.Arena, 0, 0),
        "dimension" => (GT_GameMode.DemensionDungeon, 0, 0),
        "tower" or "tower-fail" => (GT_GameMode.Tower, 0, 5),
        "raid" or "raid-live" => (GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0),
        _ => (GT_GameMode.BossRaid, (int)GT_WorldBossType.NormalBoss, 2),
    };

    public void Update()
    {
        if (!G_GameFieldMGR.HasInstance || G_GameMGR.a_instance.m_vGameSceneCtrl is not { } scene) return;
        var field = G_GameFieldMGR.a_instance;
        if (field.a_vCharUnit is { } hero) hero.m_bNoDamage = true;
        if (m_bShown) return;
        var (mode, sub, level) = Mode;
        if (!m_bStarted)
        {
            if (!field.a_bFieldSettingComplete || field.a_vFieldNormalCtrl is not { a_bStageReady: true }) return;
            m_bStarted = true;
            G_GameMGR.a_instance.StartGameMode(mode, sub, 0, level);
            return;
        }
        if (!field.a_bFieldSettingComplete || field.a_bLoadFieldState || field.a_eGameMode != mode) return;
        if (--m_iWaitFrames > 0) return;
        m_bShown = true;
        if (field.GetModeCtrl(mode) is { } ctrl && !m_strKind.EndsWith("-live", StringComparison.Ordinal)) ctrl.m_bStageEnd = true;
        Show(scene, field);
    }

    private void Show(G_UIGameSceneCtrl vScene, G_GameFieldMGR vField)
    {
        static void Nothing() { }
        switch (m_strKind)
        {
            case "arena-win":
                vScene.m_vArenaModeUI?.OnShowResultPopup(true, Nothing, 840, 856);
                Hold(vScene.m_vArenaModeUI?.m_vResultPopup);
                break;
            case "arena-lose":
                vScene.m_vArenaModeUI?.OnShowResultPopup(false, Nothing, 2050, 2056);
                Hold(vScene.m_vArenaModeUI?.m_vResultPopup);
                break;
            case "dimension":
                vScene.m_vDemensionModeUI?.OnShowDemensionResult(24500);
                Hold(vScene.m_vDemensionModeUI?.m_vResultCtrl);
                break;
            case "tower" or "tower-fail":
                bool won = m_strKind == "tower";
                vScene.m_vTowerModeUI?.OnShowResultCtrl(won, won ? G_UIWidgetShowcase.BuildRewards().GetRange(0, 3) : new List<G_SimpleRewardInfo>());
                Hold(vScene.m_vTowerModeUI?.m_vResultCtrl);
                break;
            case "raid":
                vScene.m_vWorldBossModeUI?.m_vWorldBossGroup?.OnShowWorldBossRaidResult(1200, 350, Nothing, Nothing);
                Hold(vScene.m_vWorldBossModeUI?.m_vWorldBossGroup?.m_vResultCtrl);
                break;
            case "suppression" or "suppression-fail":
                int reward = vField.a_vFieldWorldBossCtrl?.a_vCurrentWorldBossData?.a_iClearReward ?? 0;
                vScene.m_vWorldBossModeUI?.m_vNormalBossGroup?.OnShowWorldBossSuppressionResult(reward, m_strKind == "suppression", null, Nothing);
                Hold(vScene.m_vWorldBossModeUI?.m_vNormalBossGroup?.m_vResultCtrl);
                break;
        }
    }

    // The countdown stops, so the panel stays for the screenshot.
    private static void Hold(G_UIBase? vPanel)
    {
        switch (vPanel)
        {
            case G_UIArenaResultInfoCtrl arena: arena.m_bUpdate = false; break;
            case G_UIDemensionDungeonResultCtrl dimension: dimension.m_bUpdate = false; break;
            case G_UITowerResultCtrl tower: tower.m_bUpdate = false; break;
            case G_UIWorldBossResultCtrl worldBoss: worldBoss.m_bUpdate = false; break;
        }
    }
}
