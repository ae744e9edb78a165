using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.UI.Hud;

internal static partial class LabelSurvey
{
    // A picture of the screen drawn over a bar's label at least this opaque hides the label behind the screen: a
    // popup's frame or a modal box's dim (the kit's dim is 62% opaque).
    private const float HidingAlpha = 0.25f;

    /// <summary>
    /// The parts of the game scene's HUD drawn with every screen: the account bar with its quest box, the currency
    /// bar, the sub-menu bar with its status line, the skill bar, and the field HUD's banners (the stage's opening
    /// banner, the level-up line, the difficulty effects). Its drop feed is left out: a passing notice of the fight.
    /// None outside the game scene.
    /// </summary>
    public static List<Transform> HudParts()
    {
        var list = new List<Transform>();
        if (!Game.App.G_GameMGR.HasInstance || Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl is not { IsDestroyed: false } scene) return list;
        Component?[] parts =
        [
            scene.m_vAccountSystemUI, scene.m_vAccountSystemUI?.m_vMissionInfoCtrl, scene.m_vCurrencySystemUI, scene.m_vSubMenuSystemUI,
            scene.m_vSkillSystemUI, scene.m_vFieldPublicUI,
        ];
        foreach (var part in parts)
            if (part is { IsDestroyed: false } && !ReferenceEquals(part.gameObject, scene.gameObject)) list.Add(part.transform);
        return list;
    }

    /// <summary>
    /// The labels of the HUD's parts (<see cref="HudParts"/>) that a player reads together with the screen
    /// <paramref name="vScreen"/>: shown, not the screen's own, and not behind it or another box open over the field
    /// (under a popup's frame or a modal box's dim, in part or whole).
    /// </summary>
    public static List<Shown> ReadWith(Transform vScreen, float fDisplayScale)
    {
        var parts = HudParts();
        var drops = parts.Count == 0 ? null : Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vFieldPublicUI?.m_vDropInfoParent?.transform;
        return ReadWith(vScreen, fDisplayScale, parts, drops);
    }

    /// <summary>The labels of <paramref name="parts"/> read with the screen, but those under <paramref name="vLeftOut"/>.</summary>
    public static List<Shown> ReadWith(Transform vScreen, float fDisplayScale, IEnumerable<Transform> parts, Transform? vLeftOut)
    {
        var shown = parts.Where(p => !IsUnder(p, vScreen) && !IsUnder(vScreen, p)).ToList();
        if (shown.Count == 0) return [];
        var labels = ShownLabels(fDisplayScale).Where(s => shown.Exists(p => IsUnder(s.Label.transform, p)) &&
                                                          (vLeftOut is null || !IsUnder(s.Label.transform, vLeftOut))).ToList();
        if (labels.Count == 0) return labels;
        // The screen and the boxes open over the field (the popup stack: a stage fail's tips over its panel).
        var boxes = Game.UI.G_UIBase.m_vPopupList.Where(b => b is { IsDestroyed: false }).Select(b => b.transform).Append(vScreen).ToList();
        var over = ShownPictures().Where(p => boxes.Exists(b => IsUnder(p.Widget.transform, b))).ToList();
        return labels.Where(s => !over.Exists(p => Hides(p, s))).ToList();
    }

    // Whether the picture is drawn over the label's letters at least HidingAlpha opaque: a screen's box laid over
    // the HUD leaves what it covers of a bar behind it, in part or whole, as a box over a list does.
    private static bool Hides(Picture p, Shown s)
    {
        if (p.Widget.drawDepth <= s.Label.drawDepth || s.Label.root is not { } root || !ReferenceEquals(p.Widget.root, root)) return false;
        var ink = Ink(s);
        if (!Meets(p, ink)) return false;
        var o = Overlap(ink, p);
        float alpha = p.Widget.finalAlpha;
        if (alpha < HidingAlpha) return false;
        for (float y = o.Y + 0.5f; y < o.W; y += 2f)
        for (float x = o.X + 0.5f; x < o.Z; x += 2f)
        {
            var local = p.Widget.transform.InverseTransformPoint(root.transform.TransformPoint(new Vector3(x, y, 0)));
            if (PaintedAlpha(p.Widget, new Vector2(local.X, local.Y)) * alpha >= HidingAlpha) return true;
        }
        return false;
    }
}
