using Engine;
using Game.App;
using Game.Data;

namespace Game.UI;

/// <summary>
/// A pooled HP bar over a monster. This first form keeps the fill and the target the HUD view draws it at;
/// the full bar with its element markers comes with the HUD.
/// </summary>
public sealed class G_UIHpBarCtrl
{
    private readonly G_UIGameSceneCtrl? m_vOwner;

    public G_UIHpBarCtrl(G_UIGameSceneCtrl? vOwner) => m_vOwner = vOwner;

    public GameObject? a_vTarget { get; private set; }

    public GT_Element a_eElement { get; private set; }

    public float a_fPercent { get; private set; } = 1f;

    internal void Show(GameObject vTarget, GT_Element eElement)
    {
        a_vTarget = vTarget;
        a_eElement = eElement;
        a_fPercent = 1f;
    }

    /// <summary>Sets the fill (0 to 1).</summary>
    public void UpdateHpBar(float fPercent) => a_fPercent = Math.Clamp(fPercent, 0f, 1f);

    /// <summary>Hides the bar and returns it to its pool.</summary>
    public void NotifyDie()
    {
        a_vTarget = null;
        m_vOwner?.ReturnHpBar(this);
    }
}
