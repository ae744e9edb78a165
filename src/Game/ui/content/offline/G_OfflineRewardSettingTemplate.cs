/*
 * Builds the offline snapshot screen in code and registers the builder under the hub's screen
 * name. Build lays out one row per entry of the line table, then the recording bar, its done mark
 * and the record button, and hands the changing widgets to G_UIOfflineRewardSettingPopup through
 * its fields. The popup writes the values later, so the value labels start empty.
 */
namespace Game.UI;

/// <summary>The offline snapshot screen: the snapshot's lines, the recording bar and its buttons.</summary>
public static class G_OfflineRewardSettingTemplate
{
    /// <summary>
    /// The order counts: Build assigns the value labels to the popup's fields by index, so moving
    /// or inserting a line here means changing those assignments too, or values appear under the
    /// wrong title.
    /// </summary>
    private static readonly (string Name, string Key)[] m_arrayLines =
    [
        ("StageLabel", "text_key_offline_stage"), ("KillPerMinLabel", "text_key_offline_kill_per_minute"),
        ("ItemLabel", "text_key_offline_gain_item"), ("GoldLabel", "text_key_offline_gain_gold"), ("ExpLabel", "text_key_offline_gain_exp"),
        ("WogLabel", "text_key_offline_gain_wog"), ("OfflineGoldLabel", "text_key_offline_book_gold"), ("OfflineExpLabel", "text_key_offline_book_exp"),
    ];

    public static void Register()
    {
        // Does nothing without a current runtime or when the template is already registered.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.OfflineRewardSetting)) return;
        Resources.RegisterTemplate(G_HubScreens.OfflineRewardSetting, Build);
    }

    public static GameObject Build()
    {
        var root = PopupRoot("ui_popup_offline_reward_setting", PopupDepth + 10);
        var popup = root.AddComponent<G_UIOfflineRewardSettingPopup>();
        var t = root.transform;
        FramedHead(t, popup, 620, 860, "text_key_offline_reward_setting", nameof(G_UIOfflineRewardSettingPopup.OnBtnClose), 262, 390);
        var info = BoundButton(t, popup, nameof(G_UIOfflineRewardSettingPopup.OnBtnOfflineRewardInfo), "button_round", "", -262, 390, 48, 48);
        Label(info.transform, "Label", "?", 0, 0, 24, Color.white, 40, depth: 6);

        var values = new UILabel[m_arrayLines.Length];
        for (int i = 0; i < m_arrayLines.Length; i++)
        {
            // Rows are 62 apart and 54 high, which leaves a gap of 8. The first sits at 300 and
            // the eighth at 300 - 7 * 62 = -134, above the bar at -230; a ninth row would land at
            // -196 and crowd it.
            float y = 300 - i * 62;
            Sprite(t, "LineBack" + i, "panel_inner", 0, y, 560, 54, 2, new Color(0.14f, 0.14f, 0.24f, 0.95f));
            Localize(Label(t, "Title" + i, "", -140, y, 20, Color.FromRgb(0x00FF26), 250, 40, depth: 4), m_arrayLines[i].Key);
            values[i] = Label(t, m_arrayLines[i].Name, "", 130, y, 22, Color.FromRgb(0xFFCA00), 280, 40, depth: 4);
        }
        // These indices follow the line table from top to bottom.
        popup.m_vStageLabel = values[0];
        popup.m_vKillPerMinLabel = values[1];
        popup.m_vItemLabel = values[2];
        popup.m_vGoldLabel = values[3];
        popup.m_vExpLabel = values[4];
        popup.m_vWogLabel = values[5];
        popup.m_vOfflineGoldLabel = values[6];
        popup.m_vOfflineExpLabel = values[7];

        // Track and fill share one rectangle, with the fill a depth higher; the progress bar sizes
        // the fill from its value between 0 and 1.
        var track = Sprite(t, "ProgressBack", "bar_bg", 0, -230, 520, 30, 3);
        var fill = Sprite(t, "ProgressFill", "bar_fill_green", 0, -230, 520, 30, 4);
        var bar = fill.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fill;
        bar.backgroundWidget = track;
        popup.m_vProgressBar = bar;
        popup.m_vProgressLabel = Label(t, "ProgressLabel", "", 0, -230, 22, Color.white, 300, 30, depth: 6);
        // ShowProgress turns this mark on when the recording counts as done.
        popup.m_vDoneObj = Sprite(t, "DoneMark", "check", 290, -230, 40, 40, 6).gameObject;
        BoundButton(t, popup, nameof(G_UIOfflineRewardSettingPopup.OnBtnRecodeStart), "button_green", "text_key_recode_start", 0, -330, 360, 80);
        return root;
    }
}
