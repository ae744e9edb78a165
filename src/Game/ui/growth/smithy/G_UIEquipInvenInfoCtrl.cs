/*
 * Drives one equipment cell: it shows the icon, grade and number of spare copies, and passes
 * itself to a callback when clicked. ResetCtrl has to run first, because it loads the player's
 * record from which Spare is worked out, and UpdateCount limits the shown number to Spare.
 * ResetCount later changes the count and marks which list the cell belongs to.
 */
namespace Game.UI;

/// <summary>A piece of equipment in the smithy's decomposition lists: the spare copies it offers or holds.</summary>
public sealed class G_UIEquipInvenInfoCtrl : G_UIBase
{
    public const string m_strCountFormat = "x {0}";

    public G_CharacterEquipmentData? m_vData;
    public G_SimpleEquipData? m_vSimpleData;
    public int m_iCount;
    public Action<G_UIEquipInvenInfoCtrl>? m_vOnSelect;
    public UISprite? m_vIconSprite;
    public UILabel? m_vCountLabel, m_vGradeLabel;
    public GameObject? m_vRemoveObj;

    public G_CharacterEquipmentData? a_vData => m_vData;
    public G_SimpleEquipData? a_vSimpleData => m_vSimpleData;
    public int a_iCount { get => m_iCount; set => m_iCount = value; }

    /// <summary>The copies beyond the one in use.</summary>
    public int Spare => Math.Max(0, (m_vSimpleData?.m_iCount ?? 0) - 1);

    public void ResetCtrl(int iEquipID, Action<G_UIEquipInvenInfoCtrl>? vOnSelect)
    {
        m_vOnSelect = vOnSelect;
        m_vData = G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, iEquipID);
        if (m_vData is null) return;
        if (m_vIconSprite is not null) m_vIconSprite.spriteName = m_vData.a_strSpriteKey ?? "";
        if (m_vGradeLabel is not null)
            m_vGradeLabel.text = "[" + HexToBBCode(G_Calculator.GetGradeColorHex(m_vData.a_iGrade, false)) + "]" + G_Calculator.GetGradeToText(m_vData.a_iGrade) + "[-]";
        // No record for this equipment makes Spare 0; a record of 5 copies makes it 4, shown as "x
        // 4".
        m_vSimpleData = G_UserDataMGR.a_instance.a_vUserCharEquipData.GetEquipData(m_vData.a_eType, m_vData.a_iID);
        m_iCount = Spare;
        UpdateCount(m_iCount);
    }

    public void UpdateCount(int iCount)
    {
        // Limits the shown text alone; m_iCount keeps what the caller set.
        if (m_vCountLabel is not null) m_vCountLabel.text = StringFormatter.Format(m_strCountFormat, Math.Min(Spare, iCount));
    }

    public void ResetCount(int iCount, bool bInven)
    {
        m_iCount = iCount;
        UpdateCount(iCount);
        // The mark belongs to cells outside the inventory, so its state should be the opposite of
        // bInven. Equality means it must flip: hidden with bInven false gives SetActive(true).
        if (m_vRemoveObj is not null && m_vRemoveObj.activeSelf == bInven) m_vRemoveObj.SetActive(!bInven);
    }

    public void OnBtnSelect() => m_vOnSelect?.Invoke(this);
}
