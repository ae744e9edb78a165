namespace Game.UI;

/// <summary>The currency tooltip of the game scene: name and description, opening toward the screen's centre below the touch.</summary>
public sealed class G_UICurrencyToolTipCtrl : G_UIBase
{
    public GameObject? m_vAnchor;
    public UILabel? m_vNameLabel;
    public UILabel? m_vDescLabel;

    public void ResetCtrl(GT_CurrencyType eType, Vector3 vPos)
    {
        if (G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)eType) is { } row)
        {
            ResetUILabelText(m_vNameLabel, row.a_strNameKey ?? "");
            ResetUILabelText(m_vDescLabel, row.a_strDescKey ?? "");
        }
        transform.position = vPos;
        if (m_vAnchor is null) return;
        var p = transform.position;
        m_vAnchor.transform.position = new Vector3(p.X < 0 ? p.X + 0.5f : p.X - 0.5f, p.Y - 0.2f, p.Z);
    }
}
