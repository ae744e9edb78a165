namespace Game.Social;

/// <summary>One of a member cell's three edit buttons: what it does, its label, and its enabled or greyed look.</summary>
public sealed class G_UIGuildMemberEditButtonCtrl : G_UIBase
{
    public enum GT_EditButtonType
    {
        None = 0,
        NominateMaster = 1,
        NominateManager = 2,
        ReleaseManager = 3,
        ExpelMember = 4,
    }

    /// <summary>The greyed look of a button the viewer may not use.</summary>
    public const string m_strDisableSprite = "plain_button_d";

    public string m_strOriginSpriteName = "";
    public GT_EditButtonType m_eButtonType;
    public UILabel? m_vLabel_ButtonName;
    public UISprite? m_vSprite_Button;

    public GT_EditButtonType a_eButtonType => m_eButtonType;

    public void ResetCtrl(GT_EditButtonType eType)
    {
        // The sprite before any greying, so that enabling again restores it.
        if (m_vSprite_Button is not null && m_vSprite_Button.spriteName != m_strDisableSprite) m_strOriginSpriteName = m_vSprite_Button.spriteName;
        m_eButtonType = eType;
        string key = eType switch
        {
            GT_EditButtonType.NominateMaster => "text_key_pass_guild_master_btn",
            GT_EditButtonType.NominateManager => "text_key_set_guild_manager_btn",
            GT_EditButtonType.ReleaseManager => "textkey_expire_guild_manager_btn",
            GT_EditButtonType.ExpelMember => "text_key_kick_btn",
            _ => "",
        };
        if (key.Length > 0 && m_vLabel_ButtonName is not null) m_vLabel_ButtonName.text = G_Text.Get(key);
    }

    public void SetButtonDisable()
    {
        SetTouch(false);
        if (m_vSprite_Button is not null) m_vSprite_Button.spriteName = m_strDisableSprite;
    }

    public void SetButtonActive()
    {
        SetTouch(true);
        if (m_vSprite_Button is not null && m_strOriginSpriteName.Length > 0) m_vSprite_Button.spriteName = m_strOriginSpriteName;
    }

    private void SetTouch(bool bOn)
    {
        foreach (var collider in GetComponentsInChildren<BoxCollider>(true)) collider.enabled = bOn;
    }
}
