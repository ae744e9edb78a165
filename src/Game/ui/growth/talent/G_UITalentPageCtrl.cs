/*
 * Keeps track of the open tab and the selected talent and draws the page from three sources: the
 * saved character, the wallet and the hero's live status. ResetCtrl opens the first tab; ChangeTab
 * then moves the shared m_eCurTab and ResetTalentInfo redraws everything that depends on it.
 * Choosing a cell comes back through a callback that stores the cell and redraws its details. The
 * buying handlers act on that same tab and selection, then call the Update methods here to show
 * the result. G_TalentTemplates.BuildPage fills the widget fields beforehand.
 */
namespace Game.UI;

/// <summary>
/// The talent tab of the growth popup: three talent types, each with its type level (bought with the type's soul,
/// one talent point a level), its tree of talents bought with points, a tree reset for rubies, and eight presets
/// of talent levels to switch between.
/// </summary>
public sealed partial class G_UITalentPageCtrl : G_UIGrowthPageBase
{
    public const int m_iMaxTypeLevel = 1000;
    /// <summary>
    /// The number of type levels that share one price. With the cap of 1000, the last purchase, at
    /// level 999, costs 999 / 100 + 1 = 10 souls.
    /// </summary>
    public const int m_iTypeLevelStep = 100;
    /// <summary>
    /// Shown on the button and used for both the check and the payment, so one constant keeps them
    /// in agreement.
    /// </summary>
    public const int m_iResetRuby = 3000;
    /// <summary>
    /// Sizes the button array, drives the loop that builds the buttons and bounds the index parsed
    /// from a button's name.
    /// </summary>
    public const int m_iPresetCount = 8;
    public const float m_fToastTime = 1.5f;
    public const string m_strLevelUpSound = "growth_levelup";
    public const string m_strLevelFormat = "Lv. {0}";
    /// <summary>
    /// Takes the name, the bonus now and the bonus one level higher, both already multiplied by
    /// 100. The bracketed codes are label markup: a colour, ended by [-].
    /// </summary>
    public const string m_strStatFormat = "{0}\n[00FF26]+{1:F2}%[-] ▶ [00FF26]+{2:F2}%[-]";

    // Per type: soul, point, bonus text, tab name and tab icon.
    private static readonly (GT_CurrencyType eSoul, GT_CurrencyType ePoint, string strBonusKey, string strNameKey, string strIcon)[] m_arrayTypes =
    [
        (GT_CurrencyType.TalentCharacterSoul, GT_CurrencyType.TalentCharacterPoint, "text_key_hp_and_regen", "text_key_growth", "growth"),
        (GT_CurrencyType.TalentEquipSoul, GT_CurrencyType.TalentEquipPoint, "text_key_power", "text_key_equipment", "equipment"),
        (GT_CurrencyType.TalentSkillSoul, GT_CurrencyType.TalentSkillPoint, "text_key_skill_power", "text_key_fairy_word", "skill"),
    ];

    /// <summary>
    /// Count stands for "no tab yet". It lies one past the end of the per-type arrays, so code that
    /// indexes with this field must rule it out first.
    /// </summary>
    public GT_TalentType m_eCurTab = GT_TalentType.Count;
    /// <summary>
    /// Belongs to the open tab: cleared on a tab change and set again through OnSelectItem.
    /// </summary>
    public G_UITalentTreeStatItemCtrl? m_vSelectedStatItem;
    public G_UITalentTreeGroupCtrl? m_vSelectedGroup;
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[(int)GT_TalentType.Count];
    public G_UITalentTreeGroupCtrl?[] m_arrayTreeGroup = new G_UITalentTreeGroupCtrl?[(int)GT_TalentType.Count];
    public GameObject?[] m_arrayPresetBtns = new GameObject?[m_iPresetCount];
    public GameObject? m_vSelectedPresetObj;

    public UISprite? m_vTypeIconSprite;
    public UILabel? m_vTypeNameLabel;
    public UILabel? m_vTypeLevelLabel;
    public UILabel? m_vTypeBonusLabel;
    public G_UICurrencyCtrl? m_vTypeLevelUpCostCtrl;
    public UILabel? m_vMaxLevelStepLabel;
    public G_UICurrencyCtrl? m_vPointCtrl;
    public G_UICurrencyCtrl? m_vResetCostCtrl;
    public UISprite? m_vStatIconSprite;
    public UILabel? m_vStatNameLabel;
    public UILabel? m_vStatLevelLabel;
    public UILabel? m_vStatReqLabel;
    public G_UICurrencyCtrl? m_vStatCostCtrl;
    public G_PlayParticle? m_vLevelUpParticle;

    /// <summary>
    /// Created once in the constructor and passed again on each tab change, so no new delegate is
    /// allocated.
    /// </summary>
    private readonly Action<G_UITalentTreeStatItemCtrl> m_vOnSelectItem;

    public G_UITalentPageCtrl() => m_vOnSelectItem = OnSelectItem;

    private static G_UserCharData Character => G_UserDataMGR.a_instance.a_vUserCharData;

    /// <summary>
    /// Null without a field manager, without a hero or once the hero is destroyed. Callers then
    /// skip the status update or use a fallback, so talents can still be bought with no hero in the
    /// field.
    /// </summary>
    private static G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero ? hero.m_vStatus : null;

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    /// <summary>The soul price of the next type level at level L: L / 100 + 1.</summary>
    public static int GetTypeLevelUpCost(int iLevel) => iLevel / m_iTypeLevelStep + 1;

    /// <summary>
    /// Expects a real type; Count would run past the end of the table.
    /// </summary>
    public static GT_CurrencyType GetSoul(GT_TalentType eType) => m_arrayTypes[(int)eType].eSoul;

    public static GT_CurrencyType GetPoint(GT_TalentType eType) => m_arrayTypes[(int)eType].ePoint;

    /// <summary>The talents of a type in table order.</summary>
    public static List<G_CharacterTalentData> GetTalents(GT_TalentType eType)
    {
        // A fresh list on each call, so callers may change it freely. A missing table gives an
        // empty list, and their loops simply do nothing.
        var list = new List<G_CharacterTalentData>();
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterTalent)?.GetTable();
        if (table is null) return list;
        foreach (var row in table.Values)
            if (row is G_CharacterTalentData talent && talent.a_eType == eType) list.Add(talent);
        return list;
    }

    /// <summary>The maximum level of a talent at its type's level now.</summary>
    public static int GetMaxLevel(G_CharacterTalentData vRow) => vRow.GetMaxLevel(Character.GetTalentTypeLevel(vRow.a_eType));

    public override void ResetCtrl()
    {
        // Clearing the tab first gets past ChangeTab's test for an unchanged tab. Without it,
        // reopening the page while Growth was still current would redraw nothing.
        m_eCurTab = GT_TalentType.Count;
        OnBtnTabGrowth();
    }

    public void OnBtnTabGrowth() => ChangeTab(GT_TalentType.Growth);

    public void OnBtnTabEquip() => ChangeTab(GT_TalentType.Equipment);

    public void OnBtnTabSkill() => ChangeTab(GT_TalentType.Skill);

    private void ChangeTab(GT_TalentType eType)
    {
        if (m_eCurTab == eType) return;
        m_eCurTab = eType;
        m_arrayToggles[(int)eType]?.OnToggleEnable();
        ResetTalentInfo();
    }

    /// <summary>
    /// Needs m_eCurTab to be a real type, since it is used as an index straight away; ChangeTab
    /// sets it just before the call.
    /// </summary>
    public void ResetTalentInfo()
    {
        var type = m_arrayTypes[(int)m_eCurTab];
        ResetUILabelText(m_vTypeNameLabel, type.strNameKey);
        if (m_vTypeIconSprite is not null) m_vTypeIconSprite.spriteName = type.strIcon;
        // Touches only the trees whose state differs, so the one already showing is not activated
        // again.
        for (int i = 0; i < m_arrayTreeGroup.Length; i++)
            if (m_arrayTreeGroup[i] is { } tree && tree.gameObject.activeSelf != (i == (int)m_eCurTab)) tree.gameObject.SetActive(i == (int)m_eCurTab);
        var current = m_arrayTreeGroup[(int)m_eCurTab];
        // Cleared before the group is reset, because the group receives the selection callback
        // there. Clearing afterwards could wipe out a cell it had just selected.
        m_vSelectedStatItem = null;
        current?.ResetCtrl(m_eCurTab, m_vOnSelectItem);
        ResetUILabelText(m_vMaxLevelStepLabel, "text_key_max_level_added_per_level", G_CharacterTalentData.m_iOverLevelStep);
        m_vSelectedGroup = current;
        m_vResetCostCtrl?.ResetCtrl(GT_CurrencyType.Ruby, m_iResetRuby, GT_CurrencyFormatType.Cross, "");
        UpdateTalentMainInfo();
        UpdateTalentPointInfo();
        UpdatePresetInfo();
    }

    public void UpdateTalentMainInfo()
    {
        if (m_eCurTab == GT_TalentType.Count) return;
        int level = Character.GetTalentTypeLevel(m_eCurTab);
        if (m_vTypeLevelLabel is not null) m_vTypeLevelLabel.text = StringFormatter.Format(m_strLevelFormat, level);
        m_vTypeLevelUpCostCtrl?.ResetCtrl(GetSoul(m_eCurTab), GetTypeLevelUpCost(level), GT_CurrencyFormatType.Cross, "");
        var talent = HeroStatus()?.m_vTalent;
        // Skill is the default arm, as Count has already returned above. The bonus is a fraction,
        // so 0.125 prints as +12.5%; without a hero it prints as +0.0%.
        float bonus = m_eCurTab switch
        {
            GT_TalentType.Growth => talent?.m_fTypeMaxHpAndRegen ?? 0f,
            GT_TalentType.Equipment => talent?.m_fTypePower ?? 0f,
            _ => talent?.m_fTypeSkillPower ?? 0f,
        };
        if (m_vTypeBonusLabel is not null)
            m_vTypeBonusLabel.text = StringFormatter.Format("{0} +{1:F1}%", G_Text.Get(m_arrayTypes[(int)m_eCurTab].strBonusKey), bonus * 100f);
    }

    public void UpdateTalentPointInfo()
    {
        if (m_eCurTab == GT_TalentType.Count) return;
        var point = GetPoint(m_eCurTab);
        m_vPointCtrl?.ResetCtrl(point, G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(point), GT_CurrencyFormatType.Cross, "");
    }

    /// <summary>Moves the marker onto the selected preset's button and restarts it.</summary>
    public void UpdatePresetInfo()
    {
        int page = Character.m_iTalentSelectedPresetPage;
        // The unsigned comparison covers both ends at once: -1 turns into a huge number and fails
        // just as 8 does.
        if (m_vSelectedPresetObj is null || (uint)page >= (uint)m_arrayPresetBtns.Length || m_arrayPresetBtns[page] is not { } button) return;
        // Copying the local position works because the marker and the buttons share one parent.
        m_vSelectedPresetObj.transform.localPosition = button.transform.localPosition;
        m_vSelectedPresetObj.SetActive(false);
        m_vSelectedPresetObj.SetActive(true);
    }

    private void OnSelectItem(G_UITalentTreeStatItemCtrl vItem)
    {
        // Stored before the redraw, which reads the selection from this field.
        m_vSelectedStatItem = vItem;
        UpdateTalentStatInfo();
    }

    public void UpdateTalentStatInfo()
    {
        // With nothing selected the details keep whatever they showed last.
        if (m_vSelectedStatItem is not { } item || item.a_vData is not { } row) return;
        if (m_vStatIconSprite is not null && row.a_strIconKey is { Length: > 0 } icon) m_vStatIconSprite.spriteName = icon;
        int level = Character.GetTalentStatLevel(row.a_iID);
        var talent = HeroStatus()?.m_vTalent;
        // The hero's status is asked first; without a hero the bonus is simply value times level.
        // A value of 0.02 at level 3 then gives 6.00% now and 8.00% next.
        float now = talent?.GetStatValue(row.a_iID, level) ?? row.a_fStatValue * level;
        float next = talent?.GetStatValue(row.a_iID, level + 1) ?? row.a_fStatValue * (level + 1);
        if (m_vStatNameLabel is not null)
            m_vStatNameLabel.text = StringFormatter.Format(m_strStatFormat, G_Text.Get(row.a_strNameKey ?? ""), now * 100f, next * 100f);
        if (m_vStatReqLabel is not null)
        {
            var req = row.a_iReqID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, row.a_iReqID);
            // The line appears only while the requirement is unmet. A requirement ID of 0, or one
            // with no row in the table, leaves req null and hides it, which is also why the req!
            // below cannot be null.
            bool shown = req is not null && Character.GetTalentStatLevel(row.a_iReqID) < row.a_iReqLevel;
            m_vStatReqLabel.gameObject.SetActive(shown);
            if (shown) m_vStatReqLabel.text = StringFormatter.Format("{0} Lv. {1}", G_Text.Get(req!.a_strNameKey ?? ""), row.a_iReqLevel);
        }
        if (m_vStatLevelLabel is not null) m_vStatLevelLabel.text = StringFormatter.Format(m_strLevelFormat, level);
        // The price comes from the row alone, so it is the same at every level of the talent.
        m_vStatCostCtrl?.ResetCtrl(row.a_eCostType, row.a_iCostAmount, GT_CurrencyFormatType.Normal, "");
    }

    // The talent levels changed: the hub asks for a save run when the popup closes.
    private void MarkPresetUpdate()
    {
        // Looks for the popup among the page's parents; if there is none, no mark is set.
        if (GetComponentInParent<G_UIGrowthPopup>() is { } popup) popup.bIsPresetUpdate = true;
    }

    /// <summary>
    /// Call it after the levels have changed. The save and the backend flag belong together:
    /// leaving out the flag would leave the backend unaware that character data changed.
    /// </summary>
    private static void SaveCharacter()
    {
        G_UserDataMGR.a_instance.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
    }

    /// <summary>
    /// Takes a positive amount and negates it here. It does not test the balance, so callers check
    /// IsEnoughCurrecny first. Without a scene the currency display is passed as null.
    /// </summary>
    private static void TakeCurrency(GT_CurrencyType eType, BigInteger iAmount)
    {
        G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(eType, -iAmount, Scene()?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }

    /// <summary>The type's talent points as a grant.</summary>
    private static List<G_SimpleRewardInfo> Points(GT_TalentType eType, BigInteger iAmount) =>
        [new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GetPoint(eType), iAmount)];

    /// <summary>
    /// Credits the points directly, without a deal or a reward popup. ChangePreset uses it to
    /// return points before spending them again, and skips the call when the refund is zero.
    /// </summary>
    private static void GivePoints(GT_TalentType eType, BigInteger iAmount) => G_UserDataMGR.a_instance.OnGiveReward(Points(eType, iAmount));
}
