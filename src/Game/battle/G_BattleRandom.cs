namespace Game.Battle;

/// <summary>Random helpers of the battle on the engine's one seeded source.</summary>
public static class G_BattleRandom
{
    /// <summary>A uniform point inside the unit sphere (rejection sampling: at most a handful of draws).</summary>
    public static Vector3 InsideUnitSphere()
    {
        for (int i = 0; i < 64; i++)
        {
            var p = new Vector3(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
        return Vector3.Zero;
    }
}
