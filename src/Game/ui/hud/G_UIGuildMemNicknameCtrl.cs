namespace Game.UI;

/// <summary>The name tag that follows a guild member's character in the dimension dungeon.</summary>
public sealed class G_UIGuildMemNicknameCtrl : G_UIBase
{
    public GameObject? m_vTarget;
    public UILabel? m_vNicknameLabel;

    public GameObject? a_vTarget => m_vTarget;

    /// <summary>Keeps the target and writes the nickname (markup already made safe by the caller).</summary>
    public void ResetCtrl(string strNickname, GameObject? vTarget)
    {
        m_vTarget = vTarget;
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = strNickname;
    }

    public static void RegisterTemplate()
    {
        if (Resources.HasTemplate(G_Constant.m_strUIGuildMemNicknameItem)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIGuildMemNicknameItem, Build);
    }

    private static GameObject Build()
    {
        var root = new GameObject("ui_item_guild_mem_nickname") { layer = G_UITemplates.UILayer };
        var tag = root.AddComponent<G_UIGuildMemNicknameCtrl>();
        root.AddComponent<UIPanel>().depth = G_DemensionHudTemplate.m_iHudDepth - 1;
        Sprite(root.transform, "Back", "panel_inner", 0, 0, 170, 34, 1, new Color(0, 0, 0, 0.55f));
        tag.m_vNicknameLabel = Label(root.transform, "NicknameLabel", "", 0, 0, 22, Color.white, 164, 30, depth: 2);
        return root;
    }
}
