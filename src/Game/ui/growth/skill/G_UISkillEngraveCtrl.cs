/*
 * Shows one card's engraving and works out the numbers that go with it. ResetCtrl binds the card,
 * its record and four callbacks; UpdateInfo then derives stones, total, chance and prices from the
 * record and keeps the chance and the open prices as fields. The buttons for opening, changing and
 * resetting hand this control to a callback, which can read the record, the roll type and those
 * figures from it. Whoever changes the record has to call UpdateInfo afterwards, since nothing
 * here watches it. The auto-engrave popup is created on demand, held in a field while it lives and
 * destroyed when it closes.
 */
namespace Game.UI;

/// <summary>
/// The engraving area of the skill page: the selected card's engrave option, its ten stones, the chance of the
/// next stone and the four prices. It changes nothing itself; its buttons forward to the page's actions.
/// </summary>
public sealed class G_UISkillEngraveCtrl : G_UIBase
{
    /// <summary>
    /// Changing and resetting have fixed prices in engrave tickets, whatever the card's grade or
    /// level.
    /// </summary>
    public const int m_iChangeCost = 10;
    public const int m_iResetCost = 100;
    /// <summary>
    /// The chance in percent before any stone is opened; each success takes one step off it, each
    /// fail adds one.
    /// </summary>
    public const int m_iBaseRatio = 70;
    public const int m_iRatioStep = 5;
    public const int m_iAutoEngraveMission = 44;

    // Stat names by engrave stat type 1 to 15; any other type has an empty name.
    private static readonly string[] m_arrayStatKeys =
    [
        "", "text_key_power", "text_key_crit_power", "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_hp",
        "text_key_fire_skill_power", "text_key_water_skill_power", "text_key_nature_skill_power", "text_key_fire_resistance",
        "text_key_water_resistance", "text_key_nature_resistance", "text_key_defense_penetration", "text_key_defense",
        "text_key_hp_regen", "text_key_hp_and_regen",
    ];

    public G_UISkillCardAutoEngravePopup? m_vAutoEngravePopup;
    public G_SkillCardDataClass? m_vCardData;
    /// <summary>
    /// The changing side of the card: count, engrave id, level and results. The card data above
    /// supplies only the grade here.
    /// </summary>
    public G_SimpleSkillCardData? m_vSimpleData;
    public Action<G_UISkillEngraveCtrl>? m_vOnFirstOpen;
    public Action<G_UISkillEngraveCtrl>? m_vOnBtnChange;
    public Action<G_UISkillEngraveCtrl>? m_vOnBtnReset;
    public Action<G_UISkillEngraveCtrl>? m_vOnBtnOpen;
    /// <summary>
    /// UpdateInfo fills this and the open price below, for a card that has an engrave option with a
    /// row in the table.
    /// </summary>
    public int m_iLastRatio;
    public int m_iOpenCost;
    public int m_iOpenAllCost;
    public bool m_bRollTypeOpen;
    /// <summary>
    /// 0 stands for opening one stone, 1 for opening all that remain.
    /// </summary>
    public int m_iRollType;

    // Widgets, filled by the template.
    public GameObject? m_vFirstOpenObj;
    public GameObject? m_vLockObj;
    public UILabel? m_vCurEngraveLabel;
    public UILabel? m_vTotalLabel;
    public UILabel? m_vRatioLabel;
    public G_UICurrencyCtrl? m_vChangeCost;
    public G_UICurrencyCtrl? m_vResetCost;
    public G_UICurrencyCtrl? m_vOpenCostCtrl;
    public G_UICurrencyCtrl? m_vOpenAllCostCtrl;
    public G_UISkillEngraveStoneCtrl?[] m_arrayStones = new G_UISkillEngraveStoneCtrl?[G_SimpleSkillCardData.m_iEngraveResultCount];
    public GameObject? m_vRollTypeMenu;
    public UILabel? m_vRollBtnLabel;

    private readonly Action m_vOnAutoEngraveClose;

    public G_UISkillEngraveCtrl() => m_vOnAutoEngraveClose = OnAutoEngraveClose;

    public G_SkillCardDataClass? a_vCardData => m_vCardData;

    public G_SimpleSkillCardData? a_vSimpleData => m_vSimpleData;

    public int a_iLastRatio => m_iLastRatio;

    public int a_iOpenCost => m_iOpenCost;

    public int a_iOpenAllCost => m_iOpenAllCost;

    public int a_iRollType => m_iRollType;

    public void ResetCtrl(G_SkillCardDataClass? vCardData, G_SimpleSkillCardData? vSimpleData, Action<G_UISkillEngraveCtrl>? vOnFirstOpen,
        Action<G_UISkillEngraveCtrl>? vOnBtnChange, Action<G_UISkillEngraveCtrl>? vOnBtnReset, Action<G_UISkillEngraveCtrl>? vOnBtnOpen)
    {
        m_vCardData = vCardData;
        m_vSimpleData = vSimpleData;
        m_vOnFirstOpen = vOnFirstOpen;
        m_vOnBtnChange = vOnBtnChange;
        m_vOnBtnReset = vOnBtnReset;
        m_vOnBtnOpen = vOnBtnOpen;
        // A newly bound card starts with single opening, whatever was picked for the one before.
        m_iRollType = 0;
        UpdateInfo();
    }

    /// <summary>The price of opening the stone after <paramref name="iLevel"/> opened ones, by card grade.</summary>
    public static int GetOpenCost(GT_SkillGrade eGrade, int iLevel) => (int)eGrade switch
    {
        1 => 2 * iLevel + 2,
        2 => 6 * iLevel + 4,
        3 => 10 * iLevel + 6,
        _ => 0,
    };

    /// <summary>The localised name of an engrave stat type; empty outside 1 to 15.</summary>
    public static string GetStatName(GT_SkillEngraveStatType eType)
    {
        // Slot 0 of the key array is a filler that lets the type serve as the index, so a new type
        // needs its key at its own position.
        int i = (int)eType;
        return i >= 1 && i < m_arrayStatKeys.Length ? G_Text.Get(m_arrayStatKeys[i]) : string.Empty;
    }

    public void UpdateInfo()
    {
        var card = m_vSimpleData;
        if (card is null) return;
        // Engrave id 0 means the card has no option yet. An owned card then offers the first
        // opening and one not owned shows the lock; stones, labels and prices stay untouched.
        if (card.m_iEngraveID == 0)
        {
            bool owned = card.m_iCount > 0;
            ShowObj(m_vFirstOpenObj, owned);
            ShowObj(m_vLockObj, !owned);
            return;
        }
        ShowObj(m_vFirstOpenObj, false);
        ShowObj(m_vLockObj, false);
        // The level counts opened stones, so stones 0 to level - 1 are open and the rest closed.
        int level = card.m_iEngraveLevel;
        var results = card.m_arrayEngraveResult;
        // Here adjust gathers the shift of the chance and sum the points won. Results 2, 0, 1, 3
        // at level 4 give adjust = -5 + 5 - 5 - 5 = -10 and sum = 6, so the next stone stands at
        // 70 - 10 = 60 percent.
        int adjust = 0, sum = 0;
        for (int i = 0; i < m_arrayStones.Length; i++)
        {
            // A missing or short result array reads as 0, which makes an opened stone a fail.
            int result = results is not null && i < results.Length ? results[i] : 0;
            var stone = m_arrayStones[i];
            if (i < level && result > 0)
            {
                stone?.ResetCtrl(G_UISkillEngraveStoneCtrl.GT_SkillEngraveStoneState.Success, result);
                adjust -= m_iRatioStep;
                sum += result;
            }
            else if (i < level)
            {
                stone?.ResetCtrl(G_UISkillEngraveStoneCtrl.GT_SkillEngraveStoneState.Fail, 0);
                adjust += m_iRatioStep;
            }
            else stone?.ResetCtrl(G_UISkillEngraveStoneCtrl.GT_SkillEngraveStoneState.Lock, 0);
        }
        // Looked up after the stones are drawn, so they are up to date even when the row is
        // missing.
        var row = G_GlobalDataMGR.a_instance.GetData<G_SkillCardEngraveDataClass>(GT_DataTable.SkillCardEngrave, card.m_iEngraveID);
        // An option without its row keeps the labels and prices it showed.
        if (row is null) return;
        string name = GetStatName(row.a_eType);
        // The small extra term is multiplied by the points as well: at 30 points it adds 0.003 to
        // the total, less than half of the last digit shown.
        float value = row.a_fValue * 100f + 0.0001f;
        if (m_vCurEngraveLabel is not null) m_vCurEngraveLabel.text = StringFormatter.Format("{0} +{1:F2}%", name, value);
        m_vChangeCost?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iChangeCost, GT_CurrencyFormatType.Cross, "");
        m_vResetCost?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iResetCost, GT_CurrencyFormatType.Cross, "");
        // The option's value counts once per point: 0.5 percent with 6 points shows as 3.00.
        if (m_vTotalLabel is not null) m_vTotalLabel.text = StringFormatter.Format("[00FF26]{0} [FFCA00]+{1:F2}%", name, value * sum);
        var grade = m_vCardData?.a_eGrade ?? GT_SkillGrade.None;
        // The level is the number of stones already open, so this is the price of the next one:
        // grade 2 at level 3 gives 6 * 3 + 4 = 22.
        m_iOpenCost = GetOpenCost(grade, level);
        // No stone is left to open, so both prices switch to the Max format.
        if (level >= G_SimpleSkillCardData.m_iEngraveResultCount)
        {
            m_vOpenCostCtrl?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iOpenCost, GT_CurrencyFormatType.Max, "");
            m_vOpenAllCostCtrl?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iOpenCost, GT_CurrencyFormatType.Max, "");
        }
        else
        {
            m_vOpenCostCtrl?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iOpenCost, GT_CurrencyFormatType.Cross, "");
            // The field itself is the running sum, so it must start from 0 at each refresh.
            m_iOpenAllCost = 0;
            // In the priced grades each further stone costs more than the last, so the prices are
            // added up one by one: grade 3 at level 8 gives 86 + 96 = 182.
            for (int l = level; l < G_SimpleSkillCardData.m_iEngraveResultCount; l++) m_iOpenAllCost += GetOpenCost(grade, l);
            m_vOpenAllCostCtrl?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iOpenAllCost, GT_CurrencyFormatType.Cross, "");
        }
        m_iLastRatio = m_iBaseRatio + adjust;
        ResetUILabelText(m_vRatioLabel, "text_key_success_ratio", m_iLastRatio);
    }

    /// <summary>Plays the success or fail effect of one stone; the page calls it per opened stone.</summary>
    public void ProcessOpenProduct(int iIndex, bool bResult)
    {
        // An index outside the stones is ignored. Only the effect plays; the stone's state and
        // value change with the next UpdateInfo.
        if (iIndex >= 0 && iIndex < m_arrayStones.Length) m_arrayStones[iIndex]?.PlayVFX(bResult);
    }

    public void OnBtnFirstOpen()
    {
        // Works only while the card has no engrave option, so a further tap once it has one does
        // nothing.
        if (m_vSimpleData is { m_iEngraveID: 0 }) m_vOnFirstOpen?.Invoke(this);
    }

    public void OnBtnChangeEngrave() => m_vOnBtnChange?.Invoke(this);

    public void OnBtnResetEngrave() => m_vOnBtnReset?.Invoke(this);

    public void OnBtnOpenEngrave()
    {
        // Set before the callback runs, which gets this control and can read the roll type from
        // it.
        m_iRollType = 0;
        m_vOnBtnOpen?.Invoke(this);
    }

    public void OnBtnOpenEngraveAll()
    {
        m_iRollType = 1;
        m_vOnBtnOpen?.Invoke(this);
    }

    public void OnBtnRollType()
    {
        m_bRollTypeOpen = !m_bRollTypeOpen;
        ShowObj(m_vRollTypeMenu, m_bRollTypeOpen);
    }

    public void OnBtnRollType1() => PickRollType(0);

    public void OnBtnRollType2() => PickRollType(1);

    /// <summary>
    /// Only stores the choice and closes the menu; no stone is opened and no callback runs.
    /// </summary>
    private void PickRollType(int iType)
    {
        m_iRollType = iType;
        m_bRollTypeOpen = false;
        ShowObj(m_vRollTypeMenu, false);
        UpdateRollType();
    }

    /// <summary>
    /// The chance label goes away for type 1: it tells the chance of a single stone, while each
    /// result on the way shifts that chance by 5.
    /// </summary>
    public void UpdateRollType()
    {
        if (m_iRollType == 1)
        {
            ResetUILabelText(m_vRollBtnLabel, "text_key_skill_engrave_open_type_2");
            ShowObj(m_vRatioLabel?.gameObject, false);
        }
        else
        {
            if (m_vRollBtnLabel is not null) m_vRollBtnLabel.text = StringFormatter.Format("{0}x{1}", G_Text.Get("text_key_open_engrave"), 1);
            ShowObj(m_vRatioLabel?.gameObject, true);
        }
        UpdateInfo();
    }

    public void OnBtnInfo() =>
        Scene()?.CreateInformationBox("text_key_skill_engrave_info",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_skill_engrave_info_desc")], null);

    public void OnBtnTargetSetting()
    {
        if (!G_UserDataMGR.a_instance.a_vUserMissionData.CheckContentsUnlock(m_iAutoEngraveMission)) return;
        // A popup that is still alive blocks a second one; a destroyed one does not.
        if (m_vAutoEngravePopup is { IsDestroyed: false }) return;
        // Comes before CreateUI, which asks for the popup by its template path.
        G_SkillCardTemplates.EnsureRegistered();
        // The popup hangs under the normal mode UI, or under this control when there is none.
        var parent = Scene()?.m_vNormalModeUI?.gameObject ?? gameObject;
        m_vAutoEngravePopup = CreateUI<G_UISkillCardAutoEngravePopup>(G_UISkillCardAutoEngravePopup.m_strTemplatePath, parent);
        m_vAutoEngravePopup?.ResetPopup(this, m_vOnAutoEngraveClose);
    }

    /// <summary>
    /// Destroys the popup and clears the field for the next opening, then redraws so the area shows
    /// the record as it stands after the popup.
    /// </summary>
    private void OnAutoEngraveClose()
    {
        if (m_vAutoEngravePopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vAutoEngravePopup = null;
        UpdateInfo();
    }

    private static void ShowObj(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
