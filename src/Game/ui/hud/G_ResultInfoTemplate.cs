namespace Game.UI;

/// <summary>The stage result banner: the clear layout (title, stage, reward row) and the fail layout (title, stage, reason).</summary>
public static class G_ResultInfoTemplate
{
    public const int m_iBannerDepth = 70;

    /// <summary>The fail banner's height on the screen: between the tips' frame (620 high, centred) and the account bar.</summary>
    public const float m_fFailY = 412f;

    public static G_UIResultInfoCtrl Build(Transform vParent)
    {
        if (!Resources.HasTemplate(G_Constant.m_strUIPublicItemCurrencyFormCtrl))
            Resources.RegisterTemplate(G_Constant.m_strUIPublicItemCurrencyFormCtrl, () => G_UIWidgetTemplates.BuildItemCell("ui_item_public_item_currency_form").gameObject);
        var panel = Panel(vParent, "ResultInfo", m_iBannerDepth);
        var ctrl = panel.gameObject.AddComponent<G_UIResultInfoCtrl>();
        ctrl.m_vUIPanel = panel;
        var t = panel.transform;

        var clear = Child(t, "StageClearGroup", 0, 40);
        var c = clear.transform;
        // Opaque, as the fail banner: the drop notices passing under it do not show through behind its rewards' names.
        Sprite(c, "ClearBack", "panel_bg", 0, -20, 640, 350, 1, new Color(0.05f, 0.06f, 0.1f, 1f));
        Sprite(c, "ClearGlow", "glow", 0, 70, 560, 120, 2, G_FieldNormalStageTemplate.m_vGoldColor.WithAlpha(0.35f));
        Localized(Label(c, "ClearTitle", "", 0, 80, 56, G_FieldNormalStageTemplate.m_vGoldColor, 580, 70, depth: 4), "text_key_result_stage_clear");
        ctrl.m_vStageClearInfoLabel = Label(c, "StageClearInfoLabel", "", 0, 28, 28, G_FieldNormalStageTemplate.m_vTextColor, 500, 38, depth: 4);
        var table = Child(c, "RewardTable", -250, -20).AddComponent<UITable>();
        table.columns = 5;
        table.padding = new System.Numerics.Vector2(2, 2);
        ctrl.m_vUITable = table;

        // A failed boss fight opens the stage-fail tips at once, in the middle of the screen: the fail banner sits
        // above them, under the account bar, so both read while it shows. The tips' backdrop dims it by about a
        // third, so its red is a light one (3:1 through the backdrop); it is opaque, so the boss panel under it does
        // not show through behind its texts.
        var fail = Child(t, "StageFailGroup", 0, m_fFailY);
        var f = fail.transform;
        Sprite(f, "FailBack", "panel_bg", 0, 0, 620, 180, 1, new Color(0.1f, 0.04f, 0.06f, 1f));
        Localized(Label(f, "FailTitle", "", 0, 44, 56, Color.FromRgb(0xFF6B7D), 580, 70, depth: 4), "text_key_result_stage_fail");
        ctrl.m_vStageFailInfoLabel = Label(f, "StageFailInfoLabel", "", 0, -10, 28, G_FieldNormalStageTemplate.m_vTextColor, 500, 38, depth: 4);
        ctrl.m_vStageFailDescLabel = Label(f, "StageFailDescLabel", "", 0, -54, 24, Color.FromRgb(0xFFB0B8), 560, 34, depth: 4);

        ctrl.m_arrayResultGroups = new GameObject?[] { clear, fail };
        clear.SetActive(false);
        fail.SetActive(false);
        panel.gameObject.SetActive(false);
        return ctrl;
    }

    // The key must be set before the label wakes (a live scene wakes components as they are added).
    private static void Localized(UILabel vLabel, string strKey)
    {
        var go = vLabel.gameObject;
        go.SetActive(false);
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = strKey;
        go.SetActive(true);
    }
}
