namespace Game.UI;

/// <summary>Renames one preset page; the back key confirms the entered name like the set button.</summary>
public sealed class G_UINameSetPopup : G_UIBase
{
    public const int m_iMaxNameLength = 8;

    public int m_iIndex;
    public GT_PresetType m_eType;
    public G_UIPresetPopup? m_vUIPresetPopup;
    public UIInput? m_vNameInputField;

    private readonly Action m_vBackKeySet;

    public G_UINameSetPopup() => m_vBackKeySet = OnBtnSetPresetName;

    /// <summary>Shows the popup for one page of one kind; while shown it is on the back-key stack.</summary>
    public void ResetPopup(int iIndex, GT_PresetType eType, G_UIPresetPopup vOwner)
    {
        m_iIndex = iIndex;
        m_eType = eType;
        m_vUIPresetPopup = vOwner;
        if (!OnStack()) InitPopup(m_vBackKeySet);
    }

    // The back key confirms like the set button, which itself decides whether the popup leaves the stack
    // (a name too long keeps it open and on the stack).
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnSetPresetName();
        return true;
    }

    public void OnBtnSetPresetName()
    {
        string text = m_vNameInputField?.value ?? "";
        if (text.Length > m_iMaxNameLength)
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"),
                G_Text.Get("text_key_undefined_parameter_exception_presetname"), null, null);
            return;
        }
        var users = G_UserDataMGR.a_instance;
        if (m_eType is > GT_PresetType.None and < GT_PresetType.Count)
            users.a_vUserLocalData.UpdatePresetName(m_eType, m_iIndex, text);
        users.SaveUserLocalData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB = true;
        m_vUIPresetPopup?.UpdatePresetName();
        Hide();
    }

    public void OnBtnClose() => Hide();

    private void Hide()
    {
        if (m_vNameInputField is not null) m_vNameInputField.value = "";
        gameObject.SetActive(false);
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
    }

    private bool OnStack()
    {
        foreach (var screen in m_vPopupList)
            if (ReferenceEquals(screen, this)) return true;
        return false;
    }
}
