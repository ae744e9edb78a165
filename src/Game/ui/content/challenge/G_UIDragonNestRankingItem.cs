namespace Game.UI;

/// <summary>One row of the dragon nest's or the gold dungeon's top lists: rank, score, best damage or wave, nickname.</summary>
public sealed class G_UIDragonNestRankingItem : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_dragonnest_ranking_info";

    public UILabel? m_vRankLabel;
    public UILabel? m_vScoreLabel;
    public UILabel? m_vBestDamageLabel;
    public UILabel? m_vNicknameLabel;

    public void ResetItem(GT_ChallengeType eType, int iRank, int iScore, string strBestDamage, string strNickname)
    {
        if (m_vRankLabel is not null) m_vRankLabel.text = iRank == 0 ? "-" : iRank.ToString(CultureInfo.InvariantCulture);
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = EscapeUserText(strNickname);
        switch (eType)
        {
            case GT_ChallengeType.GoldDungeon:
                if (m_vScoreLabel is not null) m_vScoreLabel.text = StringFormatter.Format("{0} : {1}", G_Text.Get("text_key_score"), iScore);
                ResetUILabelText(m_vBestDamageLabel, "text_key_current_wave", strBestDamage);
                break;
            case GT_ChallengeType.DragonNest:
                if (m_vScoreLabel is not null)
                    m_vScoreLabel.text = StringFormatter.Format("{0} : {1} ({2})", G_Text.Get("text_key_score"), iScore, GradeText(iScore));
                if (m_vBestDamageLabel is not null)
                    m_vBestDamageLabel.text = StringFormatter.Format("{0} : {1}", G_Text.Get("text_key_best_damage"), DamageText(strBestDamage));
                break;
        }
    }

    /// <summary>The grade text of a dragon-nest score: the last grade reached, the first below the lowest; empty without rows.</summary>
    public static string GradeText(BigInteger iScore) => G_DragonNestRankRewardData.GetRankData(iScore)?.a_strRank ?? "";

    /// <summary>A best damage as stored (decimal text) in the common display form; empty or unreadable text is 0.</summary>
    public static string DamageText(string? strDamage) =>
        !string.IsNullOrEmpty(strDamage) && BigInteger.TryParse(strDamage, NumberStyles.None, CultureInfo.InvariantCulture, out var damage)
            ? G_Calculator.GetLargeValue(damage)
            : "0";
}
