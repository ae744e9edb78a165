/*
 * Shows one costume row against the player's own record of it and carries out the buttons pressed
 * on it. ResetCtrl has to come first: it binds the row and the owner's callbacks, fills the fixed
 * part and ends in UpdateDetailInfo, which can run again whenever levels, copies, stones or the
 * worn costume change. The level-up and sell handlers read the record afresh, check it, take or
 * add currency, write the new level and count, then save and raise the backend flags. Wearing and
 * levelling are reported to the owner through callbacks, and the owner answers by refreshing its
 * cells. Most methods return early while no row is bound.
 */
namespace Game.UI;

/// <summary>
/// One equipment costume of the costume page: name, art, grade, level and holding bonus, and its actions:
/// select, wear, level up a step at a time (held) or as far as possible at once, sell the spares of a maxed
/// weapon or shield costume, and how to get one not owned.
/// </summary>
public sealed class G_UIEquipmentCostumeCellCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_equipment_costume_cell";
    public const int m_iSellPrice = 50;

    public G_CharacterEquipmentCostumeData? m_vData;
    /// <summary>
    /// The record as last read, null when the player has none. UpdateDetailInfo and the level-up
    /// and sell handlers replace it, so a_iLevel and a_iSpare are only as fresh as the last of
    /// those reads.
    /// </summary>
    public G_SimpleEquipmentCostumeData? m_vUserData;
    public G_CharacterStatus? m_vCharStatus;
    public Action<G_UIEquipmentCostumeCellCtrl>? m_vOnSelect, m_vOnEquip, m_vOnUpdate;
    /// <summary>
    /// Decides which of the two growth buttons shows, hold or level up all, and how many copies or
    /// stones the cost text asks for. It belongs to this cell alone and is not saved.
    /// </summary>
    public bool m_bLevelUpAllState;

    public UILabel? m_vGradeLabel, m_vNameLabel, m_vLevelLabel, m_vHoldingsLabel, m_vCostLabel;
    public UISprite? m_vItemBack, m_vWeaponSprite, m_vShieldSprite, m_vCopyIcon;
    /// <summary>
    /// m_vEquippedObj is switched by SelectedState, so it marks the selected cell. The worn costume
    /// is shown by m_vWornBtn taking the place of m_vEquipBtn.
    /// </summary>
    public GameObject? m_vEquippedObj, m_vOwnedIcon, m_vLockMark, m_vPotentialFX;
    public G_UICurrencyCtrl? m_vStoneCost;
    public G_UIHoldBtnCtrl? m_vHoldBtn;
    public GameObject? m_vLevelUpAllBtn, m_vSellBtn, m_vHowToGetBtn, m_vEquipBtn, m_vWornBtn;
    public GameObject? m_vLevelUpAllToggle, m_vLevelUpAllOn, m_vLevelUpAllOff;

    public G_CharacterEquipmentCostumeData? a_vData => m_vData;

    public G_SimpleEquipmentCostumeData? a_vUserData => m_vUserData;

    /// <summary>
    /// Null while there is no game manager, which is why callers use it with a null check: toasts
    /// and boxes are then skipped and the rest of the action still runs.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    // Kinds 1 and 2 grow from spare copies; the special kinds 3 and 4 from costume stones.
    private bool a_bSpecial => m_vData?.a_eType is GT_EquipmentCostumeTabType.S_Weapon or GT_EquipmentCostumeTabType.S_Shield;

    private bool a_bWeapon => m_vData?.a_eType is GT_EquipmentCostumeTabType.Weapon or GT_EquipmentCostumeTabType.S_Weapon;

    private int a_iLevel => m_vUserData?.m_iLevel ?? 0;

    /// <summary>
    /// One copy is the costume itself and is not counted as spare: a count of 4 gives 3. A missing
    /// record or a count of 0 gives 0 instead of -1.
    /// </summary>
    private int a_iSpare => Math.Max((m_vUserData?.m_iCount ?? 0) - 1, 0);

    private long Stones => (long)Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.EquipmentCostumeStone);

    /// <summary>
    /// Both delegates are made once and kept, so binding the cell to another row hands the hold
    /// button the same two objects again without new allocations.
    /// </summary>
    private Action<bool>? m_vStep;
    private Action? m_vComplete;

    /// <summary>
    /// Runs for new and for pooled cells alike, so whatever a former costume left behind has to be
    /// overwritten here. The level-all switch is cleared before UpdateDetailInfo, which picks the
    /// visible button and the cost from it.
    /// </summary>
    public void ResetCtrl(G_CharacterEquipmentCostumeData vData, Action<G_UIEquipmentCostumeCellCtrl>? vOnSelect,
        Action<G_UIEquipmentCostumeCellCtrl>? vOnEquip, Action<G_UIEquipmentCostumeCellCtrl>? vOnUpdate)
    {
        m_vData = vData;
        m_vOnSelect = vOnSelect;
        m_vOnEquip = vOnEquip;
        m_vOnUpdate = vOnUpdate;
        m_vCharStatus = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;
        m_bLevelUpAllState = false;
        m_vLevelUpAllOn?.SetActive(false);
        m_vLevelUpAllOff?.SetActive(true);
        ResetHoldBtn();
        SelectedState(false);
        ResetBasicInfo();
        UpdateDetailInfo();
    }

    public void SelectedState(bool bState) => m_vEquippedObj?.SetActive(bState);

    public void ResetHoldBtn()
    {
        if (m_vHoldBtn is null) return;
        m_vHoldBtn.ResetBtn(m_vStep ??= LevelUpStep, m_vComplete ??= SaveAfterHold);
        m_vHoldBtn.SetPressTick(0f);
    }

    /// <summary>
    /// Covers only what follows from the table row, so it runs once per binding and is not repeated
    /// when the player's data changes.
    /// </summary>
    public void ResetBasicInfo()
    {
        if (m_vData is null) return;
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(m_vData.a_strNameKey ?? "");
        var sprite = m_vData.a_strSpriteKey ?? "";
        // The special kinds share the sprite of their plain kind. Both sprites get the name and
        // exactly one is switched on, so a pooled cell going from weapon to shield does not keep
        // the old art.
        if (m_vWeaponSprite is not null)
        {
            m_vWeaponSprite.gameObject.SetActive(a_bWeapon);
            m_vWeaponSprite.spriteName = sprite;
        }
        if (m_vShieldSprite is not null)
        {
            m_vShieldSprite.gameObject.SetActive(!a_bWeapon);
            m_vShieldSprite.spriteName = sprite;
        }
    }

    /// <summary>The holding bonus text: as many decimals as the step of the bonus needs.</summary>
    public static string HoldingsText(G_CharacterEquipmentCostumeData vData, int iLevel, bool bOwned)
    {
        // Tested before ownership, so a costume without a bonus reads the same whether the player
        // has it or not.
        if (vData.a_eHoldingsStatType == GT_EquipmentCostumeHoldingStat.None) return G_Text.Get("text_key_not_exist");
        var name = G_Text.Get(HoldingsKey(vData.a_eHoldingsStatType));
        if (!bOwned) return "[00FF26]" + name + "[FFCA00] +0%";
        // The stat is a fraction and is shown in percent: 0.125 becomes 12.5.
        double value = vData.GetHoldingStatValue(iLevel) * 100.0;
        // Worked out in single precision like the stat itself, so a step of 0.01 reads as exactly 1.
        float d = vData.a_fIncrStat == 0f ? float.PositiveInfinity : 0.01f / vData.a_fIncrStat;
        // A step of 1 gives d = 0.01 and no decimals, 0.1 gives 0.1 and one, 0.01 gives 1 and two,
        // 0.001 gives 10 and three. A step of 0 was turned into infinity above and also ends at
        // three. The first two cases round halves to the even digit, so 2.5 reads as 2.
        string number = d <= 0.01f ? Math.Round(value, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture)
            : d <= 0.1f ? Math.Round(value, 1, MidpointRounding.ToEven).ToString("n1", CultureInfo.InvariantCulture)
            : d <= 1f ? value.ToString("n2", CultureInfo.InvariantCulture)
            : value.ToString("n3", CultureInfo.InvariantCulture);
        return "[00FF26]" + name + "[FFCA00] +" + number + "%";
    }

    /// <summary>
    /// Indexed by the numeric value of GT_EquipmentCostumeHoldingStat, so the order here must
    /// follow that enum. An entry put in the wrong place shifts the names of the stats after it.
    /// </summary>
    private static readonly ImmutableArray<string> m_arrayHoldingKeys =
    [
        "", "text_key_power", "text_key_crit_power", "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_soul_crit_power",
        "text_key_ascend_crit_power", "text_key_skill_power", "text_key_normal_attack_power", "text_key_boss_attack_power",
        "text_key_defense_penetration", "text_key_attack_speed", "text_key_hp_and_regen", "text_key_defense", "text_key_veteran_defense",
        "text_key_perfect_defense", "text_key_soul_defense", "text_key_ascend_defense", "text_key_fire_friendly", "text_key_water_friendly",
        "text_key_nature_friendly", "text_key_void_friendly", "text_key_fire_resistance", "text_key_water_resistance",
        "text_key_nature_resistance", "text_key_void_resistance", "text_key_move_speed", "text_key_soul_crit_rate",
        "text_key_soul_guard_rate", "text_key_ascend_crit_rate", "text_key_ascend_guard_rate", "text_key_gain_gold", "text_key_gain_wog",
        "text_key_gain_exp",
    ];

    /// <summary>
    /// The cast to uint turns a negative value into a very large one, so a single comparison
    /// rejects both ends of the range. A value outside the table gives an empty key instead of an
    /// exception.
    /// </summary>
    public static string HoldingsKey(GT_EquipmentCostumeHoldingStat eType) =>
        (uint)eType < (uint)m_arrayHoldingKeys.Length ? m_arrayHoldingKeys[(int)eType] : "";

    /// <summary>
    /// The two weapon kinds share one worn slot and the two shield kinds the other, so wearing a
    /// special weapon costume replaces a plain one. A kind that is not a weapon, None included,
    /// reads the shield slot.
    /// </summary>
    public static int WornID(GT_EquipmentCostumeTabType eType)
    {
        var c = Users.a_vUserCharData;
        return eType is GT_EquipmentCostumeTabType.Weapon or GT_EquipmentCostumeTabType.S_Weapon ? c.m_iEquippedWeaponSkinID : c.m_iEquippedShieldSkinID;
    }

    /// <summary>What depends on the player's data: bonus, level, the growth area and the worn mark.</summary>
    public void UpdateDetailInfo()
    {
        if (m_vData is null) return;
        var equip = Users.a_vUserCharEquipData;
        m_vUserData = equip.GetCostumeData(m_vData.a_iID);
        // Asked apart from the record: the bonus text goes by the record being there, while the
        // growth area, level label and lock mark go by this answer.
        bool owned = equip.CheckHaveCostume(m_vData.a_iID);
        if (m_vHoldingsLabel is not null) m_vHoldingsLabel.text = HoldingsText(m_vData, a_iLevel, m_vUserData is not null);
        // Both branches have to settle the same buttons and marks, because a pooled cell still
        // carries the state of its last costume.
        if (!owned)
        {
            m_vLevelUpAllToggle?.SetActive(false);
            m_vLevelUpAllBtn?.SetActive(false);
            m_vHoldBtn?.gameObject.SetActive(false);
            m_vSellBtn?.SetActive(false);
            SelectedState(false);
            m_vHowToGetBtn?.SetActive(true);
            if (m_vLevelLabel is not null) m_vLevelLabel.text = "Lv.0";
            m_vOwnedIcon?.SetActive(false);
            m_vLockMark?.SetActive(true);
            m_vCostLabel?.gameObject.SetActive(false);
            m_vStoneCost?.gameObject.SetActive(false);
            m_vCopyIcon?.gameObject.SetActive(false);
        }
        else
        {
            UpdateGrowthArea();
            if (m_vLevelLabel is not null) m_vLevelLabel.text = "Lv." + a_iLevel.ToString(CultureInfo.InvariantCulture);
            m_vOwnedIcon?.SetActive(true);
            m_vLockMark?.SetActive(false);
        }
        // The wear button also shows on a costume that is not owned. OnBtnEquip answers such a
        // press with a toast.
        bool worn = WornID(m_vData.a_eType) == m_vData.a_iID;
        m_vEquipBtn?.SetActive(!worn);
        m_vWornBtn?.SetActive(worn);
        var colour = GetGradeColor(m_vData.a_eGrade);
        // The grade colour is read as six hex digits. A text of any other length falls back to
        // D30000, since parsing an empty one would throw.
        var tint = Color.FromRgb(Convert.ToInt32(colour.Length == 6 ? colour : "D30000", 16));
        if (m_vItemBack is not null) m_vItemBack.color = tint;
        if (m_vGradeLabel is not null)
        {
            // The grade's hue, lightened where it would not read on the cell (with a margin for its dark outline,
            // which small letters take in).
            m_vGradeLabel.color = Engine.Art.Palette.ReadableOn(tint, G_EquipmentCostumeTemplates.m_vCellColor, 5.5);
            m_vGradeLabel.text = G_Text.Get(GetGradeText(m_vData.a_eGrade));
        }
    }

    /// <summary>
    /// Runs only for an owned costume, after UpdateDetailInfo has refreshed m_vUserData. It has
    /// three outcomes: a maxed plain costume offers selling, a maxed special one shows the maximum,
    /// and anything below the maximum shows what is held against what is needed.
    /// </summary>
    private void UpdateGrowthArea()
    {
        if (m_vData is null) return;
        m_vLevelUpAllToggle?.SetActive(true);
        m_vHowToGetBtn?.SetActive(false);
        int level = a_iLevel, max = m_vData.a_iMaxLevel, spare = a_iSpare;
        bool special = a_bSpecial;
        m_vCostLabel?.gameObject.SetActive(true);
        if (level >= max)
        {
            // A maxed plain costume has no further use for copies, so selling replaces both growth
            // buttons. A maxed special one keeps its growth button, and a press on it gets the
            // max-level toast from CanLevelUp.
            if (!special)
            {
                m_vLevelUpAllBtn?.SetActive(false);
                m_vHoldBtn?.gameObject.SetActive(false);
                m_vSellBtn?.SetActive(true);
                m_vCostLabel?.gameObject.SetActive(false);
                m_vStoneCost?.gameObject.SetActive(false);
                m_vCopyIcon?.gameObject.SetActive(false);
                return;
            }
            m_vSellBtn?.SetActive(false);
            m_vHoldBtn?.gameObject.SetActive(!m_bLevelUpAllState);
            m_vLevelUpAllBtn?.SetActive(m_bLevelUpAllState);
            m_vStoneCost?.ResetCtrl(GT_CurrencyType.EquipmentCostumeStone, 0, GT_CurrencyFormatType.Max, "");
            m_vCopyIcon?.gameObject.SetActive(false);
            m_vCostLabel?.gameObject.SetActive(false);
            return;
        }
        m_vSellBtn?.SetActive(false);
        m_vHoldBtn?.gameObject.SetActive(!m_bLevelUpAllState);
        m_vLevelUpAllBtn?.SetActive(m_bLevelUpAllState);
        if (!special)
        {
            m_vStoneCost?.gameObject.SetActive(false);
            if (m_vCopyIcon is not null)
            {
                m_vCopyIcon.gameObject.SetActive(true);
                m_vCopyIcon.spriteName = m_vData.a_strSpriteKey ?? "";
            }
            // Capped by the levels left and the spares held: level 7 of 10 with 5 spares reads "5
            // / 3". The lower bound of 1 makes an empty stock read "0 / 1" and not "0 / 0".
            int need = m_bLevelUpAllState ? Math.Max(1, Math.Min(max - level, spare)) : 1;
            SetCost(spare, need);
        }
        else
        {
            m_vCopyIcon?.gameObject.SetActive(false);
            m_vStoneCost?.ResetCtrl(GT_CurrencyType.EquipmentCostumeStone, 0, GT_CurrencyFormatType.None, "");
            // The control's own label is emptied because the numbers go into m_vCostLabel, as they
            // do for copies.
            m_vStoneCost?.UpdateLabel("");
            long stones = Stones;
            long need = m_bLevelUpAllState ? Math.Max(1, Math.Min(stones, max - level)) : 1;
            SetCost(stones, need);
        }
    }

    private void SetCost(long iHave, long iNeed)
    {
        if (m_vCostLabel is not null)
            m_vCostLabel.text = iHave.ToString(CultureInfo.InvariantCulture) + " / " + iNeed.ToString(CultureInfo.InvariantCulture);
    }

    public void OnBtnSelect() => m_vOnSelect?.Invoke(this);

    // The checks every level-up shares; false (with the toast) when it cannot go.
    private bool CanLevelUp()
    {
        // Works on m_vUserData, so a caller must read the record again just before, as both
        // level-up methods do. A missing row or record, a costume not owned and a negative level
        // are refused without a toast.
        if (m_vData is null || m_vUserData is null || !Users.a_vUserCharEquipData.CheckHaveCostume(m_vData.a_iID)) return false;
        if (m_vUserData.m_iLevel < 0) return false;
        if (m_vUserData.m_iLevel >= m_vData.a_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return false;
        }
        // Only the price of a single level is tested here. OnBtnLevelUpAll limits itself
        // afterwards to what is held.
        if (!a_bSpecial && !Users.a_vUserCharEquipData.IsEnoughCostume(m_vData.a_iID, 1))
        {
            Toast("text_key_not_enough_costume");
            return false;
        }
        if (a_bSpecial && !Users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.EquipmentCostumeStone, 1))
        {
            Toast("text_key_not_enough_currency");
            return false;
        }
        return true;
    }

    /// <summary>One level: a spare copy or one costume stone. A hold saves once at its release.</summary>
    public void LevelUpStep(bool bAuto)
    {
        // Read again at each step, since a held button repeats this method and the step before may
        // have used the last copy or reached the top level.
        m_vUserData = m_vData is null ? null : Users.a_vUserCharEquipData.GetCostumeData(m_vData.a_iID);
        if (!CanLevelUp()) return;
        var own = m_vUserData!;
        // Level 3 with 4 copies becomes level 4 with 3 copies. For a special costume the count
        // stays as it is and a stone is taken instead.
        int level = own.m_iLevel + 1, count = own.m_iCount;
        if (a_bSpecial)
        {
            // The stone is taken before the level is written, so a refused payment leaves the
            // costume as it was.
            if (!Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.EquipmentCostumeStone, -1, SceneCtrl?.m_vCurrencySystemUI, !bAuto)) return;
        }
        else
        {
            count--;
        }
        Users.a_vUserCharEquipData.UpdateCostumeInfo(own.m_iID, own.m_iBuyState, level, count);
        PlayFX();
        if (!bAuto) SaveRows();
        // The labels of this cell are not redrawn here. That is left to the owner's callback, so
        // it must come after UpdateCostumeInfo.
        m_vOnUpdate?.Invoke(this);
        // Ends the hold at the top level, so that the next step does not run into the max-level
        // toast.
        if (bAuto && level >= m_vData!.a_iMaxLevel) m_vHoldBtn?.OnBtnRelease();
        AfterLevelUp();
    }

    /// <summary>As many levels as the copies or stones allow at once.</summary>
    public void OnBtnLevelUpAll()
    {
        m_vUserData = m_vData is null ? null : Users.a_vUserCharEquipData.GetCostumeData(m_vData.a_iID);
        if (!CanLevelUp()) return;
        var own = m_vUserData!;
        int room = m_vData!.a_iMaxLevel - own.m_iLevel, count = own.m_iCount, n;
        if (a_bSpecial)
        {
            // The minimum is taken in long and is at most room, so the cast to int cannot overflow
            // even with billions of stones. CanLevelUp has already asked for at least one stone.
            n = (int)Math.Min(Stones, room);
            if (!Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.EquipmentCostumeStone, -n, SceneCtrl?.m_vCurrencySystemUI, true)) return;
        }
        else
        {
            // One copy must remain as the costume itself: with 7 levels left and 5 copies, n is 4
            // and the count ends at 1.
            n = Math.Min(room, count - 1);
            count -= n;
        }
        Users.a_vUserCharEquipData.UpdateCostumeInfo(own.m_iID, own.m_iBuyState, own.m_iLevel + n, count);
        PlayFX();
        SaveRows();
        m_vOnUpdate?.Invoke(this);
        AfterLevelUp();
    }

    private void AfterLevelUp()
    {
        // Only the stat this costume feeds is worked out again. The status is null when ResetCtrl
        // found no battle field or unit; the level still counts, but no stat is refreshed here.
        if (m_vData is not null) m_vCharStatus?.UpdateEquipmentCostumeHoldingsStatus(m_vData.a_eHoldingsStatType);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("level_up");
    }

    private void PlayFX()
    {
        if (m_vPotentialFX is null) return;
        // Switching it off first restarts an effect that is still showing from the previous level,
        // since switching on an active object changes nothing.
        m_vPotentialFX.SetActive(false);
        m_vPotentialFX.SetActive(true);
    }

    private static void SaveRows()
    {
        // Equipment and currency are written together because a special costume's level changes
        // both. The flush comes last so that it takes in both saves.
        Users.SaveUserCharEquipData();
        Users.SaveUserCurrencyData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Runtime.Current.Prefs.Flush();
    }

    /// <summary>
    /// The hold button calls this as its completion callback. Held steps do not save by themselves,
    /// so this is what writes the levels gained during a hold.
    /// </summary>
    private void SaveAfterHold() => SaveRows();

    public void OnBtnLevelUpAllState()
    {
        m_bLevelUpAllState = !m_bLevelUpAllState;
        m_vLevelUpAllOn?.SetActive(m_bLevelUpAllState);
        m_vLevelUpAllOff?.SetActive(!m_bLevelUpAllState);
        UpdateDetailInfo();
    }

    public void OnBtnEquip()
    {
        if (m_vData is null) return;
        if (!Users.a_vUserCharEquipData.CheckHaveCostume(m_vData.a_iID))
        {
            Toast("text_key_only_equip_have_item");
            return;
        }
        var c = Users.a_vUserCharData;
        // The choice of slot has to agree with WornID, which reads the same two fields to decide
        // which cell shows as worn.
        if (a_bWeapon) c.m_iEquippedWeaponSkinID = m_vData.a_iID;
        else c.m_iEquippedShieldSkinID = m_vData.a_iID;
        Users.SaveUserCharData();
        Backend.FLAG_UPDATE_USER_CHAR_DB = true;
        // Called after the new ID is stored, because the owner redraws its cells from the player's
        // character data.
        m_vOnEquip?.Invoke(this);
    }

    /// <summary>The spares of a maxed weapon or shield costume, 50 equipment-costume rewards each, after asking.</summary>
    public void OnBtnSell()
    {
        if (m_vData is null) return;
        m_vUserData = Users.a_vUserCharEquipData.GetCostumeData(m_vData.a_iID);
        if (m_vUserData is null || !Users.a_vUserCharEquipData.CheckHaveCostume(m_vData.a_iID)) return;
        int spare = m_vUserData.m_iCount - 1;
        // The sell button shows at the top level even with a single copy. Such a press ends here
        // without a message.
        if (spare <= 0) return;
        // The box only asks. ConfirmSell works out the amount anew once the player agrees.
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_sell"),
            StringFormatter.Format(G_Text.Get("text_key_equipment_costume_sell_question"), spare),
            GT_CurrencyType.EquipmentCostumeReward, (long)spare * m_iSellPrice, ConfirmSell, null);
    }

    private void ConfirmSell()
    {
        if (m_vData is null) return;
        // The count may have changed while the box was open, so the record is read again and the
        // sale covers the spares held now.
        var own = Users.a_vUserCharEquipData.GetCostumeData(m_vData.a_iID);
        if (own is null || own.m_iCount <= 1) return;
        // Widened to long before the multiplication, so a large count cannot overflow int. With 4
        // copies, 3 are sold for 150.
        long price = (long)(own.m_iCount - 1) * m_iSellPrice;
        if (!Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.EquipmentCostumeReward, price, SceneCtrl?.m_vCurrencySystemUI, true)) return;
        // Leaves the one copy that is the costume, with level and buy state unchanged. It follows
        // the currency update, so a refusal there keeps the copies.
        Users.a_vUserCharEquipData.UpdateCostumeInfo(own.m_iID, own.m_iBuyState, own.m_iLevel, 1);
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        SceneCtrl?.OnShowPublicRewardPopup(new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.EquipmentCostumeReward, price),
        });
        UpdateDetailInfo();
    }

    /// <summary>Where a costume not owned comes from, by its buy type.</summary>
    public void OnBtnHowToGet()
    {
        if (m_vData is null) return;
        var hub = SceneCtrl?.m_vNormalModeUI;
        // Types 0, 2, 3 and 5 only tell the player where the costume comes from. Types 1, 4 and 6
        // close the popup before any jump to another screen. Other values do nothing.
        switch (m_vData.a_iBuyType)
        {
            case 0: Toast("text_key_can_get_costume_by_summon"); break;
            case 1:
                ClosePopup();
                if (m_vData.a_iBuyCurrencyType == 1)
                    hub?.OnShortCut(GT_UIType.Shop, m_vData.a_iBuyCurrencyType, (int)m_vData.a_iBuyCost, m_vData.a_iBuySubTabType);
                break;
            case 2: Notice("text_key_can_get_costume_by_event"); break;
            case 3: Notice("text_key_can_get_costume_by_pass"); break;
            case 4:
                ClosePopup();
                hub?.OnShortCut(GT_UIType.Guild, 0, 0, 0);
                break;
            case 5: Notice("text_key_can_get_costume_by_craft"); break;
            case 6:
                ClosePopup();
                hub?.OnShortCut(GT_UIType.Challenge_BountyHunt, 0, 0, 0);
                break;
        }
    }

    private static void Notice(string strKey) => SceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(strKey), null, null);

    /// <summary>
    /// Looks for the popup among the cell's parents and does nothing when the cell does not sit
    /// inside one.
    /// </summary>
    private void ClosePopup() => GetComponentInParent<G_UIEquipmentPopup>()?.OnBtnClose();
}
