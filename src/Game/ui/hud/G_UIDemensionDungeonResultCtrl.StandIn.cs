/*
 * Settles a finished dimension run and closes its panel after a countdown. Build makes the panel
 * hidden and hands its labels and button to the controller; ResetCtrl then does all the payments
 * in one go and arms the countdown. From there the registered tick, AlwaysUpdate, and the OK
 * button both end in OnBtnHome, which runs the opener's callback. m_bUpdate is the shared switch:
 * ResetCtrl sets it, HideCtrl and OnBtnHome clear it, and a tick that finds it cleared does
 * nothing.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.App;
using Game.Data;
using Game.Player;
using Game.Social;
using static Engine.UI.UIFactory;

namespace Game.UI;

/// <summary>
/// The dimension result panel: pays the rank reward of the score, spends one dimension ticket, adds the score as
/// guild points and counts the mission; 3 s later, or on Home, it takes the opener's home action.
/// </summary>
public sealed class G_UIDemensionDungeonResultCtrl : G_UIBase
{
    public const float m_fAutoTime = 3f;

    public Action? m_vOnHome;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public UILabel? m_vAutoReturnLabel;
    public UILabel? m_vScoreLabel;

    /// <summary>The rank reward the last opening paid.</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vResultRewards { get; private set; } = Array.Empty<G_SimpleRewardInfo>();

    /// <summary>
    /// Each call pays, spends and counts anew, since nothing here remembers an earlier call, so
    /// call it once per finished run.
    /// </summary>
    public void ResetCtrl(Action? vOnHome, int iScore)
    {
        m_vOnHome = vOnHome;
        if (m_vScoreLabel is not null) m_vScoreLabel.text = iScore.ToString("N0", CultureInfo.InvariantCulture);
        a_vResultRewards = G_ScoreTierRewards.Grant(G_ScoreTierRewards.ForDimension(iScore));
        var users = G_UserDataMGR.a_instance;
        // With no ticket left the spend is skipped, while the reward, guild points and mission
        // still go through.
        if (users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.DemensionTicket, 1)) G_ModeTickets.Spend(GT_CurrencyType.DemensionTicket);
        G_GuildManager.a_instance.ContributeGuildPoint(Math.Max(iScore, 0), null);
        users.a_vUserMissionData.UpdateMission(GT_MissionType.ClearDimension, 1, 0, true);
        m_fExitTimer = 0;
        m_bUpdate = true;
        m_vAlwaysUpdate ??= new G_AlwaysUpdateEntry(this, AlwaysUpdate);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.RegistAlwaysUpdate(m_vAlwaysUpdate);
    }

    public void AlwaysUpdate()
    {
        if (!m_bUpdate || !G_GameMGR.HasInstance || G_GameMGR.a_instance.m_eGameMode != GT_GameMode.DemensionDungeon) return;
        m_fExitTimer += Time.fixedDeltaTime;
        if (m_fExitTimer >= m_fAutoTime)
        {
            // Zeroed first because OnBtnHome returns early without a callback and leaves m_bUpdate
            // set; the countdown then starts over instead of firing on each tick.
            m_fExitTimer = 0;
            OnBtnHome();
            return;
        }
        // Shows the time left rounded to whole seconds: at 1.2 s elapsed, 3 - 1.2 = 1.8 gives "...
        // 2s".
        if (m_vAutoReturnLabel is not null) m_vAutoReturnLabel.text = string.Format(CultureInfo.InvariantCulture, "... {0:n0}s", m_fAutoTime - m_fExitTimer);
    }

    public void HideCtrl()
    {
        m_bUpdate = false;
        gameObject.SetActive(false);
    }

    public void OnBtnHome()
    {
        if (m_vOnHome is null) return;
        // The switch is cleared and the panel hidden before the callback runs, so if the callback
        // opens the panel again, that new state is not undone here.
        m_bUpdate = false;
        var home = m_vOnHome;
        gameObject.SetActive(false);
        home();
    }
}

/// <summary>The dimension result panel's scene objects: score, countdown and the Home button.</summary>
public static class G_DemensionResultLayout
{
    public static G_UIDemensionDungeonResultCtrl Build(Transform vParent, int iDepth)
    {
        var panel = Panel(vParent, "DemensionDungeonResult", iDepth);
        var ctrl = panel.gameObject.AddComponent<G_UIDemensionDungeonResultCtrl>();
        var t = panel.transform;
        AddCollider(Sprite(t, "ResultDim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, new Color(0, 0, 0, 0.45f)));
        Sprite(t, "ResultBack", "panel_bg", 0, 0, 600, 420, 1, new Color(0.05f, 0.06f, 0.1f, 0.94f));
        Label(t, "Title", "SCORE", 0, 130, 48, G_FieldNormalStageTemplate.m_vGoldColor, 500, 64, depth: 4);
        ctrl.m_vScoreLabel = Label(t, "ScoreLabel", "", 0, 50, 56, G_FieldNormalStageTemplate.m_vTextColor, 500, 70, depth: 4);
        var home = Button(t, "BtnHome", "button_yellow", "OK", 0, -90, 220, 80, depth: 3, fontSize: 30);
        // The button is bound to its handler by name; nameof makes a rename of OnBtnHome show up
        // at compile time.
        EventDelegate.Add(home.onClick, new EventDelegate(ctrl, nameof(G_UIDemensionDungeonResultCtrl.OnBtnHome)));
        ctrl.m_vAutoReturnLabel = Label(t, "AutoReturnLabel", "", 0, -170, 26, G_FieldNormalStageTemplate.m_vTextColor, 300, 36, depth: 4);
        panel.gameObject.SetActive(false);
        return ctrl;
    }
}
