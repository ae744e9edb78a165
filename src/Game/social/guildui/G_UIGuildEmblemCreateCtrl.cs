namespace Game.Social;

/// <summary>One emblem of the creation grid; its object name is the emblem number the guild stores.</summary>
public sealed class G_UIGuildEmblemCreateCtrl : G_UIBase
{
    public GameObject? m_vObj_SelectedFrame;
    public UISprite? m_vSprite_Emblem;

    public string a_strSpriteName => m_vSprite_Emblem?.spriteName ?? "";

    public void ResetCtrl() => m_vObj_SelectedFrame?.SetActive(false);

    public void OnTouched() => m_vObj_SelectedFrame?.SetActive(true);
}
