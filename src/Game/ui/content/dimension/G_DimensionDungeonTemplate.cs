/*
 * Builds the dimension dungeon's entry popup in code and registers the builder as a template under
 * its hub screen name. Build creates the widgets from top to bottom, stores those that change
 * later in the popup's public fields, and binds the buttons to the popup's handlers by method
 * name. It reads no player data: the toggles, the price, the reward cells and the period text are
 * filled in by the popup's ResetPopup. Register has to run before the screen is created from its
 * template.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The dimension dungeon's entry: the boss gate and entry (top), the exchange with its chances (middle), the rank buttons (bottom).</summary>
public static class G_DimensionDungeonTemplate
{
    /// <summary>
    /// Five cells of 120 make a line of 600, which fits the list width of 660; the view height of
    /// 260 holds two lines at the 130 step used below.
    /// </summary>
    private const int m_iCellSize = 120;
    private const int m_iListWidth = 660;
    private const int m_iListHeight = 260;

    public static void Register()
    {
        // Repeated calls are harmless: without a current runtime, or once the name is taken,
        // nothing is registered.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.DimensionDungeon)) return;
        Resources.RegisterTemplate(G_HubScreens.DimensionDungeon, Build);
    }

    public static GameObject Build()
    {
        var popup = PopupScreen<G_UIDemensionDungeonPopup>("ui_popup_dimension_dungeon", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        EntryHead(t, popup, "text_key_dimension_result", nameof(G_UIDemensionDungeonPopup.OnBtnClose));

        // The gate and the entry.
        Sprite(t, "GateBack", "panel_inner", 0, 452, 680, 236, 1, new Color(0.2f, 0.12f, 0.28f, 0.95f));
        Sprite(t, "GateIcon", "icon_currency_demension_ticket", -240, 470, 140, 140, 3);
        // Created empty; ResetPopup picks the global or the regional text.
        popup.m_vRankingPeriodLabel = Label(t, "RankingPeriodLabel", "", 90, 525, 20, TextColor, 420, 60, depth: 4);
        (popup.m_vAutoStartOnObj, popup.m_vAutoStartOffObj) = ToggleButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnAutoStart), "text_key_auto_start", -10, 450);
        (popup.m_vSpeedModeOnObj, popup.m_vSpeedModeOffObj) = ToggleButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnSpeedMode), "text_key_dimension_dungeon_speed_mode", -10, 380);
        BoundButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnEntry), "button_green", "text_key_enter", 220, 415, 200, 80);

        // The exchange: its chances, the price, the exchange-all switch.
        Sprite(t, "ExchangeBack", "panel_inner", 0, -20, 680, 560, 1, new Color(0.12f, 0.16f, 0.28f, 0.95f));
        Localize(Label(t, "ChanceTitle", "", 0, 225, 26, TitleColor, 600, 40, depth: 4), "text_key_dimension_dungeon_reward_chance");
        BuildRewardList(t, popup, 60);
        popup.m_vChangeCostCtrl = G_ModeHudTemplates.Currency(t, "ChangeCostCtrl", -150, -170, 220, 4);
        (popup.m_vTradeAllOnObj, popup.m_vTradeAllOffObj) = ToggleButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnTradeAllState), "text_key_dimension_dungeon_trade_all", 130, -170);
        BoundButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnChangeReward), "button_yellow", "text_key_dimension_dungeon_exchange", 0, -250, 260, 72);

        // The rank lists.
        BoundButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnRankingReward), "button_blue", "text_key_dimension_dungeon_rank_reward", -170, -370, 300, 72);
        BoundButton(t, popup, nameof(G_UIDemensionDungeonPopup.OnBtnRanking), "button_blue", "text_key_ranking", 170, -370, 300, 72);
        return root;
    }

    private static void BuildRewardList(Transform t, G_UIDemensionDungeonPopup popup, float centreY)
    {
        const int perLine = 5;
        // The first cell's centre is worked out from the middle of the list: x = -(5 - 1) / 2 *
        // 120 = -240, so a line runs from -240 to 240, and y = 260 / 2 - 120 / 2 = 70, which puts
        // the top cell's edge on the view's edge.
        var list = ScrolledList(t, "RewardScrollView", "RewardListDrag", "RewardGrid", PopupDepth + 1, centreY, m_iListWidth, m_iListWidth,
            m_iListHeight, -(perLine - 1) / 2f * m_iCellSize, m_iListHeight / 2f - m_iCellSize / 2f, m_iCellSize, m_iCellSize + 10, perLine,
            fSoftness: null, iDragDepth: 2);
        popup.m_vScrollView = list.Scroll;
        popup.m_vUIGrid = list.Grid;
    }

    private static (GameObject On, GameObject Off) ToggleButton(Transform t, Component popup, string handler, string key, float x, float y)
    {
        var button = BoundButton(t, popup, handler, "button_gray", "", x, y, 240, 60);
        // Both marks sit on the same spot, "On" one depth higher. The popup's ShowPair later
        // leaves one of them active, so both objects must be handed back.
        var off = Sprite(button.transform, "Off", "toggle_off", -90, 0, 40, 40, 6).gameObject;
        var on = Sprite(button.transform, "On", "toggle_on", -90, 0, 40, 40, 7).gameObject;
        Localize(Label(button.transform, "Label", "", 20, 0, 20, Color.white, 170, 36, depth: 7), key);
        return (on, off);
    }

}
