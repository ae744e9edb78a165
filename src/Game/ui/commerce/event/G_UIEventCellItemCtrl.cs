namespace Game.UI;

/// <summary>One event's banner: its picture, name and text; a press closes the list and opens the event's screen.</summary>
public sealed class G_UIEventCellItemCtrl : G_UIBase
{
    public G_EventData? m_vData;
    public Action? m_vOnClick;
    public UISprite? m_vBannerSprite;
    public UILabel? m_vBannerTitleLabel;
    public UILabel? m_vBannerDescLabel;

    public G_EventData? a_vData => m_vData;

    public void ResetCtrl(G_EventData? vData, Action? vOnClick)
    {
        m_vData = vData;
        m_vOnClick = vOnClick;
        if (vData is null) return;
        if (m_vBannerSprite is not null) m_vBannerSprite.spriteName = vData.a_strSpriteKey ?? string.Empty;
        if (m_vBannerTitleLabel is not null) m_vBannerTitleLabel.text = G_Text.Get(vData.a_strNameKey ?? string.Empty);
        if (m_vBannerDescLabel is not null) m_vBannerDescLabel.text = G_Text.Get(vData.a_strDescKey ?? string.Empty);
    }

    public void OnBtnClick()
    {
        if (m_vData is not { } data) return;
        m_vOnClick?.Invoke();
        // Event screens open over the normal stage only; elsewhere the press just closes the list.
        if (!G_GameMGR.HasInstance || G_GameMGR.a_instance.m_eGameMode != GT_GameMode.NormalStage) return;
        if (G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI is not { IsDestroyed: false } hub) return;
        switch (data.a_eEventType)
        {
            case >= GT_EventType.Mission and <= GT_EventType.Pass:
                hub.OnShortCut(data.a_eShortcutType, data.a_iShortcutValue, 0, 0);
                break;
            case GT_EventType.Shop:
                // The shop's first tab with the event's product in focus.
                hub.OnShortCut(data.a_eShortcutType, 1, data.a_iShortcutValue, 1);
                break;
        }
    }
}
