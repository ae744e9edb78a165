namespace Game.UI;

/// <summary>
/// The preset screen the skill bar opens: one row of page buttons per kind (abilities, auras, skill cards,
/// jinnies, talents, adventurer and honor badges) with a marker on the page in use and a name per page, shown
/// three view pages at a time; a page button switches that kind's page, a shortcut opens the kind's screen.
/// </summary>
public sealed partial class G_UIPresetPopup : G_UIBase
{
    public const int m_iViewPageCount = 3;

    public int m_iPageCount = 1;
    public Action? m_vOnClose;

    // Per kind, indexed by GT_PresetType - 1: marker, group shown per view page; the page buttons and their
    // name labels kind by kind, eight each (kind * 8 + page). Plain arrays, so a copy of the template keeps them.
    public GameObject?[] m_arraySelectedObjs = new GameObject?[m_iKindCount];
    public GameObject?[] m_arrayKindBtns = new GameObject?[m_iKindCount * m_iPagesPerKind];
    public UILabel?[] m_arrayKindNameLabels = new UILabel?[m_iKindCount * m_iPagesPerKind];
    public GameObject?[] m_arrayKindObjs = new GameObject?[m_iKindCount];

    public GameObject? m_vSkillPresetDescObj;
    public G_UINameSetPopup? m_vPresetNameSetPopup;
    public GameObject? m_vNextBtn;
    public GameObject? m_vPrevBtn;
    public UILabel? m_vPageLabel;

    internal const int m_iKindCount = (int)GT_PresetType.Count - 1;
    internal const int m_iPagesPerKind = G_UserLocalData.m_iPresetMaxCount;

    // The view page each kind's group is shown on.
    private static readonly int[] m_arrayKindViewPage = [1, 1, 1, 2, 2, 2, 3];

    public const string m_strEmptyNameKey = "text_key_preset_name_empty";

    private readonly Action m_vBackKeyClose;

    public G_UIPresetPopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    private static G_BackendMGR Backend => G_BackendMGR.a_instance;
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
    private static G_CharacterStatus? HeroStatus => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        m_vPresetNameSetPopup?.gameObject.SetActive(false);
        m_iPageCount = 1;
        // A profile that was never stored has no name lists yet; a rename needs its entry to exist.
        Users.a_vUserLocalData.ResetShortPresetGroups();
        ShowViewPage(false);
        UpdateSelectedPos();
        UpdatePresetName();
    }

    public void OnBtnNextPreset()
    {
        if (m_iPageCount >= m_iViewPageCount) return;
        m_iPageCount++;
        ShowViewPage(true);
        UpdateSelectedPos();
        UpdatePresetName();
    }

    public void OnBtnPrevPreset()
    {
        if (m_iPageCount <= 1) return;
        m_iPageCount--;
        ShowViewPage(true);
        UpdateSelectedPos();
        UpdatePresetName();
    }

    // The reset leaves the arrows and the skill note as the template has them (view page 1).
    private void ShowViewPage(bool bArrows)
    {
        if (m_vPageLabel is not null)
            m_vPageLabel.text = StringFormatter.Format("{0} / 3", m_iPageCount);
        for (int i = 0; i < m_iKindCount; i++) m_arrayKindObjs[i]?.SetActive(m_arrayKindViewPage[i] == m_iPageCount);
        if (!bArrows) return;
        m_vNextBtn?.SetActive(m_iPageCount < m_iViewPageCount);
        m_vPrevBtn?.SetActive(m_iPageCount > 1);
        m_vSkillPresetDescObj?.SetActive(m_iPageCount == 1);
    }

    /// <summary>The page in use of a kind, 0-based.</summary>
    public static int SelectedPage(GT_PresetType eType)
    {
        var users = Users;
        return eType switch
        {
            GT_PresetType.Ability => users.a_vUserCharAbilityData.m_iSelectPage,
            GT_PresetType.Aura => users.a_vUserCharData.m_iAuraSelectedPresetPage,
            GT_PresetType.Skill => users.a_vUserCharSkillData.m_iSelectedPage,
            GT_PresetType.Jinny => users.a_vUserCharData.m_iJinnySelectedPresetPage,
            GT_PresetType.Talent => users.a_vUserCharData.m_iTalentSelectedPresetPage,
            GT_PresetType.Adventurer => users.a_vUserCharEquipData.GetSelectedPresetPage(GT_BadgeType.Adventurer),
            GT_PresetType.Honor => users.a_vUserCharEquipData.GetSelectedPresetPage(GT_BadgeType.Honor),
            _ => -1,
        };
    }

    /// <summary>Puts each marker on its kind's page in use and restarts its appearing.</summary>
    public void UpdateSelectedPos()
    {
        for (int i = 0; i < m_iKindCount; i++)
        {
            if (m_arraySelectedObjs[i] is not { } marker) continue;
            int page = SelectedPage((GT_PresetType)(i + 1));
            if ((uint)page < m_iPagesPerKind && m_arrayKindBtns[i * m_iPagesPerKind + page] is { } button)
                marker.transform.position = button.transform.position;
            marker.SetActive(false);
            marker.SetActive(true);
        }
    }

    /// <summary>Label i of each kind shows that kind's i-th name.</summary>
    public void UpdatePresetName()
    {
        var local = Users.a_vUserLocalData;
        for (int i = 0; i < m_iKindCount; i++)
        {
            var names = local.PresetNameList((GT_PresetType)(i + 1));
            for (int j = 0; j < m_iPagesPerKind; j++)
                if (m_arrayKindNameLabels[i * m_iPagesPerKind + j] is { } label)
                {
                    string name = names is not null && j < names.Count ? names[j] : "";
                    // An unnamed page says that its button renames it.
                    label.text = name.Length > 0 ? name : G_Text.Get(m_strEmptyNameKey);
                }
        }
    }

    /// <summary>A rename button: the first object is named by the page (1-based), the second by the kind.</summary>
    public void OnBtnChangePresetName(GameObject vIndex, GameObject vType)
    {
        if (m_vPresetNameSetPopup is null || vIndex is null || vType is null) return;
        if (!int.TryParse(vIndex.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            || !int.TryParse(vType.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int type)) return;
        m_vPresetNameSetPopup.gameObject.SetActive(true);
        m_vPresetNameSetPopup.ResetPopup(index - 1, (GT_PresetType)type, this);
    }

    public void OnBtnMoveAbility() => MoveTo(GT_UIType.Growth, 3);
    public void OnBtnMoveAura() => MoveTo(GT_UIType.Equipment, 4);
    public void OnBtnMoveSkill() => MoveTo(GT_UIType.Skill, 0);
    public void OnBtnMoveJinny() => MoveTo(GT_UIType.Jinny, 0);
    public void OnBtnMoveTalent() => MoveTo(GT_UIType.Growth, 5);
    public void OnBtnMoveBadge() => MoveTo(GT_UIType.Badge, 0);

    // Off the back-key stack before the shortcut's screen goes on it, then closed as the shortcut has run.
    private void MoveTo(GT_UIType eType, int iValue)
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        SceneCtrl?.m_vNormalModeUI?.OnShortCut(eType, iValue, 0, 0);
        m_vOnClose?.Invoke();
    }

    /// <summary>The close button and the back key: leaves the back-key stack and runs the close action.</summary>
    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    // The page a switch button stands for: its name is the 1-based page number.
    private static bool TryPage(GameObject? vButton, out int iPage)
    {
        iPage = -1;
        if (vButton is null || !int.TryParse(vButton.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        iPage = number - 1;
        return iPage >= 0;
    }
}
