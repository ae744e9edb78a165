namespace Game.Player;

public sealed partial class G_UserCharSkillData
{
    /// <summary>Whether the three equipped cards share one element; a card without a design row breaks it.</summary>
    public bool IsUnifyElement()
    {
        var eLast = GT_Element.None;
        for (int i = 0; i < m_iEquipCardCount && i < m_arrayEquipCard.Length; i++)
        {
            var vRow = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, m_arrayEquipCard[i]);
            if (vRow is null) return false;
            if (eLast != GT_Element.None && eLast != vRow.a_eElement) return false;
            eLast = vRow.a_eElement;
        }
        return true;
    }
}
