/*
 * Fills a card about another arena player from a stored snapshot string plus the nickname, rank
 * and score of a ranking entry. ResetPopup applies the snapshot to the character preview through
 * the arena controller, and the later steps depend on that: ShowPowers reads the preview's status
 * and ShowSkillCards reads the controller's enemy skills. Without an arena controller the labels
 * and tier are still written, but the skill cards stay hidden. The card can be reused for one
 * player after another, so ResetPopup also puts it back on the popup stack when it is not on top.
 */
namespace Game.UI;

/// <summary>
/// The card of another arena player: the character as stored with the arena score, nickname, rank, score and
/// tier, the two display powers of the stored stats, and the stored skill cards with their level sums.
/// </summary>
public sealed class G_UIArenaEnemyInfoPopup : G_UIBase
{
    public const string m_strTemplatePath = G_HubScreens.m_strPopupPath + "ui_popup_arena_enemy_info";

    public Action? m_vOnClose;
    /// <summary>
    /// The tier sprite's width before its first resize; 0 means not captured yet.
    /// </summary>
    public int m_iOriginWidth;

    public G_UICharViewCtrl? m_vCharViewCtrl;
    public UILabel? m_vRankLabel;
    public UILabel? m_vScoreLabel;
    public UILabel? m_vSkillPowerLabel;
    public UILabel? m_vNormalPowerLabel;
    public UILabel? m_vNicknameLabel;
    public UISprite? m_vTierSprite;
    public G_UISkillCardInvenInfoCtrl?[] m_arraySkillCards = new G_UISkillCardInvenInfoCtrl?[G_ArenaDetailInfo.m_iCardSlots];
    public UILabel?[] m_arraySkillLevelLabels = new UILabel?[G_ArenaDetailInfo.m_iCardSlots];

    /// <summary>
    /// One delegate for the card's lifetime; it looks up m_vOnClose when called, so it follows the
    /// latest ResetPopup.
    /// </summary>
    private readonly Action m_vBackKeyClose;

    public G_UIArenaEnemyInfoPopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();


    /// <summary>The level sum a card shows: grade 1 its first level, grade 2 the first two, grades 3 and 4 the first three.</summary>
    public static int GetLevelSum(GT_SkillGrade eGrade, int[] arrayLevels)
    {
        int n = eGrade switch
        {
            GT_SkillGrade.Low => 1,
            GT_SkillGrade.Mid => 2,
            GT_SkillGrade.High or GT_SkillGrade.VeryHigh => 3,
            _ => 0,
        };
        int sum = 0;
        // Mid with levels 3, 5, 2 gives 3 + 5 = 8; a shorter array adds what it has, and an
        // unlisted grade gives 0.
        for (int i = 0; i < n && i < arrayLevels.Length; i++) sum += arrayLevels[i];
        return sum;
    }

    public void ResetPopup(string strDetailInfo, string strNickname, int iRank, int iScore, Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // A card shown again after the back key closed it answers the back key again.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) InitPopup(m_vBackKeyClose);
        var preview = m_vCharViewCtrl?.m_vCharPreview;
        var arena = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldArenaCtrl : null;
        if (preview is not null && arena is not null)
        {
            // The preview gets a row of its own: the snapshot is never written into the player's.
            if (preview.m_vUserCharData is null || ReferenceEquals(preview.m_vUserCharData, G_UserDataMGR.a_instance.a_vUserCharData))
                preview.m_vUserCharData = new G_UserCharData();
            arena.SetOptimizeCharInfo(strDetailInfo, preview);
            var row = preview.m_vUserCharData;
            // A missing costume row throws before any label is written; ShowEnemyInfo in
            // G_UIArenaPopup catches and logs it.
            var costume = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, row.m_iEquippedCostumeID)
                ?? throw new InvalidOperationException("no costume row " + row.m_iEquippedCostumeID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            m_vCharViewCtrl!.ResetCostumeView(row, costume.a_strAttachmentName ?? "", true, false);
        }
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = EscapeUserText(strNickname);
        ResetUILabelText(m_vRankLabel, "text_key_rank", iRank);
        ResetUILabelText(m_vScoreLabel, "text_key_score_format", iScore);
        ShowPowers(preview?.m_vStatus);
        ShowSkillCards(arena);
        ShowTier(iScore);
    }

    /// <summary>
    /// Derives both display powers from the status; a null status leaves the two labels with their
    /// previous text.
    /// </summary>
    private void ShowPowers(Stats.G_CharacterStatus? s)
    {
        if (s is null) return;
        // BigInteger division drops the fraction, so 250 / 100 counts as 2. A zero divisor gives
        // 0, which turns that tier's factor below into 1.
        static double Div(BigInteger a, BigInteger b) => b.IsZero ? 0 : (double)(a / b);
        double a = Div(s.m_iCritPower, s.m_iPower), b = Div(s.m_iSuperCritPower, s.m_iCritPower),
            c = Div(s.m_iUltraCritPower, s.m_iSuperCritPower), d = Div(s.m_iSoulCritPower, s.m_iUltraCritPower),
            e = s.m_iSoulCritPower > 0 ? Div(s.m_iAscendCritPower, s.m_iSoulCritPower) : 0;
        // Each crit tier contributes 1 + ratio * rate, with the ratio taken against the tier
        // beneath it: ratio 2 at rate 0.5 doubles the power, and rate 0 changes nothing.
        double k = (1 + a * s.m_fCritRate) * (1 + b * s.m_fSuperCritRate) * (1 + c * s.m_fUltraCritRate) * (1 + d * s.m_fSoulCritRate) * (1 + e * s.m_fAscendCritRate);
        float g = 1 + s.m_fFireSkillPower + s.m_fWaterSkillPower + s.m_fNatureSkillPower + s.m_fVoidSkillPower;
        var skill = Stats.G_CharacterStatus.GetRatio(s.m_iPower, s.m_fSkillPower * k * g);
        // The four friendly values add up to an exponent of ten: a sum of 2 means a factor of 100,
        // a sum of 0 a factor of 1.
        skill = Stats.G_CharacterStatus.GetRatio(skill, Math.Pow(10, s.m_fFireFriendly + s.m_fWaterFriendly + s.m_fNatureFriendly + s.m_fVoidFriendly));
        skill = Stats.G_CharacterStatus.GetRatio(skill, 1 + s.m_fDefensePenetration);
        // The normal attack shares the crit factor k but takes no elemental factor; an
        // m_fNormalAttackPower of 100000 adds 1 to its multiplier.
        var normal = Stats.G_CharacterStatus.GetRatio(s.m_iPower, (1 + s.m_fNormalAttackPower * 0.00001f) * k * s.m_fAttackSpeed * (1 + s.m_fDefensePenetration));
        if (m_vSkillPowerLabel is not null) m_vSkillPowerLabel.text = G_Calculator.GetLargeValue(skill);
        if (m_vNormalPowerLabel is not null) m_vNormalPowerLabel.text = G_Calculator.GetLargeValue(normal);
    }

    private void ShowSkillCards(G_FieldArenaModeCtrl? vArena)
    {
        // Hides all cells first, so a reused card shows nothing of the previous opponent where a
        // slot is empty or the arena is missing.
        for (int i = 0; i < m_arraySkillCards.Length; i++)
        {
            m_arraySkillCards[i]?.gameObject.SetActive(false);
            m_arraySkillLevelLabels[i]?.gameObject.SetActive(false);
        }
        if (vArena is null) return;
        var cards = vArena.m_arrayEnemySkills;
        for (int i = 0; i < cards.Length && i < m_arraySkillCards.Length; i++)
        {
            // Card i goes to cell i, so an empty slot leaves a gap instead of moving later cards
            // up.
            if (cards[i] is not { } card || m_arraySkillCards[i] is not { } cell) continue;
            var row = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID);
            if (row is null) continue;
            cell.gameObject.SetActive(true);
            cell.ResetCtrl(row, null, null, true);
            if (m_arraySkillLevelLabels[i] is { } label)
            {
                label.gameObject.SetActive(true);
                label.text = StringFormatter.Format("Lv. {0}", GetLevelSum(row.a_eGrade, card.m_arraySkillLevels));
            }
        }
    }

    private void ShowTier(int iScore)
    {
        if (m_vTierSprite is null) return;
        // Captured once, before the first resize, so later tiers are fitted to the initial width
        // and not to the previous result.
        if (m_iOriginWidth == 0) m_iOriginWidth = m_vTierSprite.width;
        if (G_ExpArenaTierDataClass.GetTier(iScore)?.a_strTierSpriteName is { Length: > 0 } sprite) ResetSpriteWithRatio(m_vTierSprite, sprite, m_iOriginWidth);
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
