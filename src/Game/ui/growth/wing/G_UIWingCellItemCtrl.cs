/*
 * Draws one wing and carries out the actions on it. ResetCtrl sets the wing's row;
 * UpdateEquipmentInfo redraws the cell and refreshes m_vSimpleData, the player's copy that
 * OnLevelUpInvoke and Step work on. The display and Step both ask G_WingGrowthPath for the stage
 * and its costs, so what is shown and what is taken follow the same rules. Step changes the copy
 * through the equipment data, redraws, and saves at once for a tap, while a hold is saved at its
 * release. Wearing, showing and selling do not pass through Step and save for themselves.
 */
namespace Game.UI;

/// <summary>
/// One wing of the wing list: its row with the player's copy, four effect lines and the holdings line, and the
/// actions on that wing (level-up with its own copies, over-growth, refining, wear, show, sell spares). A held
/// button saves once at its release.
/// </summary>
public sealed class G_UIWingCellItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_wing_cell";
    private const float m_fToastTime = 1f;
    /// <summary>
    /// Handed to the formulas of the first two effects; the third effect and the holdings value are
    /// worked out without it.
    /// </summary>
    private const int m_iSplitLevel = 500;

    /// <summary>
    /// The order matches the effect values, labels and icons, which are all read with the same
    /// index.
    /// </summary>
    private static readonly string[] m_arrayEffectKey = { "text_key_crit_power", "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_soul_crit_power" };

    public G_CharacterWingData? m_vData;
    public G_SimpleEquipData? m_vSimpleData;
    public Action? m_vOnUpdateAllItem, m_vOnUpdateSideInfo;
    /// <summary>
    /// In this class these two maxima only choose between the toasts of a finished wing; the stage
    /// itself comes from G_WingGrowthPath.
    /// </summary>
    public int m_iMaxLevel = G_WingGrowthPath.m_iMaxLevel;
    public int m_iMaxRefining = G_WingGrowthPath.m_iMaxRefining;
    public string m_strTargetGrade = "";
    /// <summary>
    /// Set while the over-growth question is open, so that further presses do not open a second
    /// one; either answer clears it.
    /// </summary>
    public G_UIMessageBoxCtrl? m_vOverGrowthMsgCtrl;

    public UILabel? m_vNameLabel, m_vGradeLabel, m_vLevelLabel, m_vCountLabel, m_vSmeltLabel;
    public UISprite? m_vItemSprite;
    public GameObject? m_vNotHaveCover, m_vEquippedEffect, m_vEquippedBtnObj, m_vNotEquippedBtnObj;
    public GameObject? m_vSkinOnObj, m_vSkinOffObj;
    public UILabel?[] m_arrayEffectLabel = new UILabel?[4];
    public GameObject?[] m_arrayEffectIcon = new GameObject?[4];
    public UILabel? m_vHoldingsLabel, m_vRatioLabel, m_vLevelUpBtnLabel, m_vWingCostLabel, m_vRefiningFailLabel;
    public G_UICurrencyCtrl? m_vLevelUpCost;
    public GameObject? m_vLevelUpBlock, m_vLevelUpBtnObj, m_vSellBtnObj, m_vRefiningFailBar, m_vSuccessObj, m_vFailObj;
    public G_UIHoldBtnCtrl? m_vLevelUpHoldBtn;

    /// <summary>The roll of level-up and refining, in [0, 1]; the game's random source unless a test sets one.</summary>
    public Func<float>? m_vRoll;

    /// <summary>
    /// Made at the first ResetCtrl and kept, so that later resets hand over the same delegates.
    /// </summary>
    private Action<bool>? m_vLevelUpInvoke;
    private Action? m_vLevelUpComplete;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    private static G_CharacterUnit? Hero => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;

    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    public int a_iGrade => m_vData?.a_iGrade ?? 0;

    public void ResetCtrl(GT_EquipmentType eType, G_CharacterWingData vData, Action? vOnUpdateAllItem, Action? vOnUpdateSideInfo)
    {
        m_vData = vData;
        m_vOnUpdateAllItem = vOnUpdateAllItem;
        m_vOnUpdateSideInfo = vOnUpdateSideInfo;
        // Hides the result mark of an earlier step, because the redraw below does not touch the
        // marks.
        m_vSuccessObj?.SetActive(false);
        m_vFailObj?.SetActive(false);
        ResetDefaultInfo();
        UpdateEquipmentInfo();
        if (m_vLevelUpHoldBtn is not null)
        {
            m_vLevelUpHoldBtn.ResetBtn(m_vLevelUpInvoke ??= OnLevelUpInvoke, m_vLevelUpComplete ??= OnLevelUpComplete);
            m_vLevelUpHoldBtn.SetPressTick(0f);
        }
    }

    /// <summary>
    /// Turns the grade's colour into a BBCode tag in front of the text; the closing [-] keeps the
    /// colour from running on.
    /// </summary>
    public static string GradeText(int iGrade) =>
        "[" + HexToBBCode(G_Calculator.GetGradeColorHex(iGrade, true)) + "]" + G_Calculator.GetGradeToTextPet(iGrade) + "[-]";

    private void ResetDefaultInfo()
    {
        if (m_vData is null) return;
        if (m_vItemSprite is not null) m_vItemSprite.spriteName = m_vData.a_strSpriteKey ?? "";
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(m_vData.a_strNameKey ?? "");
        m_strTargetGrade = GradeText(m_vData.a_iGrade);
        if (m_vGradeLabel is not null) m_vGradeLabel.text = m_strTargetGrade;
    }

    /// <summary>Owned state: cover, worn mark, spare count and the shown-wing tick.</summary>
    public void UpdateAffectedInfo()
    {
        if (m_vData is null) return;
        // Read again at each redraw; null means that the player does not own the wing.
        m_vSimpleData = Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Wing, m_vData.a_iID);
        bool owned = m_vSimpleData is not null;
        var c = Users.a_vUserCharData;
        // Being worn needs an owned copy. Being shown, tested further down, does not, since
        // OnBtnSkinEquip accepts a wing the player lacks.
        bool worn = owned && c.m_iEquippedWingID == m_vData.a_iID;
        m_vNotHaveCover?.SetActive(!owned);
        m_vEquippedEffect?.SetActive(worn);
        m_vEquippedBtnObj?.SetActive(worn);
        m_vNotEquippedBtnObj?.SetActive(!worn);
        // One copy is the wing itself, so 5 copies read x4. Without a copy the sum is -1, which
        // Max lifts to x0.
        if (m_vCountLabel is not null) m_vCountLabel.text = "x" + Math.Max(0, (m_vSimpleData?.m_iCount ?? 0) - 1).ToString("N0", CultureInfo.InvariantCulture);
        bool shown = c.m_iEquippedWingSkinID == m_vData.a_iID;
        m_vSkinOnObj?.SetActive(shown);
        m_vSkinOffObj?.SetActive(!shown);
    }

    private void UpdateCommoninfo()
    {
        if (m_vLevelLabel is null) return;
        var w = m_vSimpleData;
        // Hidden first, so that neither the early return nor a lower level leaves an old count on
        // screen.
        m_vSmeltLabel?.gameObject.SetActive(false);
        if (w is null)
        {
            m_vLevelLabel.text = "0";
            return;
        }
        int level = w.m_iLevel;
        // With the threshold at 500, level 500 is written plainly and level 530 as 500 + 30, the
        // surplus in green. The 500 in the text is fixed and has to agree with m_iOverGrowthLevel.
        m_vLevelLabel.text = level <= G_WingGrowthPath.m_iOverGrowthLevel
            ? level.ToString(CultureInfo.InvariantCulture)
            : "500 [21FF00]+ " + (level - G_WingGrowthPath.m_iOverGrowthLevel).ToString(CultureInfo.InvariantCulture) + "[-]";
        // The refining count appears only at the maximum level and from grade 12 upwards.
        if (level >= G_WingGrowthPath.m_iMaxLevel && a_iGrade > 11 && m_vSmeltLabel is not null)
        {
            m_vSmeltLabel.gameObject.SetActive(true);
            m_vSmeltLabel.text = StringFormatter.Format(G_Text.Get("text_key_equipment_smelt_count"), w.m_iSmelt);
        }
    }

    /// <summary>
    /// The value is a fraction: 0.125 is written as 12.5% and 12.5 as 1,250.0%, whatever the
    /// system's culture.
    /// </summary>
    private static string Line(string strKey, float fValue) =>
        G_Text.Get(strKey) + " " + ((double)fValue * 100d).ToString("N1", CultureInfo.InvariantCulture) + "%";

    public void UpdateEquipmentInfo()
    {
        // Has to come first: it refreshes m_vSimpleData, which UpdateCommoninfo and everything
        // below read.
        UpdateAffectedInfo();
        UpdateCommoninfo();
        var row = m_vData;
        if (row is null) return;
        var w = m_vSimpleData;
        Span<float> values = stackalloc float[4];
        // Without a copy the row's base values are shown. The fourth effect is taken from the row
        // even for an owned wing, so it does not grow with the level.
        values[0] = w?.GetWingEffectValue1(row.a_fEffectValue1, m_iSplitLevel) ?? row.a_fEffectValue1;
        values[1] = w?.GetWingEffectValue2(row.a_fEffectValue2, m_iSplitLevel) ?? row.a_fEffectValue2;
        values[2] = w?.GetWingEffectValue3(row.a_fEffectValue3) ?? row.a_fEffectValue3;
        values[3] = row.a_fEffectValue4;
        // A value of zero or less hides its label and icon, so a wing with fewer effects shows
        // fewer lines.
        for (int i = 0; i < 4; i++)
        {
            bool line = values[i] > 0f;
            m_arrayEffectLabel[i]?.gameObject.SetActive(line);
            m_arrayEffectIcon[i]?.SetActive(line);
            if (line && m_arrayEffectLabel[i] is { } label) label.text = Line(m_arrayEffectKey[i], values[i]);
        }
        if (m_vHoldingsLabel is not null) m_vHoldingsLabel.text = Line("text_key_crit_power", w?.GetWingHoldingsValue(row.a_fHoldingsValue) ?? row.a_fHoldingsValue);
        // Sets a common starting state, so that the cases below change only what differs. Without
        // it a cell could keep the sell button or the fail bar of an earlier stage.
        m_vRefiningFailBar?.SetActive(false);
        m_vSellBtnObj?.SetActive(false);
        m_vLevelUpBtnObj?.SetActive(true);
        m_vWingCostLabel?.gameObject.SetActive(false);
        m_vLevelUpCost?.gameObject.SetActive(true);
        int level = w?.m_iLevel ?? 0, refining = w?.m_iSmelt ?? 0;
        var wallet = Users.a_vUserCurrencyData;
        // A wing the player does not own is treated as level 0 with refining 0.
        switch (G_WingGrowthPath.GetStage(level, a_iGrade, refining))
        {
            case G_WingGrowthPath.Stage.LevelUp:
            {
                // A wing not owned shows a fixed 100 instead of the chance for its level, and its
                // button is blocked below.
                int chance = w is null ? 100 : G_WingGrowthPath.ChancePercent(G_WingGrowthPath.LevelUpChance(level));
                SetRatio(StringFormatter.Format(G_Text.Get("text_key_ratio"), chance));
                int copies = G_WingGrowthPath.LevelUpCopies(row, level);
                m_vLevelUpCost?.gameObject.SetActive(false);
                if (m_vWingCostLabel is not null)
                {
                    m_vWingCostLabel.gameObject.SetActive(true);
                    m_vWingCostLabel.text = StringFormatter.Format(G_Text.Get("text_key_need_same_wing_count"), copies);
                }
                // The wing itself may not be spent: 3 copies cover a need of 2, because 3 - 1 = 2,
                // but not a need of 3.
                m_vLevelUpBlock?.SetActive(w is null || w.m_iCount - 1 < copies);
                SetButton("text_key_levelup");
                break;
            }
            case G_WingGrowthPath.Stage.OverGrowth:
            {
                // This stage has no roll in Step, so the ratio is a fixed text and only the stones
                // decide whether the button is blocked.
                SetRatio("100.00%");
                int cost = G_WingGrowthPath.OverGrowthCost(row, level);
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.OverGrowthStone, cost, GT_CurrencyFormatType.Cross, "");
                m_vLevelUpBlock?.SetActive(w is null || !wallet.IsEnoughCurrecny(GT_CurrencyType.OverGrowthStone, cost));
                SetButton("text_key_over_growth");
                break;
            }
            case G_WingGrowthPath.Stage.Refining:
            {
                // Relies on GetStage not answering Refining for level 0, the level used when there
                // is no copy.
                int fails = w!.m_iSmeltFailCount;
                SetRatio(StringFormatter.Format(G_Text.Get("text_key_ratio"), G_WingGrowthPath.ChancePercent(G_WingGrowthPath.RefiningChance(refining, fails))));
                int cost = G_WingGrowthPath.RefiningCost(refining, a_iGrade);
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.Glintium, cost, GT_CurrencyFormatType.Cross, "");
                m_vLevelUpBlock?.SetActive(!wallet.IsEnoughCurrecny(GT_CurrencyType.Glintium, cost));
                SetButton("text_key_refining");
                m_vRefiningFailBar?.SetActive(true);
                // The count shown stops at the pity limit. The 10 in the text is fixed and has to
                // agree with m_iRefiningPity.
                if (m_vRefiningFailLabel is not null)
                    m_vRefiningFailLabel.text = Math.Min(fails, G_WingGrowthPath.m_iRefiningPity).ToString(CultureInfo.InvariantCulture) + " / 10";
                break;
            }
            default:
                SetRatio("MAX");
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.None, BigInteger.Zero, GT_CurrencyFormatType.Max, "");
                m_vLevelUpCost?.gameObject.SetActive(false);
                // Only a wing at the end of its growth offers its spares for sale.
                bool end = w is not null && G_WingGrowthPath.AtGrowthEnd(level, a_iGrade, refining);
                // The sell button takes the place of the level-up button. A wing in this case that
                // is not at its growth end keeps the level-up button and sells nothing.
                m_vSellBtnObj?.SetActive(end);
                m_vLevelUpBtnObj?.SetActive(!end);
                break;
        }
    }

    private void SetRatio(string strText)
    {
        if (m_vRatioLabel is not null) m_vRatioLabel.text = strText;
    }

    private void SetButton(string strKey)
    {
        if (m_vLevelUpBtnLabel is not null) m_vLevelUpBtnLabel.text = G_Text.Get(strKey);
    }

    private float Roll() => m_vRoll?.Invoke() ?? EngineRandom.value;

    /// <summary>
    /// Releases the button from code, so that a held press does not go on repeating a step that was
    /// refused.
    /// </summary>
    private void EndHold() => m_vLevelUpHoldBtn?.OnBtnRelease();

    /// <summary>The level-up button's action: a level-up, over-growth or refining step by the wing's stage.</summary>
    public void OnLevelUpInvoke(bool bAuto)
    {
        var w = m_vSimpleData;
        if (m_vData is null || w is null || w.m_iCount < 1) return;
        var limit = G_WingGrowthPath.GetLimit(Users.a_vUserGameStatusData.m_iStageContentsID);
        int level = w.m_iLevel;
        var stage = G_WingGrowthPath.GetStage(level, a_iGrade, w.m_iSmelt);
        if (stage == G_WingGrowthPath.Stage.Max)
        {
            // The refining toast needs the maximum level, a grade that can be refined and full
            // refining; any other finished wing gets the level toast.
            Toast(level >= m_iMaxLevel && a_iGrade >= G_WingGrowthPath.m_iFirstRefiningGrade && w.m_iSmelt >= m_iMaxRefining
                ? "text_key_max_refining_reached" : "text_key_max_level_reached");
            UpdateEquipmentInfo();
            EndHold();
            return;
        }
        // Asked only at exactly the threshold, so the steps above it repeat without a question. If
        // the player's stage does not allow over-growth yet, the press goes on to Step, which
        // shows the lock instead.
        if (level == G_WingGrowthPath.m_iOverGrowthLevel && stage == G_WingGrowthPath.Stage.OverGrowth && G_WingGrowthPath.Allows(limit, stage, level))
        {
            if (m_vOverGrowthMsgCtrl is { IsDestroyed: false }) return;
            // The first over-growth step is asked for, as a tap: saved and flagged.
            EndHold();
            m_vOverGrowthMsgCtrl = SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_overgrowth_warning"),
                () =>
                {
                    m_vOverGrowthMsgCtrl = null;
                    Step(false);
                },
                () => m_vOverGrowthMsgCtrl = null);
            return;
        }
        Step(bAuto);
    }

    /// <summary>One step by the wing's stage; saved at once when not part of a hold.</summary>
    public void Step(bool bAuto)
    {
        // Everything is read here again rather than passed in, because the call may come from the
        // message box, some time after the press.
        var w = m_vSimpleData;
        var row = m_vData;
        if (row is null || w is null || w.m_iCount < 1) return;
        var limit = G_WingGrowthPath.GetLimit(Users.a_vUserGameStatusData.m_iStageContentsID);
        int level = w.m_iLevel, grade = a_iGrade, refining = w.m_iSmelt;
        var stage = G_WingGrowthPath.GetStage(level, grade, refining);
        if (stage == G_WingGrowthPath.Stage.Max) return;
        // The limit follows from the player's best stage. A refused step spends nothing and ends
        // the hold.
        if (!G_WingGrowthPath.Allows(limit, stage, level))
        {
            CheckLockByStageIDCondition(G_WingGrowthPath.LockStage(stage));
            EndHold();
            return;
        }
        var equip = Users.a_vUserCharEquipData;
        var wallet = Users.a_vUserCurrencyData;
        bool success;
        switch (stage)
        {
            case G_WingGrowthPath.Stage.LevelUp:
            {
                int copies = G_WingGrowthPath.LevelUpCopies(row, level);
                if (w.m_iCount - 1 < copies)
                {
                    Toast("text_key_not_enough_item");
                    EndHold();
                    return;
                }
                // The roll lies in [0, 1] and is compared with <=, so a chance of 1 cannot fail;
                // at a chance of 0.3 a roll of 0.3 still succeeds.
                success = Roll() <= G_WingGrowthPath.LevelUpChance(level);
                // The copies are spent whether or not the roll succeeds; only the level and the
                // experience depend on it.
                equip.UpdateEquipInfo(GT_EquipmentType.Wing, row.a_iID, w.m_iCount - copies, success ? level + 1 : level, refining, w.m_iSmeltFailCount);
                if (success) equip.AddEquipExp(GT_EquipmentType.Wing, 1);
                break;
            }
            case G_WingGrowthPath.Stage.OverGrowth:
            {
                int cost = G_WingGrowthPath.OverGrowthCost(row, level);
                // The balance test runs first and || stops there on a shortage, so UpdateCurrency
                // is called only when the stones suffice. If it returns false, the step also ends
                // before the wing is changed.
                if (!wallet.IsEnoughCurrecny(GT_CurrencyType.OverGrowthStone, cost) || !wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, -cost, SceneCtrl?.m_vCurrencySystemUI, !bAuto))
                {
                    Toast("text_key_not_enough_currency");
                    EndHold();
                    return;
                }
                success = true;
                equip.UpdateEquipInfo(GT_EquipmentType.Wing, row.a_iID, w.m_iCount, level + 1, refining, w.m_iSmeltFailCount);
                // An over-growth step brings 20 experience, against 1 for a successful level-up.
                equip.AddEquipExp(GT_EquipmentType.Wing, 20);
                break;
            }
            default:
            {
                int cost = G_WingGrowthPath.RefiningCost(refining, grade);
                if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Glintium, cost) || !wallet.UpdateCurrency(GT_CurrencyType.Glintium, -cost, SceneCtrl?.m_vCurrencySystemUI, !bAuto))
                {
                    Toast("text_key_not_enough_currency");
                    EndHold();
                    return;
                }
                // The chance depends on the failures so far as well as on the refining level, so
                // the roll has to use the count from before this step.
                success = Roll() <= G_WingGrowthPath.RefiningChance(refining, w.m_iSmeltFailCount);
                // A failure keeps level, copies and refining. The Glintium is gone by now, and
                // only the fail count changes, as RefiningFailCountAfter decides.
                equip.UpdateEquipInfo(GT_EquipmentType.Wing, row.a_iID, w.m_iCount, level, success ? refining + 1 : refining,
                    G_WingGrowthPath.RefiningFailCountAfter(success, w.m_iSmeltFailCount));
                break;
            }
        }
        // Also fetches the copy again, so the next repeat of a hold starts from the new level,
        // count and stage.
        UpdateEquipmentInfo();
        if (success) m_vOnUpdateSideInfo?.Invoke();
        Sound(success ? "levelup" : "levelup_fail");
        // Both marks go off first, so the same result twice in a row switches its mark off and on
        // again, and an opposite result leaves only one visible.
        m_vSuccessObj?.SetActive(false);
        m_vFailObj?.SetActive(false);
        (success ? m_vSuccessObj : m_vFailObj)?.SetActive(true);
        // A step within a hold is not saved here; OnLevelUpComplete does that when the button is
        // released.
        if (!bAuto) SaveRows();
    }

    private static void Sound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }

    /// <summary>
    /// Saves equipment and currency together, because over-growth and refining change both; the
    /// flags mark the same two sets of data for the backend.
    /// </summary>
    private static void SaveRows()
    {
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.SaveUserCurrencyData();
    }

    private void OnLevelUpComplete() => SaveRows();

    /// <summary>Shows the stage lock of a stage not yet passed; false once the best stage is past it.</summary>
    public bool CheckLockByStageIDCondition(int iStageID)
    {
        // The test is strict: with a best stage ID of 100, stage 99 counts as passed and stage 100
        // is still locked.
        if (iStageID < Users.a_vUserGameStatusData.m_iStageContentsID) return false;
        // A stage ID missing from the table gives no toast but still counts as locked. A subtype
        // outside 1 to 4 leaves the word empty.
        if (G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iStageID) is { } row)
        {
            string word = row.a_iSubType switch
            {
                1 => G_Text.Get("text_key_regular"),
                2 => G_Text.Get("text_key_hard"),
                3 => G_Text.Get("text_key_very_hard"),
                4 => G_Text.Get("text_key_nightmare"),
                _ => "",
            };
            string stage = StringFormatter.Format("{0} {1}-{2}", word, row.a_iGroup, row.a_iLevel);
            SceneCtrl?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_need_clear_stage"), stage), 1.5f);
        }
        return true;
    }

    public void OnBtnEquip()
    {
        if (m_vData is null) return;
        if (Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Wing, m_vData.a_iID) is null)
        {
            Toast("text_key_only_equip_have_item");
            return;
        }
        var c = Users.a_vUserCharData;
        c.m_iEquippedWingID = m_vData.a_iID;
        // The first wing worn also becomes the shown one; a look chosen earlier is kept.
        if (c.m_iEquippedWingSkinID == 0) c.m_iEquippedWingSkinID = m_vData.a_iID;
        SaveCharacter();
    }

    /// <summary>Makes this wing the shown one; owning it is not needed.</summary>
    public void OnBtnSkinEquip()
    {
        if (m_vData is null) return;
        Users.a_vUserCharData.m_iEquippedWingSkinID = m_vData.a_iID;
        SaveCharacter();
    }

    /// <summary>
    /// Common end of wearing and showing. The IDs have to be set before the call, since they are
    /// saved here and the hero is redrawn after that. The whole list is refreshed because the mark
    /// may leave another cell as it comes to this one.
    /// </summary>
    private void SaveCharacter()
    {
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        var hero = Hero;
        hero?.UpdateCostume();
        hero?.UpdateWing(false);
        m_vOnUpdateAllItem?.Invoke();
    }

    /// <summary>Sells this wing's spare copies for 45 Ruby each; the wing keeps its level, refining and pity.</summary>
    public void OnBtnCellRemainItem()
    {
        if (m_vData is null) return;
        var w = Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Wing, m_vData.a_iID);
        if (w is null) return;
        if (w.m_iCount <= 1)
        {
            Toast("text_key_not_enough_item");
            return;
        }
        int spare = w.m_iCount - 1;
        // The factor is a BigInteger before the multiplication, so a large count cannot overflow
        // an int. At 45 Ruby each, 4 spares bring 180.
        var amount = new BigInteger(G_WingGrowthPath.m_iSellRuby) * spare;
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"),
            StringFormatter.Format(G_Text.Get("text_key_sell_remain_aura_popup_desc"), G_Text.Get(m_vData.a_strNameKey ?? ""), spare), GT_CurrencyType.Ruby, amount, () =>
            {
                // Fetched again when the player answers. The amount was worked out for the earlier
                // count, so any difference, up or down, cancels the sale without a payment.
                var live = Users.a_vUserCharEquipData.GetEquipData(GT_EquipmentType.Wing, m_vData.a_iID);
                // Only the copies still there are sold (a level-up meanwhile may have spent some).
                if (live is null || live.m_iCount - 1 != spare) return;
                Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, amount, SceneCtrl?.m_vCurrencySystemUI, true);
                Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
                // The count falls to 1, the wing itself; level, refining and fail count come from
                // the fresh copy, so progress made while the box was open is kept.
                Users.a_vUserCharEquipData.UpdateEquipInfo(GT_EquipmentType.Wing, m_vData.a_iID, 1, live.m_iLevel, live.m_iSmelt, live.m_iSmeltFailCount);
                Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                Users.SaveUserCharEquipData();
                // The box can outlive the cell: the sale is then still completed and only the
                // redraw is left out.
                if (!IsDestroyed) UpdateEquipmentInfo();
            }, null);
        UpdateEquipmentInfo();
    }
}
