namespace Game.UI;

/// <summary>
/// The world-boss HUD: the frame with the exit button over the raid panel (world boss) or the suppression
/// panel (normal boss); the panels themselves show the fight.
/// </summary>
public sealed class G_UIFieldWorldBossModeCtrl : G_UIBase
{
    public GT_WorldBossType m_eType;
    public G_UIWorldBossRaidCtrl m_vWorldBossGroup = null!;
    public G_UIWorldBossSuppressionCtrl m_vNormalBossGroup = null!;
    public GameObject? m_vRaidFrame;
    public GameObject? m_vSuppressionFrame;

    public G_UIWorldBossRaidCtrl a_vWorldBossGroup => m_vWorldBossGroup;
    public G_UIWorldBossSuppressionCtrl a_vNormalBossGroup => m_vNormalBossGroup;

    /// <summary>The kind whose panel is shown; None before the first start.</summary>
    public GT_WorldBossType a_eShownType => m_eType;

    public void ResetCtrl()
    {
        m_vWorldBossGroup?.ResetCtrl();
        m_vNormalBossGroup?.ResetCtrl();
    }

    /// <summary>Shows the raid panel for a world boss, the suppression panel for a normal boss; another kind shows nothing new.</summary>
    public void InitCtrl(GT_WorldBossType eType)
    {
        m_eType = eType;
        switch (eType)
        {
            case GT_WorldBossType.WorldBoss:
                G_UIPanelShared.SetShown(m_vRaidFrame, true);
                G_UIPanelShared.SetShown(m_vSuppressionFrame, false);
                m_vNormalBossGroup?.HideCtrl();
                m_vWorldBossGroup?.InitCtrl();
                break;
            case GT_WorldBossType.NormalBoss:
                G_UIPanelShared.SetShown(m_vRaidFrame, false);
                G_UIPanelShared.SetShown(m_vSuppressionFrame, true);
                m_vWorldBossGroup?.HideCtrl();
                m_vNormalBossGroup?.InitCtrl();
                break;
        }
    }

    /// <summary>The exit button: the common give-up box against the world-boss fight.</summary>
    public void OnBtnExitWorldBoss()
    {
        var mode = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl : null;
        if (mode is null) return;
        G_UIPanelShared.ShowGiveUpBox(mode, "text_key_really_give_up_dungeon", () => mode.ProcessWorldBossResult(false), this);
    }
}
