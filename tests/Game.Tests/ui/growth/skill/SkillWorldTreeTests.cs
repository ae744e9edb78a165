/*
 * Covers the world-tree panel of a top-grade card, whose six tree levels sit in one array on the
 * card record. GetSelectedWorldTreeNumber gives the index of the tree that the next level-up
 * raises, so growth goes round the six in turn. Open owns the card before selecting it, because a
 * card without a copy shows the lock instead. Tests that write the array directly must call
 * UpdateWorldTreeInfo before they read the panel.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillWorldTreeTests
{
    private const int Top = 240004;

    private static (SkillScreen, G_UISkillWorldTreeCtrl, G_SimpleSkillCardData) Open()
    {
        var s = new SkillScreen();
        var card = s.Own(Top, 1);
        s.Select(Top);
        return (s, s.Page.a_vWorldTreePanel!, card);
    }

    [Fact]
    public void Six_level_ups_raise_every_tree_once_in_turn()
    {
        var (s, tree, card) = Open();
        using var _s = s;
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 100000);
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 100);
        Assert.True(tree.gameObject.activeInHierarchy);
        Assert.False(tree.m_vLcokGroup!.activeSelf);
        Assert.Equal(0, tree.GetSelectedWorldTreeNumber());
        // The number is read before each click, so it runs from 0 to 5. After the sixth level-up
        // all trees are equal and it returns to 0.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i, tree.GetSelectedWorldTreeNumber());
            s.F.Battle.Host.Click("BtnWorldTreeLevelUp");
        }
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, card.m_arrayWorldTreeLevels);
        Assert.Equal(0, tree.GetSelectedWorldTreeNumber());
        Assert.Equal("Lv.1", tree.m_arrayTreeLevelLabels[5]!.text);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB);
    }

    /// <summary>
    /// Two ways of not owning a card: no record at all, and a record with a count of 0. Checking
    /// only that a record exists would let the second case grow.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_not_owned_grows_nothing_and_pays_nothing(bool bRecordWithNoCopy)
    {
        using var s = new SkillScreen();
        if (bRecordWithNoCopy) s.Own(Top, 0);
        s.Select(Top);
        var tree = s.Page.a_vWorldTreePanel!;
        Assert.True(tree.m_vLcokGroup!.activeSelf);
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 100000);
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 100);
        // The handler is called directly, so the lock on the panel is not what stops it. The first
        // call passes false and the next two true, which covers both values of the argument.
        for (int i = 0; i < 3; i++) tree.OnBtnLevelUp(i > 0);
        Assert.Equal(100000, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.Equal(100, (int)s.Amount(GT_CurrencyType.SpiritEnergy));
        Assert.Equal(0, tree.GetSelectedWorldTreeNumber());
        // Without a record there is no array to read, so six zeros stand in and that case passes
        // too.
        Assert.Equal(new int[6], s.Users.a_vUserSkillInvenData.m_dicCardData.GetValueOrDefault(Top)?.m_arrayWorldTreeLevels ?? new int[6]);
    }

    [Fact]
    public void The_next_tree_is_the_first_behind_its_neighbour_and_label_1_adds_tree_3()
    {
        var (s, tree, card) = Open();
        using var _s = s;
        // Trees 0 and 1 are at 3 and tree 2 is the first one lower than the tree before it, so
        // index 2 is next.
        card.m_arrayWorldTreeLevels = [3, 3, 2, 2, 2, 2];
        tree.UpdateWorldTreeInfo();
        Assert.Equal(2, tree.GetSelectedWorldTreeNumber());
        var row = card.GetSkillData()!;
        var type1 = row.GetWorldTreeStatType(1);
        // Label 1 combines two trees of the same stat type: tree 1 at level 3 and tree 3 at level
        // 2. Their values are fractions, hence the factor of 100 for the percent text.
        float expected = G_SkillCardDataClass.GetWorldTreeValue(type1, 3) + G_SkillCardDataClass.GetWorldTreeValue(type1, 2);
        Assert.Equal(StringFormatter.Format("{0:n2}%", expected * 100f), tree.m_arraySubStatValues[1]!.text);
    }

    /// <summary>
    /// All six levels are set alike, first to 1000 for the gradient, then to 2000, where the cost
    /// reads "MAX" and a further level-up is refused with a toast.
    /// </summary>
    [Fact]
    public void The_main_tree_shows_its_gradient_from_1000_and_2000_is_the_end()
    {
        var (s, tree, card) = Open();
        using var _s = s;
        card.m_arrayWorldTreeLevels = [1000, 1000, 1000, 1000, 1000, 1000];
        tree.UpdateWorldTreeInfo();
        Assert.True(tree.a_bGradient);
        card.m_arrayWorldTreeLevels = [2000, 2000, 2000, 2000, 2000, 2000];
        tree.UpdateWorldTreeInfo();
        Assert.Equal("MAX", tree.m_vCostCtrl!.m_vAmountLabel!.text);
        tree.OnBtnLevelUp(false);
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.Toast);
    }

    [Fact]
    public void A_card_not_owned_shows_the_lock()
    {
        using var s = new SkillScreen();
        s.Select(Top);
        Assert.True(s.Page.a_vWorldTreePanel!.m_vLcokGroup!.activeSelf);
    }
}
