using Engine.UI;
using Game.Core;

namespace Game.Battle;

/// <summary>
/// Stand-in for the aura effect until the skill objects land: the preview of an aura equipment that item cells
/// show. It remembers the aura shown and draws its effect at the depth of its widget.
/// </summary>
public sealed class G_AuraFXCtrl : G_Object
{
    /// <summary>The effect of the aura, set by the template.</summary>
    public G_PlayParticle? m_vParticle;

    /// <summary>The widget whose draws place the effect among the UI, when shown inside a screen.</summary>
    public UIWidget? m_vRenderWidget;

    /// <summary>The equipment id of the aura shown; 0 before the first reset.</summary>
    public int a_iEquipmentID { get; private set; }

    /// <summary>Shows the aura of the equipment: binds the effect's draw order (once) and restarts it.</summary>
    public void ResetAura(int iEquipmentID)
    {
        a_iEquipmentID = iEquipmentID;
        if (m_vParticle is null) return;
        m_vParticle.ResetRenderQueue(m_vRenderWidget);
        m_vParticle.PlayParticle(false);
    }
}
