namespace Game.UI;

// The arena screen's match button and auto-matching switch: an opponent from the active connection, then one
// ticket and the fight. Every refusal and every unreadable answer leaves the wallet as it was.
public sealed partial class G_UIArenaPopup
{
    /// <summary>Set while the own server is asked for an opponent: a second press waits for the answer.</summary>
    public bool a_bMatchingPending { get; private set; }

    private static G_UIGameSceneCtrl? MatchScene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void OnBtnMatchingStart()
    {
        if (a_bMatchingPending) return;
        if (!G_GameMGR.a_instance.CheckEntryContents()) return;
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.ArenaTicket, 1))
        {
            MatchScene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1f);
            return;
        }
        if (G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return;
        if (IsGlobalConnection())
        {
            a_bMatchingPending = true;
            MatchScene?.OnShowNetworkWait(true);
            StartCoroutine(G_QorBackendMGR.a_instance.GetArenaEnemy(OnOwnServerEnemy));
            return;
        }
        if (!G_ArenaMatching.TryFindServiceEnemy(out var enemy)) return;
        G_ArenaMatching.SetEnemy(enemy);
        StartMatch();
    }

    /// <summary>The own server's match: the fight starts only when every field of the reply is there and of its kind.</summary>
    public void OnOwnServerEnemy(Code eCode, JsonNode? vJson)
    {
        a_bMatchingPending = false;
        MatchScene?.OnShowNetworkWait(false);
        if (IsDestroyed || eCode != Code.Success || !G_ArenaMatching.TryReadOwnServerEnemy(vJson, out var enemy)) return;
        G_ArenaMatching.SetEnemy(enemy);
        StartMatch();
    }

    // The display powers are the ones the screen shows: the hero's, as the arena reads them.
    private void StartMatch()
    {
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        var (skill, normal) = G_UIArenaResultInfoCtrl.GetPowerTexts(status);
        G_ArenaMatching.StartMatch(skill, normal);
        OnBtnClose();
    }

    public void OnBtnAutoMatching()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        local.m_bAutaArenaMatchingState = !local.m_bAutaArenaMatchingState;
        ShowAutoMatching(local.m_bAutaArenaMatchingState);
        users.SaveUserLocalData();
    }

    /// <summary>Removes the first row whose "nickname" is the player's nickname.</summary>
    public static void RemovePlayerInEnemyList(JsonArray vRows)
    {
        string own = G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname;
        for (int i = 0; i < vRows.Count; i++)
        {
            if (vRows[i] is JsonObject row && row["nickname"] is JsonValue v && v.TryGetValue(out string? name) && name == own)
            {
                vRows.RemoveAt(i);
                return;
            }
        }
    }

    private void ShowAutoMatching(bool bOn)
    {
        m_vAutoMatchingOnObj?.SetActive(bOn);
        m_vAutoMatchingOffObj?.SetActive(!bOn);
    }
}
