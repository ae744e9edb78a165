namespace Game.UI;

/// <summary>
/// The setting sub-page of the ability tab: rerolling and upgrading the selected slot. The page talks to it
/// through these four calls; the rerolls arrive with their own update.
/// </summary>
public sealed class G_UIAbilitySettingCtrl : G_UIBase
{
    public int m_iPage;
    public int m_iSlot;
    public int m_iMagicStone;
    public Action<int, int>? m_vOnUpdateAbility;

    public void ResetPage(int iPage, int iSlot, int iMagicStone, Action<int, int>? vOnUpdateAbility)
    {
        m_iPage = iPage;
        m_iSlot = iSlot;
        m_iMagicStone = iMagicStone;
        m_vOnUpdateAbility = vOnUpdateAbility;
    }

    public void ResetSlot(int iPage, int iSlot)
    {
        m_iPage = iPage;
        m_iSlot = iSlot;
    }

    public void ResetMagicStone(int iMagicStone) => m_iMagicStone = iMagicStone;

    public void OnStopAutoSettingAbility() { }
}
