/*
 * Draws one ranking entry, both for the rows of the list and for the player's own cell. ResetCtrl
 * picks the visible icons from the ranking type, then sets the tier sprite, the texts and the
 * face, and finally lays out the table. Rank 0 stands for an unranked player and shows dashes for
 * rank and info.
 */
namespace Game.Social;

/// <summary>One ranking entry: rank, face or arena tier, nickname and the entry's info line.</summary>
public sealed class G_UIPublicRankingItemCtrl : G_UIBase
{
    /// <summary>
    /// Width of the tier icon before any resizing, taken once by ResetCtrl; 0 means not taken yet.
    /// Reading it on each call would pick up a width left by an earlier tier sprite.
    /// </summary>
    public int m_iOriginWidth;
    public GameObject? m_vCharIconObj;
    public UISprite? m_vCharIconSprite;
    public UISprite? m_vIconSprite;
    public UILabel? m_vRankLabel;
    public UILabel? m_vNicknameLabel;
    public UILabel? m_vScoreLabel;
    public UITable? m_vUITable;

    public void ResetCtrl(G_UIRankingPopup.G_RankEntry vEntry)
    {
        if (m_iOriginWidth == 0 && m_vIconSprite is not null) m_iOriginWidth = m_vIconSprite.width;
        var type = vEntry.Type;
        switch (type)
        {
            case GT_RankingType.DragonNestWeekly or GT_RankingType.DragonNestAllTime or GT_RankingType.StageAllTime or GT_RankingType.LevelAllTime:
                ShowIcons(true, false);
                break;
            case GT_RankingType.ArenaWeekly:
                ShowIcons(false, true);
                break;
            case GT_RankingType.ArenaAllTime:
                ShowIcons(true, true);
                break;
            case GT_RankingType.GoldDungeonWeekly or GT_RankingType.GoldDungeonAllTime:
                ShowIcons(false, false);
                break;
        }
        // The pattern joins both arena types before the && applies, so the null test guards both.
        if (type is GT_RankingType.ArenaWeekly or GT_RankingType.ArenaAllTime && m_vIconSprite is not null)
        {
            // Rank 0 has its own sprite. Otherwise the score decides the tier, and a score without
            // a tier or sprite name leaves the icon as it was.
            if (vEntry.Rank == 0) ResetSpriteWithRatio(m_vIconSprite, "0", m_iOriginWidth);
            else if (G_ExpArenaTierDataClass.GetTier(vEntry.Score)?.a_strTierSpriteName is { Length: > 0 } tier)
                ResetSpriteWithRatio(m_vIconSprite, G_UIIconAliases.Resolve(tier) ?? tier, m_iOriginWidth);
        }
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = G_GuildScreens.UserText(vEntry.Nickname, 40);
        if (m_vRankLabel is not null) m_vRankLabel.text = vEntry.Rank == 0 ? "-" : vEntry.Rank.ToString("n0", CultureInfo.InvariantCulture);
        if (m_vScoreLabel is not null) m_vScoreLabel.text = vEntry.Rank == 0 ? "-" : vEntry.Info;
        // An id without a costume row keeps the face shown before.
        if (G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, vEntry.CostumeID) is { } costume && m_vCharIconSprite is not null)
            m_vCharIconSprite.spriteName = string.Format(CultureInfo.InvariantCulture, "face_icon_{0}", costume.a_strSpriteKey);
        // Runs last, once the texts and icons it arranges are set.
        m_vUITable?.Reposition();
    }

    private void ShowIcons(bool bFace, bool bTier)
    {
        m_vCharIconObj?.SetActive(bFace);
        m_vIconSprite?.gameObject.SetActive(bTier);
    }

    /// <summary>The cell's info button does nothing.</summary>
    public void OnBtnInfo() { }
}
