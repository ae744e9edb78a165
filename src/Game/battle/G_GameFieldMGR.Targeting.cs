namespace Game.Battle;

// The units' targeting queries.
public sealed partial class G_GameFieldMGR
{
    /// <summary>The living units of a side: Enemy or Alliance; none for another value.</summary>
    public List<G_UnitBase>? GetTargetUnitList(GT_TeamType eTargetTeam) => eTargetTeam switch
    {
        GT_TeamType.Enemy => m_vEnemyList,
        GT_TeamType.Alliance => m_vAllianceList,
        _ => null,
    };

    /// <summary>
    /// The nearest unit of a side by three-axis distance (ties keep the earlier unit), a random one, or the
    /// stage boss while a normal-stage boss fight runs.
    /// </summary>
    public G_UnitBase? GetTargetEnemy(Vector3 vAnchor, GT_TeamType eTargetTeam, bool bRandom)
    {
        var list = GetTargetUnitList(eTargetTeam);
        if (list is null) return null;
        if (bRandom) return list.Count == 0 ? null : list[Engine.EngineRandom.Range(0, list.Count)];
        G_UnitBase? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            if (unit is null || unit.IsDestroyed) continue;
            if (best is null && m_eGameMode == App.GT_GameMode.NormalStage &&
                m_vFieldNormalCtrl is { a_bBossFight: true, a_vBossUnit: { } boss })
                return boss;
            // A unit standing on the anchor is the nearest one: "none yet" is tracked apart from the distance.
            float d = Vector3.Distance(vAnchor, unit.transform.position);
            if (best is null || d < bestDistance)
            {
                best = unit;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>
    /// The units of a side within the range, in list order, at most iMaxTargetCount when that is not 0; a new
    /// list (or none for another side).
    /// </summary>
    public List<G_UnitBase>? GetNearbyEnemys(GT_TeamType eTargetTeam, Vector3 vAnchor, float fRange, int iMaxTargetCount)
    {
        if (GetTargetUnitList(eTargetTeam) is null) return null;
        var result = new List<G_UnitBase>();
        GetNearbyEnemys(eTargetTeam, vAnchor, fRange, iMaxTargetCount, result);
        return result;
    }

    /// <summary>The same query filling a list the caller keeps (emptied first), so per-hit queries allocate nothing.</summary>
    public bool GetNearbyEnemys(GT_TeamType eTargetTeam, Vector3 vAnchor, float fRange, int iMaxTargetCount, List<G_UnitBase> vResult)
    {
        vResult.Clear();
        var list = GetTargetUnitList(eTargetTeam);
        if (list is null) return false;
        for (int i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            if (unit is null || unit.IsDestroyed) continue;
            if (Vector3.Distance(vAnchor, unit.transform.position) > fRange) continue;
            vResult.Add(unit);
            if (iMaxTargetCount != 0 && vResult.Count >= iMaxTargetCount) break;
        }
        return true;
    }
}
