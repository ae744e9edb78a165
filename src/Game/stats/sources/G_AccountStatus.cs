/*
 * Turns the account level into two linear bonuses; without an account record the last values stay.
 */
namespace Game.Stats;

/// <summary>Gold gain and HP granted by the account level.</summary>
public sealed class G_AccountStatus : G_Object
{
    public float m_fGainGold;
    public float m_fMaxHpAndRegen;

    public void Claer()
    {
        m_fGainGold = 0f;
        m_fMaxHpAndRegen = 0f;
    }

    public void UpdateStat()
    {
        var account = G_UserDataMGR.a_instance.a_vUserAccountData;
        if (account is null) return;
        UpdateStat(account.m_iAccountLevel);
    }

    internal void UpdateStat(int iAccountLevel)
    {
        // Level 1 is the zero point; level 11 makes 10 steps, so about 0.1 gold gain and 30 HP.
        float level = iAccountLevel - 1;
        m_fGainGold = level * 0.01f;
        m_fMaxHpAndRegen = level * 3f;
    }
}
