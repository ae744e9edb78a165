/*
 * Builds the review popup's object tree in code and registers the builder as a template.
 * BuildPopup attaches G_UIReviewPopup to the root, binds the buttons to its methods by name, and
 * fills the fields that the control later reads: the star parent, the opinion box and its input.
 * The control then drives the result, replaying the star tweens and opening the box.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_review": the question, five pulsing stars (three low, two to the store) and the opinion panel.</summary>
public static class G_ReviewTemplates
{
    public const int m_iWidth = 600;
    public const int m_iHeight = 640;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    public static void Register()
    {
        // Repeated calls are harmless: a template already registered under this key is kept.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Review)) return;
        Resources.RegisterTemplate(G_HubScreens.Review, BuildPopup);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_review", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIReviewPopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_review_title");
        Bound(t, ctrl, nameof(G_UIReviewPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        Text(t, "DescLabel", "text_key_review_desc", 0, 150, 24, TextColor, m_iWidth - 80, depth: 4, height: 90);

        var stars = Child(t, "StarTweenObj", 0, 0);
        ctrl.m_vStarTweenObj = stars;
        // Order matters: the index sets each star's place from left to right, and the last two
        // share the store handler.
        string[] handlers =
        [
            nameof(G_UIReviewPopup.OnBtnOneStar), nameof(G_UIReviewPopup.OnBtnTwoStar), nameof(G_UIReviewPopup.OnBtnThreeStar),
            nameof(G_UIReviewPopup.OnClickStarToStore), nameof(G_UIReviewPopup.OnClickStarToStore),
        ];
        // Stars sit at x -200 to 200 in steps of 100. Delays run from 0 to 0.32 s, so the last
        // pulse ends at 0.72 s, inside the one-second replay of AnimationPlay.
        for (int i = 0; i < handlers.Length; i++)
        {
            var star = Bound(stars.transform, ctrl, handlers[i], "star", -200 + i * 100, 0, 84, 84, 5);
            var tween = star.gameObject.AddComponent<TweenScale>();
            tween.from = new Vector3(0.85f, 0.85f, 1f);
            tween.to = Vector3.One;
            tween.duration = 0.4f;
            tween.delay = i * 0.08f;
            // Stays off until AnimationPlay starts it; ResetPopup finds the tweens by searching
            // under StarTweenObj, so the stars must remain its children.
            tween.enabled = false;
            star.GetComponent<UISprite>()!.color = m_vGold;
        }

        // The opinion panel (makers' server): its own panel above the stars.
        var box = Panel(t, "OpinionBox", PopupDepth + 5).gameObject;
        var back = Sprite(box.transform, "Back", "popup_bg", 0, -60, m_iWidth - 40, 400, 20);
        AddCollider(back);
        // Shares its limit with CleanOpinion, which cuts the text at the same length before it is
        // logged.
        var input = Game.Social.G_OptionTemplates.Input(box.transform, "OpinionInput", 0, -20, m_iWidth - 100, G_UIReviewPopup.m_iMaxOpinionLength);
        // Depths stack the box: back 20, input sprite 22, its text 23.
        input.label!.depth = 23;
        input.GetComponent<UISprite>()!.depth = 22;
        ctrl.m_vOpinionInput = input;
        var send = Bound(box.transform, ctrl, nameof(G_UIReviewPopup.OnBtnOpinionAccept), "button_green", 0, -170, 240, 72, 22);
        Text(send.transform, "Label", "text_key_review_send", 0, 0, 24, Color.white, 226, depth: 24);
        // Hidden until a low rating opens it on a global connection.
        box.SetActive(false);
        ctrl.m_vOpinionBox = box;
        return root;
    }
}
