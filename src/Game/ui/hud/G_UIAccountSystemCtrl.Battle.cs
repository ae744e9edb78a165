using System.Numerics;

namespace Game.UI;

// The hero's HP and experience on the account bar (this first form remembers them for the HUD view).
public sealed partial class G_UIAccountSystemCtrl
{
    public BigInteger a_iHp { get; private set; }

    public BigInteger a_iMaxHp { get; private set; }

    public int a_iExpRefreshCount { get; private set; }

    public void UpdateHp(BigInteger iHp, BigInteger iMaxHp)
    {
        a_iHp = iHp;
        a_iMaxHp = iMaxHp;
    }

    public void UpdateExpInfo() => a_iExpRefreshCount++;
}
