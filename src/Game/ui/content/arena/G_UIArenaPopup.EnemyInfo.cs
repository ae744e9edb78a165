/*
 * Opens the opponent card for a ranking entry in a coroutine. It fetches the player's snapshot
 * through the arena controller while the wait overlay is up, then creates or reuses one card and
 * hands it the snapshot with the entry's own nickname, rank and score.
 */
namespace Game.UI;

// The opponent card of a ranking entry: its snapshot is read from the service behind the network-wait overlay.
public sealed partial class G_UIArenaPopup
{
    public G_UIArenaEnemyInfoPopup? m_vEnemyInfoPopup;

    /// <summary>
    /// Built once and reused; it looks up the current card when called, so it also works after the
    /// card was recreated.
    /// </summary>
    private Action? m_vHideEnemyInfo;

    /// <summary>Opens the card of a ranking entry's player; nothing for an empty entry.</summary>
    public void NotifyShowInfo(G_ArenaPlayerData? vRecord)
    {
        if (vRecord is null || string.IsNullOrEmpty(vRecord.m_strOwnerInDate)) return;
        StartCoroutine(ShowEnemyInfo(vRecord));
    }

    private IEnumerator ShowEnemyInfo(G_ArenaPlayerData vRecord)
    {
        var scene = MatchScene;
        // Stays empty when there is no arena controller or the routine passes nothing back.
        string detail = "";
        var arena = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldArenaCtrl : null;
        if (arena is not null)
        {
            scene?.OnShowNetworkWait(true);
            yield return arena.StartCoroutine(arena.GetUserDetailInfoRoutine(vRecord.m_strOwnerInDate, s => detail = s));
            scene?.OnShowNetworkWait(false);
        }
        // The screen may be destroyed during the wait; the check follows the overlay's removal so
        // that the overlay goes in that case too.
        if (IsDestroyed) yield break;
        // C# allows no yield return inside a try with a catch, so the fetch stays outside it.
        try
        {
            G_ArenaCardTemplates.EnsureRegistered();
            if (m_vEnemyInfoPopup is not { IsDestroyed: false })
                m_vEnemyInfoPopup = CreateUI<G_UIArenaEnemyInfoPopup>(G_UIArenaEnemyInfoPopup.m_strTemplatePath, gameObject);
            var card = m_vEnemyInfoPopup;
            if (card is null) yield break;
            card.gameObject.SetActive(true);
            m_vHideEnemyInfo ??= () =>
            {
                if (m_vEnemyInfoPopup is { IsDestroyed: false } shown) shown.gameObject.SetActive(false);
            };
            card.ResetPopup(detail, vRecord.m_strNickname, vRecord.m_iRank, vRecord.m_iScore, m_vHideEnemyInfo);
        }
        catch (Exception e)
        {
            Log.Error("Arena Enemy Info Exception : " + e.Message);
        }
    }
}
