namespace Game.UI;

/// <summary>
/// The skill bar: the selected card with its skills, the other equipped cards, and the auto-skill that casts and
/// switches cards by itself every 1.2 s. Every cast of the hero's card skills starts here.
/// </summary>
public sealed partial class G_UISkillSystemCtrl : G_UIBase
{
    public const float m_fAutoSkillTime = 1.2f;
    public const float m_fCutInDelay = 1f;
    public const float m_fAutoSkillOnTimer = 1f;
    public const int m_iHiddenSkillOpenLevel = 100;
    public const string m_strMainCardSprite = "skill_b_{0}";
    public const string m_strCardChangeSprite = "skill_c_{0}";
    public const string m_strCardChangeState = "SkillCardChange";
    public const string m_strCardChangeSound = "skill_card_change";

    private static readonly (string Key, string Color)[] m_arrayGradeTexts =
    {
        ("text_key_fairy_low", "CD853F"),
        ("text_key_fairy_mid", "00BFFF"),
        ("text_key_fairy_high", "FFD700"),
        ("text_key_fairy_very_high", "FF00DB"),
    };

    // The grade colours read once each, so a redraw of the card parses no markup.
    private readonly Color?[] m_arrayGradeColors = new Color?[4];

    /// <summary>The grade-4 cards whose hidden skill the auto-skill also casts.</summary>
    private static readonly int[] m_arrayAutoHiddenCards = { 140004, 240004, 340004, 440005 };

    public bool m_bAutoSkill;
    public float m_fAutoTimer;
    public int m_iCharOriginWidth;
    public G_UserCharSkillData? m_vUserSkillData;
    public G_CharacterUnit? m_vCharUnit;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public G_UIPresetPopup? m_vPresetPopup;
    public UISprite? m_vMainCardSprite;
    public G_UISkillCardBtnCtrl[] m_arraySkillCardBtn = Array.Empty<G_UISkillCardBtnCtrl>();
    public UILayoutGroup? m_vSkillSlotTable;
    public G_UISkillSlotBtnCtrl?[] m_arraySkillSlots = new G_UISkillSlotBtnCtrl?[3];
    public G_UISkillSlotBtnCtrl? m_vHiddenSkillSlot;
    public GameObject? m_vMainCardInfo;
    public G_UIElementIconCtrl? m_vElementCtrl;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vNameLabel;
    public GameObject? m_vHiddenSkillVFXObj;
    public GameObject?[]? m_vHiddenSkillUIObjs;
    public Animator? m_vCardChangeVFXAnimator;
    public G_PlayParticle? m_vCardChangeVFX;
    public UIWidget? m_vCardChangeVFXViewBack;
    public UISprite?[] m_arrayCardChangeVFXSprites = Array.Empty<UISprite?>();
    public Animator? m_vCardUse3DFXAnimator;
    public UISprite? m_vCardUse3DFXSprtie;
    public G_PlayParticle? m_vAutoSkillFX;
    public G_PlayParticle?[]? m_arrayHiddenSkillUIFXs;

    private readonly Action<G_UISkillSlotBtnCtrl> m_vOnSlotSelect;
    private readonly Action<int> m_vOnCardSelect;

    public G_UISkillSystemCtrl()
    {
        m_vOnSlotSelect = slot => NotifySkillSlotBtnSelect(slot);
        m_vOnCardSelect = NotifySkillCardBtnSelect;
    }

    public float a_fAutoTimer { get => m_fAutoTimer; set => m_fAutoTimer = value; }

    /// <summary>Casts started by this bar so far (touch and auto), for checks and the balance probe.</summary>
    public int a_iUseCount { get; private set; }

    /// <summary>Whether the auto effect around the auto button is playing (it follows the auto setting).</summary>
    public bool a_bAutoFXPlaying { get; private set; }

    /// <summary>Redraws whose card buttons could not hold every other equipped card (the extra ones were skipped).</summary>
    public int a_iSkippedCardCount { get; private set; }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>Binds the skill row and the hero, registers the per-step auto-skill once and clears the card buttons.</summary>
    public void InitCtrl()
    {
        m_vUserSkillData = Users.a_vUserCharSkillData;
        m_vCharUnit = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        m_vAlwaysUpdate ??= new G_AlwaysUpdateEntry(this, AlwaysUpdate);
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.a_vGameSceneCtrl is { } scene) scene.RegistAlwaysUpdate(m_vAlwaysUpdate);
        ResetCardBtnInfos();
    }

    public void ResetCtrl() => UpdateUserSkills();

    /// <summary>Redraws the bar from the player's rows: the selected card, the other cards, the slots and the auto state.</summary>
    public void UpdateUserSkills()
    {
        if (m_vUserSkillData is null) return;
        // The hero may have been made after InitCtrl (the field loads after the HUD).
        if (m_vCharUnit is null || m_vCharUnit.IsDestroyed) m_vCharUnit = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        if (m_iCharOriginWidth == 0 && m_vMainCardSprite is not null) m_iCharOriginWidth = m_vMainCardSprite.width;
        var data = G_GlobalDataMGR.a_instance;
        int selected = m_vUserSkillData.m_iSelectCardID;
        var card = selected == 0 ? null : data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, selected);
        ShowMainCard(card);
        ResetCardButtons(selected);
        for (int i = 0; i < m_arraySkillSlots.Length; i++)
        {
            var slot = m_arraySkillSlots[i];
            if (slot is null) continue;
            slot.ResetCtrl(null, i, null, null);
            slot.gameObject.SetActive(false);
        }
        if (m_vHiddenSkillSlot is not null)
        {
            m_vHiddenSkillSlot.ResetCtrl(null, 3, null, null);
            m_vHiddenSkillSlot.gameObject.SetActive(false);
        }
        if (card is not null) ShowCardSlots(card, data);
        m_bAutoSkill = Users.a_vUserLocalData?.m_bSkillAutoState ?? false;
        UpdateAutoFX();
    }

    private void ShowMainCard(G_SkillCardDataClass? vCard)
    {
        // Without a card the place shows only its frame.
        m_vMainCardSprite?.gameObject.SetActive(vCard is not null);
        if (vCard is null)
        {
            m_vMainCardInfo?.SetActive(false);
            return;
        }
        m_vMainCardInfo?.SetActive(true);
        m_vElementCtrl?.ResetCtrl(vCard.a_eElement);
        ResetSpriteWithRatio(m_vMainCardSprite, G_IdTexts.Format(m_strMainCardSprite, vCard.a_iID), m_iCharOriginWidth);
        int grade = (int)vCard.a_eGrade;
        if (grade is < 1 or > 4) return;
        var (key, color) = m_arrayGradeTexts[grade - 1];
        if (m_vGradeLabel is not null)
        {
            m_vGradeLabel.text = G_Text.Get(key);
            m_vGradeLabel.color = m_arrayGradeColors[grade - 1] ??= BBCodeToColor(color);
        }
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(vCard.a_strNameKey ?? "");
    }

    // Every equipped card but the selected one, in order, on the next card button; cards past the last button are
    // skipped (the selected card is not equipped while all positions hold cards).
    private void ResetCardButtons(int iSelected)
    {
        var equipped = m_vUserSkillData!.m_arrayEquipCard;
        int next = 0;
        for (int i = 0; equipped is not null && i < equipped.Length; i++)
        {
            int id = equipped[i];
            if (id == iSelected) continue;
            if (next >= m_arraySkillCardBtn.Length)
            {
                a_iSkippedCardCount++;
                continue;
            }
            m_arraySkillCardBtn[next++]?.ResetCtrl(m_vOnCardSelect, id);
        }
        PreloadCutIns(equipped);
    }

    // The cut-in pictures of the equipped cards, loaded once each while the bar is drawn rather than at a cast.
    private readonly int[] m_arrayPreloadedCards = new int[G_UserCharSkillData.m_iEquipCardCount];

    private void PreloadCutIns(int[]? vEquipped)
    {
        for (int i = 0; vEquipped is not null && i < vEquipped.Length && i < m_arrayPreloadedCards.Length; i++)
        {
            if (vEquipped[i] == 0 || vEquipped[i] == m_arrayPreloadedCards[i]) continue;
            m_arrayPreloadedCards[i] = vEquipped[i];
            G_CharacterUnit.LoadSkillCardTexture(vEquipped[i]);
        }
    }

    private void ShowCardSlots(G_SkillCardDataClass vCard, G_GlobalDataMGR vData)
    {
        int next = 0;
        foreach (int skillID in vCard.a_arraySkillIDs)
        {
            if (skillID == 0 || next >= m_arraySkillSlots.Length) continue;
            var skill = vData.GetData<G_SkillDataClass>(GT_DataTable.Skill, skillID);
            var slot = m_arraySkillSlots[next];
            if (skill is null || slot is null) continue;
            slot.gameObject.SetActive(true);
            slot.ResetCtrl(m_vOnSlotSelect, next, vCard, skill);
            next++;
        }
        m_vSkillSlotTable?.Reposition();
        if (vCard.a_eGrade != GT_SkillGrade.VeryHigh || m_vHiddenSkillSlot is null) return;
        if ((Users.a_vUserSkillInvenData?.GetCardSkillTotalLevel(vCard.a_iID) ?? 0) < m_iHiddenSkillOpenLevel) return;
        var hidden = vData.GetData<G_SkillDataClass>(GT_DataTable.Skill, vCard.a_iHiddenSkillID);
        if (hidden is null) return;
        m_vHiddenSkillSlot.gameObject.SetActive(true);
        m_vHiddenSkillSlot.ResetCtrl(m_vOnSlotSelect, 3, vCard, hidden);
    }

    /// <summary>The auto-skill step, once per fixed step from the game scene's tick list.</summary>
    public void AlwaysUpdate()
    {
        if (!m_bAutoSkill) return;
        m_fAutoTimer += Time.fixedDeltaTime;
        var hero = m_vCharUnit;
        if (m_fAutoTimer < m_fAutoSkillTime || hero is null || hero.IsDestroyed || !hero.a_bAutoSkillUsable) return;
        m_fAutoTimer = 0;
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_bLoadFieldState) return;
        for (int i = 0; i < m_arraySkillSlots.Length; i++)
        {
            var slot = m_arraySkillSlots[i];
            if (slot is not null && NotifySkillSlotBtnSelect(slot)) return;
        }
        int selected = m_vUserSkillData?.m_iSelectCardID ?? 0;
        if (m_vHiddenSkillSlot is not null && Array.IndexOf(m_arrayAutoHiddenCards, selected) >= 0 &&
            (Users.a_vUserSkillInvenData?.GetCardSkillTotalLevel(selected) ?? 0) >= m_iHiddenSkillOpenLevel &&
            NotifySkillSlotBtnSelect(m_vHiddenSkillSlot)) return;
        AutoSwitchCard(hero, selected);
    }

    // The first other card (unlocked, with a row) that has a skill off cool-down becomes the selected card.
    private void AutoSwitchCard(G_CharacterUnit vHero, int iSelected)
    {
        for (int i = 0; i < m_arraySkillCardBtn.Length; i++)
        {
            var button = m_arraySkillCardBtn[i];
            var card = button?.a_vCardData;
            if (button is null || card is null || card.a_iID == 0 || button.a_bCoolTime || card.a_iID == iSelected) continue;
            foreach (int skillID in card.a_arraySkillIDs)
            {
                if (skillID == 0 || IsCooling(vHero, skillID, false)) continue;
                NotifySkillCardBtnSelect(card.a_iID);
                return;
            }
        }
    }

    /// <summary>Whether the hero's cool-down list has an entry of the skill (with bPositive: one with time left).</summary>
    internal static bool IsCooling(G_CharacterUnit vHero, int iSkillID, bool bPositive)
    {
        var list = vHero.m_vSkillUseList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_iID == iSkillID && (!bPositive || list[i].m_fCoolTime > 0)) return true;
        return false;
    }

    /// <summary>Makes the card the selected card: the card-change effect and sound, the row saved, the bar redrawn.</summary>
    public void NotifySkillCardBtnSelect(int iCardID)
    {
        if (iCardID == 0 || m_vUserSkillData is null) return;
        if (Users.a_vUserOptionData is { m_bFairyVFXState: true }) PlayCardChangeVFX(iCardID);
        m_vUserSkillData.m_iSelectCardID = iCardID;
        Users.SaveUserCharSkillData();
        UpdateUserSkills();
    }

    private void PlayCardChangeVFX(int iCardID)
    {
        string sprite = G_IdTexts.Format(m_strCardChangeSprite, iCardID);
        for (int i = 0; i < m_arrayCardChangeVFXSprites.Length; i++)
            if (m_arrayCardChangeVFXSprites[i] is { } s) s.spriteName = sprite;
        if (m_vCardChangeVFXAnimator is null) return;
        var scene = G_GameMGR.HasInstance ? G_GameMGR.a_instance.a_vGameSceneCtrl : null;
        if (scene is not { a_bBatterySaveMode: true })
        {
            m_vCardChangeVFXAnimator.gameObject.SetActive(true);
            m_vCardChangeVFXAnimator.Play(m_strCardChangeState);
        }
        G_SoundManager.a_instance.PlayOnGame(m_strCardChangeSound, true);
        m_vCardChangeVFX?.ResetRenderQueue(m_vCardChangeVFXViewBack);
    }

    /// <summary>Toggles auto-skill, keeps it on the device, and lets the first automatic cast come 0.2 s after switching on.</summary>
    public void OnBtnAutoSkill(GameObject? vButton = null)
    {
        _ = vButton;
        m_bAutoSkill = !m_bAutoSkill;
        if (Users.a_vUserLocalData is { } local)
        {
            local.m_bSkillAutoState = m_bAutoSkill;
            Users.SaveUserLocalData();
        }
        m_fAutoTimer = m_bAutoSkill ? m_fAutoSkillOnTimer : 0f;
        UpdateAutoFX();
    }

    /// <summary>Clears every card button (no action, no card).</summary>
    public void ResetCardBtnInfos()
    {
        for (int i = 0; i < m_arraySkillCardBtn.Length; i++) m_arraySkillCardBtn[i]?.ResetCtrl(null, 0);
    }

    /// <summary>The auto effect plays while the stored auto setting is on.</summary>
    public void UpdateAutoFX()
    {
        bool on = Users.a_vUserLocalData?.m_bSkillAutoState ?? false;
        a_bAutoFXPlaying = on;
        if (m_vAutoSkillFX is null) return;
        m_vAutoSkillFX.gameObject.SetActive(on);
        if (on) m_vAutoSkillFX.PlayParticle(true);
        else m_vAutoSkillFX.StopParticle();
    }
}
