/*
 * Draws one talent cell from two sources: the talent row, looked up by the ID set on the cell, and
 * the player's saved levels. ResetCtrl has to run first, because both update methods return at
 * once without the row. After that the group can call them again to refresh the lock and the level
 * text.
 */
namespace Game.UI;

/// <summary>One talent of a tree: its icon and "Lv. level/max"; greyed and locked while its requirement is short.</summary>
public sealed class G_UITalentTreeStatItemCtrl : G_UIBase
{
    public static readonly Color LockedTint = new(0.6f, 0.6f, 0.6f, 1f);

    public int m_iTalentID;
    public G_CharacterTalentData? m_vData;
    public bool m_bLockState;
    public Action<G_UITalentTreeStatItemCtrl>? m_vOnSelect;
    public UISprite? m_vIconSprite;
    public UILabel? m_vLevelLabel;

    private bool m_bLookedUp;

    public bool a_bLockState => m_bLockState;

    public G_CharacterTalentData? a_vData => m_vData;

    public void ResetCtrl(Action<G_UITalentTreeStatItemCtrl>? vOnSelect)
    {
        m_vOnSelect = vOnSelect;
        // The table is asked once per cell, even if it gave null, so changing m_iTalentID after
        // that does not load another row.
        if (!m_bLookedUp)
        {
            m_bLookedUp = true;
            m_vData = G_GlobalDataMGR.a_instance.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, m_iTalentID);
        }
        if (m_vIconSprite is not null && m_vData?.a_strIconKey is { Length: > 0 } icon) m_vIconSprite.spriteName = icon;
        UpdateAffectedInfo();
        UpdateLevelInfo();
    }

    public void OnBtnSelect() => m_vOnSelect?.Invoke(this);

    public void UpdateLevelInfo()
    {
        if (m_vLevelLabel is null || m_vData is not { } row) return;
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        int level = character.GetTalentStatLevel(m_iTalentID);
        // The cap also depends on the player's level in the row's talent type, so it is worked out
        // again at each refresh.
        int max = row.GetMaxLevel(character.GetTalentTypeLevel(row.a_eType));
        m_vLevelLabel.text = StringFormatter.Format("Lv. {0}/{1}", level, max);
    }

    /// <summary>A talent whose required talent is below its level is greyed and locked; one without a requirement never is.</summary>
    public void UpdateAffectedInfo()
    {
        if (m_vData is not { a_iReqID: not 0 } row) return;
        // A requirement that the table does not hold is ignored, and the lock state and tint stay
        // as they were.
        if (G_GlobalDataMGR.a_instance.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, row.a_iReqID) is null) return;
        // With a required level of 5, the required talent at 4 locks this one and at 5 opens it.
        m_bLockState = G_UserDataMGR.a_instance.a_vUserCharData.GetTalentStatLevel(row.a_iReqID) < row.a_iReqLevel;
        if (m_vIconSprite is not null) m_vIconSprite.color = m_bLockState ? LockedTint : Color.white;
    }
}
