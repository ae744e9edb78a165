namespace Game.UI;

/// <summary>
/// One ad-buff indicator of the account bar. The three ad buffs are granted for good: each reset applies its
/// buff permanently to the hero's stats and shows it on with "∞" left; touching it does nothing.
/// </summary>
public sealed class G_UIAdBuffItemCtrl : G_UIBase
{
    public const string m_strInfinity = "∞";

    public GT_AdBuffType m_eType = GT_AdBuffType.Count;
    public int m_iType = (int)GT_AdBuffType.Count;
    public Action<GT_AdBuffType>? m_vOnSelect;
    public UILabel? m_vBuffNameLabel;
    public UILabel? m_vRemainTimeLabel;
    public GameObject? m_vOffObj;
    public GameObject? m_vOnObj;

    public void ResetCtrl(GT_AdBuffType eType)
    {
        m_eType = eType;
        m_iType = (int)eType;
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        status?.UpdateAdvertisementStatus(eType, true, true);
        m_vOnObj?.SetActive(true);
        m_vOffObj?.SetActive(false);
        if (m_vRemainTimeLabel is not null) m_vRemainTimeLabel.text = m_strInfinity;
    }

    /// <summary>The indicator's touch: the buffs are always on, so there is nothing to choose.</summary>
    public void OnBtnSelect() { }
}
