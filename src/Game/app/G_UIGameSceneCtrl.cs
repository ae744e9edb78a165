using Game.Player;
using Game.UI;

namespace Game.App;

/// <summary>The game scene's controller.</summary>
public class G_UIGameSceneCtrl : G_UISceneBase
{
    private readonly List<(List<G_SimpleRewardInfo> vRewards, string strNameKey)> m_vShownRewardPopups = new();

    /// <summary>The top currency bar, when the scene has one.</summary>
    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;

    /// <summary>The account bar, when the scene has one.</summary>
    public G_UIAccountSystemCtrl? m_vAccountSystemUI;

    /// <summary>The normal-stage HUD, when the scene has one.</summary>
    public G_UIFieldNormalModeCtrl? m_vNormalModeUI;

    /// <summary>Reward popups opened, oldest first, with the promotion product's name key (empty for the common popup).</summary>
    public IReadOnlyList<(List<G_SimpleRewardInfo> vRewards, string strNameKey)> a_vShownRewardPopups => m_vShownRewardPopups;

    /// <summary>The common reward popup for a list of rewards.</summary>
    public void OnShowPublicRewardPopup(List<G_SimpleRewardInfo> vRewards) => m_vShownRewardPopups.Add((vRewards, ""));

    /// <summary>The reward popup of a store-promotion product, titled with the product's name.</summary>
    public void OnShowGPPRewardPopup(List<G_SimpleRewardInfo> vRewards, string strNameKey) =>
        m_vShownRewardPopups.Add((vRewards, strNameKey));
}
