namespace Game.Battle;

/// <summary>The snapshot of a guild member fighting beside the hero in the dimension dungeon.</summary>
public sealed class G_GuildCharacterInfo
{
    public string m_strNickname = "";
    public int m_iCostumeID;
    public int[]? m_arraySkillList;
    public int[]? m_arraySkillLevelList;
    public BigInteger m_iBattlePower;

    public G_GuildCharacterInfo() { }

    public G_GuildCharacterInfo(string strNickname, int iCostumeID, int[]? arraySkillList, int[]? arraySkillLevelList, BigInteger iBattlePower)
    {
        m_strNickname = strNickname;
        m_iCostumeID = iCostumeID;
        m_arraySkillList = arraySkillList;
        m_arraySkillLevelList = arraySkillLevelList;
        m_iBattlePower = iBattlePower;
    }
}
