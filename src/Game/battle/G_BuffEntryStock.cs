namespace Game.Battle;

/// <summary>
/// The run-out buff or debuff entries of one unit, kept for its next buff or debuff, so one given after another
/// ran out allocates nothing. Only entries already taken off the unit's list (and let go of by whatever showed
/// them) are kept.
/// </summary>
public sealed class G_BuffEntryStock
{
    private const int m_iKeep = 4;
    private readonly Stack<G_SkillBuffCtrl> m_vKept = new(m_iKeep);

    /// <summary>A kept entry set to the values, or a new one when none is kept.</summary>
    public G_SkillBuffCtrl Take(int iType, float fValue, float fTime)
    {
        if (!m_vKept.TryPop(out var e)) return new G_SkillBuffCtrl(iType, fValue, fTime);
        (e.m_iType, e.m_fValue, e.m_fTime) = (iType, fValue, fTime);
        return e;
    }

    public void Keep(G_SkillBuffCtrl vEntry)
    {
        if (m_vKept.Count < m_iKeep) m_vKept.Push(vEntry);
    }
}
