using Game.Tests.UI.Hud;

namespace Game.Tests.UI.Commerce;

/// <summary>
/// The popups that show rows of item cells, opened over the stage as the game opens them, at 540 x 960 and 360 x 640
/// in both languages: no name runs under the next row's cell or past its frame, no cell is cut by its list, and no
/// caption is covered, as the screen survey measures them.
/// </summary>
public sealed class PopupCellsReadableTests
{
    public static TheoryData<string, float, SystemLanguage> Pages()
    {
        var data = new TheoryData<string, float, SystemLanguage>();
        foreach (var page in new[] { "summon", "detail", "reward" })
        foreach (var scale in new[] { 0.5f, 0.75f })
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Korean })
            data.Add(page, scale, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_cells_of_the_popup_read_whole(string strPage, float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var scene = f.Battle.Scene;
        G_UIBase? popup;
        if (strPage == "reward")
        {
            scene.OnShowPublicRewardPopup(G_UIWidgetShowcase.BuildRewards());
            popup = scene.m_vPublicRewardPopup;
        }
        else
        {
            Assert.True(G_ShopShowcase.Show(scene, strPage));
            popup = strPage == "summon"
                ? EngineObject.FindObjectsOfType<G_UISummonRewardPopup>().Single()
                : EngineObject.FindObjectsOfType<G_UIShopProductDetailPopup>().Single();
        }
        Assert.NotNull(popup);
        f.Battle.Run(0.5);
        (popup as G_UISummonRewardPopup)?.OnSkip();
        f.Battle.Run(1.5);

        var labels = LabelSurvey.ShownLabels(fDisplayScale).Where(s => s.Label.transform.IsChildOf(popup!.transform)).ToList();
        Assert.NotEmpty(labels);
        var faults = new List<string>();
        faults.AddRange(LabelSurvey.OutOfBox(labels));
        faults.AddRange(LabelSurvey.Overlaps(labels));
        faults.AddRange(LabelSurvey.Covered(labels));
        faults.AddRange(LabelSurvey.Crossed(labels));
        faults.AddRange(LabelSurvey.Cramped(labels));
        faults.AddRange(LabelSurvey.CrowdedButtons(labels));
        faults.AddRange(LabelSurvey.CutCells(popup!.transform));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
