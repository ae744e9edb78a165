namespace Game.UI;

/// <summary>
/// One ability slot of the shown page: its grade and stat line, or the lock with what opens it. Slots 0 to 5
/// open with the over-growth level; 6 to 8 past the hard ladder's first stage, 9 and 10 past the very hard one's.
/// </summary>
public sealed class G_UIAbilitySlotCtrl : G_UIBase
{
    public const int m_iHardOpenStageID = 120051;
    public const int m_iVeryHardOpenStageID = 140051;
    public const string m_strSettingSound = "ability_setting";

    /// <summary>The over-growth level each of slots 0 to 5 needs.</summary>
    public static readonly ImmutableArray<int> m_arrayOverLevelCondition = [0, 5, 7, 10, 20, 30];

    public int m_iPage;
    public int m_iOrder;
    public bool m_bLockState;
    public Action<G_UIAbilitySlotCtrl>? m_vOnSelect;

    public UISprite? m_vGradeBackSprite;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vAbilityLabel;
    public GameObject? m_vSelectObj;
    public GameObject? m_vUnlockGroup;
    public GameObject? m_vLockGroup;
    public UILabel? m_vLockLabel;
    public G_PlayParticle? m_vSettingEffect;
    public GameObject? m_vHardSlotMark;
    public GameObject? m_vVeryHardSlotMark;
    public GameObject? m_vUpgradedSlotMark;

    public int a_iPage => m_iPage;
    public int a_iOrder => m_iOrder;
    public bool a_bLockState => m_bLockState;

    public void ResetCtrl(Action<G_UIAbilitySlotCtrl>? vOnSelect, int iPage, int iOrder)
    {
        m_vOnSelect = vOnSelect;
        UpdateCtrl(iPage, iOrder);
    }

    /// <summary>True when slot <paramref name="iOrder"/> is still locked for the player's rows.</summary>
    public static bool IsLocked(int iOrder)
    {
        var users = G_UserDataMGR.a_instance;
        if ((uint)iOrder < (uint)m_arrayOverLevelCondition.Length) return (users.a_vUserCharData?.m_iOverLevel ?? 0) < m_arrayOverLevelCondition[iOrder];
        int best = users.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        return iOrder <= 8 ? best < m_iHardOpenStageID : best < m_iVeryHardOpenStageID;
    }

    public void UpdateCtrl(int iPage, int iOrder)
    {
        m_iPage = iPage;
        m_iOrder = iOrder;
        m_bLockState = false;
        m_vHardSlotMark?.SetActive(false);
        m_vVeryHardSlotMark?.SetActive(false);
        m_vUpgradedSlotMark?.SetActive(false);

        var ability = G_UserDataMGR.a_instance.a_vUserCharAbilityData;
        m_bLockState = IsLocked(iOrder);
        if ((uint)iOrder < (uint)m_arrayOverLevelCondition.Length)
        {
            SetText(m_vLockLabel, string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_req_account_level_single_line"), m_arrayOverLevelCondition[iOrder]));
            m_vUpgradedSlotMark?.SetActive(ability?.IsUpgradedSlot(iOrder) == true);
        }
        else if (iOrder <= 8)
        {
            SetText(m_vLockLabel, G_Text.Get("text_key_open_condition_hard_open"));
            m_vHardSlotMark?.SetActive(true);
        }
        else
        {
            SetText(m_vLockLabel, G_Text.Get("text_key_open_condition_very_hard_open"));
            m_vVeryHardSlotMark?.SetActive(true);
        }
        m_vLockGroup?.SetActive(m_bLockState);
        m_vUnlockGroup?.SetActive(!m_bLockState);
        if (m_bLockState) return;

        // A page that does not hold exactly the eleven slots keeps the labels as they were.
        if (ability?.m_dicAbilityList is null || !ability.m_dicAbilityList.TryGetValue(iPage, out var slots)
            || slots is null || slots.Count != G_UserCharAbilityData.m_iSlotCount) return;
        var slot = slots[iOrder];
        if (slot is null) return;
        if (m_vGradeBackSprite is not null && Color.TryParseHex(GetGradeColor(slot.m_iGrade), out var color)) m_vGradeBackSprite.color = color;
        SetText(m_vGradeLabel, GetGradeText(slot.m_iGrade) is { Length: > 0 } key ? G_Text.Get(key) : "");
        if (slot.m_iType != 0)
        {
            m_vGradeBackSprite?.gameObject.SetActive(true);
            SetText(m_vAbilityLabel, string.Format(CultureInfo.InvariantCulture, "[00FF26]{0} [FFCA00]{1:F2}%",
                G_Text.Get(G_CharacterAbilityStatusData.GetAbilityStatName((GT_AbilityStatType)slot.m_iType)), slot.m_fValue * 100f + 0.0001f));
        }
        else
        {
            SetText(m_vAbilityLabel, G_Text.Get("text_key_need_setting_ability"));
            m_vGradeBackSprite?.gameObject.SetActive(false);
        }
        // The grade's name reads on the grade's colour when its plate shows, on the slot when it does not.
        if (m_vGradeLabel is not null) Recaption(m_vGradeLabel);
    }

    public void PlayVFX()
    {
        m_vSettingEffect?.PlayParticle(false);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strSettingSound, null, false, false, false);
    }

    public void UpdateSelectState(bool bState) => m_vSelectObj?.SetActive(bState);

    public void OnBtnSelect()
    {
        if (!m_bLockState) m_vOnSelect?.Invoke(this);
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }
}
