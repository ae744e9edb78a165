/*
 * Raises the emblems and keeps the page in step with their levels. ResetPage binds the user data,
 * closes leftover popups and hands out ids and stat types; UpdateEmblemInfo then redraws the items
 * before the gauge and the buttons, which find the next emblem by the items' marks. OnBtnLevelUp
 * checks level cap, growth bonus and stones in that order, pays, stores the new level and redraws,
 * so the next tap works on the following emblem. When the main emblem is next but stones are
 * short, the composition popup can open, and its completion callback is OnBtnLevelUp again.
 */
namespace Game.UI;

/// <summary>
/// The emblem tab of the skill popup. The eight sub emblems are raised one after another with elemental stones
/// to one level above the main emblem; then the main emblem rises with chaos stones. Which emblem is next, the
/// gauge and the buttons all follow from the levels, so the page keeps nothing between openings.
/// </summary>
public sealed class G_UISkillEmblemPageCtrl : G_UIBase
{
    public const int m_iEmblemCount = 9;
    public const int m_iMaxLevel = 5000;
    /// <summary>Levels above this need no skill growth bonus.</summary>
    public const int m_iFreeGrowthLevel = 2000;
    public const float m_fToastTime = 1.5f;
    public const string m_strLevelUpSound = "levelup";

    public G_UserCharSkillData? m_vUserCharSkillData;
    public G_UICurrencySystemCtrl? m_vCurrenctSystemCtrl;
    /// <summary>
    /// Slot i holds the emblem with id i + 1, so the main emblem, id 9, comes last. A slot may be
    /// null.
    /// </summary>
    public G_UISkillEmblemItemCtrl?[] m_arrayEmblemItems = new G_UISkillEmblemItemCtrl?[m_iEmblemCount];
    public UISprite? m_vGage;
    public G_UISkillEmblemStatInfoItemCtrl?[] m_arrayMainEmblemStatItems = new G_UISkillEmblemStatInfoItemCtrl?[4];
    public G_UISkillEmblemStatInfoItemCtrl?[] m_arraySubEmblemStatItems = new G_UISkillEmblemStatInfoItemCtrl?[8];
    public GameObject? m_vCompositePopupObj;
    public GameObject? m_vLevelUpBtnObj;
    public GameObject? m_vEngraveBtnObj;
    public G_UICurrencyCtrl? m_vLevelUpCostCtrl;
    public UILabel? m_vMainTitleLabel;
    public G_PlayParticle? m_vLevelUpCostFX;
    public G_PlayParticle? m_vMainStatUpdateFX;
    public G_PlayParticle? m_vSubStatUpdateFX;
    public UIWidget? m_vMainStatFXBack;
    public UIWidget? m_vSubStatFXBack;

    public int a_iResetCount { get; private set; }

    private readonly Action m_vOnCompositeClose;
    private readonly Action m_vOnCompositeComplete;

    public G_UISkillEmblemPageCtrl()
    {
        // Closing the popup only redraws the page, while a completed composition goes straight on
        // to the level-up.
        m_vOnCompositeClose = UpdateEmblemInfo;
        m_vOnCompositeComplete = OnBtnLevelUp;
    }

    /// <summary>The composition popup carried by the page's hidden child, once the template made it.</summary>
    public G_UISkillEmblemCompositePopup? a_vCompositePopup => m_vCompositePopupObj?.GetComponent<G_UISkillEmblemCompositePopup>();

    public void ResetPage()
    {
        a_iResetCount++;
        m_vCurrenctSystemCtrl = Scene()?.m_vCurrencySystemUI;
        // Taken anew at each opening, replacing what Skill() may have cached.
        m_vUserCharSkillData = G_UserDataMGR.a_instance.a_vUserCharSkillData;
        // A composition popup or its result left open from the last visit would otherwise still be
        // showing.
        if (m_vCompositePopupObj is not null && m_vCompositePopupObj.activeSelf) m_vCompositePopupObj.SetActive(false);
        if (a_vCompositePopup?.m_vCompositeRewardPopup is { } result && result.gameObject.activeSelf) result.gameObject.SetActive(false);
        m_vMainStatUpdateFX?.ResetRenderQueue(m_vMainStatFXBack);
        m_vSubStatUpdateFX?.ResetRenderQueue(m_vSubStatFXBack);
        // Items get their ids before UpdateEmblemInfo below, which reads levels by id.
        for (int i = 0; i < m_arrayEmblemItems.Length; i++) m_arrayEmblemItems[i]?.ResetItem(i + 1);
        // Stat types run from 1 to 8 for the sub lines and from 9 to 12 for the main lines, so
        // slot 0 here is type 9 and slot 3 is type 12.
        for (int i = 0; i < m_arrayMainEmblemStatItems.Length; i++) m_arrayMainEmblemStatItems[i]?.ResetItem((GT_EmblemStatType)(i + 9));
        for (int i = 0; i < m_arraySubEmblemStatItems.Length; i++) m_arraySubEmblemStatItems[i]?.ResetItem((GT_EmblemStatType)(i + 1));
        UpdateEmblemInfo();
    }

    /// <summary>
    /// Call it after any change of an emblem level. The items must come before the gauge and the
    /// buttons, because those two read the marks that UpdateInfo sets; in the reverse order they
    /// would show the state before the change.
    /// </summary>
    public void UpdateEmblemInfo()
    {
        if (m_vMainTitleLabel is not null)
            m_vMainTitleLabel.text = StringFormatter.Format(G_Text.Get("text_key_main_emblem_title"), Skill().GetEmblemLevel(G_UISkillEmblemItemCtrl.m_iMainEmblemID));
        foreach (var item in m_arrayEmblemItems) item?.UpdateInfo();
        foreach (var item in m_arrayMainEmblemStatItems) item?.UpdateStatus();
        foreach (var item in m_arraySubEmblemStatItems) item?.UpdateStatus();
        UpdateGage();
        UpdateBtnInfo();
    }

    public void UpdateGage()
    {
        // Follows the unbroken run of active emblems from the first slot and stops at the first
        // gap. Each of the eight is worth an eighth: three active ones give 3 * 0.125 = 0.375, all
        // eight give 1.
        int last = 0;
        foreach (var item in m_arrayEmblemItems)
        {
            if (item is null || !item.IsActive()) break;
            last = item.a_iEmblemID;
        }
        if (m_vGage is not null) m_vGage.fillAmount = last * 0.125f;
    }

    /// <summary>Once every sub emblem leads, the composition group replaces the level-up button.</summary>
    public void UpdateBtnInfo()
    {
        int id = GetSelectedEmblemID();
        bool bMain = id == G_UISkillEmblemItemCtrl.m_iMainEmblemID;
        SetActive(m_vEngraveBtnObj, bMain);
        SetActive(m_vLevelUpBtnObj, !bMain);
        // The level-up button is hidden now, so its price is left as it was.
        if (bMain) return;
        var eType = G_SkillEmblemData.GetEmblemStatType(id);
        // Depends on the enum order, in which the sub emblem types lie between FireFriendly and
        // VoidResistance. Any other type leaves the shown price unchanged.
        if (eType is < GT_EmblemStatType.FireFriendly or > GT_EmblemStatType.VoidResistance) return;
        var price = Skill().GetEmblemLevelUpCost(eType);
        // A zero price is shown in the Max format, with FireStone as the currency whatever the
        // emblem.
        if (price.IsZero) m_vLevelUpCostCtrl?.ResetCtrl(GT_CurrencyType.FireStone, price, GT_CurrencyFormatType.Max, string.Empty);
        else m_vLevelUpCostCtrl?.ResetCtrl(GetCurrency(eType), price, GT_CurrencyFormatType.Cross, string.Empty);
    }

    /// <summary>True while a sub emblem still waits in this cycle, so the main emblem may not rise yet.</summary>
    public bool IsMainEmblemLevelUp()
    {
        foreach (var item in m_arrayEmblemItems)
            if (item is not null && item.IsSelected()) return true;
        return false;
    }

    /// <summary>
    /// Gives the id of the first emblem whose select mark is on, or 9 when none is. The buttons and
    /// the level-up both start from it, so the marks decide what gets raised and must be current.
    /// </summary>
    public int GetSelectedEmblemID()
    {
        foreach (var item in m_arrayEmblemItems)
            if (item is not null && item.IsSelected()) return item.a_iEmblemID;
        return G_UISkillEmblemItemCtrl.m_iMainEmblemID;
    }

    /// <summary>The stone an emblem's stat is raised with; None for a type outside the twelve.</summary>
    public static GT_CurrencyType GetCurrency(GT_EmblemStatType eType) => eType switch
    {
        GT_EmblemStatType.FireFriendly or GT_EmblemStatType.FireResistance => GT_CurrencyType.FireStone,
        GT_EmblemStatType.WaterFriendly or GT_EmblemStatType.WaterResistance => GT_CurrencyType.WaterStone,
        GT_EmblemStatType.NatureFriendly or GT_EmblemStatType.NatureResistance => GT_CurrencyType.NatureStone,
        GT_EmblemStatType.VoidFriendly or GT_EmblemStatType.VoidResistance => GT_CurrencyType.VoidStone,
        >= GT_EmblemStatType.Power and <= GT_EmblemStatType.Defense => GT_CurrencyType.ChaosStone,
        _ => GT_CurrencyType.None,
    };

    /// <summary>
    /// Also runs as the composition popup's completion, so it looks up the emblem and checks all
    /// conditions itself. Each refusal shows a toast and returns before anything has changed.
    /// </summary>
    public void OnBtnLevelUp()
    {
        var skill = Skill();
        var users = G_UserDataMGR.a_instance;
        int id = GetSelectedEmblemID();
        int bonus = users.a_vUserSkillInvenData.GetGrowthBonus();
        int level = skill.GetEmblemLevel(id);
        // The cap is tested on the level to be reached: 4999 may still rise to 5000, 5000 may not
        // rise.
        if (level + 1 > m_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        // Up to level 2000 each level needs 100 points of growth bonus, counted in whole hundreds
        // by integer division. Going from 7 to 8 takes at least 800: with 799 the quotient is 7
        // and the step is refused. From 2001 on the bonus no longer matters.
        if (level + 1 > bonus / 100 && level + 1 <= m_iFreeGrowthLevel)
        {
            Toast("text_key_not_enough_skill_growth_bonus");
            return;
        }
        var eType = G_SkillEmblemData.GetEmblemStatType(id);
        var currency = GetCurrency(eType);
        // No cost is looked up for a type without a stone; the zero only fills in until the check
        // below refuses.
        var price = currency == GT_CurrencyType.None ? BigInteger.Zero : skill.GetEmblemLevelUpCost(eType);
        var wallet = users.a_vUserCurrencyData;
        // A type outside the twelve prices in None, which no wallet holds.
        if (currency == GT_CurrencyType.None || !wallet.IsEnoughCurrecny(currency, price))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var backend = G_BackendMGR.a_instance;
        // Paid only once all checks have passed. The amount is negative because the call takes a
        // change, not a new balance.
        wallet.UpdateCurrency(currency, -price, m_vCurrenctSystemCtrl, true);
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        skill.UpdateEmblemLevel(id, level + 1);
        // Has to follow UpdateEmblemLevel, so that the hero's stats are refreshed with the new
        // level in place; skipped while there is no hero unit.
        HeroStatus()?.UpdateSkillEmblemStatus();
        users.SaveUserCharSkillData();
        backend.FLAG_UPDATE_USER_CHAR_SKILL_DB = true;
        // Ids start at 1 and slots at 0; the range check keeps the index inside the array.
        if (id is >= 1 and <= m_iEmblemCount) m_arrayEmblemItems[id - 1]?.PlayFX();
        m_vLevelUpCostFX?.PlayParticle(false);
        // The main stat effect belongs to the main emblem alone, while the sub one plays for both
        // kinds: sub stat lines also carry the main emblem's bonus, so they can change either way.
        if (id > 8) m_vMainStatUpdateFX?.PlayParticle(false);
        m_vSubStatUpdateFX?.PlayParticle(false);
        // Moves the marks on, so the next call picks the next emblem. When the main emblem has
        // gone from 4 to 5 with the subs all at 5, emblem 1 becomes selected again and a new cycle
        // begins.
        UpdateEmblemInfo();
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
    }

    /// <summary>
    /// Opens the popup only when the main emblem's turn has come and the chaos stones do not cover
    /// its price; with enough stones the player is told so and nothing opens.
    /// </summary>
    public void OnBtnShowCompositePopup()
    {
        if (IsMainEmblemLevelUp())
        {
            Toast("text_key_not_enough_sub_emblem_level");
            return;
        }
        // Power stands for the main emblem here, and GetCurrency maps it to the chaos stones
        // checked next.
        var price = Skill().GetEmblemLevelUpCost(GT_EmblemStatType.Power);
        if (G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.ChaosStone, price))
        {
            Toast("text_key_enough_main_emblem_cost");
            return;
        }
        // Nothing opens while the child object has no popup component.
        if (a_vCompositePopup is not { } popup) return;
        if (!popup.gameObject.activeSelf) popup.gameObject.SetActive(true);
        popup.ResetPopup(m_vOnCompositeClose, m_vOnCompositeComplete);
    }

    public void OnBtnInfo() =>
        Scene()?.CreateInformationBox("text_key_skill_emblem_title",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_skill_emblem_desc")], null);

    /// <summary>
    /// Fetches the data on first use, so the public methods also work before the first ResetPage.
    /// </summary>
    private G_UserCharSkillData Skill() => m_vUserCharSkillData ??= G_UserDataMGR.a_instance.a_vUserCharSkillData;

    private static void SetActive(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }

    /// <summary>
    /// A destroyed unit counts as no hero, so its status is not touched.
    /// </summary>
    private static G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero ? hero.m_vStatus : null;

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// Without a scene the message is dropped, and the caller goes on as if it had been shown.
    /// </summary>
    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}
