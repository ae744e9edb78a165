using Game.Battle;

namespace Game.UI;

// The hero's active skill buffs on the account bar (this first form keeps what the HUD view draws).
public sealed partial class G_UIAccountSystemCtrl
{
    private readonly List<G_SkillBuffCtrl> m_vShownBuffs = new();

    /// <summary>The buffs shown, with their seconds left at the last refresh.</summary>
    public IReadOnlyList<G_SkillBuffCtrl> a_vShownBuffs => m_vShownBuffs;

    public void UpdateSkillBuff(List<G_SkillBuffCtrl>? vList)
    {
        m_vShownBuffs.Clear();
        if (vList is not null) m_vShownBuffs.AddRange(vList);
    }

    public void UpdateSkillBuffTime(List<G_SkillBuffCtrl>? vList)
    {
        if (vList is null || vList.Count != m_vShownBuffs.Count) UpdateSkillBuff(vList);
    }
}
