/*
 * Creates the currency bar's panel and controller, then fills the controller's slot array with one
 * inactive icon-and-amount slot per element. The slots stay hidden until other code activates
 * them.
 */
namespace Game.UI;

/// <summary>The top currency bar's widgets: five slots of icon and amount in one strip under the stage line.</summary>
public static class G_CurrencyBarTemplate
{
    public const int m_iBarDepth = 57;
    private const int m_iSlotWidth = 136;

    public static G_UICurrencySystemCtrl Build(Transform vParent)
    {
        var panel = Panel(vParent, "CurrencySystemUI", m_iBarDepth);
        var bar = panel.gameObject.AddComponent<G_UICurrencySystemCtrl>();
        var t = panel.transform;
        float y = 300;
        for (int i = 0; i < bar.m_arrayCurrencyCtrls.Length; i++)
        {
            // Index 2 is the middle, at x 0, and the step is 136 + 4 = 140, so five slots stand at
            // -280, -140, 0, 140 and 280. Another slot count needs another middle index.
            float x = (i - 2) * (m_iSlotWidth + 4);
            var slot = Child(t, "CurrencySlot" + i, x, y);
            var ctrl = slot.AddComponent<G_UICurrencyCtrl>();
            Sprite(slot.transform, "SlotBack", "panel_inner", 0, 0, m_iSlotWidth, 44, 1, G_FieldNormalStageTemplate.m_vPanelColor);
            ctrl.m_vIconSprite = Sprite(slot.transform, "Icon", "gold", -46, 0, 36, 36, 2);
            ctrl.m_vAmountLabel = Label(slot.transform, "AmountLabel", "", 16, 0, 22, G_FieldNormalStageTemplate.m_vTextColor, 88, 34, depth: 3);
            slot.SetActive(false);
            bar.m_arrayCurrencyCtrls[i] = ctrl;
        }
        return bar;
    }
}
