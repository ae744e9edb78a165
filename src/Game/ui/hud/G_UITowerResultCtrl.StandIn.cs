/*
 * Shows how a tower floor ended and leads the player on to the next floor or back to the normal
 * stage. Build lays the panel out under the tower HUD and binds its two buttons. ResetCtrl then
 * fills it for one result and restarts the countdown, which AlwaysUpdate advances. When the time
 * runs out, AlwaysUpdate calls the same handlers as the buttons, so both routes share the checks
 * in OnBtnNext.
 */
using Engine;
using Engine.Effects;
using Engine.UI;
using Game.App;
using Game.Battle;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The tower result panel, short form: clear or fail, the floor's rewards, Next (one key of the tower) and
/// OK; after 3 s the next floor when auto-next is on and the floor was cleared, else OK.
/// </summary>
public sealed class G_UITowerResultCtrl : G_UIBase
{
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public UILabel? m_vAutoReturnLabel;
    public Animator? m_vAnimator;
    public UILabel? m_vTitleLabel;
    public UITable? m_vRewardTable;
    /// <summary>
    /// Read when the countdown ends; while it is null, auto-next counts as off and the panel takes
    /// the OK path.
    /// </summary>
    public G_UIFieldTowerModeCtrl? m_vTowerHud;

    /// <summary>
    /// Kept from ResetCtrl because the choice between Next and OK falls only when the countdown
    /// ends.
    /// </summary>
    private bool m_bResult;

    public void ResetCtrl(bool bResult, List<G_SimpleRewardInfo> vRewardList)
    {
        m_bResult = bResult;
        m_fExitTimer = 0f;
        m_bUpdate = true;
        G_UIPanelShared.OpenResultPanel(this, ref m_vAlwaysUpdate, AlwaysUpdate, m_vAnimator, m_vAutoReturnLabel, true);
        if (m_vTitleLabel is not null)
        {
            m_vTitleLabel.text = bResult ? "CLEAR" : "FAILED";
            m_vTitleLabel.color = bResult ? G_ModeHudTemplates.m_vGoldColor : G_ModeHudTemplates.m_vFailColor;
        }
        // Cells from an earlier result go first, or a reused panel would list them beside the new
        // ones.
        ClearUITable(m_vRewardTable);
        if (m_vRewardTable is not null)
        {
            foreach (var reward in vRewardList)
            {
                var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCurrencyFormCtrl, m_vRewardTable.gameObject);
                cell?.ResetItem(G_ModeHudTemplates.m_iResultDepth, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, true, false, 0, 0, 1);
            }
            // One layout pass after the loop places all the cells together.
            m_vRewardTable.Reposition();
        }
        G_UIPanelShared.PlayResultSound(bResult);
    }

    public void AlwaysUpdate()
    {
        // Both handlers below clear m_bUpdate on every path, so an expired countdown acts once per
        // ResetCtrl.
        if (!G_UIPanelShared.IsCounting(GT_GameMode.Tower, m_bUpdate)) return;
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer))
        {
            if (m_bResult && m_vTowerHud is { m_bAutoNextStage: true }) OnBtnNext();
            else OnBtnOk();
            return;
        }
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    /// <summary>The next floor after paying one key; OK without a next floor, toast and OK without a key.</summary>
    public void OnBtnNext()
    {
        var tower = G_GameFieldMGR.a_instance.a_vFieldTowerCtrl;
        // This test comes before the key is spent, so a missing tower, missing floor data or a
        // last floor costs nothing.
        if (tower?.a_vCurrentTowerData is not { } row || !tower.CheckExistNextLevel())
        {
            OnBtnOk();
            return;
        }
        // Stops the countdown before the key is spent, so it cannot trigger a second Next.
        m_bUpdate = false;
        if (!G_ModeTickets.TrySpend(G_UIFieldTowerModeCtrl.GetKey(row.a_iSubType)))
        {
            OnBtnOk();
            return;
        }
        // Same tower kind, one level up: from level 7 this starts level 8.
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Tower, row.a_iSubType, 0, row.a_iLevel + 1);
    }

    public void OnBtnOk()
    {
        m_bUpdate = false;
        BackToNormalStage();
    }
}

/// <summary>The tower result panel's layout under the tower HUD.</summary>
public static class G_TowerResultTemplate
{
    public static G_UITowerResultCtrl Build(G_UIFieldTowerModeCtrl vHud)
    {
        var body = G_ModeHudTemplates.ResultFrame(vHud.transform, "TowerResult", out var panel, out var auto, 460);
        var ctrl = panel.AddComponent<G_UITowerResultCtrl>();
        ctrl.m_vTowerHud = vHud;
        ctrl.m_vAutoReturnLabel = auto;
        ctrl.m_vTitleLabel = G_ModeHudTemplates.Text(body, "TitleLabel", "", 0, 160, 60, G_ModeHudTemplates.m_vGoldColor, 560);
        var table = UIFactory.Child(body, "RewardTable", -240, 50).AddComponent<UITable>();
        table.columns = 5;
        table.padding = new System.Numerics.Vector2(2, 2);
        ctrl.m_vRewardTable = table;
        // The handler is bound by its name; nameof keeps that string in step when the method is
        // renamed.
        G_ModeHudTemplates.Bound(body, ctrl, nameof(G_UITowerResultCtrl.OnBtnNext), "button_green", "NEXT", -130, -150, 220, 76, 20, 30);
        G_ModeHudTemplates.Bound(body, ctrl, nameof(G_UITowerResultCtrl.OnBtnOk), "button_blue", "OK", 130, -150, 220, 76, 20, 30);
        ctrl.m_vAnimator = G_ModeHudTemplates.OpenAnimator(panel, "Body");
        return ctrl;
    }
}
