namespace Game.UI;

/// <summary>
/// The one skill-card cell: a card of the table with the player's copy of it. The skill page lists every card
/// with it, the synthesis lists use it as a material, and the arena shows it display-only.
/// </summary>
public sealed class G_UISkillCardInvenInfoCtrl : G_UIBase
{
    public const string m_strTemplatePath = G_Constant.m_strUISkillCardInvenInfoItem;
    public const string m_strCountFormat = "x {0}";

    // Engrave tickets one skill level-up costs, by grade 1 to 4.
    private static readonly int[] m_arrayReqCost = [250, 500, 1000, 2000];

    public static readonly Color GreyColor = new(0.4f, 0.4f, 0.4f, 1f);

    public int m_iReqCardCount;
    public int m_iReqCost;
    public bool m_bDisplay;
    public bool m_bSynthesis;
    public bool m_bInven;
    public int m_iSynthesisCount;
    public G_SkillCardDataClass? m_vData;
    public G_SimpleSkillCardData? m_vSimpleData;
    public Action<G_UISkillCardInvenInfoCtrl>? m_vOnSelect;

    public UISprite? m_vCardSprite;
    public GameObject? m_vNoticeObj;
    public UILabel? m_vCountLabel;
    public GameObject?[] m_arrayElementIcons = new GameObject?[4];
    public UISprite?[] m_arrayGradeFrames = new UISprite?[4];
    public GameObject? m_vEquippedObj;
    public GameObject? m_vRemoveObj;

    public int a_iSynthesisCount { get => m_iSynthesisCount; set => m_iSynthesisCount = value; }

    public G_SkillCardDataClass? a_vData => m_vData;

    public G_SimpleSkillCardData? a_vSimpleData => m_vSimpleData;

    private bool IsOwned => m_vSimpleData is { m_iCount: > 0 };

    public void ResetCtrl(G_SkillCardDataClass vData, G_SimpleSkillCardData? vSimpleData, Action<G_UISkillCardInvenInfoCtrl>? vOnSelect, bool bDisplay)
    {
        m_vData = vData;
        m_vSimpleData = vSimpleData;
        m_vOnSelect = vOnSelect;
        m_bDisplay = bDisplay;
        m_bSynthesis = false;
        int grade = (int)vData.a_eGrade;
        if (grade is >= 1 and <= 4)
        {
            m_iReqCardCount = 1;
            m_iReqCost = m_arrayReqCost[grade - 1];
        }
        if (m_vCardSprite is not null) m_vCardSprite.spriteName = SpriteName("skill_i_", vData.a_iID);
        for (int i = 0; i < m_arrayElementIcons.Length; i++) Show(m_arrayElementIcons[i], i == (int)vData.a_eElement - 1);
        for (int i = 0; i < m_arrayGradeFrames.Length; i++) Show(m_arrayGradeFrames[i]?.gameObject, i == grade - 1);
        if (IsOwned)
        {
            Tint(Color.white);
            UpdateAffectedInfo();
        }
        else
        {
            // A display-only cell keeps the card in full colour.
            Tint(bDisplay ? Color.white : GreyColor);
            Show(m_vCountLabel?.gameObject, false);
            Show(m_vNoticeObj, false);
            if (!bDisplay) Show(m_vEquippedObj, false);
        }
        Show(m_vRemoveObj, false);
    }

    /// <summary>"skill_i_{id}" and "skill_b_{id}" without a format call per cell.</summary>
    public static string SpriteName(string strPrefix, int iID) => strPrefix + iID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Tint(Color vColor)
    {
        if (m_vCardSprite is not null) m_vCardSprite.color = vColor;
        if (m_vData is not null && (int)m_vData.a_eGrade is >= 1 and <= 4 && m_arrayGradeFrames[(int)m_vData.a_eGrade - 1] is { } frame) frame.color = vColor;
    }

    /// <summary>Redraws the count, the level-up notice and the equipped mark from the current rows.</summary>
    public void UpdateAffectedInfo()
    {
        if (m_vSimpleData is not { } card)
        {
            if (!m_bDisplay) Show(m_vEquippedObj, IsEquipped());
            return;
        }
        int spare = card.m_iCount - 1;
        Show(m_vCountLabel?.gameObject, card.m_iCount >= 2);
        if (card.m_iCount >= 2 && m_vCountLabel is not null) m_vCountLabel.text = Core.StringFormatter.Format(m_strCountFormat, spare);
        Show(m_vNoticeObj, CanLevelUp());
        if (!m_bDisplay) Show(m_vEquippedObj, IsEquipped());
    }

    /// <summary>True when one skill level-up is possible: tickets, a spare copy and a skill below its maximum.</summary>
    public bool CanLevelUp()
    {
        if (m_vData is null || m_vSimpleData is not { } card) return false;
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserCurrencyData is not { } wallet || !wallet.IsEnoughCurrecny(GT_CurrencyType.SkillEngraveTicket, m_iReqCost)) return false;
        if (card.m_iCount - 1 < m_iReqCardCount) return false;
        var ids = m_vData.a_arraySkillIDs;
        for (int i = 0; i < 3 && i < ids.Length; i++)
            if (ids[i] != 0 && !G_SkillLevelDataClass.IsMaxLevel(ids[i], card.m_arraySkillLevels[i])) return true;
        return false;
    }

    private bool IsEquipped()
    {
        if (m_vData is null || G_UserDataMGR.a_instance.a_vUserCharSkillData is not { } skills) return false;
        foreach (int id in skills.m_arrayEquipCard)
            if (id == m_vData.a_iID) return true;
        return false;
    }

    /// <summary>Material mode: an inventory cell offers its spare copies, a chosen cell holds the count given.</summary>
    public void ResetSynthesis(bool bInven, int iCount)
    {
        m_bSynthesis = true;
        m_bInven = bInven;
        m_iSynthesisCount = Math.Min(iCount, (m_vSimpleData?.m_iCount ?? 0) - 1);
        UpdateSynthesisCount(m_iSynthesisCount);
        Show(m_vRemoveObj, !bInven);
    }

    /// <summary>Shows "x n" with at most the spare copies; the stored count is the caller's.</summary>
    public void UpdateSynthesisCount(int iCount)
    {
        if (m_vCountLabel is null) return;
        Show(m_vCountLabel.gameObject, true);
        m_vCountLabel.text = Core.StringFormatter.Format(m_strCountFormat, Math.Min((m_vSimpleData?.m_iCount ?? 0) - 1, iCount));
    }

    /// <summary>The count label with the caller's text (the arena's card levels).</summary>
    public void UpdateText(string strText)
    {
        if (m_vCountLabel is null) return;
        Show(m_vCountLabel.gameObject, true);
        m_vCountLabel.text = strText;
    }

    public void OnBtnSelect() => m_vOnSelect?.Invoke(this);

    private static void Show(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
