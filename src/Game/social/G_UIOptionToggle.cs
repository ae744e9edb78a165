namespace Game.Social;

/// <summary>One option control of the options popup: a click hands the control's own object to the popup.</summary>
public sealed class G_UIOptionToggle : G_Object
{
    public G_UIOptionPopup? m_vPopup;

    public void OnBtnToggle() => m_vPopup?.OnBtnOptionState(gameObject);
}
