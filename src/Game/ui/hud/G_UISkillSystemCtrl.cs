using System.Collections;
using Engine;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The skill bar (this first form has no widgets): the skills of the equipped cards, their cool-downs on the
/// hero, the card cut-in and the use one second later, and the automatic use every 1.2 s.
/// </summary>
public sealed class G_UISkillSystemCtrl : G_Object, IFixedUpdate
{
    public const float m_fAutoSkillTime = 1.2f;
    public const float m_fCutInDelay = 1f;

    /// <summary>One skill on the bar.</summary>
    public sealed class G_SkillSlot
    {
        public G_SkillCardDataClass? m_vCardData;
        public G_SkillDataClass? m_vSkillData;
        public G_SkillLevelDataClass? m_vLevelData;
    }

    public readonly List<G_SkillSlot> m_vSlots = new();
    public bool m_bAutoSkill = true;
    public bool m_bAutoFXPlaying;
    public float m_fAutoTimer;

    private readonly int[] m_arrayShownCards = new int[G_UserCharSkillData.m_iEquipCardCount];
    private bool m_bBuilt;

    public int a_iUseCount { get; private set; }

    public void FixedUpdate()
    {
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        if (hero is null || !G_GameFieldMGR.a_instance.a_bFieldSettingComplete) return;
        m_fAutoTimer += Time.fixedDeltaTime;
        if (m_fAutoTimer < m_fAutoSkillTime) return;
        m_fAutoTimer = 0;
        if (!m_bBuilt || CardsChanged()) UpdateUserSkills();
        if (!m_bAutoSkill || !hero.a_bAutoSkillUsable || !hero.a_bAlive) return;
        for (int i = 0; i < m_vSlots.Count; i++)
            if (TryUseSkill(hero, m_vSlots[i])) return;
    }

    private bool CardsChanged()
    {
        var cards = G_UserDataMGR.a_instance.a_vUserCharSkillData?.m_arrayEquipCard;
        if (cards is null) return false;
        for (int i = 0; i < m_arrayShownCards.Length; i++)
            if ((i < cards.Length ? cards[i] : 0) != m_arrayShownCards[i]) return true;
        return false;
    }

    /// <summary>Rebuilds the bar from the equipped cards: each card's skills the player has learnt.</summary>
    public void UpdateUserSkills()
    {
        m_bBuilt = true;
        m_vSlots.Clear();
        var users = G_UserDataMGR.a_instance;
        var cards = users.a_vUserCharSkillData?.m_arrayEquipCard;
        var data = G_GlobalDataMGR.a_instance;
        for (int i = 0; i < m_arrayShownCards.Length; i++)
        {
            int cardID = cards is not null && i < cards.Length ? cards[i] : 0;
            m_arrayShownCards[i] = cardID;
            var card = cardID == 0 ? null : data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, cardID);
            if (card is null) continue;
            for (int k = 0; k < card.a_arraySkillIDs.Length; k++)
            {
                int skillID = card.a_arraySkillIDs[k];
                if (users.a_vUserSkillInvenData?.GetCardSkillLevel(k, cardID) is not > 0) continue;
                var skill = data.GetData<G_SkillDataClass>(GT_DataTable.Skill, skillID);
                var level = G_SkillLevelDataClass.GetSkillLevelData(skillID);
                if (skill is null || level is null) continue;
                m_vSlots.Add(new G_SkillSlot { m_vCardData = card, m_vSkillData = skill, m_vLevelData = level });
            }
        }
        UpdateAutoFX();
    }

    /// <summary>The auto-skill effect follows the auto setting.</summary>
    public void UpdateAutoFX() => m_bAutoFXPlaying = m_bAutoSkill;

    /// <summary>Uses the slot's skill unless it cools down: its cool-down entry, the cut-in, the use a second later.</summary>
    public bool TryUseSkill(G_CharacterUnit vHero, G_SkillSlot vSlot)
    {
        if (vSlot.m_vSkillData is not { } skill || vSlot.m_vLevelData is not { } level) return false;
        foreach (var use in vHero.m_vSkillUseList)
            if (use.m_iID == skill.a_iID) return false;
        if (skill.a_eType == GT_SkillType.Shoot && !vHero.IsTargetExist()) return false;
        vHero.m_vSkillUseList.Add(new G_SkillUseCtrl(skill.a_iID, level.a_fCoolTime));
        vHero.StartSkillCardFX(vSlot.m_vCardData?.a_iID ?? 0);
        a_iUseCount++;
        StartCoroutine(UseLater(vHero, vSlot));
        return true;
    }

    private static IEnumerator UseLater(G_CharacterUnit vHero, G_SkillSlot vSlot)
    {
        yield return new WaitForSeconds(m_fCutInDelay);
        if (!vHero.IsDestroyed && vHero.a_bAlive) vHero.UseSkill(vSlot.m_vSkillData, vSlot.m_vLevelData, vSlot.m_vCardData);
    }
}
