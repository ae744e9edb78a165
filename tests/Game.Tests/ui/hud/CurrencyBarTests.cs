/*
 * Checks which currencies the bar at the top of the battle scene shows for each kind of screen,
 * and how its slots follow the wallet. A kind is applied through Scene.UpdateCurrencyUI or
 * directly through ResetCtrl, and G_CurrencyBarSets supplies the ordered list behind it. The Shown
 * helper reduces the slots to an array, so that order and hidden places are compared together.
 */
namespace Game.Tests.UI.Hud;

public sealed class CurrencyBarTests
{
    private static G_UICurrencySystemCtrl Bar(NormalStageFixture f) => f.Battle.Scene.m_vCurrencySystemUI!;

    /// <summary>
    /// A hidden slot is reported as None whatever type it still holds, so a stale type cannot pass
    /// for a visible one.
    /// </summary>
    private static GT_CurrencyType[] Shown(G_UICurrencySystemCtrl bar) =>
        bar.m_arrayCurrencyCtrls.Select(c => c!.gameObject.activeSelf ? c.m_eType : GT_CurrencyType.None).ToArray();

    [Fact]
    public void The_normal_stage_starts_with_the_default_set()
    {
        using var f = new NormalStageFixture();
        Assert.Equal(GT_UIContents.Default, Bar(f).m_eCurrenctType);
        Assert.Equal(new[] { GT_CurrencyType.Ruby, GT_CurrencyType.Gold, GT_CurrencyType.WOG, GT_CurrencyType.GoldDungeonTicket, GT_CurrencyType.None }, Shown(Bar(f)));
    }

    [Fact]
    public void Skill_passive_fills_all_five_slots_with_the_wallets_amounts()
    {
        using var f = new NormalStageFixture();
        var wallet = f.Users.a_vUserCurrencyData;
        // The amount is set before the bar switches kind, so the slot has to read it from the
        // wallet when it is filled.
        wallet.UpdateCurrency(GT_CurrencyType.PsivSkillStone_4, 1234, null, false);
        f.Battle.Scene.UpdateCurrencyUI(GT_UIContents.Skill_Passive);
        var bar = Bar(f);
        Assert.Equal(new[] { GT_CurrencyType.PsivSkillStone_1, GT_CurrencyType.PsivSkillStone_2, GT_CurrencyType.PsivSkillStone_3, GT_CurrencyType.PsivSkillStone_4, GT_CurrencyType.PsivSkillStone_5 }, Shown(bar));
        // Slot 3 counts from zero and therefore holds PsivSkillStone_4. The expected text comes
        // from the same formatter, which leaves the number format free to change.
        Assert.Equal(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.None, 1234), bar.m_arrayCurrencyCtrls[3]!.m_vAmountLabel!.text);
    }

    [Fact]
    public void A_wallet_change_updates_only_the_slots_of_that_currency()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        f.Battle.Scene.UpdateCurrencyUI(GT_UIContents.Default);
        var before = bar.m_arrayCurrencyCtrls.Select(c => c!.m_vAmountLabel!.text).ToArray();
        // The bar is handed to the wallet as the one to notify; no other refresh is called before
        // the texts are compared.
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, 777, bar, false);
        // Crystal is not shown: no slot changes for it.
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Crystal, 5, bar, false);
        var after = bar.m_arrayCurrencyCtrls.Select(c => c!.m_vAmountLabel!.text).ToArray();
        Assert.NotEqual(before[0], after[0]);
        // Slots 1 to 4 must keep their text, which covers the Ruby change and the Crystal change
        // at once.
        Assert.Equal(before[1..], after[1..]);
    }

    [Fact]
    public void None_hides_every_slot_and_a_kind_past_the_table_changes_none()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        bar.ResetCtrl(GT_UIContents.Growth_Ability);
        var ability = Shown(bar);
        Assert.Equal(GT_CurrencyType.WOG, ability[3]);
        // Count lies one past the last kind. The bar still records it as its current kind but
        // leaves the slots as Growth_Ability set them, and -1 leaves them alone as well.
        bar.ResetCtrl(GT_UIContents.Count);
        Assert.Equal(GT_UIContents.Count, bar.m_eCurrenctType);
        Assert.Equal(ability, Shown(bar));
        bar.ResetCtrl((GT_UIContents)(-1));
        Assert.Equal(ability, Shown(bar));
        // None is a real entry with an empty set, unlike the values outside the table, so it does
        // clear the slots.
        bar.ResetCtrl(GT_UIContents.None);
        Assert.All(Shown(bar), t => Assert.Equal(GT_CurrencyType.None, t));
    }

    /// <summary>
    /// Entering a dungeon from its menu must not change the bar, so both kinds need equal lists in
    /// equal order.
    /// </summary>
    [Theory]
    [InlineData(GT_UIContents.Dungeon_Menu_Mine, GT_UIContents.Dungeon_Mine)]
    [InlineData(GT_UIContents.Dungeon_Menu_Temple, GT_UIContents.Dungeon_Temple)]
    [InlineData(GT_UIContents.Dungeon_Menu_Slime, GT_UIContents.Dungeon_Slime)]
    [InlineData(GT_UIContents.Dungeon_Menu_Mino, GT_UIContents.Dungeon_Mino)]
    public void A_dungeon_menu_and_its_dungeon_show_the_same_currencies(GT_UIContents eMenu, GT_UIContents eDungeon) =>
        Assert.Equal(G_CurrencyBarSets.Get(eMenu), G_CurrencyBarSets.Get(eDungeon));

    /// <summary>
    /// Slot positions count from zero, so TrainingRoom has MimicReward in its second place.
    /// </summary>
    [Theory]
    [InlineData(GT_UIContents.TrainingRoom, 1, GT_CurrencyType.MimicReward)]
    [InlineData(GT_UIContents.Growth_Stat, 0, GT_CurrencyType.Gold)]
    [InlineData(GT_UIContents.Equip_Default, 1, GT_CurrencyType.Glintium)]
    public void The_sets_keep_their_order(GT_UIContents eKind, int iSlot, GT_CurrencyType eType) =>
        Assert.Equal(eType, G_CurrencyBarSets.Get(eKind)[iSlot]);
}
