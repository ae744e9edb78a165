namespace Game.UI;

/// <summary>The skill bar's auto-skill button, until the bar has its own.</summary>
public static class G_UISkillSystemCtrlAutoSkill
{
    public static void OnBtnAutoSkill(this G_UISkillSystemCtrl vBar)
    {
        vBar.m_bAutoSkill = !vBar.m_bAutoSkill;
        vBar.UpdateAutoFX();
    }
}
