/*
 * These tests pin down how the committed design files are shared inside one process. Each opens a
 * DesignDataScope on the real assets folder, where sharing is on unless the test turns it off,
 * runs both loads and compares the item table of two games. The scope resets the static manager,
 * so anything compared across games is fetched before the next scope opens.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>The committed design files are read once per process and every later game takes them over.</summary>
public sealed class DesignDataSharingTests
{
    private static readonly string AssetsRoot = Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    [Fact]
    public void A_second_game_takes_over_the_tables_and_indexes_and_nothing_may_change_them()
    {
        // Both values outlive the first scope: the next one clears the static indexes, so an equal
        // tier count later shows that taking over refills them.
        G_GlobalDataTable first;
        int firstTiers;
        using (var one = new DesignDataScope(assetsRoot: AssetsRoot))
        {
            Assert.True(one.LoadAll());
            first = one.Manager.GetTableData(GT_DataTable.Item)!;
            firstTiers = G_ExpArenaTierDataClass.TierList.Count;
        }
        using var two = new DesignDataScope(assetsRoot: AssetsRoot);
        // The budget holds for each of the two loads, and taking tables over must fit in it.
        Assert.True(two.LoadAll(maxFrames: 40));
        var table = two.Manager.GetTableData(GT_DataTable.Item)!;
        Assert.Same(first, table);
        Assert.True(table.a_bShared);
        Assert.True(firstTiers > 0);
        Assert.Equal(firstTiers, G_ExpArenaTierDataClass.TierList.Count);
        Assert.Throws<InvalidOperationException>(table.ClearTable);
        Assert.Throws<InvalidOperationException>(() => table.AddData(new G_ItemDataClass()));
    }

    [Fact]
    public void A_game_that_does_not_share_reads_its_own_tables_row_by_row()
    {
        using var shared = new DesignDataScope(assetsRoot: AssetsRoot);
        Assert.True(shared.LoadAll());
        var sharedTable = shared.Manager.GetTableData(GT_DataTable.Item)!;
        int before = sharedTable.GetTable().Count;
        // Opening this scope replaces the manager instance, so the shared table and its count were
        // taken above.
        using var own = new DesignDataScope(assetsRoot: AssetsRoot, shareFiles: false);
        Assert.True(own.LoadAll());
        var table = own.Manager.GetTableData(GT_DataTable.Item)!;
        Assert.NotSame(sharedTable, table);
        Assert.False(table.a_bShared);
        Assert.Equal(before, table.GetTable().Count);
        // Its rows are its own to change; the shared ones stay as they were.
        table.ClearTable();
        Assert.Empty(table.GetTable());
        Assert.Equal(before, sharedTable.GetTable().Count);
    }
}
