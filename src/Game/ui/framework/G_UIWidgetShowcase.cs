namespace Game.UI;

/// <summary>
/// A developer aid for checking the shared widgets by eye in the window: once the game scene has started,
/// it opens the reward popup with rewards of every kind of cell over the battle and presses one cell so its
/// item tooltip shows.
/// </summary>
public sealed class G_UIWidgetShowcase : G_Object, IUpdate
{
    private int m_iWaitFrames = 90;
    private bool m_bShown;
    private string m_strPage = "";

    /// <summary>Creates the showcase object, kept across scene loads until it has shown the widgets of the page.</summary>
    public static G_UIWidgetShowcase Attach(string strPage = "")
    {
        var go = new GameObject("WidgetShowcase");
        DontDestroyOnLoad(go);
        var showcase = go.AddComponent<G_UIWidgetShowcase>();
        showcase.m_strPage = strPage;
        return showcase;
    }

    public void Update()
    {
        if (m_bShown) return;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null || scene.IsDestroyed || !scene.a_bStarted || scene.m_vUIRoot is null) return;
        // Let the stage come up first, so the popup sits over a running battle.
        if (--m_iWaitFrames > 0) return;
        m_bShown = true;
        if (G_ShopShowcase.Show(scene, m_strPage) || G_CaptionShowcase.Show(scene, m_strPage)) return;
        var rewards = BuildRewards();
        scene.OnShowPublicRewardPopup(rewards);
        var pool = scene.m_vPublicRewardPopup?.m_vItemPool;
        if (pool is not null && pool.ActiveCount > 0) pool.GetActiveItem(Math.Min(4, pool.ActiveCount - 1))?.m_vItemCtrl?.OnShowToolTip();
    }

    /// <summary>Three currencies and one item of each kind the shipped data has.</summary>
    public static List<G_SimpleRewardInfo> BuildRewards()
    {
        var list = new List<G_SimpleRewardInfo>
        {
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 12500),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Ruby, 300),
            new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Book_0_5, 2),
        };
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var rows) || rows is null) return list;
        var seen = new HashSet<int>();
        foreach (var row in rows.Values)
        {
            if (row is not G_ItemDataClass item || !seen.Add(item.a_iType)) continue;
            list.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, item.a_iItemID, item.a_iType == (int)GT_ItemType.Card ? 3 : 1));
        }
        return list;
    }
}
