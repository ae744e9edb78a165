namespace Game.UI;

/// <summary>
/// The account bar at the top of the field HUD: nickname, account level and experience, the hero's HP, battle
/// power and face, the skill buffs, the three ad buffs, the quest box, and the status, save and battery buttons.
/// It keeps no player data: every refresh reads the current rows. Parts the scene lacks are skipped.
/// </summary>
public sealed partial class G_UIAccountSystemCtrl : G_UIBase
{
    public UILabel? m_vNicknameLabel;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vExpLabel;
    public G_UIProgressBar? m_vExpProgress;
    public UISprite? m_vCharIconSprite;

    /// <summary>The ad-buff indicators, one per <see cref="GT_AdBuffType"/> in type order.</summary>
    public G_UIAdBuffItemCtrl?[] m_arrayAdCtrl = new G_UIAdBuffItemCtrl?[(int)GT_AdBuffType.Count];

    public G_UISkillBuffCtrl? m_vSkillBuffCtrl;

    /// <summary>The quest box, when the bar has one.</summary>
    public G_UIMissionInfoCtrl? m_vMissionInfoCtrl;

    public G_UIMissionInfoCtrl? a_vMissionInfoCtrl => m_vMissionInfoCtrl;

    /// <summary>Whether the bar shows a quest line; without one both quest refreshes do nothing.</summary>
    public bool m_bHasQuestLine = true;

    public GT_MissionType a_eLastUpdatedType { get; private set; } = GT_MissionType.None;

    public int a_iUpdateCount { get; private set; }

    public int a_iResetCount { get; private set; }

    /// <summary>Times <see cref="UpdateExpInfo"/> ran (the reward code refreshes it after every experience gain).</summary>
    public int a_iExpRefreshCount { get; private set; }

    /// <summary>Full refresh at every mode start of a mode that shows the bar, and after the hub's shop closes.</summary>
    public void ResetCtrl()
    {
        var users = G_UserDataMGR.a_instance;
        if (m_vNicknameLabel is not null && users.a_vUserInfoData is { } info) m_vNicknameLabel.text = EscapeUserText(info.m_strNickname);
        UpdateExpInfo();
        for (int i = 0; i < m_arrayAdCtrl.Length; i++) m_arrayAdCtrl[i]?.ResetCtrl((GT_AdBuffType)i);
        m_vSkillBuffCtrl?.ResetCtrl(null);
        m_vMissionInfoCtrl?.ResetCtrl();
        ResetSaveButton();
    }

    /// <summary>Account level and experience against the next level's need; the last level reads "MAX".</summary>
    public void UpdateExpInfo()
    {
        a_iExpRefreshCount++;
        var account = G_UserDataMGR.a_instance.a_vUserAccountData;
        if (account is null) return;
        int level = account.m_iAccountLevel;
        var row = G_GlobalDataMGR.a_instance.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, level);
        if (row is null) return;
        // Written from the stack: the level and its text rarely change, the experience of every kill refreshes them.
        if (m_vLevelLabel is not null && !TrySetFormattedText(m_vLevelLabel, G_Text.Get("text_key_level_format"), level))
            ResetUILabelText(m_vLevelLabel, "text_key_level_format", level);
        var exp = account.GetExp();
        var need = row.a_iExp;
        if (need.IsZero)
        {
            if (m_vExpLabel is not null) m_vExpLabel.text = "MAX";
            if (m_vExpProgress is not null) m_vExpProgress.value = 1f;
            return;
        }
        double ratio = (double)exp / (double)need;
        if (m_vExpProgress is not null) m_vExpProgress.value = (float)Math.Clamp(ratio, 0, 1);
        if (m_vExpLabel is null) return;
        string shown = G_Calculator.GetLargeValue(exp), goal = G_Calculator.GetLargeValue(need);
        double percent = Math.Round(ratio * 100.0);
        Span<char> text = stackalloc char[128];
        if (text.TryWrite(CultureInfo.InvariantCulture, $"{shown} / {goal} ({percent:n0}%)", out int written)) m_vExpLabel.SetText(text[..written]);
        else m_vExpLabel.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1} ({2:n0}%)", shown, goal, percent);
    }

    /// <summary>The face of the worn costume ("face_icon_{sprite key}"); a costume without a row keeps the icon.</summary>
    public void UpdateCharIcon()
    {
        if (m_vCharIconSprite is null) return;
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserCharData is not { } chr) return;
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, chr.m_iEquippedCostumeID);
        if (row is null) return;
        m_vCharIconSprite.spriteName = "face_icon_" + row.a_strSpriteKey;
    }

    /// <summary>Rebuilds the quest box for the new current quest.</summary>
    public void ResetMissionQuset()
    {
        if (!m_bHasQuestLine) return;
        a_iResetCount++;
        m_vMissionInfoCtrl?.ResetCtrl();
    }

    /// <summary>Refreshes the quest box for progress of that mission type.</summary>
    public void UpdateMissionQuset(GT_MissionType eType)
    {
        if (!m_bHasQuestLine) return;
        a_eLastUpdatedType = eType;
        a_iUpdateCount++;
        m_vMissionInfoCtrl?.UpdateInfo(eType);
    }

    /// <summary>The hero's status popup.</summary>
    public void OnBtnAccountInfo() => G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowStatusInfoPopup();

    /// <summary>Opens the battery-save screen.</summary>
    public void OnBtnForceBatterySaveMode() => G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vBatterySaveModeCtrl?.ChangeBatterySaveModeState(true);
}
