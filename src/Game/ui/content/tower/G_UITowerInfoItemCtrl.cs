/*
 * Shows one tower in the tower list and reports a press on it. The list popup calls ResetCtrl with
 * a tower type and a callback; that sets the texts and asks the popup's static unlock checks
 * whether to show the lock. The lock is display only: OnBtnSelect passes the type on either way,
 * and the popup decides what a locked tower answers.
 */
namespace Game.UI;

/// <summary>One tower card: the tower's name, the floor in progress, its picture and the lock.</summary>
public sealed class G_UITowerInfoItemCtrl : G_UIBase
{
    public const string m_strComingSoonSprite = "coming soon";

    /// <summary>
    /// Count stands for no tower until ResetCtrl sets a type.
    /// </summary>
    public GT_TowerOfTestType m_eType = GT_TowerOfTestType.Count;
    public Action<GT_TowerOfTestType>? m_vOnSelect;
    public UILabel? m_vNameLabel;
    public UILabel? m_vFloorLabel;
    public UISprite? m_vPreviewSprite;
    public GameObject? m_vLockObj;

    public void ResetCtrl(GT_TowerOfTestType eType, Action<GT_TowerOfTestType>? vOnSelect)
    {
        m_eType = eType;
        m_vOnSelect = vOnSelect;
        bool locked;
        switch (eType)
        {
            case GT_TowerOfTestType.Tower1:
                ResetUILabelText(m_vNameLabel, "text_key_tower_of_guild");
                ShowFloor(eType);
                locked = !G_UITowerOfTestPopup.IsTower1Open();
                break;
            case GT_TowerOfTestType.Tower2:
                ResetUILabelText(m_vNameLabel, "text_key_tower_of_equipment_costume");
                ShowFloor(eType);
                locked = !G_UITowerOfTestPopup.IsTower2Open();
                break;
            // Types without a playable tower stay locked whatever the player's progress.
            default:
                if (m_vNameLabel is not null) m_vNameLabel.text = "?";
                if (m_vPreviewSprite is not null) m_vPreviewSprite.spriteName = m_strComingSoonSprite;
                if (m_vFloorLabel is not null) m_vFloorLabel.text = "-";
                locked = true;
                break;
        }
        G_UITowerOfTestPopup.SetActive(m_vLockObj, locked);
    }

    // The floor in progress: the one after the cleared level, the last once all are cleared.
    private void ShowFloor(GT_TowerOfTestType eType)
    {
        if (m_vFloorLabel is null) return;
        int cleared = G_UserDataMGR.a_instance.a_vUserGameStatusData?.GetTowerOfTestLevel(eType) ?? 0;
        // With 30 floors, 0 cleared shows 1, 12 shows 13 and 30 stays at 30. A tower without rows
        // shows 0.
        m_vFloorLabel.text = StringFormatter.Format(G_Text.Get("text_key_floor_format"), Math.Min(GetFloorCount(eType), cleared + 1));
    }

    /// <summary>The floors of a tower: 0 when the tower has no rows.</summary>
    public static int GetFloorCount(GT_TowerOfTestType eType) =>
        G_FieldContentsDataClass.GetFieldList(GT_StageType.TowerOfTest, (int)eType, 0)?.Count ?? 0;

    public void OnBtnSelect() => m_vOnSelect?.Invoke(m_eType);
}
