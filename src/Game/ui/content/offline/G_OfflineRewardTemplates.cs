using Engine;
using Engine.UI;
using Game.App;
using static Engine.UI.UIFactory;
using static Game.UI.G_UITemplates;
using Color = Engine.Color;

namespace Game.UI;

/// <summary>The offline reward popup: a framed grid of reward cells under the minutes and the kills.</summary>
public static class G_OfflineRewardTemplates
{
    private const int m_iDepth = PopupDepth + 40;
    private const int m_iCellWidth = 136;
    private const int m_iCellHeight = 160;

    public static void EnsureRegistered()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIGameSceneCtrl.m_strOfflineRewardPopup)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_UIGameSceneCtrl.m_strOfflineRewardPopup, BuildPopup);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_offline_reward", m_iDepth);
        var t = root.transform;
        var popup = root.AddComponent<G_UIOfflineRewardPopup>();
        popup.m_vPanel = root.GetComponent<UIPanel>();
        Localize(Frame(t, 640, 640), "text_key_offline_reward_title");
        popup.m_vMinLabel = Label(t, "MinLabel", "", 0, 200, 24, TextColor, 560, 34, depth: 4);
        popup.m_vKillLabel = Label(t, "KillLabel", "", 0, 160, 24, Color.FromRgb(0xFFCA00), 560, 34, depth: 4);
        var grid = Child(t, "Grid", -1.5f * m_iCellWidth, 50).AddComponent<UIGrid>();
        grid.cellWidth = m_iCellWidth;
        grid.cellHeight = m_iCellHeight;
        grid.maxPerLine = 4;
        popup.m_vGrid = grid;
        BoundButton(t, popup, nameof(G_UIOfflineRewardPopup.OnBtnClose), "button_yellow", "text_key_confirm", 0, -250, 240, 72);
        return root;
    }
}
