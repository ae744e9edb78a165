/*
 * Shows one piece of equipment in a pooled list cell and hands its buttons to the actions.
 * ResetCtrl binds the cell to a type and design row; ResetType then fills the fixed parts, picks
 * the aura or the ordinary layout and connects the hold buttons. Each layout refresh first fetches
 * the player's record into m_vSimpleData, then draws the growth area, and ends in
 * UpdateAffectedInfo for ownership, equipped marks and spares. Since cells are bound again to
 * other pieces, whatever one binding switches on or off must be set again by the next.
 */
namespace Game.UI;

/// <summary>
/// One entry of the equipment list: one design row of one type with the player's copy of it, and every action
/// on that single piece (equip, look, level-up, over-growth, smelting, synthesis; for auras their own
/// level-up and the sale of spares). Pooled by the popup and bound again for every list build; it knows the
/// popup only through its two callbacks. The display part; the actions are in the second file.
/// </summary>
public sealed partial class G_UIEquipmentCellItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_equipment_cell";

    /// <summary>
    /// Taken from the user data at each binding. The growth actions use it without a null check, so
    /// ResetCtrl has to run before them.
    /// </summary>
    public G_UserCharEquipData? m_vUserEquipData;
    public G_UICurrencySystemCtrl? m_vCurrenctSystemCtrl;
    public GT_EquipmentType m_eType = GT_EquipmentType.Weapon;
    public G_CharacterEquipmentData? m_vData;
    /// <summary>
    /// The record as last fetched, null when the player does not own the piece. Each refresh
    /// replaces it, and the actions decide from it.
    /// </summary>
    public G_SimpleEquipData? m_vSimpleData;
    /// <summary>
    /// Text keys set by ResetDefaultInfo from the type; UpdateEquipmentInfo turns them into the
    /// effect and holdings lines.
    /// </summary>
    public string m_strEffectStatKey1 = "";
    public string m_strEffectStatKey2 = "";
    public string m_strHoldingsStatKey = "";
    public string m_strTargetGrade = "";
    /// <summary>
    /// Replaced at each binding, since auras have their own maximum level.
    /// </summary>
    public int m_iMaxLevel = G_EquipmentGrowthPath.m_iMaxLevel;
    public int m_iMaxSmelt = G_EquipmentGrowthPath.m_iMaxSmelt;
    /// <summary>
    /// Called when an action can change other cells too, such as a new equipped piece or copies
    /// gained by the next grade.
    /// </summary>
    public Action? m_vOnUpdateAllItem;
    /// <summary>
    /// Called after a successful growth step, which changes this piece but not the other cells.
    /// </summary>
    public Action? m_vOnUpdateSideInfo;
    /// <summary>
    /// The over-growth question while it is open. OnLevelUpInvoke tests it so that only one is
    /// shown, and its callbacks set it back to null.
    /// </summary>
    public G_UIMessageBoxCtrl? m_vOverGrowthMsgCtrl;

    public UILabel? m_vNameLabel, m_vGradeLabel, m_vLevelLabel, m_vCountLabel;
    public UISprite? m_vItemSprite, m_vBackSprite, m_vTitleBoxSprite;
    public GameObject? m_vEquippedEffect, m_vNotHaveCover, m_vEquippedBtnObj, m_vNotEquippedBtnObj;
    public UILabel? m_vEquipBtnLabel;
    public GameObject? m_vDefaultGroup, m_vSpecialGroup;
    public UILabel? m_vEffectLabel1, m_vEffectLabel2, m_vHoldingsLabel, m_vRatioLabel, m_vLevelUpBtnLabel;
    public G_UICurrencyCtrl? m_vLevelUpCost;
    public GameObject? m_vLevelUpBlock;
    public G_UIHoldBtnCtrl? m_vLevelUpHoldBtn;
    public G_UIHoldBtnCtrl? m_vSpecialHoldBtn;
    public G_UICurrencyCtrl? m_vSpecialCost;
    public G_UIProgressBar? m_vSmeltFailBar;
    public UILabel? m_vSmeltFailLabel;
    public GameObject? m_vSmeltFailMaxEffect;
    public UILabel? m_vSynthesisTargetLabel, m_vSynthesisSourceLabel;
    public GameObject? m_vSynthesisBlock, m_vSynthesisGroup, m_vSynthesisImpossible;
    public G_UIHoldBtnCtrl? m_vSynthesisHoldBtn;
    public GameObject? m_vSuccessObj, m_vFailObj;
    public GameObject? m_vSkinObj, m_vSkinOnObj, m_vSkinOffObj;
    public UILabel? m_vAuraEffectDescLabel, m_vSellLabel;
    public GameObject? m_vSellLock;
    public G_AuraFXCtrl? m_vAuraFXCtrl;

    /// <summary>The roll of level-up and smelting, in [0, 1]; the game's random source unless a test sets one.</summary>
    public Func<float>? m_vRoll;

    /// <summary>Shown when a step succeeded (true) or failed (false) last; null before any step.</summary>
    public bool? a_bLastStepSuccess { get; private set; }

    private static readonly Color m_vRedTitle = new(1f, 0.4f, 0.44f, 0.45f);
    internal static readonly Color m_vTitle = new(1f, 1f, 1f, 0.16f);
    private static readonly Color m_vRedTop = Color.FromRgb(0xCF6B70);
    private static readonly Color m_vRedBottom = Color.FromRgb(0x35201B);
    private static readonly Color m_vTop = Color.FromRgb(0x718A9C);
    private static readonly Color m_vBottom = Color.FromRgb(0x273244);

    /// <summary>
    /// Null when no game manager exists, which is why callers use it with a null check.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// Falls back to 0 while no design row is bound.
    /// </summary>
    public int a_iGrade => m_vData?.a_iGrade ?? 0;

    public bool a_bAura => m_eType == GT_EquipmentType.Aura;

    /// <summary>
    /// The entry point for each use of a pooled cell. The data fields are set first because
    /// everything called below reads them.
    /// </summary>
    public void ResetCtrl(GT_EquipmentType eType, G_CharacterEquipmentData vData, Action? vOnUpdateAllItem, Action? vOnUpdateSideInfo)
    {
        m_eType = eType;
        m_vData = vData;
        m_vOnUpdateAllItem = vOnUpdateAllItem;
        m_vOnUpdateSideInfo = vOnUpdateSideInfo;
        m_vUserEquipData = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        m_vCurrenctSystemCtrl = SceneCtrl?.m_vCurrencySystemUI;
        // The marks of the last step belong to the piece shown before, so they are cleared for the
        // new one.
        m_vSmeltFailMaxEffect?.SetActive(false);
        m_vSuccessObj?.SetActive(false);
        m_vFailObj?.SetActive(false);
        UpdateSkinState();
        ResetType();
    }

    private void ResetType()
    {
        // Must run before the refresh below, which reads the stat keys set in it.
        ResetDefaultInfo();
        if (a_bAura)
        {
            // The aura layout has no smelting, so only the maximum level is changed here.
            m_iMaxLevel = G_EquipmentGrowthPath.m_iAuraMaxLevel;
            m_vSpecialGroup?.SetActive(true);
            m_vDefaultGroup?.SetActive(false);
            UpdateSpecialInfo();
        }
        else
        {
            m_iMaxLevel = G_EquipmentGrowthPath.m_iMaxLevel;
            m_iMaxSmelt = G_EquipmentGrowthPath.m_iMaxSmelt;
            m_vSpecialGroup?.SetActive(false);
            m_vDefaultGroup?.SetActive(true);
            UpdateEquipmentInfo();
        }
        // Connected after the data is in place, so a press finds the cell fully bound.
        ResetBtnCtrl();
    }

    private void ResetDefaultInfo()
    {
        if (m_vData is null) return;
        if (m_vItemSprite is not null) m_vItemSprite.spriteName = m_vData.a_strSpriteKey ?? "";
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(m_vData.a_strNameKey ?? "");
        int grade = m_vData.a_iGrade;
        // Grades that synthesis cannot reach get the red title and back.
        bool red = grade > G_EquipmentGrowthPath.m_iLastSynthesisGrade;
        if (m_vTitleBoxSprite is not null) m_vTitleBoxSprite.color = red ? m_vRedTitle : m_vTitle;
        // The back has no gradient here: it takes a colour between the two ends of the card's gradient, nearer the
        // dark end, so the gold of the effect lines reads on it.
        if (m_vBackSprite is not null) m_vBackSprite.color = Color.Lerp(red ? m_vRedTop : m_vTop, red ? m_vRedBottom : m_vBottom, 0.6f);
        m_strTargetGrade = GradeText(grade);
        if (m_vGradeLabel is not null) m_vGradeLabel.text = m_strTargetGrade;
        // Exactly one of the two synthesis groups is shown, and the target label, one grade
        // higher, is filled only when synthesis is possible.
        bool synth = G_EquipmentGrowthPath.CanSynthesizeFrom(m_eType, grade);
        m_vSynthesisGroup?.SetActive(synth);
        m_vSynthesisImpossible?.SetActive(!synth);
        if (synth && m_vSynthesisTargetLabel is not null)
            m_vSynthesisTargetLabel.text = StringFormatter.Format(G_Text.Get("text_key_synthesis_to"), GradeText(grade + 1));
        (m_strEffectStatKey1, m_strEffectStatKey2, m_strHoldingsStatKey) = StatKeys(m_eType);
        if (a_bAura)
        {
            // Auras show their effect in place of a grade label.
            m_vGradeLabel?.gameObject.SetActive(false);
            m_vAuraFXCtrl?.ResetAura(m_vData.a_iID);
        }
        else
        {
            // Shown again on purpose, because the cell may have hidden it for an aura in its last
            // use.
            m_vGradeLabel?.gameObject.SetActive(true);
        }
    }

    /// <summary>The coloured grade name "[RRGGBB]name[-]".</summary>
    public static string GradeText(int iGrade) =>
        "[" + HexToBBCode(G_Calculator.GetGradeColorHex(iGrade, false)) + "]" + G_Calculator.GetGradeToText(iGrade) + "[-]";

    /// <summary>The keys of the two effect lines and the holdings line of a type.</summary>
    public static (string, string, string) StatKeys(GT_EquipmentType eType) => eType switch
    {
        GT_EquipmentType.Weapon => ("text_key_power", "text_key_defense_penetration", "text_key_power"),
        GT_EquipmentType.Shield => ("text_key_hp_and_regen", "text_key_defense", "text_key_hp_and_regen"),
        GT_EquipmentType.Ring => ("text_key_normal_attack_power", "text_key_attack_speed", "text_key_normal_attack_power"),
        GT_EquipmentType.Aura => ("text_key_skill_power", "text_key_move_speed", "text_key_skill_power"),
        GT_EquipmentType.Neckless => ("text_key_power", "text_key_hp_and_regen", "text_key_gain_gold"),
        _ => ("", "", ""),
    };

    /// <summary>The level label: the level, "100 + n" above 100, the smelt count once smelting.</summary>
    public static string LevelText(GT_EquipmentType eType, G_SimpleEquipData? vSimple, int iGrade)
    {
        // A piece not owned reads as level 0.
        if (vSimple is null) return "0";
        int level = vSimple.m_iLevel;
        // Auras leave here whatever their level, so the split form and the smelt count are for the
        // other types only.
        if (eType == GT_EquipmentType.Aura || level <= G_EquipmentGrowthPath.m_iOverGrowthLevel) return level.ToString(CultureInfo.InvariantCulture);
        // Tested before the split form: at the maximum level, grades that can smelt show their
        // smelt count, while lower grades keep the sum.
        if (level >= G_EquipmentGrowthPath.m_iMaxLevel && iGrade > G_EquipmentGrowthPath.m_iLastSynthesisGrade)
            return StringFormatter.Format(G_Text.Get("text_key_equipment_smelt_count"), vSimple.m_iSmelt);
        // With 100 as the over-growth level, level 101 reads 100 + 1, the added part in green.
        return string.Format(CultureInfo.InvariantCulture, "{0:n0} [21FF00]+ {1}[-]", G_EquipmentGrowthPath.m_iOverGrowthLevel,
            level - G_EquipmentGrowthPath.m_iOverGrowthLevel);
    }

    /// <summary>
    /// Runs first in both layout refreshes, so that the rest of the refresh and the next action
    /// work from the current record.
    /// </summary>
    private void UpdateCommoninfo()
    {
        m_vSimpleData = m_vData is null ? null : m_vUserEquipData?.GetEquipData(m_eType, m_vData.a_iID);
        if (m_vLevelLabel is not null) m_vLevelLabel.text = LevelText(m_eType, m_vSimpleData, a_iGrade);
    }

    /// <summary>Ownership, equipped marks, spares, the synthesis counter and the look mark.</summary>
    public void UpdateAffectedInfo()
    {
        if (m_vData is null) return;
        // Fetched here as well, because this method is public and can be called alone, for
        // instance after another cell changed the records.
        m_vSimpleData = m_vUserEquipData?.GetEquipData(m_eType, m_vData.a_iID);
        m_vNotHaveCover?.SetActive(m_vSimpleData is null);
        // Compares IDs only, so exactly the cells bound to the worn piece are marked.
        bool equipped = m_vData.a_iID == EquippedID(m_eType);
        m_vEquippedEffect?.SetActive(equipped);
        m_vEquippedBtnObj?.SetActive(equipped);
        m_vNotEquippedBtnObj?.SetActive(!equipped);
        // Counted from the record fetched above, so that line has to stay before this one.
        int spare = a_iSpare;
        if (m_vSynthesisSourceLabel is not null)
            m_vSynthesisSourceLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:n0} / {1:n0}", spare, G_EquipmentGrowthPath.m_iSynthesisCost);
        // With a cost of five, 4 spares show 4 / 5 and the block, and 5 spares lift it.
        m_vSynthesisBlock?.SetActive(spare < G_EquipmentGrowthPath.m_iSynthesisCost);
        if (m_vCountLabel is not null) m_vCountLabel.text = string.Format(CultureInfo.InvariantCulture, "x{0:n0}", spare);
        UpdateSkinState();
    }

    /// <summary>The spare copies (all copies but the one in use); 0 when not owned.</summary>
    public int a_iSpare => m_vSimpleData is null ? 0 : Math.Max(m_vSimpleData.m_iCount - 1, 0);

    /// <summary>
    /// The field of the user data that holds the worn piece of a type, the same one OnBtnEquip
    /// writes; 0 for a type outside the list.
    /// </summary>
    public static int EquippedID(GT_EquipmentType eType)
    {
        var c = G_UserDataMGR.a_instance.a_vUserCharData;
        return eType switch
        {
            GT_EquipmentType.Weapon => c.m_iEquippedWeaponID,
            GT_EquipmentType.Shield => c.m_iEquippedShieldID,
            GT_EquipmentType.Ring => c.m_iEquippiedRingID,
            GT_EquipmentType.Aura => c.m_iEquippedAuraID,
            GT_EquipmentType.Neckless => c.m_iEquipedNecklessID,
            _ => 0,
        };
    }

    private void UpdateSkinState()
    {
        // Rings, necklaces, auras and unbound cells have no look to choose, so the whole mark is
        // hidden.
        if (m_eType is not (GT_EquipmentType.Weapon or GT_EquipmentType.Shield) || m_vData is null)
        {
            m_vSkinObj?.SetActive(false);
            return;
        }
        m_vSkinObj?.SetActive(true);
        var c = G_UserDataMGR.a_instance.a_vUserCharData;
        // The look is stored apart from the worn piece, so a cell can show one mark without the
        // other.
        int skin = m_eType == GT_EquipmentType.Weapon ? c.m_iEquippedWeaponSkinID : c.m_iEquippedShieldSkinID;
        bool on = skin == m_vData.a_iID;
        m_vSkinOnObj?.SetActive(on);
        m_vSkinOffObj?.SetActive(!on);
    }

    /// <summary>The growth display of a weapon, shield, ring or necklace.</summary>
    private void UpdateEquipmentInfo()
    {
        UpdateCommoninfo();
        if (m_vData is null) return;
        // A piece not owned is worked out from a temporary record, so the player sees its base
        // values. The record is not stored, and m_vSimpleData stays null.
        var owned = m_vSimpleData ?? new G_SimpleEquipData(m_eType, m_vData.a_iID, 0, 0);
        float effect1 = owned.GetEffectValue(m_vData.a_fEffectValue1, G_EquipmentGrowthPath.m_iOverGrowthLevel);
        float effect2 = owned.GetEffectValue2(m_vData.a_fEffectValue2, m_eType, m_vData.a_iGrade);
        // Each level adds one percent of the base value: a base of 0.2 at level 50 gives 0.2 * 1.5
        // = 0.3, shown as 30%.
        float holdings = m_vData.a_fHoldingsValue * (1f + 0.01f * owned.m_iLevel);
        if (m_vEffectLabel1 is not null) m_vEffectLabel1.text = EffectLine(m_strEffectStatKey1, effect1);
        if (m_vEffectLabel2 is not null) m_vEffectLabel2.text = EffectLine(m_strEffectStatKey2, effect2);
        if (m_vHoldingsLabel is not null)
            m_vHoldingsLabel.text = G_Text.Get(m_strHoldingsStatKey) + " " + (holdings * 100f).ToString("n0", CultureInfo.InvariantCulture) + "%";
        // Hidden before FillLevelUpArea, which shows them only in the smelting stage; the other
        // way round they would never appear.
        m_vSmeltFailBar?.gameObject.SetActive(false);
        m_vSmeltFailMaxEffect?.SetActive(false);
        FillLevelUpArea();
        UpdateAffectedInfo();
    }

    private static string EffectLine(string strKey, float fValue)
    {
        // Values are fractions and are shown as whole percent: 1.25 becomes 125, and 0.999 becomes
        // 99, since the conversion cuts off the rest.
        var value = G_Calculator.GetLargeValue(ToBig(fValue * 100.0));
        return "[00FF26]" + G_Text.Get(strKey) + " [FFCA00]" + value + "%";
    }

    /// <summary>
    /// BigInteger throws on NaN and infinity, so those show as zero. Finite values are cut towards
    /// zero.
    /// </summary>
    private static BigInteger ToBig(double fValue) => double.IsFinite(fValue) ? new BigInteger(fValue) : BigInteger.Zero;

    /// <summary>
    /// Fills chance, cost, block and button text for the next step. The costs and chances come from
    /// the same G_EquipmentGrowthPath methods as the actions use, so a changed rule there reaches
    /// both the display and the step.
    /// </summary>
    private void FillLevelUpArea()
    {
        // A piece not owned is shown as if at level 0, with the cost and chance of its first step.
        int level = m_vSimpleData?.m_iLevel ?? 0, smelt = m_vSimpleData?.m_iSmelt ?? 0, fails = m_vSimpleData?.m_iSmeltFailCount ?? 0;
        int grade = a_iGrade;
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        switch (G_EquipmentGrowthPath.GetStage(level, grade, smelt))
        {
            case G_EquipmentGrowthPath.Stage.LevelUp:
            {
                var cost = G_EquipmentGrowthPath.LevelUpCost(level, grade);
                SetRatio(G_EquipmentGrowthPath.ChancePercent(G_EquipmentGrowthPath.LevelUpChance(level)));
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.WOG, cost, GT_CurrencyFormatType.Normal, "");
                // The block shows only that the currency is short; LevelUpStep checks the wallet
                // again when pressed.
                m_vLevelUpBlock?.SetActive(!wallet.IsEnoughCurrecny(GT_CurrencyType.WOG, cost));
                SetButtonKey("text_key_levelup");
                break;
            }
            case G_EquipmentGrowthPath.Stage.OverGrowth:
            {
                var cost = G_EquipmentGrowthPath.OverGrowthCost(level, grade);
                // Where a copy is used up, the need for it takes the place of the chance.
                // Otherwise 100 is shown, as over-growth has no roll.
                if (G_EquipmentGrowthPath.OverGrowthNeedsCopy(grade))
                {
                    if (m_vRatioLabel is not null) m_vRatioLabel.text = G_Text.Get("text_key_need_same_equipment");
                }
                else
                {
                    SetRatio(100);
                }
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.OverGrowthStone, cost, GT_CurrencyFormatType.Normal, "");
                m_vLevelUpBlock?.SetActive(!wallet.IsEnoughCurrecny(GT_CurrencyType.OverGrowthStone, cost));
                SetButtonKey("text_key_over_growth");
                break;
            }
            case G_EquipmentGrowthPath.Stage.Smelt:
            {
                var cost = G_EquipmentGrowthPath.SmeltCost(smelt, grade);
                // Takes the failures into account, so the shown chance is the one SmeltStep will
                // roll against.
                SetRatio(G_EquipmentGrowthPath.ChancePercent(G_EquipmentGrowthPath.SmeltChance(smelt, fails)));
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.Glintium, cost, GT_CurrencyFormatType.Normal, "");
                m_vLevelUpBlock?.SetActive(!wallet.IsEnoughCurrecny(GT_CurrencyType.Glintium, cost));
                SetButtonKey("text_key_smelt");
                if (m_vSmeltFailBar is not null)
                {
                    m_vSmeltFailBar.gameObject.SetActive(true);
                    // The cast keeps the division from being done in whole numbers, which would
                    // leave the bar empty until the limit. The clamp holds a count past the limit
                    // at a full bar.
                    m_vSmeltFailBar.value = Math.Clamp(fails / (float)G_EquipmentGrowthPath.m_iSmeltPity, 0f, 1f);
                }
                if (m_vSmeltFailLabel is not null)
                    m_vSmeltFailLabel.text = fails.ToString(CultureInfo.InvariantCulture) + " / " + G_EquipmentGrowthPath.m_iSmeltPity.ToString(CultureInfo.InvariantCulture);
                // Lit from the moment the failures reach the limit, together with the full bar.
                m_vSmeltFailMaxEffect?.SetActive(fails >= G_EquipmentGrowthPath.m_iSmeltPity);
                break;
            }
            default:
                // No further step exists, so the cost area shows its maximum form with no
                // currency.
                if (m_vRatioLabel is not null) m_vRatioLabel.text = "MAX";
                m_vLevelUpCost?.ResetCtrl(GT_CurrencyType.None, 0, GT_CurrencyFormatType.Max, "");
                if (grade > G_EquipmentGrowthPath.m_iLastSynthesisGrade && smelt >= G_EquipmentGrowthPath.m_iMaxSmelt) SetButtonKey("text_key_levelup");
                break;
        }
    }

    private void SetRatio(int iPercent)
    {
        if (m_vRatioLabel is not null) m_vRatioLabel.text = StringFormatter.Format(G_Text.Get("text_key_ratio"), iPercent);
    }

    private void SetButtonKey(string strKey)
    {
        if (m_vLevelUpBtnLabel is not null) m_vLevelUpBtnLabel.text = G_Text.Get(strKey);
    }

    /// <summary>The aura display: level, level-up cost, spares to sell and the effect's description.</summary>
    private void UpdateSpecialInfo()
    {
        // Fetches the record first, since the level and the spares below are read from it.
        UpdateCommoninfo();
        if (m_vData is null) return;
        int level = m_vSimpleData?.m_iLevel ?? 0;
        int spare = a_iSpare;
        // Below the maximum the cost of the next level is shown. A negative level is raised to 0
        // for the cost lookup, though the Growable test refuses to level such a record.
        if (level < G_EquipmentGrowthPath.m_iAuraMaxLevel)
            m_vSpecialCost?.ResetCtrl(GT_CurrencyType.AuraStone, G_EquipmentGrowthPath.AuraCost(Math.Max(level, 0)), GT_CurrencyFormatType.Cross, "");
        else
            m_vSpecialCost?.ResetCtrl(GT_CurrencyType.AuraStone, 0, GT_CurrencyFormatType.Max, "");
        if (m_vSellLabel is not null) m_vSellLabel.text = StringFormatter.Format(G_Text.Get("text_key_sell_remain_aura"), spare);
        // Locked when only the copy in use is left, the same limit OnBtnCellRemainItem applies.
        m_vSellLock?.SetActive(spare <= 0);
        if (m_vAuraEffectDescLabel is not null)
        {
            // An aura not owned shows its effect for level 0.
            var effect = G_CharacterEquipEffectData.GetEquipEffect(m_vData.a_iEquipEffectID, level);
            // The hero's own aura rate is added to the effect: a ratio of 0.15 with a rate of 0.05
            // is shown as 20.
            float rate = G_GameFieldMGR_AuraRate();
            // A missing effect row or an empty key clears the text, so a reused cell does not keep
            // the last aura's description.
            m_vAuraEffectDescLabel.text = effect?.a_strDescKey is { Length: > 0 } key
                ? StringFormatter.Format(G_Text.Get(key), ((effect.a_fActiveRatio + rate) * 100f).ToString("0.##", CultureInfo.InvariantCulture))
                : "";
        }
        UpdateAffectedInfo();
    }

    /// <summary>
    /// Gives 0 when the field, the hero or its status is missing, so the description then shows the
    /// effect's own ratio.
    /// </summary>
    private static float G_GameFieldMGR_AuraRate() =>
        Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus?.m_fAuraRate ?? 0f : 0f;

    /// <summary>
    /// The cached delegates belong to the cell, not to a piece. They read m_vData and m_vSimpleData
    /// when called, so they stay right after the cell is bound to another row.
    /// </summary>
    private void ResetBtnCtrl()
    {
        if (m_vLevelUpHoldBtn is not null)
        {
            m_vLevelUpHoldBtn.ResetBtn(m_vLevelUpInvoke ??= OnLevelUpInvoke, m_vLevelUpComplete ??= OnLevelUpComplete);
            m_vLevelUpHoldBtn.SetPressTick(0f);
        }
        // The hold flag is dropped because OnBtnLevelUpSpecial saves each step itself.
        m_vSpecialHoldBtn?.ResetBtn(m_vSpecialInvoke ??= _ => OnBtnLevelUpSpecial(), m_vSpecialComplete ??= OnSpecialComplete);
        // The button makes one copy at a time outside batch mode and passes the hold flag on, so
        // held steps are saved by SaveEquipRow at the release.
        m_vSynthesisHoldBtn?.ResetBtn(m_vSynthesisInvoke ??= bAuto => ProcessSynthesis(false, false, bAuto, out _), m_vSynthesisComplete ??= SaveEquipRow);
    }

    // Built once per cell, so a re-binding allocates no new delegates.
    private Action<bool>? m_vLevelUpInvoke, m_vSpecialInvoke, m_vSynthesisInvoke;
    private Action? m_vLevelUpComplete, m_vSpecialComplete, m_vSynthesisComplete;
}
