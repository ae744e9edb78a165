namespace Game.UI;

// The hero's active skill buffs on the account bar: the icon row shows them, this list keeps what was shown.
public sealed partial class G_UIAccountSystemCtrl
{
    private readonly List<G_SkillBuffCtrl> m_vShownBuffs = new();

    /// <summary>The buffs shown, with their seconds left at the last refresh.</summary>
    public IReadOnlyList<G_SkillBuffCtrl> a_vShownBuffs => m_vShownBuffs;

    /// <summary>A buff started or ended, or all were cleared (no list).</summary>
    public void UpdateSkillBuff(List<G_SkillBuffCtrl>? vList)
    {
        m_vShownBuffs.Clear();
        if (vList is not null) m_vShownBuffs.AddRange(vList);
        m_vSkillBuffCtrl?.ResetCtrl(vList);
    }

    /// <summary>The hero's step: the seconds left of every buff.</summary>
    public void UpdateSkillBuffTime(List<G_SkillBuffCtrl>? vList)
    {
        if (vList is null || vList.Count != m_vShownBuffs.Count)
        {
            m_vShownBuffs.Clear();
            if (vList is not null) m_vShownBuffs.AddRange(vList);
        }
        if (vList is not null) m_vSkillBuffCtrl?.UpdateRemainTime(vList);
    }
}
