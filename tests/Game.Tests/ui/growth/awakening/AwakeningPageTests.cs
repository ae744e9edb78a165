/*
 * Checks the awakening page: what it shows for a level, and when a step to the next level is
 * refused or paid. AwakeningScope writes the level into the user data, refreshes the hero and
 * opens the page, so each test starts on the row of its level. Expected prices and missions come
 * from the same design table as the page, apart from a few fixed values. A successful step goes
 * from the button through a message box, and confirming that box takes the price and raises the
 * level.
 */
namespace Game.Tests.UI.Growth.Awakening;

public sealed class AwakeningPageTests
{
    private sealed class AwakeningScope : IDisposable
    {
        public readonly NormalStageFixture F = new();
        public readonly G_UIAwakeningPageCtrl Page;

        /// <summary>
        /// The level is set before the page opens, because the page is filled from it. A negative
        /// level selects the table's last one, which a test cannot name before the fixture exists.
        /// </summary>
        public AwakeningScope(int iLevel)
        {
            F.Normal.m_fSpawnTimer = -1000;
            foreach (var unit in F.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            // -1 is the table's last level, known once the fixture has read the design data.
            F.Users.a_vUserCharData.m_iAwakeningLevel = iLevel < 0 ? G_CharacterAwakeningData.MaxLevel : iLevel;
            // The level was written directly into the data, so the hero's status has to be
            // recomputed by hand to match it.
            F.Hero.m_vStatus!.UpdateAwakeningStatus();
            F.Battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
            Host.Click("BtnTabAwakening");
            Page = F.Battle.Scene.m_vNormalModeUI!.a_vGrowthPopup!.m_vPageAwakening!;
            // Reset after opening the page, so the flag tells whether the tested click asked for a
            // save.
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
        }

        public HeadlessHost Host => F.Battle.Host;
        public BigInteger Amount(GT_CurrencyType eType) => F.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);
        public void Set(GT_CurrencyType eType, BigInteger iAmount) => F.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

        /// <summary>
        /// Null means that no live, visible box is open; the refusal tests rely on this to show
        /// that the player was not even asked.
        /// </summary>
        public G_UIMessageBoxCtrl? OpenBox() =>
            F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void A_step_without_missions_needs_only_its_price_and_raises_the_level()
    {
        using var s = new AwakeningScope(1);
        var row = G_CharacterAwakeningData.GetData(1)!;
        // Guards the premise of the test: an id of 0 means no mission, so if the design data gave
        // this row a mission, the test would fail here and not at the later click.
        Assert.All(row.a_iMissionIDs, id => Assert.Equal(0, id));
        Assert.Equal(G_Text.Get("text_key_awakening_condition_empty"), s.Page.m_vCompleteLabel!.text);
        Assert.True(s.Page.m_vCompleteLabel.gameObject.activeSelf);
        Assert.True(s.Page.m_iActiveStatItems >= 1);

        // Holds exactly the price, so a balance of 0 afterwards proves that the full amount was
        // taken once.
        s.Set(row.a_eCostType, row.a_iCostAmount);
        s.Host.Click("BtnAwakening");
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(row.a_iLevel + 1, s.F.Users.a_vUserCharData.m_iAwakeningLevel);
        Assert.Equal(0, s.Amount(row.a_eCostType));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
    }

    /// <summary>
    /// One unit below the price is the closest case that must fail. The check runs before the box
    /// opens, so there is nothing to confirm and the level stays 1.
    /// </summary>
    [Fact]
    public void Too_little_of_the_price_is_refused_with_the_toast_and_opens_no_box()
    {
        using var s = new AwakeningScope(1);
        var row = G_CharacterAwakeningData.GetData(1)!;
        s.Set(row.a_eCostType, row.a_iCostAmount - 1);
        s.Host.Click("BtnAwakening");
        Assert.Null(s.OpenBox());
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(1, s.F.Users.a_vUserCharData.m_iAwakeningLevel);
    }

    /// <summary>
    /// At the last level there is no further step: the condition cells are hidden and the button is
    /// in its disabled state.
    /// </summary>
    [Fact]
    public void The_last_level_shows_the_disabled_button_the_maximum_text_and_nine_bonus_lines()
    {
        using var s = new AwakeningScope(-1);
        Assert.False(s.Page.m_vAwakeningBtn!.a_bState);
        Assert.Equal(G_Text.Get("text_key_awakening_max_reached"), s.Page.m_vCompleteLabel!.text);
        Assert.All(s.Page.m_arrConditionItems, c => Assert.False(c!.gameObject.activeSelf));
        Assert.Equal(9, s.Page.m_iActiveStatItems);
        // The disabled button still takes the click and answers with the toast, so its state is a
        // matter of display and the handler has to refuse the step itself.
        s.Host.Click("BtnAwakening");
        Assert.Equal(G_Text.Get("text_key_awakening_max_reached"), s.F.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_grade_step_lists_its_missions_and_is_refused_until_they_are_met()
    {
        using var s = new AwakeningScope(5);
        var row = G_CharacterAwakeningData.GetData(5)!;
        // Fixes the row's layout for the checks below: two missions and three empty places, so
        // cell 0 must show text and cell 2 is the first that must not.
        Assert.Equal([600001, 600002, 0, 0, 0], row.a_iMissionIDs);
        Assert.False(s.Page.m_vCompleteLabel!.gameObject.activeSelf);
        var levelCell = s.Page.m_arrConditionItems[0]!;
        Assert.True(levelCell.m_vMissionLabel!.gameObject.activeSelf);
        // The label ends with progress against the goal, such as [1/300] for a hero of level 1;
        // the current level is read from the user data instead of being assumed.
        Assert.EndsWith($"  [{s.F.Users.a_vUserCharData.m_iLevel}/300]", levelCell.m_vMissionLabel.text);
        Assert.False(s.Page.m_arrConditionItems[2]!.m_vMissionLabel!.gameObject.activeSelf);

        // The price is held, the hero is far below level 300: the toast, no box, nothing spent.
        s.Set(row.a_eCostType, row.a_iCostAmount);
        s.Host.Click("BtnAwakening");
        Assert.Null(s.OpenBox());
        Assert.Equal(G_Text.Get("text_key_require_awakening_mission"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(row.a_iCostAmount, s.Amount(row.a_eCostType));
        Assert.Equal(5, s.F.Users.a_vUserCharData.m_iAwakeningLevel);
        Assert.False(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);

        // Both missions met (they read the live level and over-level): the step goes through.
        s.F.Users.a_vUserCharData.m_iLevel = 300;
        s.F.Users.a_vUserCharData.m_iOverLevel = 10;
        // The page is not reopened after the levels change, so the click itself has to evaluate
        // the missions again. The price is still held from the refused attempt and is spent now.
        s.Host.Click("BtnAwakening");
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(6, s.F.Users.a_vUserCharData.m_iAwakeningLevel);
        Assert.Equal(0, s.Amount(row.a_eCostType));
        // The next step asks for no mission: its cells are empty again.
        Assert.False(levelCell.m_vMissionLabel.gameObject.activeSelf);
    }
}
