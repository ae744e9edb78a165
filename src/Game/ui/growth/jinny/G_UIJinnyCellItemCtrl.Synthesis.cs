namespace Game.UI;

// Synthesis of a cell's jinny: every ten spare copies make one draw of its grade's synthesis reward.
public sealed partial class G_UIJinnyCellItemCtrl
{
    public const int m_iSynthesisCopies = 10;
    public const float m_fSynthesisToastTime = 1f;

    /// <summary>The synthesis reward of a grade 1 to 5; 0 (nothing to draw) for any other.</summary>
    public static int GetSynthesisRewardID(int iGrade) => iGrade is >= 1 and <= 5 ? 1000171 + iGrade : 0;

    /// <summary>
    /// Draws <paramref name="iCount"/> syntheses (in batch mode as many as the spare copies allow), takes the copies
    /// and grants the merged rewards. None when nothing may be done (or the wallet can't hold the draws: refused with
    /// its toast, nothing taken); an empty list when nothing was drawn.
    /// </summary>
    public List<G_SimpleRewardInfo>? ProcessSynthesis(int iCount, bool bBatchMode, out bool bBatched) =>
        ProcessSynthesis(iCount, bBatchMode, out bBatched, null);

    /// <summary>Whether the last synthesis was refused because the wallet could not hold its draws (its toast said so).</summary>
    public bool a_bLastSynthesisRefused { get; private set; }

    /// <summary>As above; a batch's grants store their rows once, when <paramref name="vSaves"/> ends.</summary>
    public List<G_SimpleRewardInfo>? ProcessSynthesis(int iCount, bool bBatchMode, out bool bBatched, G_RewardSaveBatch? vSaves)
    {
        bBatched = false;
        a_bLastSynthesisRefused = false;
        if (m_vSimpleData is not { } record || record.m_iProtectJinnyState == 1) return null;
        int spare = record.m_iCount - 1;
        if (spare < m_iSynthesisCopies * iCount)
        {
            if (!bBatchMode && Game.App.G_GameMGR.HasInstance && Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl is { } scene) scene.OnShowToastMessgae(Game.Data.G_Text.Get("text_key_not_enough_jinny_count"), m_fSynthesisToastTime);
            return null;
        }
        int draws = bBatchMode ? spare / m_iSynthesisCopies : iCount;
        int rewardID = GetSynthesisRewardID(record.m_iGrade);
        // The draws are rolled at once, each independently, equal rewards merged: a batch of thousands of
        // draws stays one pass over the reward groups.
        var drawn = new List<G_SimpleRewardInfo>();
        if (rewardID != 0) G_SimpleRewardInfo.CreateSimpleRewardData(drawn, rewardID, draws);
        var result = new List<G_SimpleRewardInfo>(drawn.Count);
        MergeRewards(result, drawn);
        if (result.Count > 0)
        {
            var users = G_UserDataMGR.a_instance;
            var character = users.a_vUserCharData;
            // The copies go only with the draws: a draw the wallet can't hold keeps them (and is no synthesis).
            // A batch stores the row once at its end rather than once per jinny.
            if (!G_GrantFit.Deal($"Jinny synthesis of {record.m_iID} x{draws}").Take(() =>
                    character.UpdateJinnyInfo(record.m_iID, record.m_iGrade, record.m_iCount - m_iSynthesisCopies * draws, record.m_iLevel, record.m_iOverLevel, !bBatchMode))
                    .Grant(result, vSaves))
            {
                a_bLastSynthesisRefused = true;
                return null;
            }
            if (!bBatchMode)
            {
                G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
                users.SaveUserCharData();
                Runtime.Current.Prefs.Flush();
            }
        }
        bBatched = true;
        return result;
    }

    /// <summary>Adds each entry to the list: counts added to an entry of the same value id, else appended.</summary>
    public static void MergeRewards(List<G_SimpleRewardInfo> vInto, List<G_SimpleRewardInfo> vFrom)
    {
        foreach (var entry in vFrom)
        {
            int at = 0;
            while (at < vInto.Count && vInto[at].m_iValue != entry.m_iValue) at++;
            if (at < vInto.Count) vInto[at].m_iCount += entry.m_iCount;
            else vInto.Add(new G_SimpleRewardInfo(entry.m_iType, entry.m_iValue, entry.m_iCount));
        }
    }
}
