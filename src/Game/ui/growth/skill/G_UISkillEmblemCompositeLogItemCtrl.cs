using System.Numerics;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>One row of the composition log: the try's number, its outcome and the four stones it spent.</summary>
public sealed class G_UISkillEmblemCompositeLogItemCtrl : G_UIBase
{
    public UILabel? m_vOrderLabel;
    public UILabel? m_vResultLabel;
    public UILabel?[] m_arrayCurrencyLabel = new UILabel?[4];

    public void ResetCtrl(int iOrder, string strResult, List<BigInteger> vList)
    {
        if (m_vOrderLabel is not null) m_vOrderLabel.text = StringFormatter.Format(G_Text.Get("text_key_progress_count"), iOrder);
        if (m_vResultLabel is not null) m_vResultLabel.text = StringFormatter.Format(G_Text.Get("text_key_composite_log_result"), strResult);
        for (int k = 0; k < m_arrayCurrencyLabel.Length; k++)
            if (m_arrayCurrencyLabel[k] is { } label) label.text = k < vList.Count ? StringFormatter.Format("x{0}", vList[k]) : string.Empty;
    }
}
