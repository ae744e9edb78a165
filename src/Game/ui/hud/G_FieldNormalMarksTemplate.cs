/*
 * Adds the notice dots, lock covers and extra launchers to a HUD whose menu row and stage panel
 * already exist. Build looks objects up by name under the HUD's transform and stores the marks it
 * makes in the HUD's fields, through which they can be shown or hidden later. The opened menu and
 * its four groups come from fields the stage template has filled, so that template has to run
 * first. A missing object is skipped without an error, which means a renamed button quietly loses
 * its mark. New launchers go through MenuButton, which ties the object's name to its click
 * handler.
 */
namespace Game.UI;

/// <summary>
/// The normal-stage HUD's red dots and lock marks, and the buttons of the main menu that carry them: the
/// launchers inside the four sub-menu groups and the menu's own row of free reward, notices, pass, event and
/// roulette. Runs after the menu row and the stage panel are built and decorates their buttons by name.
/// </summary>
public static class G_FieldNormalMarksTemplate
{
    /// <summary>
    /// Shared by MenuButton and the grid arithmetic in FillGroup, so the group layout follows a
    /// change here. The positions in BuildOpenMenu are literals: columns at -70 and 70 leave 16
    /// between faces, and rows 64 apart leave 12. Wider or taller buttons need those numbers
    /// changed by hand.
    /// </summary>
    private const int m_iButtonWidth = 124, m_iButtonHeight = 52;

    /// <summary>
    /// The menu row is decorated first because it doesn't depend on the stage panel. If
    /// "StagePanel" is missing, the row still gets its marks and the rest is skipped.
    /// </summary>
    public static void Build(G_UIFieldNormalModeCtrl vHud)
    {
        // "Menu" and "StagePanel" are looked up as children of the HUD itself, under the names
        // their own templates give them.
        var t = vHud.transform;
        DecorateMenuRow(vHud, t.Find("Menu"));
        var panel = t.Find("StagePanel");
        if (panel is null) return;
        if (panel.Find("BtnMenuOpen") is { } menuButton) vHud.m_vMenuNotice = G_HudMarks.Dot(menuButton, "MenuNotice", 42, 22);
        BuildOpenMenu(vHud, panel);
        BuildGroups(vHud);
        BuildFirstPurchase(vHud, panel);
    }

    // The bottom row of launchers.
    private static void DecorateMenuRow(G_UIFieldNormalModeCtrl vHud, Transform? vMenu)
    {
        // The button names below are the menu row's handler names without their leading "On":
        // OnBtnPet makes "BtnPet". Renaming a handler therefore renames the button, and the string
        // here must follow, or the lookup yields null and so does the HUD field.
        if (vMenu is null) return;
        GameObject? Dot(string button) => vMenu.Find(button) is { } b ? G_HudMarks.Dot(b, button + "Notice", 37, 25) : null;
        // 90 by 66 repeats the button size used by the menu row's template, so the lock covers the
        // whole face. Change both together.
        GameObject? Lock(string button) => vMenu.Find(button) is { } b ? G_HudMarks.Lock(b, button + "Lock", 90, 66) : null;
        vHud.m_vEquipmentNotice = Dot("BtnEquipment");
        vHud.m_vSkillCardNotice = Dot("BtnSkillCard");
        vHud.m_vSkillCardLock = Lock("BtnSkillCard");
        vHud.m_vPetNotice = Dot("BtnPet");
        vHud.m_vPetLock = Lock("BtnPet");
        vHud.m_vShopNotice = Dot("BtnShop");
        vHud.m_vSummonShopNotice = Dot("BtnSummon");
        vHud.m_vMissionNotice = Dot("BtnShowMissionPopup");
        vHud.m_vMailNotice = Dot("BtnMailBox");
        vHud.m_vMailLock = Lock("BtnMailBox");
    }

    // The opened menu: a taller back for two more rows of buttons under the group buttons.
    private static void BuildOpenMenu(G_UIFieldNormalModeCtrl vHud, Transform vPanel)
    {
        // Without the opened menu the whole method ends, so the event button, which hangs on the
        // stage panel and not on the menu, isn't made either.
        if (vHud.m_vOpenMenuGroup is not { } menu) return;
        var m = menu.transform;
        if (m.Find("OpenMenuBack")?.GetComponent<UISprite>() is { } back)
        {
            // The back was 220 high around 0, from 110 to -110. At 340 high around -58 it runs
            // from 112 to -228, so the top edge hardly moves and the added room is all below,
            // where the lowest buttons end near -213.
            back.transform.localPosition = new System.Numerics.Vector3(0, -58, 0);
            back.SetDimensions(300, 340);
        }
        if (m.Find("BtnBattleContents") is { } battle) Label(battle, "Arrow", "◀", -52, 0, 14, Color.white, 20, 20, depth: 8);
        if (m.Find("BtnSupporterContents") is { } support)
        {
            // The offset is measured from the button's centre. These group buttons are 130 by 54,
            // so (56, 20) lands in the upper right corner, and the lock takes the full size of the
            // face.
            vHud.m_vSupporterNotice = G_HudMarks.Dot(support, "SupporterNotice", 56, 20);
            vHud.m_vSupporterLock = G_HudMarks.Lock(support, "SupporterLock", 130, 54);
        }
        if (m.Find("BtnEquipmentContents") is { } gear) vHud.m_vEquipmentBtnNotice = G_HudMarks.Dot(gear, "EquipmentBtnNotice", 56, 20);
        if (m.Find("BtnRelicContents") is { } relic)
        {
            vHud.m_vRelicGroupNotice = G_HudMarks.Dot(relic, "RelicGroupNotice", 56, 20);
            vHud.m_vRelicGroupLock = G_HudMarks.Lock(relic, "RelicGroupLock", 130, 54);
        }
        // The stage template put the close button at (-70, -58), fifth in its two-column grid. It
        // moves to the bottom right here, which frees that spot for the free-reward button made
        // next.
        if (m.Find("BtnCloseMenu") is { } close) close.localPosition = new System.Numerics.Vector3(70, -186, 0);

        var free = MenuButton(vHud, m, nameof(G_UIFieldNormalModeCtrl.OnBtnShowFreeReward), "text_key_hud_free", "button_yellow", -70, -58);
        vHud.m_vFreeRewardNotice = G_HudMarks.Dot(free, "FreeRewardNotice", 56, 20);
        var notice = MenuButton(vHud, m, nameof(G_UIFieldNormalModeCtrl.OnBtnShowNotice), "text_key_hud_notice", "button_blue", -70, -122);
        vHud.m_vNoticeNotice = G_HudMarks.Dot(notice, "NoticeNotice", 56, 20);
        var pass = MenuButton(vHud, m, nameof(G_UIFieldNormalModeCtrl.OnBtnNewPassShop), "text_key_hud_pass", "button_purple", 70, -122);
        vHud.m_vNewPassNotice = G_HudMarks.Dot(pass, "NewPassNotice", 56, 20);
        vHud.m_vNewPassLock = G_HudMarks.Lock(pass, "NewPassLock", 130, 54);
        var roulette = MenuButton(vHud, m, nameof(G_UIFieldNormalModeCtrl.OnBtnRoulette), "text_key_hud_roulette", "button_gray", -70, -186);
        vHud.m_vRouletteLock = G_HudMarks.Lock(roulette, "RouletteLock", 130, 54);

        // The event button sits beside the menu button and shows while an event runs.
        // Wide enough that "이벤트" at the readable minimum keeps clear of the face's rim beside the star.
        var ev = Button(vPanel, "BtnShowEventPopup", "button_purple", "", 190, 90, 108, 56, depth: 4);
        // As a child of the stage panel this button doesn't depend on the menu being open. It
        // spans x 136 to 244, and the menu button starts at 250.
        EventDelegate.Add(ev.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnShowEventPopup)));
        vHud.m_vEventBtnSprite = Sprite(ev.transform, "EventBtnSprite", "star", -30, 0, 30, 30, 6, G_FieldNormalStageTemplate.m_vGoldColor);
        G_UITemplates.Localize(Label(ev.transform, "EventLabel", "Event", 18, 0, 18, Color.white, 64, 40, depth: 7), "text_key_hud_event");
        vHud.m_vEventNotice = G_HudMarks.Dot(ev.transform, "EventNotice", 40, 22);
        // Starts hidden. The field set next is the HUD's handle for showing it.
        ev.gameObject.SetActive(false);
        vHud.m_vEventBtn = ev.gameObject;
    }

    // The four groups, each with its launchers in two columns.
    private static void BuildGroups(G_UIFieldNormalModeCtrl vHud)
    {
        (string Handler, string CaptionKey, Mark? SetLock, Mark? SetNotice)[] battle =
        {
            (nameof(G_UIFieldNormalModeCtrl.OnBtnArena), "text_key_hud_arena", (h, o) => h.m_vArenaLock = o, null),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnTowerOfTest), "text_key_hud_tower", (h, o) => h.m_vTowerOfTestLock = o, null),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnWorldBoss), "text_key_hud_world_boss", (h, o) => h.m_vWorldBossLock = o, null),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnGuildPopup), "text_key_hud_guild", (h, o) => h.m_vGuildLock = o, (h, o) => h.m_vGuildNotice = o),
        };
        (string, string, Mark?, Mark?)[] supporter =
        {
            (nameof(G_UIFieldNormalModeCtrl.OnBtnJinny), "text_key_hud_jinnies", (h, o) => h.m_vJinnyLock = o, (h, o) => h.m_vJinnyNotice = o),
        };
        (string, string, Mark?, Mark?)[] equipment =
        {
            (nameof(G_UIFieldNormalModeCtrl.OnBtnWing), "text_key_hud_wings", (h, o) => h.m_vWingLock = o, (h, o) => h.m_vWingNotice = o),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnBadge), "text_key_hud_badges", (h, o) => h.m_vBadgeLock = o, null),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnShowSmithy), "text_key_hud_smithy", (h, o) => h.m_vSmithyLock = o, null),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnEvilResistance), "text_key_hud_evil_resist", (h, o) => h.m_vEvilResistanceLock = o, null),
        };
        (string, string, Mark?, Mark?)[] relic =
        {
            (nameof(G_UIFieldNormalModeCtrl.OnBtnRelic), "text_key_hud_relics", (h, o) => h.m_vRelicLock = o, (h, o) => h.m_vRelicNotice = o),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnShowMagicBookPopup), "text_key_hud_magic_book", (h, o) => h.m_vMagicBookLock = o, (h, o) => h.m_vMagicBookNotice = o),
        };
        // The fields may be null, and FillGroup then leaves that group out. Tuple element names
        // differ between the arrays, but the types match, so they share one parameter type.
        FillGroup(vHud, vHud.m_vBattleContentsGroup, battle);
        FillGroup(vHud, vHud.m_vSupporterContentsGroup, supporter);
        FillGroup(vHud, vHud.m_vEquipmentContentsGroup, equipment);
        FillGroup(vHud, vHud.m_vRelicContentsGroup, relic);
    }

    /// <summary>
    /// Lays the launchers out in two columns, sizes the back to fit and hands the marks to the
    /// setters. Four buttons give 2 rows and a height of 2 * 62 + 16 = 140, while one or two give
    /// 78. The y position subtracts half the height, so the top edge stays at 7 whatever the row
    /// count. The right edge is -204 + 138 = -66, which is 6 left of the opened menu's edge at -60.
    /// </summary>
    private static void FillGroup(G_UIFieldNormalModeCtrl vHud, GameObject? vGroup, (string Handler, string CaptionKey, Mark? SetLock, Mark? SetNotice)[] vButtons)
    {
        if (vGroup is null) return;
        var g = vGroup.transform;
        // Rounds up, so an odd last button still gets a row of its own.
        int rows = (vButtons.Length + 1) / 2;
        float height = rows * (m_iButtonHeight + 10) + 16;
        // Beside the opened menu on its left, clear of it; over the left column while it shows.
        vGroup.transform.localPosition = new System.Numerics.Vector3(-66 - m_iButtonWidth - 14, -90 + 97 - height / 2, 0);
        // Relies on the stage template naming the back after its group plus "Back". Without a
        // match the buttons are still made, but the back keeps its old size.
        if (g.Find(vGroup.Name + "Back")?.GetComponent<UISprite>() is { } back) back.SetDimensions(2 * m_iButtonWidth + 28, (int)height);
        for (int i = 0; i < vButtons.Length; i++)
        {
            var (handler, caption, setLock, setNotice) = vButtons[i];
            // Even indices go left and odd ones right, at -66 and 66, leaving 8 between the faces.
            // A lone button stays in the left column.
            float x = i % 2 == 0 ? -(m_iButtonWidth / 2 + 4) : m_iButtonWidth / 2 + 4;
            // i / 2 is whole-number division and gives the row. At height 140 the rows sit at 31
            // and -31; at height 78 the single row sits at 0.
            float y = height / 2 - 8 - (m_iButtonHeight + 10) * (i / 2) - m_iButtonHeight / 2f - 5;
            var b = MenuButton(vHud, g, handler, caption, "button_blue", x, y);
            // With a null setter the arguments aren't evaluated either, so no mark object is
            // created for that button.
            setNotice?.Invoke(vHud, G_HudMarks.Dot(b, b.gameObject.Name + "Notice", m_iButtonWidth / 2 - 8, 18));
            setLock?.Invoke(vHud, G_HudMarks.Lock(b, b.gameObject.Name + "Lock", m_iButtonWidth, m_iButtonHeight));
        }
    }

    /// <summary>Puts a mark made for a button into its field of the HUD.</summary>
    private delegate void Mark(G_UIFieldNormalModeCtrl vHud, GameObject vMark);

    /// <summary>
    /// The handler name must start with "On": those two characters are cut to name the object, so
    /// OnBtnWing makes "BtnWing", and FillGroup builds "BtnWingNotice" and "BtnWingLock" from that.
    /// The click is bound by method name, so callers pass nameof to have the compiler check it.
    /// </summary>
    private static Transform MenuButton(G_UIFieldNormalModeCtrl vHud, Transform vParent, string strHandler, string strCaptionKey, string strSprite, float fX, float fY)
    {
        var b = G_UITemplates.LocalizeCaption(Button(vParent, strHandler[2..], strSprite, strCaptionKey, fX, fY, m_iButtonWidth, m_iButtonHeight, depth: 6, fontSize: 19), strCaptionKey);
        EventDelegate.Add(b.onClick, new EventDelegate(vHud, strHandler));
        return b.transform;
    }

    // The first-purchase offer's button in the left column (shown until its reward is taken).
    private static void BuildFirstPurchase(G_UIFieldNormalModeCtrl vHud, Transform vPanel)
    {
        // Spans y -58 to -2, just under the arena hot-time button, whose lower edge is at 1.
        var b = Button(vPanel, "BtnShowFirstPurchaseRewardPopup", "button_yellow", "", -300, -30, 100, 56, depth: 4);
        EventDelegate.Add(b.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnShowFirstPurchaseRewardPopup)));
        Sprite(b.transform, "FirstPurchaseIcon", "chest_1", -34, 0, 24, 24, 6);
        G_UITemplates.Localize(Label(b.transform, "FirstPurchaseLabel", "1st Buy", 12, 0, 16, Color.white, 64, 40, depth: 7), "text_key_hud_first_buy");
        // Hidden until the HUD activates it through the field below.
        b.gameObject.SetActive(false);
        vHud.m_vFirstPurchaseRewardBtn = b.gameObject;
    }
}
