namespace Game.UI;

/// <summary>One equipped-card slot of the skill page: the card's icon and grade frame, remove and change buttons.</summary>
public sealed class G_UISkillCardEquippedSlotCtrl : G_UIBase
{
    public G_SkillCardDataClass? m_vData;
    public int m_iID;
    public int m_iIndex;
    public Action<G_UISkillCardEquippedSlotCtrl>? m_vOnRemoveBtn;
    public Action<G_UISkillCardEquippedSlotCtrl>? m_vOnChangeBtn;

    public GameObject? m_vRemoveBtn;
    public GameObject? m_vChangeBtn;
    public UISprite? m_vIconSprite;
    public GameObject?[] m_arrayGradeFrames = new GameObject?[4];

    public int a_iID => m_iID;

    public int a_iIndex => m_iIndex;

    public void ResetCtrl(int iID, int iIndex, Action<G_UISkillCardEquippedSlotCtrl>? vOnRemove, Action<G_UISkillCardEquippedSlotCtrl>? vOnChange)
    {
        m_iID = iID;
        m_iIndex = iIndex;
        m_vOnRemoveBtn = vOnRemove;
        m_vOnChangeBtn = vOnChange;
        foreach (var frame in m_arrayGradeFrames) frame?.SetActive(false);
        m_vData = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iID);
        bool filled = m_vData is not null;
        m_vRemoveBtn?.SetActive(filled);
        // The change button stays on an empty slot: it is how the slot takes the selected card.
        m_vChangeBtn?.SetActive(true);
        m_vIconSprite?.gameObject.SetActive(filled);
        if (m_vData is null) return;
        if (m_vIconSprite is not null) m_vIconSprite.spriteName = G_UISkillCardInvenInfoCtrl.SpriteName("skill_i_", iID);
        int grade = (int)m_vData.a_eGrade;
        if (grade is >= 1 and <= 4) m_arrayGradeFrames[grade - 1]?.SetActive(true);
    }

    public void OnBtnRemove() => m_vOnRemoveBtn?.Invoke(this);

    public void OnBtnChange() => m_vOnChangeBtn?.Invoke(this);
}
