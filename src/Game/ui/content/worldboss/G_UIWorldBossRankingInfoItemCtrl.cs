namespace Game.UI;

/// <summary>One row of the weekly world-boss ranking: rank, name and score (also the player's own row).</summary>
public sealed class G_UIWorldBossRankingInfoItemCtrl : G_UIBase
{
    public string m_strNickname = "";
    public UILabel? m_vRankLabel;
    public UILabel? m_vNameLabel;
    public UILabel? m_vScoreLabel;

    public void ResetCtrl(string strNickname, int iScore, int iRank)
    {
        m_strNickname = strNickname ?? "";
        if (m_vNameLabel is not null) m_vNameLabel.text = EscapeUserText(m_strNickname);
        if (m_vScoreLabel is not null)
            m_vScoreLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_score_format_type_2"), G_Calculator.GetLargeValue(new BigInteger(iScore)));
        if (m_vRankLabel is not null) m_vRankLabel.text = iRank == 0 ? "#. -" : string.Format(CultureInfo.InvariantCulture, "#. {0}", iRank);
    }

    /// <summary>A member of a ranking row as a 32-bit number: its text parsed, 0 when missing or not a number.</summary>
    public static int ReadInt(JsonNode? vRow, string strKey)
    {
        var node = vRow is JsonObject o && o.TryGetPropertyValue(strKey, out var value) ? value : null;
        return node is not null && int.TryParse(node.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    /// <summary>A member of a ranking row as text; empty when missing.</summary>
    public static string ReadText(JsonNode? vRow, string strKey) =>
        vRow is JsonObject o && o.TryGetPropertyValue(strKey, out var value) && value is not null ? value.ToString() : "";
}
