namespace Game.Battle;

/// <summary>
/// A player who has three skill cards equipped (range, shoot, buff and transform skills), a follow pet and
/// three jinnies: the profile the skill checks and the balance probe fight with, written through the row store.
/// </summary>
public static class G_SkillShowcaseProfile
{
    public static readonly int[] m_arrayCards = { 110001, 140004, 410001 };
    public static readonly int[] m_arrayJinnies = { 43001, 43005, 43009 };
    public const int m_iPetID = 1;
    public const int m_iSkillLevel = 10;

    /// <summary>Equips the cards, pet and jinnies on the loaded rows and saves the rows.</summary>
    public static void Apply(G_UserDataMGR vUsers)
    {
        var inven = vUsers.a_vUserSkillInvenData;
        foreach (int card in m_arrayCards)
            inven.UpdateCardInfo(card, 1, 0, 0, Array.Empty<int>(), m_iSkillLevel, m_iSkillLevel, m_iSkillLevel, 0, 0, 0, 0, 0, 0, 0, 0);
        var skills = vUsers.a_vUserCharSkillData;
        for (int i = 0; i < skills.m_arrayEquipCard.Length && i < m_arrayCards.Length; i++) skills.m_arrayEquipCard[i] = m_arrayCards[i];
        var character = vUsers.a_vUserCharData;
        character.m_iEquippedPetID = m_iPetID;
        for (int i = 0; i < character.m_arrayEquippedJinnyID.Length && i < m_arrayJinnies.Length; i++) character.m_arrayEquippedJinnyID[i] = m_arrayJinnies[i];
        vUsers.SaveUserSkillInvenData();
        vUsers.SaveUserCharSkillData();
        vUsers.SaveUserCharData();
        Prefs.Save();
    }
}
