namespace Game.UI;

/// <summary>
/// The normal-stage HUD's "Menu": a plain row of launcher buttons at the bottom left of the field, each calling
/// its hub launcher. The menu panel with its groups arranges them later.
/// </summary>
public static class G_FieldNormalMenuTemplate
{
    public const int m_iMenuDepth = 60;

    private static readonly (string Handler, string CaptionKey, string Sprite)[] m_arrayButtons =
    {
        (nameof(G_UIFieldNormalModeCtrl.OnBtnGrowthContents), "text_key_hud_growth", "button_green"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnEquipment), "text_key_hud_equip", "button_green"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnSkillCard), "text_key_hud_skills", "button_green"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnPet), "text_key_hud_pets", "button_green"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnDungeon), "text_key_hud_dungeon", "button_blue"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnShop), "text_key_hud_shop", "button_blue"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnSummon), "text_key_hud_summon", "button_blue"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnShowMissionPopup), "text_key_hud_mission", "button_blue"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnMailBox), "text_key_hud_mail", "button_blue"),
        (nameof(G_UIFieldNormalModeCtrl.OnBtnShowOption), "text_key_hud_option", "button_blue"),
    };

    /// <summary>Builds the "Menu" child of the hub with its buttons.</summary>
    public static GameObject Build(G_UIFieldNormalModeCtrl vHub)
    {
        var menu = UIFactory.Panel(vHub.transform, "Menu", m_iMenuDepth).gameObject;
        const int perRow = 5, width = 90, height = 66, gap = 4;
        for (int i = 0; i < m_arrayButtons.Length; i++)
        {
            var (handler, caption, sprite) = m_arrayButtons[i];
            float x = -UIRoot.VirtualWidth / 2f + 20 + width / 2f + (i % perRow) * (width + gap);
            float y = -UIRoot.VirtualHeight / 2f + 40 + height / 2f + (1 - i / perRow) * (height + gap);
            var button = LocalizeCaption(UIFactory.Button(menu.transform, handler[2..], sprite, caption, x, y, width, height, depth: 1, fontSize: 18), caption);
            EventDelegate.Add(button.onClick, new EventDelegate(vHub, handler));
        }
        return menu;
    }
}
