using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The bounty card, display form: difficulty stars, grade text and the gold-bar reward. The content screen's
/// full card (accept and refresh actions) replaces this.
/// </summary>
public sealed class G_UIBountyHuntInfoItemCtrl : G_UIBase
{
    public UILabel? m_vDifficultyLabel;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vRewardLabel;

    public G_FieldBountyHuntDataClass? a_vData { get; private set; }

    public void ResetCtrl(G_FieldBountyHuntDataClass vData, Action? vOnAccept, Action? vOnRefresh)
    {
        _ = vOnAccept;
        _ = vOnRefresh;
        a_vData = vData;
        if (m_vDifficultyLabel is not null) m_vDifficultyLabel.text = G_UIChallengeResultCtrl.GetDifficultyStars(vData.a_iDifficulty);
        if (m_vGradeLabel is not null) m_vGradeLabel.text = vData.a_strGradeText ?? "";
        if (m_vRewardLabel is not null) m_vRewardLabel.text = "x" + Game.Core.G_Calculator.GetLargeValue(vData.a_iRewardAmount);
    }
}
