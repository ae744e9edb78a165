/*
 * Shows the outcome of an arena fight, grants its reward and, while automatic matching is on,
 * leads into the next fight. Build wires the panel once; each ResetCtrl call then fills it and
 * starts a delayed coroutine on the game manager. That coroutine either starts another match, goes
 * home through OnBtnOk, or ends without acting. The open flag and the result serial are the state
 * it shares with the panel's methods, and they tell it whether its result is still current.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.App;
using Game.Battle;
using Game.Data;
using Game.Player;
using static Engine.UI.UIFactory;

namespace Game.UI;

/// <summary>
/// The arena result panel, short form: victory or defeat with the score change, the fixed participation
/// reward, and with automatic matching on the next opponent after 3 s (home without tickets).
/// </summary>
public sealed class G_UIArenaResultInfoCtrl : G_UIBase
{
    public UILabel? m_vTitleLabel;
    public UILabel? m_vScoreLabel;
    public Action? m_vOnOk;

    /// <summary>
    /// Raised by each ResetCtrl. A coroutine still waiting with serial 1 ends once a second result
    /// has made it 2, so two results never both start a fight.
    /// </summary>
    private int m_iResultSerial;

    /// <summary>The reward the last result granted.</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vResultRewards { get; private set; } = Array.Empty<G_SimpleRewardInfo>();

    /// <summary>
    /// Separate from the object's active state: OnBtnOk and a re-match clear it without hiding the
    /// panel, which is enough to stop a waiting coroutine.
    /// </summary>
    public bool a_bOpen { get; private set; }

    public void ResetCtrl(bool bResult, int iPrevScore, int iNextScore, int iDiff, Action vHome)
    {
        gameObject.SetActive(true);
        a_bOpen = true;
        m_vOnOk = vHome;
        if (m_vTitleLabel is not null)
        {
            m_vTitleLabel.text = bResult ? "VICTORY" : "DEFEAT";
            m_vTitleLabel.color = bResult ? G_ModeHudTemplates.m_vGoldColor : G_ModeHudTemplates.m_vFailColor;
        }
        // A negative difference brings its own minus sign, so only zero and above get a plus:
        // 1200, 1215, 15 gives "1,200  ->  1,215  (+15)", and a loss of 5 ends in "(-5)".
        if (m_vScoreLabel is not null)
            m_vScoreLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:N0}  ->  {1:N0}  ({2}{3:N0})", iPrevScore, iNextScore, iDiff >= 0 ? "+" : "", iDiff);
        // Granted on a win and a loss alike, and again on every call, so ResetCtrl must run once
        // per fight and not merely to refresh the texts.
        a_vResultRewards = G_ScoreTierRewards.Grant(new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)G_UIFieldArenaModeCtrl.m_eArenaRewardType, G_UIFieldArenaModeCtrl.m_iArenaRewardCount),
        });
        G_UIPanelShared.PlayResultSound(bResult);
        G_GameMGR.a_instance.StartCoroutine(RematchLater(++m_iResultSerial));
    }

    private IEnumerator RematchLater(int iSerial)
    {
        var users = G_UserDataMGR.a_instance;
        while (true)
        {
            yield return new WaitForSeconds(G_UIFieldArenaModeCtrl.m_fRematchDelay);
            // The panel was left or a newer result replaced it.
            if (iSerial != m_iResultSerial || !a_bOpen || !gameObject.activeSelf) yield break;
            // Read after the wait, so switching the option during the delay still counts; once the
            // coroutine has ended here, switching it on does nothing for this result.
            if (!users.a_vUserLocalData.m_bAutaArenaMatchingState) yield break;
            if (!G_ModeTickets.Has(GT_CurrencyType.ArenaTicket))
            {
                G_UIPanelShared.ShowToast("text_key_not_enough_ticket", 1f);
                OnBtnOk();
                yield break;
            }
            var opponent = PickOpponent(G_UIFieldArenaModeCtrl.m_vOpponentPage?.Invoke());
            // Without an opponent the loop waits the full delay again and repeats all checks, with
            // no ticket spent.
            if (opponent is null) continue;
            var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
            if (arena is null) yield break;
            // The opponent is written before the ticket is spent and the mode started, so every
            // early exit above costs nothing.
            arena.m_vEnemyData.m_strOwnerInDate = opponent.m_strOwnerInDate;
            arena.m_vEnemyData.m_strNickname = opponent.m_strNickname;
            arena.m_vEnemyData.m_iScore = opponent.m_iScore;
            arena.m_vEnemyData.m_iRank = opponent.m_iRank;
            a_bOpen = false;
            G_ModeTickets.Spend(GT_CurrencyType.ArenaTicket);
            G_GameMGR.a_instance.StartGameMode(GT_GameMode.Arena, 0, 0, 0);
            yield break;
        }
    }

    /// <summary>One row of the page at random, the player's own row left out; none for an empty page.</summary>
    private static G_ArenaPlayerData? PickOpponent(IReadOnlyList<G_ArenaPlayerData>? vPage)
    {
        if (vPage is null) return null;
        string own = G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname;
        // The own row is recognised by nickname, and rows without an owner key are dropped; a page
        // holding nothing else gives null.
        var rows = vPage.Where(r => !string.IsNullOrEmpty(r.m_strOwnerInDate) && r.m_strNickname != own).ToList();
        return rows.Count == 0 ? null : rows[EngineRandom.Range(0, rows.Count)];
    }

    /// <summary>The OK button: automatic matching off (saved), then home.</summary>
    public void OnBtnOk()
    {
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData.m_bAutaArenaMatchingState)
        {
            users.a_vUserLocalData.m_bAutaArenaMatchingState = false;
            users.SaveUserLocalData();
        }
        a_bOpen = false;
        var ok = m_vOnOk;
        ok?.Invoke();
    }

    public void HideCtrl()
    {
        a_bOpen = false;
        gameObject.SetActive(false);
    }
}

/// <summary>The arena result panel's layout under the arena HUD.</summary>
public static class G_ArenaResultTemplate
{
    public static G_UIArenaResultInfoCtrl Build(Transform vParent)
    {
        var body = G_ModeHudTemplates.ResultFrame(vParent, "ArenaResultInfo", out var panel, out var auto, 420);
        var ctrl = panel.AddComponent<G_UIArenaResultInfoCtrl>();
        // The controller keeps no reference to this object and shows no countdown, so it stays
        // hidden.
        auto.gameObject.SetActive(false);
        ctrl.m_vTitleLabel = G_ModeHudTemplates.Text(body, "TitleLabel", "", 0, 130, 64, G_ModeHudTemplates.m_vGoldColor, 560);
        ctrl.m_vScoreLabel = G_ModeHudTemplates.Text(body, "ScoreLabel", "", 0, 30, 30, null, 560);
        G_ModeHudTemplates.Bound(body, ctrl, nameof(G_UIArenaResultInfoCtrl.OnBtnOk), "button_blue", "OK", 0, -130, 220, 76, 20, 30);
        G_ModeHudTemplates.OpenAnimator(panel, "Body");
        return ctrl;
    }
}
