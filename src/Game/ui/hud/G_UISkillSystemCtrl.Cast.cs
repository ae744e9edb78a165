namespace Game.UI;

// Casting: the cool-down entry, the card cut-in and the use one second later; the hidden-skill effect; the
// full cool-downs after a preset change; the preset button.
public sealed partial class G_UISkillSystemCtrl
{
    public const float m_fHiddenSkillVFXTime = 1f;
    public const string m_strNoPresetChangeKey = "text_key_no_change_preset_in_battle";

    // The wait holds only its seconds, so every cast can yield the same one.
    private static readonly WaitForSeconds s_vCutInWait = new(m_fCutInDelay);

    private static readonly int[] m_arrayHiddenSkills =
    {
        G_Constant.m_iVeryHighFireHiddenSkillID, G_Constant.m_iVeryHighWaterHiddenSkillID,
        G_Constant.m_iVeryHighNatureHiddenSkillID, G_Constant.m_iVeryHighVoidHiddenSkillID,
    };

    /// <summary>Casts the slot's skill now; true when the slot counts as cast (a cooling or skill-less slot is refused).</summary>
    public bool NotifySkillSlotBtnSelect(G_UISkillSlotBtnCtrl? vSlot)
    {
        var hero = m_vCharUnit;
        if (hero is null || hero.IsDestroyed || vSlot?.a_vSkillData is not { } skill) return false;
        if (IsCooling(hero, skill.a_iID, true)) return false;
        if (vSlot.a_vSkillLevelData is not { } level) return true;
        float coolTime = GetCoolTime(hero, level);
        var use = NewSkillUse(hero, skill.a_iID, coolTime);
        hero.m_vSkillUseList.Add(use);
        vSlot.a_vSkillUserCtrl = use;
        if (vSlot.a_vCardData is not { } card) return false;
        a_iUseCount++;
        var app = G_GameMGR.a_instance;
        StartCast(app, hero, skill, level, card);
        if (card.a_eGrade == GT_SkillGrade.VeryHigh) ShowHiddenSkillVFX(skill.a_iID);
        vSlot.OnPlayUseVFX(coolTime);
        return true;
    }

    // Hidden skills keep their own cool-down; every other skill follows the hero's cool-time factor.
    private static float GetCoolTime(G_CharacterUnit vHero, G_SkillLevelDataClass vLevel)
    {
        float coolTime = vLevel.a_fCoolTime;
        if (!G_SkillDataClass.IsHiddenSkill(vLevel.a_iSkillID)) coolTime *= vHero.m_vStatus?.m_fCooltimeReduce ?? 1f;
        return coolTime;
    }

    // Casts waiting for their second; an ended one and its routine serve the next cast.
    private readonly List<CastRun> m_vCasts = new();

    private void StartCast(G_GameMGR vApp, G_CharacterUnit vHero, G_SkillDataClass vSkill, G_SkillLevelDataClass vLevel, G_SkillCardDataClass vCard)
    {
        CastRun? cast = null;
        for (int i = 0; i < m_vCasts.Count; i++)
            if (m_vCasts[i].a_bFree) { cast = m_vCasts[i]; break; }
        if (cast is null) m_vCasts.Add(cast = new CastRun(this));
        cast.Arm(vHero, vSkill, vLevel, vCard);
        cast.m_vRoutine = vApp.RestartCoroutine(cast.m_vRoutine, cast);
    }

    /// <summary>
    /// The cut-in of the selected card at once, the skill a second of game time later unless a field is
    /// loading or a boss is being set up (the cool-down runs either way).
    /// </summary>
    private sealed class CastRun : IEnumerator
    {
        private readonly G_UISkillSystemCtrl m_vOwner;
        private G_CharacterUnit? m_vHero;
        private G_SkillDataClass? m_vSkill;
        private G_SkillLevelDataClass? m_vLevel;
        private G_SkillCardDataClass? m_vCard;
        private int m_iStep;
        public Routine? m_vRoutine;

        public CastRun(G_UISkillSystemCtrl vOwner) => m_vOwner = vOwner;

        /// <summary>Not waiting: never started, ended, or its routine was stopped.</summary>
        public bool a_bFree => m_vRoutine is null || m_vRoutine.IsDone;

        public object? Current => m_iStep == 1 ? s_vCutInWait : null;

        public void Arm(G_CharacterUnit vHero, G_SkillDataClass vSkill, G_SkillLevelDataClass vLevel, G_SkillCardDataClass vCard)
        {
            (m_vHero, m_vSkill, m_vLevel, m_vCard) = (vHero, vSkill, vLevel, vCard);
            m_iStep = 0;
        }

        public bool MoveNext()
        {
            if (m_iStep == 0)
            {
                m_iStep = 1;
                m_vHero!.StartSkillCardFX(m_vOwner.m_vUserSkillData?.m_iSelectCardID ?? m_vCard!.a_iID);
                return true;
            }
            if (m_iStep != 1) return false;
            m_iStep = 2;
            var (hero, skill, level, card) = (m_vHero!, m_vSkill, m_vLevel, m_vCard);
            (m_vHero, m_vSkill, m_vLevel, m_vCard) = (null, null, null, null);
            if (hero.IsDestroyed || !G_GameFieldMGR.HasInstance) return false;
            var field = G_GameFieldMGR.a_instance;
            if (field.a_bLoadFieldState || field.a_vFieldNormalCtrl is { a_bSummonBossInit: true }) return false;
            hero.UseSkill(skill, level, card);
            return false;
        }

        public void Reset() => m_iStep = 0;
    }

    /// <summary>The cast effect of a hidden skill, hidden again a second of game time later.</summary>
    public void ShowHiddenSkillVFX(int iSkillID)
    {
        if (m_vHiddenSkillUIObjs is null || m_arrayHiddenSkillUIFXs is null) return;
        int index = Array.IndexOf(m_arrayHiddenSkills, iSkillID);
        if (index < 0 || index >= m_vHiddenSkillUIObjs.Length || index >= m_arrayHiddenSkillUIFXs.Length) return;
        var obj = m_vHiddenSkillUIObjs[index];
        var fx = m_arrayHiddenSkillUIFXs[index];
        m_vHiddenSkillVFXObj?.SetActive(true);
        obj?.SetActive(true);
        if (fx is null) return;
        fx.gameObject.SetActive(true);
        fx.PlayParticle(false);
        fx.ResetOnFinish(m_fHiddenSkillVFXTime, HideHiddenSkillVFX(fx, obj, m_vHiddenSkillVFXObj));
    }

    // Made here, after the checks above, so a cast that shows no hidden-skill effect makes no closure.
    private static Action HideHiddenSkillVFX(G_PlayParticle vFX, GameObject? vObj, GameObject? vRoot) => () =>
    {
        if (!vFX.IsDestroyed) vFX.gameObject.SetActive(false);
        if (vObj is not null && !vObj.IsDestroyed) vObj.SetActive(false);
        if (vRoot is not null && !vRoot.IsDestroyed) vRoot.SetActive(false);
    };

    /// <summary>Sets the skill's cool-down entry to the seconds, adding an entry when it has none.</summary>
    public void ActiveCoolTimeToBegin(int iSkillID, float fCoolTime)
    {
        var hero = m_vCharUnit;
        if (hero is null) return;
        var list = hero.m_vSkillUseList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].m_iID != iSkillID) continue;
            list[i].m_fCoolTime = fCoolTime;
            return;
        }
        list.Add(NewSkillUse(hero, iSkillID, fCoolTime));
    }

    /// <summary>
    /// A cool-down entry for the hero: one of its run-out entries that no slot of this bar still shows (a slot
    /// keeps showing the entry it had until it is drawn again), else a new one.
    /// </summary>
    internal G_SkillUseCtrl NewSkillUse(G_CharacterUnit vHero, int iSkillID, float fCoolTime)
    {
        var ended = vHero.m_vEndedSkillUses;
        for (int i = ended.Count - 1; i >= 0; i--)
        {
            var use = ended[i];
            if (IsShownBySlot(use)) continue;
            ended.RemoveAt(i);
            use.m_iID = iSkillID;
            use.m_fCoolTime = fCoolTime;
            return use;
        }
        return new G_SkillUseCtrl(iSkillID, fCoolTime);
    }

    private bool IsShownBySlot(G_SkillUseCtrl vUse)
    {
        for (int i = 0; i < m_arraySkillSlots.Length; i++)
            if (m_arraySkillSlots[i]?.m_vSkillUserCtrl == vUse) return true;
        return m_vHiddenSkillSlot?.m_vSkillUserCtrl == vUse;
    }

    /// <summary>A full cool-down on every skill of the equipped owned cards (after a preset change).</summary>
    public void ActiveAllCoolTime()
    {
        var equipped = m_vUserSkillData?.m_arrayEquipCard;
        var inven = Users.a_vUserSkillInvenData;
        if (equipped is null || inven is null) return;
        float factor = m_vCharUnit?.m_vStatus?.m_fCooltimeReduce ?? 1f;
        var data = G_GlobalDataMGR.a_instance;
        foreach (int cardID in equipped)
        {
            var card = cardID == 0 ? null : data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, cardID);
            if (card is null || !inven.m_dicCardData.ContainsKey(cardID)) continue;
            foreach (int skillID in card.a_arraySkillIDs)
            {
                if (skillID != 0 && G_SkillLevelDataClass.GetSkillLevelData(skillID) is { } level)
                    ActiveCoolTimeToBegin(skillID, level.a_fCoolTime * factor);
            }
            if (card.a_iHiddenSkillID != 0 && G_SkillLevelDataClass.GetSkillLevelData(card.a_iHiddenSkillID) is { } hidden)
                ActiveCoolTimeToBegin(card.a_iHiddenSkillID, hidden.a_fCoolTime);
        }
    }

    /// <summary>Opens the preset popup in the normal stage, when contents may be entered and it is not open yet.</summary>
    public void OnBtnPreset(GameObject? vButton = null)
    {
        _ = vButton;
        var app = G_GameMGR.a_instance;
        if (!app.CheckEntryContents()) return;
        if (app.m_eGameMode != GT_GameMode.NormalStage)
        {
            app.a_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(m_strNoPresetChangeKey), 1.5f);
            return;
        }
        if (m_vPresetPopup is not null && !m_vPresetPopup.IsDestroyed) return;
        G_PresetTemplates.EnsureRegistered();
        var popup = CreateUI<G_UIPresetPopup>(G_Constant.m_strUIPresetPopup, gameObject);
        if (popup is null) return;
        m_vPresetPopup = popup;
        popup.ResetPopup(() =>
        {
            if (!popup.IsDestroyed) Destroy(popup.gameObject);
            m_vPresetPopup = null;
        });
    }
}
