/*
 * Builds the object tree of the stage-fail tips. Register gives Build to Resources under the hub's
 * stage-fail key. Build makes the root, adds the popup component to it, and binds the close button
 * and the rows of m_arrayMoves to that component's methods by name.
 */
namespace Game.UI;

/// <summary>The stage-fail tips: a framed box with its message and the five short-cut buttons.</summary>
public static class G_StageFailTipTemplate
{
    private static readonly (string Handler, string Key)[] m_arrayMoves =
    [
        (nameof(G_UIStageFailTipPopup.OnBtnMoveGrowth), "text_key_growth"),
        (nameof(G_UIStageFailTipPopup.OnBtnMoveEquipment), "text_key_equipment"),
        (nameof(G_UIStageFailTipPopup.OnBtnMoveSkill), "text_key_stage_fail_tip_skill"),
        (nameof(G_UIStageFailTipPopup.OnBtnMovePet), "text_key_pet"),
        (nameof(G_UIStageFailTipPopup.OnBtnMoveSummon), "text_key_hud_summon"),
    ];

    /// <summary>
    /// Does nothing without a running engine or when the key is already taken, so repeated calls
    /// are harmless.
    /// </summary>
    public static void Register()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.StageFailTip)) return;
        Resources.RegisterTemplate(G_HubScreens.StageFailTip, Build);
    }

    public static GameObject Build()
    {
        var root = PopupRoot("ui_popup_stage_fail_tip", PopupDepth + 10);
        var popup = root.AddComponent<G_UIStageFailTipPopup>();
        var t = root.transform;
        FramedHead(t, popup, 600, 620, "text_key_stage_fail_tip_title", nameof(G_UIStageFailTipPopup.OnBtnClose), 252, 270);
        Localize(Label(t, "DescLabel", "", 0, 170, 24, TextColor, 520, 90, depth: 4), "text_key_stage_fail_tip_desc");
        for (int i = 0; i < m_arrayMoves.Length; i++)
        {
            var (handler, key) = m_arrayMoves[i];
            // Rows step down by 80 from y 70 to -250; at 66 high they leave a gap of 14.
            BoundButton(t, popup, handler, i == 0 ? "button_yellow" : "button_blue", key, 0, 70 - i * 80, 400, 66);
        }
        return root;
    }
}
