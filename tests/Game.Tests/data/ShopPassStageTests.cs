/*
 * Checks when a step of a stage pass counts as reached and how much progress a player's stage
 * gives a pass. Each test loads the same small stage and step sheets through a fresh
 * DesignDataScope, because stage comparisons look up difficulty, world and level in the stage
 * table. Normal stages are compared through those rows, demon-world stages by their number, and
 * the step lists are read back by group and track.
 */
namespace Game.Tests.Data;

public sealed class ShopPassStageTests
{
    // Difficulty 1 (normal) worlds 1 and 2, difficulty 2 (hard) world 1, and the demon-world row.
    private const string Stages = """
        [{"ID":101001,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":1},
         {"ID":101005,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":5},
         {"ID":101010,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":10},
         {"ID":102001,"TYPE":0,"SUB_TYPE":1,"GROUP":2,"LEVEL":1},
         {"ID":201001,"TYPE":0,"SUB_TYPE":2,"GROUP":1,"LEVEL":1},
         {"ID":1000000,"TYPE":0,"SUB_TYPE":5,"GROUP":0,"LEVEL":0}]
        """;

    // Group 1 steps of a stage pass: normal stage targets; group 2: demon-world targets.
    private const string Steps = """
        [{"ID":1,"GROUP_ID":1,"LEVEL":1,"TARGET_VALUE":101005,"TYPE":0,"REWARD_ID":1},
         {"ID":2,"GROUP_ID":1,"LEVEL":1,"TARGET_VALUE":101005,"TYPE":1,"REWARD_ID":2},
         {"ID":3,"GROUP_ID":1,"LEVEL":2,"TARGET_VALUE":102001,"TYPE":0,"REWARD_ID":3},
         {"ID":4,"GROUP_ID":2,"LEVEL":1,"TARGET_VALUE":1000100,"TYPE":0,"REWARD_ID":4},
         {"ID":5,"GROUP_ID":2,"LEVEL":2,"TARGET_VALUE":1000200,"TYPE":7,"REWARD_ID":5}]
        """;

    /// <summary>
    /// The caller owns the scope and must dispose it. The empty files go first, so that the two
    /// sheets written after them are the ones loaded.
    /// </summary>
    private static DesignDataScope Load()
    {
        var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Field", ("Contents", Stages));
        scope.WriteFile("Shop", ("PassProduct", Steps));
        Assert.True(scope.LoadAll());
        return scope;
    }

    /// <summary>
    /// The id is the step's row ID in Steps, not its LEVEL: steps 1 and 2 are both level 1 of group
    /// 1.
    /// </summary>
    private static G_ShopPassProductData Step(DesignDataScope scope, int id) =>
        scope.Manager.GetData<G_ShopPassProductData>(GT_DataTable.ShopPassProduct, id)!;

    [Theory]
    [InlineData(101005, true)]
    [InlineData(101010, true)]
    [InlineData(102001, true)]
    [InlineData(101001, false)]
    [InlineData(0, false)]
    [InlineData(555555, false)]
    public void A_normal_stage_step_is_reached_at_its_stage_later_in_its_world_and_in_any_later_world(int stage, bool reached)
    {
        // The target 101005 is level 5 of world 1. Stage 102001 passes although its level is only
        // 1, because world 2 comes later, and 101001 fails at level 1 of the same world. 0 and
        // 555555 have no stage row and reach nothing.
        using var scope = Load();
        Assert.Equal(reached, Step(scope, 1).IsPassMissionComplete(GT_PassMissionType.FieldStageLevel, stage));
    }

    [Theory]
    [InlineData(1000100, true)]
    [InlineData(1000101, true)]
    [InlineData(1000099, false)]
    [InlineData(102001, false)]
    public void A_demon_world_step_is_reached_from_its_depth_on_and_never_by_a_normal_stage(int stage, bool reached)
    {
        // The stage sheet has a row for 1000000 only, so 1000100 and 1000101 must be recognised as
        // demon-world depths without rows of their own.
        using var scope = Load();
        Assert.Equal(reached, Step(scope, 4).IsPassMissionComplete(GT_PassMissionType.FieldStageLevel, stage));
    }

    [Fact]
    public void Other_measures_compare_the_progress_with_the_target()
    {
        using var scope = Load();
        // The same step as in the stage test, but the measure passed in decides: 101005 is now a
        // plain number to reach, and 101004 falls one short.
        var step = Step(scope, 1);
        Assert.True(step.IsPassMissionComplete(GT_PassMissionType.AccountLevel, 101005));
        Assert.False(step.IsPassMissionComplete(GT_PassMissionType.AccountLevel, 101004));
    }

    [Theory]
    // A normal-stage pass counts the player's stage in its own difficulty, its own stage from a harder one,
    // and nothing from an easier one.
    [InlineData(101001, 101010, 101010)]
    [InlineData(101001, 201001, 101001)]
    [InlineData(201001, 102001, 0)]
    [InlineData(101001, 1000300, 101001)]
    [InlineData(0, 101010, 0)]
    [InlineData(101001, 999, 0)]
    // A demon-world pass counts only a demon-world stage.
    [InlineData(1000000, 1000300, 1000300)]
    [InlineData(1000000, 101010, 0)]
    public void Stage_pass_progress_follows_the_difficulty(int passStage, int playerStage, int progress)
    {
        // A player on a harder stage gives the pass its own stage, not the player's: pass 101001
        // with player 201001 yields 101001. A stage without a row, such as 0 or 999, yields 0 on
        // either side.
        using var scope = Load();
        Assert.Equal(progress, G_ShopPassData.GetFieldStageProgress(passStage, playerStage));
    }

    [Fact]
    public void Steps_are_kept_per_product_group_and_track_in_load_order()
    {
        using var scope = Load();
        // Step 2 lies between these two in the sheet but belongs to the other track, so it must
        // not appear here.
        Assert.Equal([1, 3], G_ShopPassProductData.GetProductList(1, 0)!.Select(s => s.a_iID));
        Assert.Equal([2], G_ShopPassProductData.GetProductList(1, 1)!.Select(s => s.a_iID));
        // Any track other than 0 is the special one.
        Assert.Equal([5], G_ShopPassProductData.GetProductList(2, 3)!.Select(s => s.a_iID));
        // A group without steps gives null, not an empty list, so callers have to test for it.
        Assert.Null(G_ShopPassProductData.GetProductList(9, 0));
    }
}
