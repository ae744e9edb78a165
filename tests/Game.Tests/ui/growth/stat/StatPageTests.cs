/*
 * Exercises the stat page of the growth popup: cell order and locks, single and Max purchases, tab
 * conditions, and how purchases are stored. StatScope prepares gold, levels and stage before the
 * page opens, then lowers the upload flags and starts counting stored rows, so each test sees only
 * what its own actions cause. Expected prices come from the same price helper that gives the shown
 * cost, not from fixed numbers.
 */
namespace Game.Tests.UI.Growth;

public sealed class StatPageTests
{
    private static readonly BigInteger m_iRich = BigInteger.Pow(10, 60);

    /// <summary>The stat tab open with an amount of gold, the upload flags down and the row stores counted.</summary>
    private sealed class StatScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        public readonly Dictionary<string, int> Stored = new();
        public G_UIStatPageCtrl Page = null!;

        /// <summary>
        /// Levels and stage are applied before the status update and the opening, so the page is
        /// built from them. An iBestStage of 0 keeps the fixture's own stage.
        /// </summary>
        public StatScope(BigInteger iGold, Action<G_UserCharStatData>? vLevels = null, int iBestStage = 0)
        {
            // No kills while a test counts stores: the field's gold drops would store the wallet too.
            F.Normal.m_fSpawnTimer = -1000;
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            F.Users.a_vUserCurrencyData.SetGold(iGold);
            vLevels?.Invoke(F.Users.a_vUserCharStatData);
            if (iBestStage != 0) F.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
            F.Hero.m_vStatus!.UpdateAllStatus();
            F.Battle.Scene.m_vNormalModeUI!.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Stat, null);
            Page = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageStat!;
            F.Battle.Host.Step();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_STAT_DB = false;
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
            // Subscribed last, after the flags are lowered, so that stores made while opening the
            // page are not counted.
            G_UserDataMGR.RowStored += Count;
        }

        public HeadlessHost Host => F.Battle.Host;
        public int StatStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCharStatData);
        public int WalletStores => Stored.GetValueOrDefault(G_Constant.m_strSAVE_KEY_UserCurrencyData);
        public int Level(GT_StatType eType) => F.Users.a_vUserCharStatData.GetStatLevel(eType);
        public G_UIStatItemCtrl Cell(int iRowID) => Page.a_vCells.Single(c => c.m_vData!.a_iID == iRowID);
        public GameObject LevelUpBtn(int iRowID) => Cell(iRowID).transform.Find("GrowthGroup/BtnLevelUp")!.gameObject;

        private void Count(string strKey) => Stored[strKey] = Stored.GetValueOrDefault(strKey) + 1;

        public void Dispose()
        {
            // RowStored is a static event: without this, the handler would outlive the scope and
            // go on counting the stores of later tests.
            G_UserDataMGR.RowStored -= Count;
            F.Dispose();
        }
    }

    private static BigInteger Sum(GT_StatType eType, int iFrom, int iCount) => G_StatLevelPrice.GetCost(eType, iFrom, iCount);

    [Fact]
    public void The_page_opens_on_the_basic_tab_with_its_rows_in_table_order_and_unlocked_cells_first()
    {
        using var s = new StatScope(0);
        Assert.Equal(1, s.Page.a_iShownTab);
        var order = s.Page.a_vCells.OrderBy(c => c.transform.GetSiblingIndex()).ToList();
        Assert.All(order, c => Assert.Equal(1, c.m_vData!.a_iTabType));
        // FindIndex gives -1 when no cell is locked and 0 when the first one is, so requiring more
        // than 0 demands both open and locked cells.
        int firstLocked = order.FindIndex(c => c.a_bLockState);
        Assert.True(firstLocked > 0);
        Assert.All(order.Skip(firstLocked), c => Assert.True(c.a_bLockState));
        Assert.Equal(G_UIStatItemCtrl.RequirementText(s.Cell(1).m_vData!, 1000), s.Cell(3).m_vUnlockLabel!.text);
    }

    [Fact]
    public void Max_mode_with_gold_for_seven_levels_buys_seven_takes_their_sum_and_leaves_max_mode()
    {
        var sum = Sum(GT_StatType.CritRate, 0, 7);
        // Pays for levels 0 to 6 and is one gold short of the eighth, so seven is the largest
        // number that can be bought.
        var gold = sum + G_StatLevelPrice.GetCost(GT_StatType.CritRate, 7) - 1;
        using var s = new StatScope(gold);
        var cell = s.Cell(1);
        s.Host.Click(cell.transform.Find("GrowthGroup/BtnMaxCheck")!.gameObject);
        Assert.True(cell.m_bMaxState);
        Assert.Equal("+7", cell.m_vMaxLabel!.text);
        Assert.Equal((sum, 7), cell.a_vShownPrice);

        s.Host.Click(s.LevelUpBtn(1));
        Assert.Equal(7, s.Level(GT_StatType.CritRate));
        Assert.Equal(gold - sum, s.F.Gold);
        Assert.False(cell.m_bMaxState);
        // The label shows the number of levels only in Max mode; after the purchase it is back to
        // the plain word.
        Assert.Equal("MAX", cell.m_vMaxLabel.text);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_STAT_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void Max_mode_short_of_one_level_shows_one_level_and_a_tap_is_refused()
    {
        using var s = new StatScope(G_StatLevelPrice.GetCost(GT_StatType.CritPower, 0) - 1);
        var cell = s.Cell(2);
        cell.OnBtnMaxCheck();
        // Max mode never offers zero: one gold short of the first level it still shows +1 with
        // that level's full price, and the tap does the refusing.
        Assert.Equal("+1", cell.m_vMaxLabel!.text);
        Assert.Equal((G_StatLevelPrice.GetCost(GT_StatType.CritPower, 0), 1), cell.a_vShownPrice);
        s.Host.Click(s.LevelUpBtn(2));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(0, s.Level(GT_StatType.CritPower));
        Assert.Equal(G_StatLevelPrice.GetCost(GT_StatType.CritPower, 0) - 1, s.F.Gold);
    }

    [Fact]
    public void Reaching_a_lock_level_uncovers_the_locked_cell_and_sorts_it_among_the_open_ones_at_the_maximum()
    {
        // Level 999 is one short of 1000, which both unlocks row 3 and is row 1's maximum, so a
        // single purchase triggers the two changes.
        using var s = new StatScope(m_iRich, l => l.SetStatLevel(GT_StatType.CritRate, 999));
        Assert.True(s.Cell(3).a_bLockState);
        int before = s.Cell(3).transform.GetSiblingIndex();
        s.Host.Click(s.LevelUpBtn(1));
        Assert.Equal(1000, s.Level(GT_StatType.CritRate));
        Assert.False(s.Cell(3).a_bLockState);
        Assert.False(s.Cell(3).m_vLockObj!.activeSelf);
        Assert.True(s.Cell(3).transform.GetSiblingIndex() < before);
        // Row 1 is at its maximum now.
        Assert.False(s.Cell(1).m_vGrowthGroup!.activeSelf);
        Assert.EndsWith("MAX", s.Cell(1).m_vValueLabel!.text);
        // Called directly because the group holding the button is hidden at the maximum; the
        // method must still refuse by itself.
        s.Cell(1).LevelUp(false);
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.F.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void Soul_critical_power_at_its_maximum_opens_the_second_tab_at_once()
    {
        // A function and not a value, so the lambda below looks the row up while StatScope is
        // being built, when its fixture already exists.
        static G_CharacterStatData Row() =>
            G_GlobalDataMGR.a_instance.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, G_UIStatPageCtrl.m_iSoulCritPowerRowID)!;
        using var s = new StatScope(m_iRich, l => l.SetStatLevel(GT_StatType.SoulCritPower, Row().a_iMaxLevel - 1));
        var row = Row();
        int max = row.a_iMaxLevel;
        var tab2 = s.Page.m_vTabGroup!.FindTabByIndex(2)!;
        Assert.True(tab2.a_bLock);
        s.Host.Click("Tab2");
        Assert.Equal(G_UIStatItemCtrl.RequirementText(row, max), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(1f, s.F.Battle.Scene.a_fLastToastDuration);

        // The last missing level is bought, and the tab must open in the same call, as no host
        // step comes between this and the check.
        s.Cell(G_UIStatPageCtrl.m_iSoulCritPowerRowID).LevelUp(false);
        Assert.False(tab2.a_bLock);
        s.Host.Click("Tab2");
        Assert.Equal(2, s.Page.a_iShownTab);
        Assert.All(s.Page.a_vCells, c => Assert.Equal(2, c.m_vData!.a_iTabType));
    }

    [Fact]
    public void The_third_tab_before_the_demon_world_tells_how_the_demon_world_opens()
    {
        using var s = new StatScope(0);
        s.Host.Click("Tab3");
        Assert.Equal(G_Text.Get("text_key_open_condition_demonworld_open"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(1, s.Page.a_iShownTab);
    }

    [Fact]
    public void Every_repeat_of_a_hold_stores_both_rows_and_the_release_flags_and_counts()
    {
        using var s = new StatScope(m_iRich);
        s.Host.Press(s.LevelUpBtn(1));
        Assert.True(s.F.Battle.RunUntil(() => s.Level(GT_StatType.CritRate) >= 20, 20));
        int held = s.Level(GT_StatType.CritRate);
        // Allows one level without a store of its own, but otherwise each repeat must have written
        // the stat row, and the wallet row just as often.
        Assert.True(s.StatStores >= held - 1);
        Assert.Equal(s.StatStores, s.WalletStores);
        // While the button is held the rows are only stored; the upload flags wait for the
        // release, so a long hold does not ask for an upload at each level.
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_STAT_DB);
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);

        s.Host.Release();
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_STAT_DB);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // The level is read again and not taken from held, so a level gained on the release would
        // be included in the price.
        Assert.Equal(m_iRich - Sum(GT_StatType.CritRate, 0, s.Level(GT_StatType.CritRate)), s.F.Gold);
    }

    [Fact]
    public void The_help_button_opens_the_stat_guide()
    {
        using var s = new StatScope(0);
        s.Host.Click("BtnDetailInfo");
        Assert.Contains(EngineObject.FindObjectsOfType<G_UIInformationBoxCtrl>(), b => !b.IsDestroyed);
    }
}
