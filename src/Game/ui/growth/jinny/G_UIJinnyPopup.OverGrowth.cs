namespace Game.UI;

// The over-growth tab: spare copies of the selected jinny raise its over-level by one per tap or per repeat
// of a hold, up to the top; the hold stores the row once at its release.
public sealed partial class G_UIJinnyPopup
{
    public const float m_fTabToastTime = 1f;
    public const string m_strMaxCount = "[FF0000]MAX[-]";

    public const int m_iBeforeView = 0, m_iAfterView = 1, m_iMaxView = 2, m_iViewCount = 3;

    // The three jinny views (before, after, top), by role and view.
    public UISprite?[] m_arrayOverJinnySprites = new UISprite?[m_iViewCount];
    public UISprite?[] m_arrayOverBackSprites = new UISprite?[m_iViewCount];
    public UILabel?[] m_arrayOverLevelLabels = new UILabel?[m_iViewCount];
    public UILabel?[] m_arrayOverGradeLabels = new UILabel?[m_iViewCount];
    public UILabel?[] m_arrayOverOverLevelLabels = new UILabel?[m_iViewCount];
    public UILabel?[] m_arrayOverCountLabels = new UILabel?[m_iViewCount];
    public G_UIProgressBar?[] m_arrayOverCountProgress = new G_UIProgressBar?[m_iViewCount];
    public GameObject?[] m_arrayOverEquippedMarks = new GameObject?[m_iViewCount];
    public UILabel? m_vLevelLimitBeforeLabel;
    public UILabel? m_vHoldingLevelBeforeLabel;
    public UILabel? m_vLevelLimitAfterLabel;
    public UILabel? m_vHoldingLevelAfterLabel;
    public GameObject? m_vOverGrowthGroup;
    public GameObject? m_vOverGrowthMaxGroup;

    /// <summary>Over-growth steps that spent their copies.</summary>
    public int a_iOverGrowthCount { get; private set; }

    private Action<bool>? m_vOnOverGrowth;
    private Action? m_vOnOverGrowthComplete;

    /// <summary>Binds the hold button; the press tick stays at its default.</summary>
    public void ResetBtnOverGrowth()
    {
        m_vOnOverGrowth ??= OnOverGrowth;
        m_vOnOverGrowthComplete ??= OnOverGrowthComplete;
        m_vOverGrowthBtn?.ResetBtn(m_vOnOverGrowth, m_vOnOverGrowthComplete);
    }

    /// <summary>Redraws the over-growth tab for the selection; nothing without one.</summary>
    public void UpdateOverGrowthInfo()
    {
        var cell = m_vCurJinnyCellItemCtrl;
        if (cell?.a_vData is not { } row || cell.a_vSimpleData is not { } record) return;
        cell.UpdateAffectedInfo();
        int over = record.m_iOverLevel, spare = record.m_iCount - 1;
        const int top = G_JinnyLevelRules.m_iMaxOverLevel;
        bool equipped = m_vUserCharData?.IsEquippedJinny(record.m_iID) ?? false;
        DrawView(m_iBeforeView, row, record, over, spare, over < top ? G_JinnyLevelRules.GetOverGrowthRequirement(row, over) : 0, equipped);
        DrawView(m_iAfterView, row, record, over + 1, spare, over + 1 < top ? G_JinnyLevelRules.GetOverGrowthRequirement(row, over + 1) : 0, equipped);
        DrawView(m_iMaxView, row, record, over, spare, 0, equipped);
        int step = G_JinnyLevelRules.m_iLevelStep;
        SetText(m_vLevelLimitBeforeLabel, ((over + 1) * step).ToString(CultureInfo.InvariantCulture));
        SetText(m_vHoldingLevelBeforeLabel, "Lv." + (over + 1).ToString("n0", CultureInfo.InvariantCulture));
        SetText(m_vLevelLimitAfterLabel, "[00FF00]" + ((over + 2) * step).ToString(CultureInfo.InvariantCulture) + "[-]");
        SetText(m_vHoldingLevelAfterLabel, "[00FF00]Lv." + (over + 2).ToString("n0", CultureInfo.InvariantCulture) + "[-]");
        m_vOverGrowthGroup?.SetActive(over < top);
        m_vOverGrowthMaxGroup?.SetActive(over >= top);
    }

    // A requirement of 0 draws the top state: the copies against MAX and a full bar.
    private void DrawView(int v, G_CharacterJinnyData vRow, G_SimpleJinnyData vRecord, int iOver, int iSpare, int iNeed, bool bEquipped)
    {
        int grade = vRecord.m_iGrade;
        if (m_arrayOverJinnySprites[v] is { } sprite) sprite.spriteName = vRow.a_strSpriteKey ?? "";
        if (m_arrayOverBackSprites[v] is { } back) back.color = G_CharacterJinnyData.GetGradeColor(grade);
        SetText(m_arrayOverLevelLabels[v], "Lv." + vRecord.m_iLevel.ToString("n0", CultureInfo.InvariantCulture));
        if (grade is >= 1 and <= 6) SetText(m_arrayOverGradeLabels[v], G_CharacterJinnyData.GetGradeName(grade));
        SetText(m_arrayOverOverLevelLabels[v], "+" + iOver.ToString("n0", CultureInfo.InvariantCulture));
        string have = iSpare.ToString("n0", CultureInfo.InvariantCulture);
        SetText(m_arrayOverCountLabels[v], iNeed > 0 ? have + " / " + iNeed.ToString("n0", CultureInfo.InvariantCulture) : have + " / " + m_strMaxCount);
        if (m_arrayOverCountProgress[v] is { } bar) bar.value = iNeed > 0 ? Math.Clamp(iSpare / (float)iNeed, 0f, 1f) : 1f;
        m_arrayOverEquippedMarks[v]?.SetActive(bEquipped);
    }

    /// <summary>
    /// One over-growth step (a tap, or a repeat of a hold with <paramref name="bAuto"/>). Only a tap stores the
    /// row; a hold leaves it to its release.
    /// </summary>
    public void OnOverGrowth(bool bAuto)
    {
        var cell = m_vCurJinnyCellItemCtrl;
        if (cell?.a_vData is not { } row || cell.a_vSimpleData is not { } record || m_vUserCharData is not { } character) return;
        if (record.m_iProtectJinnyState == 1)
        {
            Toast("text_key_protect_jinny", m_fTabToastTime);
            return;
        }
        int over = record.m_iOverLevel;
        if (over == G_JinnyLevelRules.m_iMaxOverLevel)
        {
            m_vOverGrowthBtn?.OnBtnRelease();
            m_vOverGrowthGroup?.SetActive(false);
            m_vOverGrowthMaxGroup?.SetActive(true);
            return;
        }
        if (over > G_JinnyLevelRules.m_iMaxOverLevel) return;
        int need = G_JinnyLevelRules.GetOverGrowthRequirement(row, over);
        if (!character.IsEnoughJinny(record.m_iID, need))
        {
            Toast("text_key_not_enough_jinny_count", m_fTabToastTime);
            return;
        }
        record.m_iOverLevel = over + 1;
        record.m_iCount -= need;
        character.UpdateJinnyInfo(record, !bAuto);
        a_iOverGrowthCount++;
        m_vCharStatus?.UpdateJinnyStatus();
        UpdateOverGrowthInfo();
        PlaySound(m_strLevelUpSound);
    }

    /// <summary>The end of a press: flags and stores the character row once.</summary>
    public void OnOverGrowthComplete()
    {
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        Users.SaveUserCharData();
    }
}
