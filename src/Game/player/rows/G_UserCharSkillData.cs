namespace Game.Player;

/// <summary>The hero's equipped skill cards, presets and emblems.</summary>
public sealed class G_UserCharSkillData
{
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharSkillData() => Clear();

    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_strInDate = "";
    }
}
