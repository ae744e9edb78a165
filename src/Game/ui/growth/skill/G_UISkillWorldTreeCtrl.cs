/*
 * Draws the six world trees of the selected card and buys their levels one at a time. ResetPage
 * must come first, since it supplies the card, inventory and currency bar that everything else
 * reads. Levels live in the inventory record, not here; GetSelectedWorldTreeNumber derives the
 * tree in turn from them, and both the display and the purchase use its answer. OnBtnLevelUp pays,
 * raises the record and redraws, which moves the turn on. Repeated steps skip the inventory save,
 * so OnBtnComplete stores the inventory and wallet when the press ends.
 */
namespace Game.UI;

/// <summary>
/// The world tree of a grade-4 card: six trees (tree 5 the main one) grown strictly in turn, one level a
/// step up to 2000, each raising its stat. The hold button repeats the step on every fixed step.
/// </summary>
public sealed class G_UISkillWorldTreeCtrl : G_UIBase
{
    public const int m_iTreeCount = G_SimpleSkillCardData.m_iWorldTreeCount;
    public const int m_iMainTree = 5;
    public const int m_iGradientLevel = 1000;
    public const float m_fToastTime = 1.5f;
    /// <summary>
    /// Indexed by the card's element number and appended to the main tree's icon name; the other
    /// trees' icons take no suffix.
    /// </summary>
    private static readonly string[] m_arrayElementSuffix = ["", "_1", "_2", "_3", "_4"];
    // Deep enough that the light level and stat texts over the picture read on it.
    private static readonly Color GradientColor = new(0.5f, 0.4f, 0.16f, 1f);
    internal static readonly Color TreeColor = new(0.2f, 0.38f, 0.2f, 1f);

    public G_UISkillCardInvenInfoCtrl? m_vCurSelectedCard;
    public G_UserSkillInvenData? m_vUserSkillInvenData;
    public G_UICurrencySystemCtrl? m_vCurrenctSystemCtrl;

    // Widgets, filled by the template; index = tree number.
    public UISprite?[] m_arrayTreeIcons = new UISprite?[m_iTreeCount];
    /// <summary>
    /// The per-tree arrays are indexed up to m_iTreeCount without a length check, so an array
    /// assigned in their place must keep that length. Single entries may be null.
    /// </summary>
    public UILabel?[] m_arrayTreeLevelLabels = new UILabel?[m_iTreeCount];
    public G_PlayParticle?[] m_arrayLevelUpVFXs = new G_PlayParticle?[m_iTreeCount];
    public G_PlayParticle?[] m_arraySelectVFXs = new G_PlayParticle?[m_iTreeCount];
    public UIWidget?[] m_arraySelectAnchors = new UIWidget?[m_iTreeCount];
    public UILabel? m_vMainStatTitle;
    public UILabel? m_vMainStatValue;
    /// <summary>
    /// Four labels serve five side trees: labels 0, 1 and 2 belong to the trees of the same number,
    /// label 3 to tree 4, and tree 3 is folded into label 1.
    /// </summary>
    public UILabel?[] m_arraySubStatTitles = new UILabel?[4];
    public UILabel?[] m_arraySubStatValues = new UILabel?[4];
    public GameObject? m_vLevelUpBtn;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public G_PlayParticle? m_vCostVFX;
    public G_PlayParticle? m_vMainStatVFX;
    public G_PlayParticle? m_vSubStatVFX;
    public UIWidget? m_vStatVFXAnchor;
    public G_UIHoldBtnCtrl? m_vHoldBtnCtrl;
    public GameObject? m_vLcokGroup;
    public UISprite? m_vTreeImage;

    /// <summary>
    /// Both delegates are created once in the constructor and reused each time ResetBtn binds the
    /// button.
    /// </summary>
    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnComplete;

    public G_UISkillWorldTreeCtrl()
    {
        m_vOnLevelUp = OnBtnLevelUp;
        m_vOnComplete = OnBtnComplete;
    }

    /// <summary>Whether the main tree's picture shows its gradient (tests read it).</summary>
    public bool a_bGradient { get; private set; }

    private G_SkillCardDataClass? Row => m_vCurSelectedCard?.a_vData;

    /// <summary>
    /// Without a selected card or an inventory each level reads as 0, so callers need no null
    /// checks of their own.
    /// </summary>
    private int Level(int iTree) => Row is { } row ? m_vUserSkillInvenData?.GetWorldTreeLevel(row.a_iID, iTree) ?? 0 : 0;

    public void ResetPage(G_UISkillCardInvenInfoCtrl vCell)
    {
        m_vCurSelectedCard = vCell;
        m_vCurrenctSystemCtrl = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI : null;
        m_vUserSkillInvenData = G_UserDataMGR.a_instance.a_vUserSkillInvenData;
        if (m_vStatVFXAnchor is not null)
        {
            m_vMainStatVFX?.ResetRenderQueue(m_vStatVFXAnchor);
            m_vSubStatVFX?.ResetRenderQueue(m_vStatVFXAnchor);
        }
        for (int i = 0; i < m_iTreeCount; i++)
            if (m_arraySelectAnchors[i] is { } anchor) m_arraySelectVFXs[i]?.ResetRenderQueue(anchor);
        // The lock covers the page when the cell has no record or its count is not above zero, the
        // same ownership rule OnBtnLevelUp applies before charging.
        m_vLcokGroup?.SetActive(vCell.a_vSimpleData is not { m_iCount: > 0 });
        ResetBtn();
        UpdateWorldTreeInfo();
    }

    public void ResetBtn()
    {
        if (m_vHoldBtnCtrl is null) return;
        m_vHoldBtnCtrl.ResetBtn(m_vOnLevelUp, m_vOnComplete);
        m_vHoldBtnCtrl.SetPressTick(0f);
    }

    /// <summary>The tree next in turn: tree 0 once the main tree caught up with it, else the first behind its left neighbour.</summary>
    public int GetSelectedWorldTreeNumber()
    {
        // Levels 3,3,2,2,2,2 give tree 2: the main tree (2) is behind tree 0 (3), tree 1 equals
        // tree 0, and tree 2 is the first below its neighbour. With all six equal, tree 0 opens
        // the next round.
        if (Level(m_iMainTree) >= Level(0)) return 0;
        for (int n = 1; n < m_iTreeCount; n++)
            if (Level(n) < Level(n - 1)) return n;
        // If the main tree is behind tree 0, the levels must drop somewhere between them, so the
        // loop finds a tree; callers still guard against -1.
        return -1;
    }

    /// <summary>
    /// Compares with tree 4 alone: with trees 0 to 4 at 10 and the main tree at 9 it is true, and
    /// it turns false once the main tree reaches 10.
    /// </summary>
    public bool IsMainEmblemLevelUp() => Level(m_iMainTree) < Level(4);

    /// <summary>
    /// Out-of-range trees, including -1 from the turn search, and a missing card give None, which
    /// CurrencyOf maps to no currency.
    /// </summary>
    private GT_SkillWorldTreeStatType TypeOf(int iTree) =>
        Row is { } row && iTree >= 0 && iTree < row.a_arrayWorldTreeStatType.Length ? row.GetWorldTreeStatType(iTree) : GT_SkillWorldTreeStatType.None;

    /// <summary>
    /// Takes a fraction: 0.125 becomes "12.50%".
    /// </summary>
    private static string Percent(float fValue) => StringFormatter.Format("{0:n2}%", fValue * 100f);

    public void UpdateWorldTreeInfo()
    {
        var row = Row;
        if (row is null) return;
        var main = TypeOf(m_iMainTree);
        int mainLevel = Level(m_iMainTree);
        if (m_vMainStatTitle is not null) m_vMainStatTitle.text = G_SkillCardDataClass.GetWorldTreeStatName(main);
        if (m_vMainStatValue is not null) m_vMainStatValue.text = Percent(G_SkillCardDataClass.GetWorldTreeValue(main, mainLevel));
        int element = (int)row.a_eElement;
        // An element outside the table falls back to no suffix instead of failing on the index.
        string suffix = element >= 0 && element < m_arrayElementSuffix.Length ? m_arrayElementSuffix[element] : "";
        if (m_arrayTreeIcons[m_iMainTree] is { } mainIcon) mainIcon.spriteName = G_SkillCardDataClass.GetWorldTreeIconName(main) + suffix;
        SetLevel(m_iMainTree, mainLevel);
        // Level 999 still shows TreeColor; level 1000 switches to GradientColor.
        a_bGradient = mainLevel >= m_iGradientLevel;
        if (m_vTreeImage is not null) m_vTreeImage.color = a_bGradient ? GradientColor : TreeColor;

        // Label 1 adds tree 3's value, taken with tree 1's stat, to tree 1's.
        SubStat(0, TypeOf(0), G_SkillCardDataClass.GetWorldTreeValue(TypeOf(0), Level(0)));
        SubStat(1, TypeOf(1), G_SkillCardDataClass.GetWorldTreeValue(TypeOf(1), Level(1)) + G_SkillCardDataClass.GetWorldTreeValue(TypeOf(1), Level(3)));
        SubStat(2, TypeOf(2), G_SkillCardDataClass.GetWorldTreeValue(TypeOf(2), Level(2)));
        SubStat(3, TypeOf(4), G_SkillCardDataClass.GetWorldTreeValue(TypeOf(4), Level(4)));
        // Stops before the main tree, whose icon and level were set above with the element suffix.
        for (int i = 0; i < m_iMainTree; i++)
        {
            if (m_arrayTreeIcons[i] is { } icon) icon.spriteName = G_SkillCardDataClass.GetWorldTreeIconName(TypeOf(i));
            SetLevel(i, Level(i));
        }
        int next = GetSelectedWorldTreeNumber();
        for (int i = 0; i < m_iTreeCount; i++)
        {
            var vfx = m_arraySelectVFXs[i];
            if (vfx is null) continue;
            // Each effect is stopped before its object is switched, then the one for the tree in
            // turn is started after activation, so the marker follows the turn on every redraw.
            vfx.StopParticle();
            vfx.gameObject.SetActive(i == next);
            if (i == next) vfx.PlayParticle(false);
        }
        UpdateBtnInfo();
    }

    private void SetLevel(int iTree, int iLevel)
    {
        if (m_arrayTreeLevelLabels[iTree] is { } label) label.text = StringFormatter.Format("Lv.{0}", iLevel);
    }

    private void SubStat(int iLabel, GT_SkillWorldTreeStatType eType, float fValue)
    {
        if (m_arraySubStatTitles[iLabel] is { } title) title.text = G_SkillCardDataClass.GetWorldTreeStatName(eType);
        if (m_arraySubStatValues[iLabel] is { } value) value.text = Percent(fValue);
    }

    /// <summary>
    /// The range pattern depends on the numeric order of the enum: inserting or moving a stat
    /// between Defense and VoidSkillPower changes what it is paid with.
    /// </summary>
    private static GT_CurrencyType CurrencyOf(GT_SkillWorldTreeStatType eType) => eType switch
    {
        GT_SkillWorldTreeStatType.UnifyElementPower => GT_CurrencyType.SpiritEnergy,
        >= GT_SkillWorldTreeStatType.Defense and <= GT_SkillWorldTreeStatType.VoidSkillPower => GT_CurrencyType.SkillEngraveTicket,
        _ => GT_CurrencyType.None,
    };

    public void UpdateBtnInfo()
    {
        int next = GetSelectedWorldTreeNumber();
        m_vLevelUpBtn?.SetActive(true);
        var type = TypeOf(next);
        var currency = CurrencyOf(type);
        // A stat without a currency leaves the cost display as it was.
        if (currency == GT_CurrencyType.None) return;
        var cost = G_SkillCardDataClass.GetWorldTreeLevelUpCost(type, Level(next));
        // A zero cost is drawn in the Max format instead of as a price.
        m_vCostCtrl?.ResetCtrl(currency, cost, cost.IsZero ? GT_CurrencyFormatType.Max : GT_CurrencyFormatType.Cross, "");
    }

    public void OnBtnLevelUp(bool bAuto)
    {
        var row = Row;
        int next = GetSelectedWorldTreeNumber();
        if (row is null || next < 0) return;
        // The level is kept on the owned record: for a card not owned the price would buy nothing.
        if (m_vUserSkillInvenData?.m_dicCardData.GetValueOrDefault(row.a_iID) is not { m_iCount: > 0 }) return;
        int level = Level(next);
        // Checked before the price, so nothing is charged at the cap. Under the turn order a later
        // tree is chosen only while below its neighbour, so this is met when tree 0 would start a
        // round beyond the cap.
        if (level >= G_Constant.m_iWorldTreeMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        var type = TypeOf(next);
        var currency = CurrencyOf(type);
        var cost = currency == GT_CurrencyType.None ? BigInteger.Zero : G_SkillCardDataClass.GetWorldTreeLevelUpCost(type, level);
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(currency, cost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // The cost is negated because UpdateCurrency adds its amount. The last argument is true
        // for a single tap and false for a repeat.
        wallet.UpdateCurrency(currency, -cost, m_vCurrenctSystemCtrl, !bAuto);
        // Must precede the redraw below, since Level reads this record. Raising tree 5 from 9 to
        // 10 with the others at 10 makes tree 0 next.
        m_vUserSkillInvenData?.UpdateWorldTreeLevel(row.a_iID, next, level + 1);
        (Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null)?.UpdateSkillWorldTreeStatus();
        // Only a non-automatic step saves the inventory at once; repeats wait for OnBtnComplete.
        if (!bAuto)
        {
            G_UserDataMGR.a_instance.SaveUserSkillInvenData();
            G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB = true;
        }
        if (next >= 4) m_vCostVFX?.PlayParticle(false);
        // Here next is still the tree just raised, because it was read before the purchase; the
        // redraw works out the new turn for itself.
        m_arrayLevelUpVFXs[next]?.PlayParticle(false);
        (next == m_iMainTree ? m_vMainStatVFX : m_vSubStatVFX)?.PlayParticle(false);
        UpdateWorldTreeInfo();
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("levelup");
    }

    /// <summary>
    /// Runs at the end of a press and stores what the repeats left unsaved. Flush comes last so
    /// that it follows both saves.
    /// </summary>
    public void OnBtnComplete()
    {
        var users = G_UserDataMGR.a_instance;
        users.SaveUserSkillInvenData();
        users.SaveUserCurrencyData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_SKILL_INVEN_DB = true;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Runtime.Current.Prefs.Flush();
    }

    public void OnBtnInfo() =>
        Scene()?.CreateInformationBox("text_key_skill_engrave_info",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_skill_engrave_info_desc")], null);

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}
