namespace Game.UI;

// Automatic re-matching: a new opponent from the active connection, one ticket, and the next fight at once.
public sealed partial class G_UIArenaResultInfoCtrl
{
    /// <summary>Rows of the all-time arena page around the player that the service is asked for.</summary>
    public const int m_iEnemyPageSize = G_ArenaMatching.m_iEnemyPageSize;

    // Set once this opening has paid its ticket: one result never starts (or pays for) two fights.
    private bool m_bNextFightStarted;

    /// <summary>The first row of the service page: ten places above the player's all-time rank, never below 0.</summary>
    public static int GetEnemyPageOffset(int iAllTimeRank) => G_ArenaMatching.GetEnemyPageOffset(iAllTimeRank);

    /// <summary>The action at the 3 s mark; false when it ended with a refusal that leaves the label as it is.</summary>
    private bool TakeAutomaticAction()
    {
        var users = G_UserDataMGR.a_instance;
        if (!users.a_vUserLocalData.m_bAutaArenaMatchingState)
        {
            OnBtnOk();
            return true;
        }
        if (!users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.ArenaTicket, 1))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1f);
            OnBtnOk();
            return false;
        }
        // The window check shows its own toast; the panel asks again 3 s later.
        if (G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return false;
        if (IsGlobalConnection()) RequestOwnServerEnemy();
        else RequestServiceEnemy(users);
        return true;
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_FieldArenaModeCtrl? Arena => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldArenaCtrl : null;

    /// <summary>
    /// The own server matches one opponent. The countdown stops before the request, so at most one is pending.
    /// A player without a user id would get no answer at all: that counts as a failed reply at once.
    /// </summary>
    private void RequestOwnServerEnemy()
    {
        m_bUpdate = false;
        var server = G_QorBackendMGR.a_instance;
        if (string.IsNullOrEmpty(server.m_strUserID))
        {
            Log.Warning("Arena re-match without an own-server user id: no request sent");
            return;
        }
        Scene?.OnShowNetworkWait(true);
        StartCoroutine(server.GetArenaEnemy(OnOwnServerEnemy));
    }

    /// <summary>The own server's answer: the fight starts only with all five fields there and of their kind.</summary>
    public void OnOwnServerEnemy(Code eCode, JsonNode? vJson)
    {
        Scene?.OnShowNetworkWait(false);
        // Any other answer leaves the panel open without countdown; OK still leaves.
        if (eCode != Code.Success || !G_ArenaMatching.TryReadOwnServerEnemy(vJson, out var enemy)) return;
        G_ArenaMatching.SetEnemy(enemy);
        StartNextFight();
    }

    /// <summary>One page of the service's all-time arena ranking; a failed read or a page of only the player tries again in 3 s.</summary>
    private void RequestServiceEnemy(G_UserDataMGR vUsers)
    {
        _ = vUsers;
        if (!G_ArenaMatching.TryFindServiceEnemy(out var enemy)) return;
        G_ArenaMatching.SetEnemy(enemy);
        StartNextFight();
    }

    /// <summary>
    /// The next fight: the power texts first (so a failure there never follows a paid ticket), then one ticket
    /// paid and saved, the countdown stopped and the arena started again.
    /// </summary>
    private void StartNextFight()
    {
        if (m_bNextFightStarted) return;
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        var (skill, normal) = GetPowerTexts(status);
        m_bNextFightStarted = true;
        m_bUpdate = false;
        G_ArenaMatching.StartMatch(skill, normal);
    }

    /// <summary>
    /// The player's skill and normal-attack power for the match card. A zero divisor (a fresh aggregate has no
    /// critical powers, a buff power of 0) gives 0 for that factor, and a non-finite product counts as 0.
    /// </summary>
    public static (string strSkill, string strNormal) GetPowerTexts(G_CharacterStatus? s)
    {
        if (s is null) return ("0", "0");
        var (skill, normal) = GetPowers(s);
        return (G_Calculator.GetLargeValue(skill), G_Calculator.GetLargeValue(normal));
    }

    public static (BigInteger iSkill, BigInteger iNormal) GetPowers(G_CharacterStatus s)
    {
        double c1 = Quotient(s.m_iCritPower, s.m_iPower), c2 = Quotient(s.m_iSuperCritPower, s.m_iCritPower),
            c3 = Quotient(s.m_iUltraCritPower, s.m_iSuperCritPower), c4 = Quotient(s.m_iSoulCritPower, s.m_iUltraCritPower),
            c5 = s.m_iSoulCritPower > 0 ? Quotient(s.m_iAscendCritPower, s.m_iSoulCritPower) : 0;
        double k = (c1 * s.m_fCritRate + 1) * (c2 * s.m_fSuperCritRate + 1) * (c3 * s.m_fUltraCritRate + 1) *
                   (c4 * s.m_fSoulCritRate + 1) * (c5 * s.m_fAscendCritRate + 1);
        double d = (double)s.m_fDefensePenetration + 1 - s.m_fBuffDefensePenetration;
        double e = Ratio(s.m_fFireSkillPower, s.m_fBuffFireSkillPower) + 1 + Ratio(s.m_fWaterSkillPower, s.m_fBuffWaterSkillPower)
                   + Ratio(s.m_fNatureSkillPower, s.m_fBuffNatureSkillPower) + Ratio(s.m_fVoidSkillPower, s.m_fBuffVoidSkillPower);
        var x = Scale(s.m_iPower, k * Ratio(s.m_fSkillPower, s.m_fBuffSkillPower) * e);
        var y = x * G_Calculator.Pow(10d, (double)s.m_fFireFriendly + s.m_fWaterFriendly + s.m_fNatureFriendly + s.m_fVoidFriendly);
        var skill = Scale(y, d);
        var normal = Scale(s.m_iPower, (s.m_fNormalAttackPower * 0.00001 + 1) * k * s.m_fAttackSpeed * d);
        return (skill, normal);
    }

    private static double Quotient(BigInteger a, BigInteger b) => b.IsZero ? 0 : (double)BigInteger.Divide(a, b);

    private static double Ratio(double a, double b) => b == 0 ? 0 : a / b;

    private static BigInteger Scale(BigInteger target, double ratio) =>
        double.IsFinite(ratio) ? G_CharacterStatus.GetRatio(target, ratio) : BigInteger.Zero;
}
