/*
 * Draws the boss-raid line, time, HP bar and result panel directly from the world-boss UI's
 * groups, and turns pointer presses into the result's retry and home actions. On each call Draw
 * reads the current mode's values, rebuilds a text only when the number or key it depends on has
 * changed, and stops after the info panel while there is no result. Update tests presses against
 * the same rectangles that Draw paints, so moving a button moves its press area too. The scene
 * comes from the same object and is kept once found.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Game.App;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// Draws the readable minimum of the dungeon, dimension and world-boss HUDs from what the modes told them: the
/// mode's line (kind, level, time, progress) and its result panel with the next/retry and home buttons, which
/// work with the pointer.
/// </summary>
public sealed class G_UIFieldModeHudView : G_Object, IUpdate, IDrawable
{
    /// <summary>
    /// These rectangles are in draw space, with y running down. Both buttons lie inside the result
    /// panel and leave a gap of 40 between them, so one press can't hit both.
    /// </summary>
    public static readonly RectF m_vInfoPanel = new(16, 160, 688, 110);
    public static readonly RectF m_vResultPanel = new(60, 480, 600, 300);
    public static readonly RectF m_vNextButton = new(100, 680, 240, 80);
    public static readonly RectF m_vHomeButton = new(380, 680, 240, 80);
    /// <summary>
    /// Sits 20 above the base depth of G_UIFieldHudView, whose bars and numbers use depths below
    /// that base, so these panels stay clear of them.
    /// </summary>
    private const int m_iDepth = Projector.BandSize * 8 + 20;

    private static readonly Color m_vPanel = new(0.07f, 0.08f, 0.12f, 0.82f);
    private static readonly Color m_vText = Color.FromRgb(0xF2F4FA);
    private static readonly Color m_vGold = Color.FromRgb(0xF4C95D);
    private static readonly Color m_vFail = Color.FromRgb(0xE0485A);
    private static readonly Color m_vTime = Color.FromRgb(0x5FB2FF);
    private static readonly Color m_vButton = Color.FromRgb(0x3C6E9C);

    private G_UIGameSceneCtrl? m_vScene;
    /// <summary>
    /// Each key belongs to the text after it and changes when that text has to be rebuilt. The
    /// extreme starting value makes the first computed key differ, so the text is built on first
    /// use.
    /// </summary>
    private long m_iLineKey = long.MinValue;
    private string m_strLine = "";
    private long m_iResultKey = long.MinValue;
    private string m_strResult = "";
    /// <summary>
    /// Minus one can't equal a clamped count of seconds, so even a time of 0 builds its text the
    /// first time.
    /// </summary>
    private int m_iShownSeconds = -1;
    private string m_strSeconds = "";

    private G_UIGameSceneCtrl? Scene => m_vScene ??= GetComponent<G_UIGameSceneCtrl>();

    public void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var p = Input.mousePosition;
        // The pointer's y runs up from the bottom while the rectangles' y runs down, hence the
        // flip: a press 100 above the bottom becomes VirtualHeight - 100.
        var point = new Vector2(p.X, DrawList.VirtualHeight - p.Y);
        // Presses are tested whether or not the result panel is up; the handlers' checks for a
        // result make an early one do nothing.
        if (m_vNextButton.Contains(point)) OnBtnNext();
        else if (m_vHomeButton.Contains(point)) OnBtnHome();
    }

    /// <summary>The result panel's first button: the next level or floor, else the same attempt again.</summary>
    public void OnBtnNext()
    {
        var scene = Scene;
        if (scene is null) return;
        switch (G_GameMGR.a_instance.m_eGameMode)
        {
            case GT_GameMode.BossRaid when scene.m_vWorldBossModeUI?.m_vWorldBossGroup.a_vResult is { } raid:
                raid.vRetry();
                break;
        }
    }

    public void OnBtnHome()
    {
        var scene = Scene;
        if (scene is null) return;
        switch (G_GameMGR.a_instance.m_eGameMode)
        {
            // The cases are tried in order, so if both groups hold a result, the world boss's home
            // action runs and the normal boss's doesn't.
            case GT_GameMode.BossRaid when scene.m_vWorldBossModeUI?.m_vWorldBossGroup.a_vResult is { } raid: raid.vHome(); break;
            case GT_GameMode.BossRaid when scene.m_vWorldBossModeUI?.m_vNormalBossGroup.a_vResult is { } boss: boss.vHome(); break;
        }
    }

    public void Draw(DrawList list)
    {
        if (!Runtime.Current.Renderer.DrawsPixels) return;
        var scene = Scene;
        if (scene is null) return;
        var mode = G_GameMGR.a_instance.m_eGameMode;
        // The switch below has to set time, fill, result and key for each mode it accepts; a null
        // result means the attempt is still running.
        float time;
        float fill;
        bool timed = true;
        int resultScore = -1;
        bool? result;
        long key;
        switch (mode)
        {
            case GT_GameMode.BossRaid when scene.m_vWorldBossModeUI is { } w:
                if (w.a_eShownType == GT_WorldBossType.WorldBoss)
                {
                    var r = w.m_vWorldBossGroup;
                    time = r.a_fRemainTime;
                    // A bar size of zero or less gives an empty bar instead of a division by zero.
                    fill = r.a_iBarSize.Sign > 0 ? (float)((double)r.a_iBossHP / (double)r.a_iBarSize) : 0;
                    // A world-boss raid has no failed ending here: once a result exists it counts
                    // as won, and the score tells how it went. The -1 below stands for no score
                    // yet.
                    result = r.a_vResult is null ? null : true;
                    resultScore = r.a_vResult is { } shown ? shown.iScore + shown.iBreakScore : -1;
                    // Packs what the line prints: bar number from bit 32, the low 16 bits of the
                    // break value from bit 16, and the state in the lowest bits. Bar 3, break 5
                    // while casting gives 3 << 32 | 5 << 16 | 1.
                    key = (long)r.a_iBarNumber << 32 | (long)(r.a_iBreak & 0xFFFF) << 16 | (uint)(r.a_bDown ? 2 : r.a_bCasting ? 1 : 0);
                }
                else
                {
                    var n = w.m_vNormalBossGroup;
                    time = n.a_fRemainTime;
                    // The HP is already a percentage, so 45 fills 0.45 of the bar.
                    fill = n.a_iBossHp / 100f;
                    result = n.a_vResult?.bSuccess;
                    key = n.a_iBossHp;
                }
                break;
            default:
                // Other modes draw nothing and leave the cached texts untouched.
                return;
        }
        // Mixing the mode into the top byte keeps equal values in two modes from sharing a line.
        key ^= (long)mode << 56;
        if (key != m_iLineKey)
        {
            m_iLineKey = key;
            m_strLine = BuildLine(mode, scene);
        }
        // Rounding up keeps 0:00 for when the time is really out: 61.2 s becomes 62 and reads
        // 1:02, 0.3 s reads 0:01, and a negative time is held at 0.
        int seconds = timed ? Math.Max(0, (int)Math.Ceiling(time)) : -2 - (int)(Math.Clamp(fill, 0, 1) * 100);
        if (seconds != m_iShownSeconds)
        {
            m_iShownSeconds = seconds;
            m_strSeconds = timed
                ? (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("D2", CultureInfo.InvariantCulture)
                : (-2 - seconds).ToString(CultureInfo.InvariantCulture) + "%";
        }
        list.RoundedRect(m_vInfoPanel, 18, m_vPanel, m_iDepth);
        list.Text(m_strLine, new Vector2(36, 176), 28, m_vText, TextAlign.Left, m_iDepth + 1);
        list.Rect(new RectF(36, 222, 648, 30), new Color(0, 0, 0, 0.6f), m_iDepth + 1);
        // The fill is inset by 2 within its track and clamped, so HP above the bar size can't run
        // past the end; a fill of 0.5 is 322 wide.
        list.Rect(new RectF(38, 224, 644 * Math.Clamp(fill, 0, 1), 26), m_vTime, m_iDepth + 2);
        list.Text(m_strSeconds, new Vector2(360, 224), 22, m_vText, TextAlign.Center, m_iDepth + 3);
        if (result is not { } won) return;
        // The win flag takes bit 0, the mode starts at bit 1 and the score at bit 8. Adding 1
        // turns "no score" into 0 and keeps it apart from a real score of 0.
        long resultKey = (won ? 1 : 0) + ((long)mode << 1) + ((long)(resultScore + 1) << 8);
        if (m_iResultKey != resultKey)
        {
            m_iResultKey = resultKey;
            // A score outranks the win and loss words, so a finished world-boss raid shows its
            // points.
            m_strResult = resultScore >= 0 ? "SCORE " + resultScore.ToString(CultureInfo.InvariantCulture)
                : mode == GT_GameMode.Arena ? (won ? "VICTORY" : "DEFEAT") : won ? "CLEAR" : "FAILED";
        }
        list.RoundedRect(m_vResultPanel, 24, new Color(0, 0, 0, 0.78f), m_iDepth + 4);
        list.Text(m_strResult, new Vector2(360, 530), 64, won ? m_vGold : m_vFail, TextAlign.Center, m_iDepth + 5);
        if (mode is not (GT_GameMode.Arena or GT_GameMode.DemensionDungeon))
            Button(list, m_vNextButton, mode is GT_GameMode.Challenge or GT_GameMode.BossRaid || !won ? "RETRY" : "NEXT");
        Button(list, m_vHomeButton, "HOME");
    }

    /// <summary>
    /// Runs only when Draw sees a new line key, so the string is not formatted again on each draw.
    /// DOWN is tested before CASTING, the same order the key uses.
    /// </summary>
    private static string BuildLine(GT_GameMode eMode, G_UIGameSceneCtrl vScene)
    {
        switch (eMode)
        {
            case GT_GameMode.BossRaid when vScene.m_vWorldBossModeUI is { a_eShownType: GT_WorldBossType.WorldBoss } w:
                var raid = w.m_vWorldBossGroup;
                return string.Format(CultureInfo.InvariantCulture, "RAID  bar {0}   break {1}/{2}{3}", raid.a_iBarNumber, raid.a_iBreak, raid.a_iBreakSize,
                    raid.a_bDown ? "   DOWN" : raid.a_bCasting ? "   CASTING" : "");
            case GT_GameMode.BossRaid when vScene.m_vWorldBossModeUI is { } w:
                return string.Format(CultureInfo.InvariantCulture, "BOSS SUPPRESSION   HP {0}%", w.m_vNormalBossGroup.a_iBossHp);
            default:
                return "";
        }
    }

    private static void Button(DrawList list, RectF rect, string strText)
    {
        list.RoundedRect(rect, 16, m_vButton, m_iDepth + 5);
        // Centred on the button's middle: the 240 wide button at x 100 puts its text at x 220.
        list.Text(strText, new Vector2(rect.x + rect.width / 2, rect.y + 22), 32, m_vText, TextAlign.Center, m_iDepth + 6);
    }
}
