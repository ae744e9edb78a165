namespace Game.UI;

/// <summary>
/// The tips after a lost normal stage: five short-cuts to the growth screens. Every button waits 2.5 s after
/// the opening, so a tap meant for the battle does not dismiss it.
/// </summary>
public sealed class G_UIStageFailTipPopup : G_UIBase
{
    public const double m_dButtonDelaySeconds = 2.5;

    public Action? m_vOnClose;
    public DateTime m_vInitDateTime = DateTime.MinValue;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        m_vInitDateTime = Clock.UtcNow;
    }

    private bool Ready => (Clock.UtcNow - m_vInitDateTime).TotalSeconds > m_dButtonDelaySeconds;

    public void OnBtnClose()
    {
        if (!Ready) return;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>The back key closes it too, after the same wait.</summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnMoveGrowth() => Move(h => h.OnBtnShowGrowthPopup(0, null));

    public void OnBtnMoveEquipment() => Move(h => h.OnBtnShowEquipmentPopup(0, null));

    public void OnBtnMoveSkill() => Move(h => h.OnBtnShowSkillCardPopup(null));

    public void OnBtnMovePet() => Move(h => h.OnBtnShowPetPopup(null));

    public void OnBtnMoveSummon() => Move(h => h.OnBtnShowSummonPopup(GT_SummonTabType.EquipmentWeapon));

    // The screen opens first, then the tips close.
    private void Move(Action<G_UIFieldNormalModeCtrl> vOpen)
    {
        if (!Ready) return;
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI is { } hub) vOpen(hub);
        OnBtnClose();
    }
}
