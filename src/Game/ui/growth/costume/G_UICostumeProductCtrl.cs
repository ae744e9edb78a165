/*
 * Shows one costume by joining its design row with the player's record of it. ResetCtrl binds the
 * row and the two callbacks, after which UpdateDetailInfo can be called at any time to look the
 * record up again and redraw the state. Selecting just notifies the owner; equipping checks
 * ownership, stores the new id and then notifies, so the owner can redraw from stored data.
 */
namespace Game.UI;

/// <summary>One costume of the costume page: name, look, potential grade, owned and equipped marks, enchant grades.</summary>
public sealed class G_UICostumeProductCtrl : G_UIBase
{
    /// <summary>
    /// Multiplied with the sprite's own colours, this shows it at half brightness; Color.white
    /// brings the full look back once the costume is owned.
    /// </summary>
    private static readonly Color m_vNotOwnedTint = new(0.5f, 0.5f, 0.5f, 1f);

    public Action<G_UICostumeProductCtrl>? m_vOnSelect;
    public Action<G_UICostumeProductCtrl>? m_vOnEquip;
    public G_CharacterCostumeData? m_vData;
    /// <summary>
    /// Null when the player has no record of the costume. A record whose buy state is not 1 is kept
    /// here, so the cell can look not owned while this is set.
    /// </summary>
    public G_SimpleCostumeData? m_vUserData;

    public UILabel? m_vNameLabel;
    public GameObject? m_vPotentialGradeObj;
    public UILabel? m_vPotentialGradeLabel;
    public GameObject? m_vEquippedMark;
    public GameObject? m_vOwnedMark;
    public GameObject? m_vEquipBtn;
    public UISprite? m_vCharSprite;
    public GameObject? m_vEnchantObj;
    public UISprite?[] m_arrayEnchants = new UISprite?[3];

    public G_CharacterCostumeData? a_vData => m_vData;

    public G_SimpleCostumeData? a_vUserData => m_vUserData;

    public void ResetCtrl(G_CharacterCostumeData vData, Action<G_UICostumeProductCtrl>? vOnSelect, Action<G_UICostumeProductCtrl>? vOnEquip)
    {
        // The row must be set first, since the calls below read it and would draw nothing useful
        // without it.
        m_vData = vData;
        m_vOnSelect = vOnSelect;
        m_vOnEquip = vOnEquip;
        UpdateEquipBtnState(false);
        ResetBasicInfo();
        UpdateDetailInfo();
    }

    public void ResetBasicInfo()
    {
        if (m_vData is null) return;
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(m_vData.a_strNameKey ?? "");
        if (m_vCharSprite is not null) m_vCharSprite.spriteName = m_vData.a_strSpriteKey ?? "";
    }

    public void UpdateDetailInfo()
    {
        // Cleared before the lookup, so that missing character data cannot leave an old record
        // behind.
        m_vUserData = null;
        if (m_vData is not null && G_UserDataMGR.a_instance.a_vUserCharData?.m_dicCostumeStatus is { } records)
            records.TryGetValue(m_vData.a_iID, out m_vUserData);
        // Fails for no record and for any buy state but 1; both get the dimmed look with all marks
        // hidden.
        if (m_vUserData is not { m_iBuyState: 1 } record)
        {
            m_vEquippedMark?.SetActive(false);
            m_vPotentialGradeObj?.SetActive(false);
            m_vOwnedMark?.SetActive(false);
            if (m_vCharSprite is not null) m_vCharSprite.color = m_vNotOwnedTint;
            m_vEnchantObj?.SetActive(false);
            return;
        }
        m_vPotentialGradeObj?.SetActive(record.m_iPotentialState == 1);
        if (m_vPotentialGradeLabel is not null) m_vPotentialGradeLabel.text = G_Calculator.GetCostumeGrade(m_vData, record.m_fPotentialValue).strGrade;
        m_vEquippedMark?.SetActive(G_UserDataMGR.a_instance.a_vUserCharData?.m_iEquippedCostumeID == record.m_iID);
        m_vOwnedMark?.SetActive(true);
        if (m_vCharSprite is not null) m_vCharSprite.color = Color.white;
        // One empty slot is enough to hide the whole enchant group.
        bool all = record.m_iEnchantID1 != 0 && record.m_iEnchantID2 != 0 && record.m_iEnchantID3 != 0;
        m_vEnchantObj?.SetActive(all);
        if (!all) return;
        var data = G_GlobalDataMGR.a_instance;
        for (int i = 0; i < m_arrayEnchants.Length; i++)
        {
            // Slots count from 1 and the array from 0. The grade colour is hex text without a
            // prefix: "FF8000" parses to 0xFF8000. Text that does not parse leaves the sprite's
            // colour alone.
            var (id, _) = record.GetEnchantInfo(i + 1);
            // An id without a row leaves its sprite as it was.
            if (m_arrayEnchants[i] is { } sprite && data.GetData<G_CharacterCostumeEnchantData>(GT_DataTable.CharacterCostumeEnchant, id) is { } row
                && int.TryParse(GetCostumeEnchantGradeColor(row.a_eGrade), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
                sprite.color = Color.FromRgb(rgb);
        }
    }

    public void UpdateEquipBtnState(bool bState) => m_vEquipBtn?.SetActive(bState);

    public void OnBtnSelect() => m_vOnSelect?.Invoke(this);

    /// <summary>Equips an owned costume (stored and flagged); one not owned is refused.</summary>
    public void OnBtnEquip()
    {
        if (m_vData is null) return;
        var users = G_UserDataMGR.a_instance;
        if (!users.a_vUserCharData.CheckHaveCostume(m_vData.a_iID))
        {
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_only_equip_have_item"), 1.5f);
            return;
        }
        // The id is set before the save, so the save includes it, and before the callback, because
        // the owner redraws the equipped marks by comparing with it.
        users.a_vUserCharData.m_iEquippedCostumeID = m_vData.a_iID;
        users.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        m_vOnEquip?.Invoke(this);
    }
}
