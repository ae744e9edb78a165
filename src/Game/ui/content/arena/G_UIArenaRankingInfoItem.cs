/*
 * Fills one row of an arena ranking and passes its button presses on. The list's owner calls
 * ResetItem with the values and two callbacks; the row keeps the raw values in m_vPlayerData,
 * shows them in its widgets and calls back from the info and fight buttons. The tier button needs
 * no callback, as the row opens and destroys that popup itself.
 */
namespace Game.UI;

/// <summary>One entry of an arena ranking list as handed to the list.</summary>
public sealed class G_SImpleArenaRankingInfo
{
    public string m_strNickname = "";
    public int m_iScore;
    public int m_iRank;
    public string m_strInDate = "";
}

/// <summary>
/// One entry of an arena ranking: tier icon, rank, score and nickname, with the info, fight and tier buttons.
/// Other players' nicknames are shown as plain text.
/// </summary>
public sealed class G_UIArenaRankingInfoItem : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_arena_ranking_info";

    public G_ArenaPlayerData m_vPlayerData = new();
    public Action? m_vOnInfo;
    public Action? m_vOnBattle;
    /// <summary>
    /// 0 means not yet measured; the first ResetItem stores the width here before the sprite is
    /// resized, so reusing the row does not shift its size.
    /// </summary>
    public int m_iOriginIconWidth;
    public G_UIArenaTierPopup? m_vTierPopup;

    public UILabel? m_vRankLabel;
    public UILabel? m_vNicknameLabel;
    public UILabel? m_vScoreLabel;
    public UISprite? m_vTierIcon;
    public GameObject? m_vBattleEndObj;

    public G_ArenaPlayerData a_vPlayerData { get => m_vPlayerData; set => m_vPlayerData = value; }

    public void ResetItem(int iRank, int iScore, string strNickname, string strInDate, Action? vOnInfo, Action? vOnBattle)
    {
        // The nickname is kept raw here and escaped only for the label, so readers of the data get
        // the real name.
        m_vPlayerData.m_strNickname = strNickname;
        m_vPlayerData.m_iRank = iRank;
        m_vPlayerData.m_iScore = iScore;
        m_vPlayerData.m_strOwnerInDate = strInDate;
        if (m_iOriginIconWidth == 0 && m_vTierIcon is not null) m_iOriginIconWidth = m_vTierIcon.width;
        // Rank 0 is an unranked player: the rank reads "-" and the icon takes sprite "0", which is
        // also used when a score has no tier.
        if (iRank != 0)
        {
            if (m_vRankLabel is not null) m_vRankLabel.text = iRank.ToString(CultureInfo.InvariantCulture);
            ResetSpriteWithRatio(m_vTierIcon, G_ExpArenaTierDataClass.GetTier(iScore)?.a_strTierSpriteName ?? "0", m_iOriginIconWidth);
        }
        else
        {
            if (m_vTierIcon is not null) m_vTierIcon.spriteName = "0";
            if (m_vRankLabel is not null) m_vRankLabel.text = "-";
        }
        if (m_vScoreLabel is not null) m_vScoreLabel.text = StringFormatter.Format(G_Text.Get("text_key_score_format"), iScore);
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = EscapeUserText(strNickname);
        // Switched off first so that a reused row does not keep the mark of the player it showed
        // before.
        if (m_vBattleEndObj is not null) m_vBattleEndObj.SetActive(false);
        m_vOnInfo = vOnInfo;
        m_vOnBattle = vOnBattle;
        // The mark appears only on rows that offer a fight, and only if this owner id is in the
        // weekly list of finished enemies. The comparison with true turns a missing ranking record
        // into no mark.
        if (vOnBattle is not null && m_vBattleEndObj is not null
            && G_UserDataMGR.a_instance.a_vUserRankingData?.m_vArenaWeeklyBattleEndEnemyList.Contains(strInDate) == true)
            m_vBattleEndObj.SetActive(true);
    }

    public void OnBtnInfo() => m_vOnInfo?.Invoke();

    public void OnBtnStartFight() => m_vOnBattle?.Invoke();

    /// <summary>Opens the tier list over the hub, once.</summary>
    public void OnBtnTier()
    {
        if (m_vTierPopup is { IsDestroyed: false }) return;
        var hub = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI : null;
        m_vTierPopup = CreateUI<G_UIArenaTierPopup>(G_UIArenaTierPopup.m_strTemplatePath, hub?.gameObject);
        m_vTierPopup?.ResetPopup(() =>
        {
            // Runs when the tier popup closes; clearing the field afterwards lets OnBtnTier open a
            // new one.
            if (m_vTierPopup is not null) Destroy(m_vTierPopup.gameObject);
            m_vTierPopup = null;
        });
    }
}
