/*
 * Runs the full stat recomputation on a fresh aggregate with no player rows loaded, and checks
 * that it finishes on the values its sources already held.
 */
namespace Game.Tests.Stats;

public sealed class RecomputeWithoutPlayerDataTests
{
    [Fact]
    public void Before_the_player_rows_are_loaded_the_full_recomputation_runs_on_what_the_sources_held()
    {
        using var host = PlayerDataHost.Create();
        try
        {
            var status = new G_CharacterStatus();
            status.m_vAbility.m_fPower = 0.5f;
            status.UpdateAllStatus();
            // Growth keeps its defaults, the ability its value; the ad buffs are on.
            Assert.Equal(0.5f, status.m_vAbility.m_fPower);
            Assert.Equal(new BigInteger(10), status.m_vGrowth.m_iPower);
            Assert.True(status.a_iPower > new BigInteger(10));
            Assert.Equal(0, status.a_iEvilResistance);
        }
        finally
        {
            // Process-wide state outlives the test, so it is dropped even when an assertion
            // throws.
            PlayerDataHost.ForgetProcessState();
        }
    }
}
