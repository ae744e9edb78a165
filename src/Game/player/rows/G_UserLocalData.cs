using System.Numerics;

namespace Game.Player;

/// <summary>
/// State that belongs to the player on this device: the last normal stage, preset names, guild contribution
/// counters and the like.
/// </summary>
public sealed class G_UserLocalData
{
    /// <summary>Presets of each kind.</summary>
    public const int m_iPresetMaxCount = 8;

    /// <summary>No account data has been downloaded to this device yet.</summary>
    public bool m_bFirstStart = true;
    /// <summary>Normal stage the player was last on; 0 none.</summary>
    public int m_iLastStageContentsID;
    /// <summary>A skill card the player did not own arrived (red dot on the skill-card button).</summary>
    public bool m_bNewSkillCardNotice;
    public List<string> m_vAbilityPresetNameList = new();
    public List<string> m_vAuraPresetNameList = new();
    public List<string> m_vSkillPresetNameList = new();
    public List<string> m_vJinnyPresetNameList = new();
    public List<string> m_vTalentPresetNameList = new();
    public List<string> m_vAdventurerBadgePresetNameList = new();
    public List<string> m_vHonorBadgePresetNameList = new();
    public BigInteger m_iUsedDemensionTicket;
    public BigInteger m_iUsedBountyHuntTicket;
    public BigInteger m_iAccumulateGuildMissionClear;

    public bool a_bFirstStart { get => m_bFirstStart; set => m_bFirstStart = value; }
    public int a_iLastStageContentsID { get => m_iLastStageContentsID; set => m_iLastStageContentsID = value; }
    public bool a_bNewSkillCardNotice { get => m_bNewSkillCardNotice; set => m_bNewSkillCardNotice = value; }
    public BigInteger a_iUsedDemensionTicket { get => m_iUsedDemensionTicket; set => m_iUsedDemensionTicket = value; }
    public BigInteger a_iUsedBountyHuntTicket { get => m_iUsedBountyHuntTicket; set => m_iUsedBountyHuntTicket = value; }
    public BigInteger a_iAccumulateGuildMissionClear { get => m_iAccumulateGuildMissionClear; set => m_iAccumulateGuildMissionClear = value; }
    public IReadOnlyList<string> a_vAbilityPresetNameList => m_vAbilityPresetNameList;
    public IReadOnlyList<string> a_vAuraPresetNameList => m_vAuraPresetNameList;
    public IReadOnlyList<string> a_vSkillPresetNameList => m_vSkillPresetNameList;
    public IReadOnlyList<string> a_vJinnyPresetNameList => m_vJinnyPresetNameList;
    public IReadOnlyList<string> a_vTalentPresetNameList => m_vTalentPresetNameList;
    public IReadOnlyList<string> a_vAdventurerBadgePresetNameList => m_vAdventurerBadgePresetNameList;
    public IReadOnlyList<string> a_vHonorBadgePresetNameList => m_vHonorBadgePresetNameList;

    public void Claer()
    {
        m_bFirstStart = true;
        m_iLastStageContentsID = 0;
        m_bNewSkillCardNotice = false;
        m_iUsedDemensionTicket = BigInteger.Zero;
        m_iUsedBountyHuntTicket = BigInteger.Zero;
        m_iAccumulateGuildMissionClear = BigInteger.Zero;
        LocalPresetNameDataOldUserBugClear();
        NameListInitialize();
        NameListInitialize2();
        NameListInitialize3();
    }

    /// <summary>Rows stored by older versions may lack some preset lists entirely.</summary>
    public void LocalPresetNameDataOldUserBugClear()
    {
        m_vAbilityPresetNameList ??= new();
        m_vAuraPresetNameList ??= new();
        m_vSkillPresetNameList ??= new();
        m_vJinnyPresetNameList ??= new();
        m_vTalentPresetNameList ??= new();
        m_vAdventurerBadgePresetNameList ??= new();
        m_vHonorBadgePresetNameList ??= new();
    }

    /// <summary>Resets the ability, aura and skill preset names to 8 empty names each.</summary>
    public void NameListInitialize()
    {
        ResetNames(m_vAbilityPresetNameList);
        ResetNames(m_vAuraPresetNameList);
        ResetNames(m_vSkillPresetNameList);
    }

    /// <summary>Resets the jinny and talent preset names.</summary>
    public void NameListInitialize2()
    {
        ResetNames(m_vJinnyPresetNameList);
        ResetNames(m_vTalentPresetNameList);
    }

    /// <summary>Resets the adventurer-badge and honor-badge preset names.</summary>
    public void NameListInitialize3()
    {
        ResetNames(m_vAdventurerBadgePresetNameList);
        ResetNames(m_vHonorBadgePresetNameList);
    }

    private static void ResetNames(List<string> list)
    {
        list.Clear();
        for (int i = 0; i < m_iPresetMaxCount; i++) list.Add("");
    }
}
