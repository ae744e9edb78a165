namespace Game.Player;

public sealed partial class G_SimpleSkillCardData
{
    /// <summary>A fresh engrave option drawn for the card's grade (never the current one); level and results back to 0.</summary>
    public void ResetEngrave(GT_SkillGrade eGrade)
    {
        var vEngrave = G_SkillCardEngraveDataClass.GetEngraveStatType(eGrade, m_iEngraveID);
        // A grade without options to draw keeps its option; the record is still reset.
        if (vEngrave is not null) m_iEngraveID = vEngrave.a_iID;
        ResetOnlyEngraveRecord();
    }
}
