using System.Numerics;
using Game.Data;
using Game.Player;

namespace Game.Battle;

// First forms of the other six mode controllers: they start (base set-up only) and keep the tallies and
// flags the hit routing reads, so the routing can be played before each mode lands.

/// <summary>The dimension dungeon. This first form keeps the two damage tallies.</summary>
public sealed class G_FieldDemensionModeCtrl : G_FieldModeBaseCtrl
{
    public BigInteger m_iMyDamage;
    public BigInteger m_iGuildDamage;

    public void AddMyDamage(BigInteger iDamage) => m_iMyDamage += iDamage;

    public void AddGuildDamage(BigInteger iDamage) => m_iGuildDamage += iDamage;

    /// <summary>Destroys the guild members' characters; this first form has none.</summary>
    public void ClearDemensionThings() { }
}
