namespace Game.Social;

/// <summary>
/// The guild shop, paged grade by grade from 1 to 10. Every grade's list can be looked at; only the list of the
/// player's own guild grade can be bought from.
/// </summary>
public sealed class G_UIGuildShopFormCtrl : G_UIGuildMenuForm
{
    /// <summary>The highest grade with a list of its own; higher guilds shop from it.</summary>
    public const int m_iMaxShopGrade = 10;

    public int m_iInitGrade;
    public int m_iCurGrade;
    public int[] m_arrayProducts = Array.Empty<int>();
    public List<G_UIShopProductItemCtrl> m_vShopProductItemList = new();
    public Dictionary<int, int[]> m_dicProductList = new();
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public UILabel? m_vGuildGradeLabel;

    public override void ResetCtrl()
    {
        if (G_GameMGR.HasInstance && G_BackendMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.CheckDailyRefresh());
        if (m_dicProductList.Count == 0)
        {
            int[][] lists =
            [
                G_Constant.m_arrayGuildShopProduct1, G_Constant.m_arrayGuildShopProduct2, G_Constant.m_arrayGuildShopProduct3,
                G_Constant.m_arrayGuildShopProduct4, G_Constant.m_arrayGuildShopProduct5, G_Constant.m_arrayGuildShopProduct6,
                G_Constant.m_arrayGuildShopProduct7, G_Constant.m_arrayGuildShopProduct8, G_Constant.m_arrayGuildShopProduct9,
                G_Constant.m_arrayGuildShopProduct10,
            ];
            for (int i = 0; i < lists.Length; i++) m_dicProductList[i + 1] = lists[i];
        }
        G_ShopTemplates.Register();
        int grade = Math.Min(G_GuildManager.GetGuildGrade(Guild.a_vMyGuildData.a_iGuildPoint), m_iMaxShopGrade);
        m_iInitGrade = m_iCurGrade = grade;
        ShowGrade(grade);
    }

    private void ShowGrade(int iGrade)
    {
        if (iGrade > m_iMaxShopGrade || !m_dicProductList.TryGetValue(iGrade, out var products)) return;
        m_iCurGrade = iGrade;
        m_arrayProducts = products;
        if (m_vGuildGradeLabel is not null) m_vGuildGradeLabel.text = G_GuildScreens.Format("text_key_guild_shop_grade_text", iGrade);
        ClearUIGrid(m_vUIGrid);
        m_vShopProductItemList.Clear();
        foreach (int id in products)
        {
            var row = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, id);
            // Left out: an id without a row, a product of the other connection, and (as the main shop's guild tab
            // does) one whose sale has ended, which the cell would otherwise still sell.
            if (row is null || row.CheckProductVisible(1) != GT_PurchaseResult.Success) continue;
            var cell = CreateUI<G_UIShopProductItemCtrl>(G_UIShopProductItemCtrl.m_strTemplateNew, m_vUIGrid?.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(row, false, CellDepth(), RefreshCells, 1f);
            cell.a_bGuildBuyableProduct = iGrade == m_iInitGrade;
            m_vShopProductItemList.Add(cell);
        }
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, true));
    }

    private int CellDepth() => ListCellDepth(m_vScrollView);

    public void OnBtnPrev()
    {
        if (m_iCurGrade > 1) ShowGrade(m_iCurGrade - 1);
    }

    public void OnBtnNext()
    {
        if (m_iCurGrade < m_iMaxShopGrade && m_iCurGrade < G_GuildManager.m_arrayGradeMin.Length) ShowGrade(m_iCurGrade + 1);
    }

    private void RefreshCells()
    {
        foreach (var cell in m_vShopProductItemList)
            if (!cell.IsDestroyed) cell.ResetCtrl(null, false, CellDepth(), null, 1f);
    }
}
