using System.Collections;
using System.Numerics;
using Engine;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>The arena HUD: remaining time, both totals and the share bar, and the result panel.</summary>
public sealed class G_UIFieldArenaModeCtrl : G_Object
{
    /// <summary>The fixed reward of every arena fight, win or loss.</summary>
    public const GT_CurrencyType m_eArenaRewardType = GT_CurrencyType.PsivSkillStone_3;
    public const int m_iArenaRewardCount = 5000;
    public const float m_fRematchDelay = 3f;

    /// <summary>
    /// The ranking page the automatic rematch picks the next opponent from. None where no ranking service is
    /// reachable; the result then simply asks again every 3 s.
    /// </summary>
    public static Func<IReadOnlyList<G_ArenaPlayerData>?>? m_vOpponentPage;

    private int m_iResultSerial;

    /// <summary>The reward the last result granted.</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vResultRewards { get; private set; } = Array.Empty<G_SimpleRewardInfo>();

    public int a_iRemainTime { get; private set; }
    public float a_fProgress { get; private set; } = 50f;
    public BigInteger a_iPlayerDamage { get; private set; }
    public BigInteger a_iEnemyDamage { get; private set; }
    public bool a_bSpeedUp { get; private set; }
    public (bool bVictory, Action vHome, int iPrevScore, int iNextScore)? a_vResult { get; private set; }

    public void InitCtrl()
    {
        a_fProgress = 50f;
        a_iPlayerDamage = a_iEnemyDamage = 0;
        a_vResult = null;
        a_bSpeedUp = Engine.Prefs.GetInt("ArenaSpeedUp", 0) == 1;
    }

    public void UpdateRemainTime(int iSeconds) => a_iRemainTime = iSeconds;
    public void UpdateBattleProgress(float fPercent) => a_fProgress = fPercent;

    public void UpdateBattleDamage(BigInteger iPlayer, BigInteger iEnemy)
    {
        a_iPlayerDamage = iPlayer;
        a_iEnemyDamage = iEnemy;
    }

    public void UpdateBattleInfo() { }

    /// <summary>
    /// The result panel: victory or defeat and the score change; it grants the participation reward and, with
    /// automatic matching on, goes on to the next opponent after 3 s.
    /// </summary>
    public void OnShowResultPopup(bool bVictory, Action vHome, int iPrevScore, int iNextScore)
    {
        a_vResult = (bVictory, vHome, iPrevScore, iNextScore);
        a_vResultRewards = G_ScoreTierRewards.Grant(new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)m_eArenaRewardType, m_iArenaRewardCount),
        });
        G_GameMGR.a_instance.StartCoroutine(RematchLater(++m_iResultSerial));
    }

    /// <summary>Every 3 s while this result is open and automatic matching is on: the next fight, or home without tickets.</summary>
    private IEnumerator RematchLater(int iSerial)
    {
        var users = G_UserDataMGR.a_instance;
        while (true)
        {
            yield return new WaitForSeconds(m_fRematchDelay);
            // The panel was left or a newer result replaced it.
            if (iSerial != m_iResultSerial || a_vResult is null) yield break;
            if (!users.a_vUserLocalData.m_bAutaArenaMatchingState) yield break;
            if (!G_ModeTickets.Has(GT_CurrencyType.ArenaTicket))
            {
                G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1f);
                OnBtnHome();
                yield break;
            }
            var opponent = PickOpponent(m_vOpponentPage?.Invoke());
            if (opponent is null) continue;
            var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
            if (arena is null) yield break;
            arena.m_vEnemyData.m_strOwnerInDate = opponent.m_strOwnerInDate;
            arena.m_vEnemyData.m_strNickname = opponent.m_strNickname;
            arena.m_vEnemyData.m_iScore = opponent.m_iScore;
            arena.m_vEnemyData.m_iRank = opponent.m_iRank;
            G_ModeTickets.Spend(GT_CurrencyType.ArenaTicket);
            a_vResult = null;
            G_GameMGR.a_instance.StartGameMode(GT_GameMode.Arena, 0, 0, 0);
            yield break;
        }
    }

    /// <summary>One row of the page at random, the player's own row left out; none for an empty page.</summary>
    private static G_ArenaPlayerData? PickOpponent(IReadOnlyList<G_ArenaPlayerData>? vPage)
    {
        if (vPage is null) return null;
        string own = G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname;
        var rows = vPage.Where(r => !string.IsNullOrEmpty(r.m_strOwnerInDate) && r.m_strNickname != own).ToList();
        return rows.Count == 0 ? null : rows[EngineRandom.Range(0, rows.Count)];
    }

    /// <summary>The OK button: automatic matching off (saved), then home.</summary>
    public void OnBtnHome()
    {
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData.m_bAutaArenaMatchingState)
        {
            users.a_vUserLocalData.m_bAutaArenaMatchingState = false;
            users.SaveUserLocalData();
        }
        var home = a_vResult?.vHome;
        a_vResult = null;
        home?.Invoke();
    }

    public void OnBtnGiveUp()
    {
        var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
        if (arena is null || arena.a_bStageEnd) return;
        arena.OnGiveUpProcess();
    }
}
