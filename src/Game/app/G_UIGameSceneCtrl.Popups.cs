namespace Game.App;

// The reward, offline-reward and status popups the game scene opens for the field and the screens.
public partial class G_UIGameSceneCtrl
{
    public const string m_strOfflineRewardPopup = "Prefebs/UI/Popup/ui_popup_offline_reward";

    /// <summary>The status popup while it is open.</summary>
    public G_UIStatusInfoPopup? m_vStatusInfoPopup;

    /// <summary>The hero's speech bubble, when the scene has one.</summary>
    public G_CharMessageSystemCtrl? m_vCharMessgaeSystem;

    /// <summary>The common reward popup with the action to run when it closes.</summary>
    public void OnShowPublicRewardPopup(Action? vOnClose, List<G_SimpleRewardInfo> vRewards)
    {
        OnShowPublicRewardPopupCore(vRewards, vOnClose);
    }

    /// <summary>The offline reward: one cell per reward with the minutes away and the monsters defeated.</summary>
    public void OnShowOfflineRewardPopup(Action? vOnClose, List<G_SimpleRewardInfo> vRewards, int iMinutes, int iMonsterCount)
    {
        G_OfflineRewardTemplates.EnsureRegistered();
        var popup = CreateUI<G_UIOfflineRewardPopup>(m_strOfflineRewardPopup, m_vUIRoot?.gameObject ?? gameObject);
        if (popup is null) return;
        G_SoundManager.a_instance.Play("public_reward");
        popup.ResetPopup(vOnClose, vRewards, iMinutes, iMonsterCount);
    }

    /// <summary>The hero's stats; only one at a time, destroyed when it closes.</summary>
    public void OnShowStatusInfoPopup()
    {
        if (m_vStatusInfoPopup is { IsDestroyed: false }) return;
        G_StatusInfoTemplates.EnsureRegistered();
        m_vStatusInfoPopup = CreateUI<G_UIStatusInfoPopup>(G_HubScreens.StatusInfo, m_vUIRoot?.gameObject ?? gameObject);
        m_vStatusInfoPopup?.ResetPopup(() =>
        {
            if (m_vStatusInfoPopup is { IsDestroyed: false } open) Destroy(open.gameObject);
            m_vStatusInfoPopup = null;
        });
    }
}
