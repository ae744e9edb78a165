namespace Game.UI;

/// <summary>
/// The code-built templates of the shared popups under their resource paths, and the pieces every popup is
/// made of: the dimmed backdrop that takes the pointer, the frame with its title bar, buttons bound by name.
/// </summary>
public static partial class G_UITemplates
{
    public const int UILayer = 5;

    /// <summary>
    /// Root depths of the templates. They order the panels of one screen among themselves; which screen lies
    /// above which is the order they opened in, by band (below).
    /// </summary>
    public const int TopGroupDepth = 100;
    public const int PopupDepth = 200;
    public const int KickoutDepth = 400;

    /// <summary>
    /// The bands screens open in (<see cref="UIPanel.orderBand"/>): the HUD lies below every band; screens and
    /// tool tips; above them the top group's message and information boxes; toasts, push notices, the
    /// battle-power notice and the network-wait overlay above those; the kick-out popup above all.
    /// </summary>
    public const int ScreenBand = 1;
    public const int BoxBand = 2;
    public const int NoticeBand = 3;
    public const int KickoutBand = 4;

    public static readonly Color DimColor = new(0.02f, 0.02f, 0.06f, 0.62f);
    public static readonly Color TitleColor = Color.FromRgb(0xFFE7A3);
    public static readonly Color TextColor = Color.FromRgb(0xE8ECF4);

    /// <summary>Registers the templates with the running engine once.</summary>
    public static void Register()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIMessageBoxPopup)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIMessageBoxPopup, () => G_MessageBoxTemplate.Build(false));
        Resources.RegisterTemplate(G_Constant.m_strUIWideMessageBoxPopup, () => G_MessageBoxTemplate.Build(true));
        Resources.RegisterTemplate(G_Constant.m_strUIKickoutPopup, G_KickoutTemplate.Build);
        Resources.RegisterTemplate(G_Constant.m_strUIInformationboxPopup, G_InformationBoxTemplate.Build);
        G_UIWidgetTemplates.Register();
        G_EquipmentTemplates.Register();
        G_ShopTemplates.Register();
        G_BadgeTemplates.Register();
        G_WingTemplates.Register();
        G_RelicTemplates.Register();
        G_SmithyTemplates.Register();
        G_DungeonTemplates.Register();
        G_StatPageTemplates.Register();
        G_ArenaTemplates.Register();
        G_StageFailTipTemplate.Register();
        G_FloatingIslandTemplate.Register();
        G_AncientDungeonTemplate.Register();
        G_DimensionDungeonTemplate.Register();
        G_OfflineRewardSettingTemplate.Register();
        G_MailTemplates.Register();
        G_InviteTemplates.Register();
        G_FirstPurchaseTemplates.Register();
        G_FreeProductTemplates.Register();
        G_MissionTemplates.Register();
        G_ReviewTemplates.Register();
        G_AttendanceTemplates.Register();
        G_EventTemplates.Register();
        Game.Social.G_OptionTemplates.Register();
        Game.Social.G_RankingTemplates.Register();
    }

    /// <summary>A popup root: its own panel and a full-screen backdrop that keeps the pointer off what lies below.</summary>
    public static GameObject PopupRoot(string name, int depth)
    {
        var root = new GameObject(name) { layer = UILayer };
        root.AddComponent<UIPanel>().depth = depth;
        var dim = Sprite(root.transform, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, DimColor);
        AddCollider(dim);
        return root;
    }

    /// <summary>The framed body with a title bar; answers the title label.</summary>
    public static UILabel Frame(Transform parent, int width, int height, string titleName = "TitleLabel")
    {
        Sprite(parent, "Frame", "popup_bg", 0, 0, width, height, 1);
        var bar = Sprite(parent, "TitleBar", "title_bar", 0, height / 2f - 40, width - 48, 60, 2);
        return Caption(Label(parent, titleName, "", 0, height / 2f - 38, 30, Color.white, width - 90, 46, depth: 3), bar);
    }

    /// <summary>
    /// Lets the label show the text of the key in the player's language. The key must be set before the label
    /// wakes (a live scene wakes components as they are added), so the label sleeps while it is added.
    /// </summary>
    public static UILabel Localize(UILabel vLabel, string strKey)
    {
        // A label that sleeps until its screen opens shows the text already, not the key.
        var text = G_Text.Get(strKey);
        if (text.Length > 0) vLabel.text = text;
        var go = vLabel.gameObject;
        bool active = go.activeSelf;
        go.SetActive(false);
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = strKey;
        go.SetActive(active);
        return vLabel;
    }

    /// <summary>The caption of a button made with a caption, localised by the key.</summary>
    public static UIButton LocalizeCaption(UIButton vButton, string strKey)
    {
        if (vButton.GetComponentInChildren<UILabel>(true) is { } caption) Localize(caption, strKey);
        return vButton;
    }

    /// <summary>The frame of a framed popup with its title from the key, and its red close button at (x, y) bound to the close handler.</summary>
    public static UIButton FramedHead(Transform parent, Component ctrl, int width, int height, string titleKey, string closeHandler, float closeX, float closeY)
    {
        Localize(Frame(parent, width, height), titleKey);
        var close = BoundButton(parent, ctrl, closeHandler, "button_red", "", closeX, closeY, 64, 56);
        Label(close.transform, "Label", "X", 0, 2, 26, Color.white, 50, 44, depth: 6);
        return close;
    }

    /// <summary>The price on a button: the currency's icon and its amount, kept by the currency control.</summary>
    public static G_UICurrencyCtrl PriceTag(Transform parent, float x, float y, string icon)
    {
        var cost = Child(parent, "Cost", x, y);
        var ctrl = cost.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = Sprite(cost.transform, "Icon", icon, -30, 0, 24, 24, 6);
        ctrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 18, Color.white, 76, 24, depth: 6);
        return ctrl;
    }

    /// <summary>A button that calls the named handler of the controller; its caption follows a text key.</summary>
    public static UIButton BoundButton(Transform parent, Component ctrl, string handler, string sprite, string captionKey,
        float x, float y, int width, int height)
    {
        var name = handler.StartsWith("On", StringComparison.Ordinal) ? handler[2..] : handler;
        var button = Button(parent, name, sprite, captionKey.Length > 0 ? captionKey : "", x, y, width, height, depth: 4, fontSize: 28);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        if (captionKey.Length > 0) LocalizeCaption(button, captionKey);
        return button;
    }
}
