/*
 * Builds the invite popup: a count, a column of reward steps, the share and claim buttons, and a
 * second box for entering a referrer. Register stores BuildPopup as the factory for the template
 * name; BuildPopup assembles the tree, calls BuildStep once per step and hands the created objects
 * to G_UIInvitePopup through its fields. Layering matters here: the steps and the referrer box sit
 * on panels of their own above the popup's, and the referrer box is the higher of the two.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_invite": the invite count, five reward steps, the share and claim buttons and the referrer panel.</summary>
public static class G_InviteTemplates
{
    public const int m_iWidth = 640;
    public const int m_iHeight = 1000;
    public const int m_iStepCount = 5;
    public const int m_iStepWidth = 560;
    public const int m_iStepHeight = 100;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vMuted = Color.FromRgb(0xB8C4D6);
    private static readonly Color m_vCellBack = Color.FromRgb(0x3A4A5E);

    public static void Register()
    {
        // Does nothing without a running Runtime, and a repeated call keeps the first
        // registration.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Invite)) return;
        Resources.RegisterTemplate(G_HubScreens.Invite, BuildPopup);
    }

    /// <summary>
    /// The caption is drawn two depths above its button, so raising depth lifts both together: the
    /// referrer box passes 22 and gets its captions at 24.
    /// </summary>
    private static UIButton Captioned(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h, int depth = 4)
    {
        var button = Bound(t, ctrl, handler, sprite, x, y, w, h, depth);
        Text(button.transform, "Label", key, 0, 0, 22, Color.white, w - 14, depth: depth + 2);
        return button;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_invite", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIInvitePopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_invite_title");
        Bound(t, ctrl, nameof(G_UIInvitePopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        // Mirrors the close button in the opposite top corner, at x -270 and y 460 from the
        // centre.
        var help = Bound(t, ctrl, nameof(G_UIInvitePopup.OnBtnDetailInfo), "button_blue", -m_iWidth / 2f + 50, m_iHeight / 2f - 40, 50, 50, 5);
        Label(help.transform, "Label", "?", 0, 0, 28, Color.white, 40, depth: 7);

        ctrl.m_vInviteCountLabel = Label(t, "InviteCountLabel", "", 0, 380, 28, m_vGold, m_iWidth - 80, 40, depth: 4);
        var panel = Panel(t, "RewardPanel", PopupDepth + 1);
        ctrl.m_vRewardPanel = panel;
        var steps = new G_UIInviteRewardItem?[m_iStepCount];
        // Steps are 112 apart, the height of 100 plus a gap of 12, so their centres run 280, 168,
        // 56, -56, -168. The last one ends at -218, clear of the buttons below, whose tops are at
        // -284. Changing the step count or height means checking that gap again.
        for (int i = 0; i < steps.Length; i++) steps[i] = BuildStep(panel.transform, i, 280 - i * (m_iStepHeight + 12));
        ctrl.m_vRewardItems = steps;

        Captioned(t, ctrl, nameof(G_UIInvitePopup.OnBtnReceiveReward), "button_green", "text_key_invite_receive_reward", -150, -320, 250, 72);
        Captioned(t, ctrl, nameof(G_UIInvitePopup.OnBtnInvite), "button_yellow", "text_key_invite_share", 150, -320, 250, 72);
        // The register and registered buttons occupy the same place, so only one should be active
        // at a time; the popup starts with the register one.
        ctrl.m_vRegisterBtn = Captioned(t, ctrl, nameof(G_UIInvitePopup.OnBtnShowReferrerRegister), "button_blue", "text_key_invite_register_referrer", 0, -420, 400, 66).gameObject;
        ctrl.m_vRegisteredBtn = Captioned(t, ctrl, nameof(G_UIInvitePopup.OnBtnReferrerRegistered), "button_gray", "text_key_invite_referrer_registered", 0, -420, 400, 66).gameObject;
        ctrl.m_vRegisteredBtn.SetActive(false);

        // The register panel: a box of its own above the steps', the screen dimmed under it and kept from the touches.
        var body = Panel(t, "ReferrerBody", PopupDepth + 5).gameObject;
        AddCollider(Sprite(body.transform, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, DimColor));
        Localize(Frame(body.transform, m_iWidth - 60, 440), "text_key_invite_register_referrer");
        // The box gets a collider of its own besides the one on the dim behind it. It is looked up
        // by the name Frame, so renaming the child that the Frame helper creates would break the
        // build here with a null reference.
        AddCollider(body.transform.Find("Frame")!.GetComponent<UISprite>()!);
        Text(body.transform, "DescLabel", "text_key_referrer_register_desc", 0, 100, 24, TextColor, m_iWidth - 120, depth: 22);
        var input = Game.Social.G_OptionTemplates.Input(body.transform, "ReferrerLinkInput", 0, 10, m_iWidth - 140, 400);
        // The input's back is put at 22, level with the box's other controls, and its text one
        // higher, so that the typed link is drawn over the back.
        input.label!.depth = 23;
        input.GetComponent<UISprite>()!.depth = 22;
        ctrl.m_vReferrerLinkInput = input;
        Captioned(body.transform, ctrl, nameof(G_UIInvitePopup.OnBtnReferrerRegister), "button_green", "text_key_invite_register", -120, -130, 200, 66, 22);
        Captioned(body.transform, ctrl, nameof(G_UIInvitePopup.OnBtnCloseReferrerRegister), "button_red", "text_key_close", 120, -130, 200, 66, 22);
        // Hidden only once its contents are complete, so the popup opens on the steps and not on
        // the referrer box.
        body.SetActive(false);
        ctrl.m_vReferrerBody = body;
        return root;
    }

    /// <summary>
    /// The index only goes into the object's name; the order of steps comes from the array
    /// BuildPopup fills, and the position from y.
    /// </summary>
    private static G_UIInviteRewardItem BuildStep(Transform parent, int iIndex, float y)
    {
        var root = Child(parent, "RewardItem" + iIndex, 0, y);
        var cell = root.AddComponent<G_UIInviteRewardItem>();
        var t = root.transform;
        Sprite(t, "Back", "white", 0, 0, m_iStepWidth, m_iStepHeight, 2, m_vCellBack);
        var item = G_UIWidgetTemplates.BuildItemCell("RewardItem", t);
        item.transform.localPosition = new Vector3(-220, 0, 0);
        // At 0.7 scale the shared item cell suits a row 100 high; its name text is turned off as
        // well.
        item.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        item.m_bShowItemName = false;
        cell.m_vRewardItem = item;
        // With a left pivot the text starts at x -150 and may run to 110, which stops short of the
        // progress label, whose area begins at 130.
        cell.m_vConditionLabel = Label(t, "ConditionLabel", "", -150, 0, 22, TextColor, 260, 40, depth: 4, pivot: UIWidget.Pivot.Left);
        cell.m_vProgressLabel = Label(t, "ProgressLabel", "", 200, 0, 26, m_vGold, 140, 36, depth: 4);
        // Lies over the progress label's position at the right end of the row and starts hidden,
        // so a new step shows its progress first.
        var received = Child(t, "Received", 200, 0);
        Sprite(received.transform, "Back", "button_gray", 0, 0, 130, 44, 4);
        Text(received.transform, "Label", "text_key_invite_received", 0, 0, 20, m_vMuted, 120, depth: 6);
        received.SetActive(false);
        cell.m_vReceived = received;
        return cell;
    }
}
