/*
 * Opens the odds popup and the level reward popup directly, without the summon shop around them,
 * on small tables built for each case. LevelScope makes a ladder in which each level has its own
 * gold amount, so the gold received tells which level was paid. OpenRewards writes the player's
 * summon record first and then calls ResetPopup, and the tests press the popup's buttons and read
 * the wallet, the record and the visible parts.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class SummonInfoPopupTests
{
    private const int LevelReward = 90;

    /// <summary>
    /// With two dollar signs a single brace is literal and a doubled one inserts a value, so the
    /// last of the three closing braces at the end belongs to the JSON row.
    /// </summary>
    private static string Summon(int id, GT_SummonTabType tab, int level, int exp, int reward = 0, int lvUpReward = 0, int lvUpValue = 0) =>
        $$"""{"ID":{{id}},"TAB_TYPE":{{(int)tab}},"LEVEL":{{level}},"EXP":{{exp}},"LV_UP_REWARD_ID":{{lvUpReward}},"LV_UP_REWARD_VALUE":{{lvUpValue}},"REWARD_ID":{{reward}}}""";

    private static string Card(int id, GT_SkillGrade grade) => $$"""{"ID":{{id}},"ELEMENT":0,"GRADE":{{(int)grade}},"NAME_KEY":"c{{id}}"}""";

    private static T Popup<T>(ShopScope s, string path) where T : G_UIBase =>
        G_UIBase.CreateUI<T>(path, s.Scene.m_vUIRoot!.gameObject)!;

    [Fact]
    public void Weights_of_one_one_and_two_give_the_first_grade_75_percent_first_and_the_arrows_stay_in_the_levels()
    {
        // The item rows weigh 1, 1 and 2, together 4. The cards of weight 1 and 2 are both Low,
        // giving 3 / 4 = 75 percent, and Mid gets 1 / 4. The fourth row pays a currency and must
        // stay out of the sum: with its weight of 50 the total would be 54 and Low would show
        // about 5.6 percent.
        using var s = new ShopScope(
            summons: Rows(Summon(51, GT_SummonTabType.SkillCard, 1, 100, 80), Summon(52, GT_SummonTabType.SkillCard, 2, 100, 81)),
            rewards: Rows(RewardJson(800, 80, 2, 100001, "1", group: 1, ratio: 1), RewardJson(801, 80, 2, 100002, "1", group: 1, ratio: 1),
                RewardJson(802, 80, 2, 100003, "1", group: 1, ratio: 2), RewardJson(803, 80, 1, 1, "5", group: 1, ratio: 50)),
            items: Rows(ItemJson(100001, GT_ItemType.Card, 1), ItemJson(100002, GT_ItemType.Card, 2), ItemJson(100003, GT_ItemType.Card, 3)),
            cards: Rows(Card(1, GT_SkillGrade.Low), Card(2, GT_SkillGrade.Mid), Card(3, GT_SkillGrade.Low)));
        var popup = Popup<G_UISummonPercentInfoPopup>(s, G_UISummonShopPopup.m_strTemplatePercentInfo);
        popup.ResetPopup(null, GT_SummonTabType.SkillCard);

        Assert.Equal([(G_Text.Get("text_key_fairy_low"), "75.0000%"), (G_Text.Get("text_key_fairy_mid"), "25.0000%")], popup.m_vRows);
        // One grid child per grade, not per card: three cards give two rows.
        Assert.Equal(2, popup.m_vUIGrid!.transform.childCount);
        // The popup opens on level 1, so this press has nowhere to go. Of the two presses to the
        // right the second is held at level 2, the last level in the table.
        popup.OnBtnLeft();
        Assert.Equal(1, popup.m_iLevel);
        popup.OnBtnRight();
        popup.OnBtnRight();
        Assert.Equal(2, popup.m_iLevel);
        // Level 2 draws from reward 81, which has no rows here, so the list must be empty and must
        // not keep the rows of level 1.
        Assert.Empty(popup.m_vRows);
    }

    // Seven weapon levels of 100 draws each; passing level L pays 100 x L gold.
    private static ShopScope LevelScope(int exp = 100, GT_SummonTabType tab = GT_SummonTabType.EquipmentWeapon, int value = 0, int levels = 7) =>
        new(summons: Rows(Enumerable.Range(1, levels).Select(l => Summon((int)tab * 10 + l, tab, l, exp, 0, LevelReward + l, value)).ToArray()),
            rewards: Rows(Enumerable.Range(1, levels).Select(l => RewardJson(900 + l, LevelReward + l, 1, 1, (100 * l).ToString())).ToArray()));

    /// <summary>
    /// The record is changed in place and before ResetPopup, so the popup starts from these values.
    /// The reward level is the next level to be paid, not the last one that was.
    /// </summary>
    private static G_UISummonRewardInfoPopup OpenRewards(ShopScope s, GT_SummonTabType tab, int level, int rewardLevel, int exp = 0)
    {
        var record = s.Player.a_vUserShopData.GetSummonInfo(tab);
        (record.m_iLevel, record.m_iRewardLevel, record.m_iExp) = (level, rewardLevel, exp);
        var popup = Popup<G_UISummonRewardInfoPopup>(s, G_UISummonShopPopup.m_strTemplateRewardInfo);
        popup.ResetPopup(null, tab);
        return popup;
    }

    [Fact]
    public void At_level_five_of_seven_with_reward_level_two_three_presses_pay_levels_two_three_and_four_and_a_fourth_nothing()
    {
        using var s = LevelScope();
        var popup = OpenRewards(s, GT_SummonTabType.EquipmentWeapon, 5, 2);
        Assert.Equal(7, popup.m_vItemList.Count);
        Assert.True(popup.m_vRewardActiveBtn!.activeSelf);
        int[] paid = new int[4];
        for (int i = 0; i < 4; i++)
        {
            // Measured around each press, so a payment made by the wrong press is not hidden in
            // the total.
            int before = (int)s.Amount(GT_CurrencyType.Gold);
            popup.OnBtnReceive();
            paid[i] = (int)s.Amount(GT_CurrencyType.Gold) - before;
        }
        Assert.Equal([200, 300, 400, 0], paid);
        // Paying stops when the reward level reaches the current level 5, because that level has
        // not been passed yet.
        Assert.Equal(5, s.Player.a_vUserShopData.GetSummonInfo(GT_SummonTabType.EquipmentWeapon).m_iRewardLevel);
        Assert.False(popup.m_vRewardActiveBtn.activeSelf);
        Assert.True(popup.m_vRewardDisableBtn!.activeSelf);
        // Levels below the reward level are ticked. Level 1 is among them although no press here
        // paid it, since the record started at 2.
        Assert.Equal([true, true, true, true, false, false, false], popup.m_vItemList.Select(c => c.m_vCompleteObj!.activeSelf).ToArray());
    }

    [Fact]
    public void At_the_top_level_with_two_and_a_half_rows_of_experience_two_presses_pay_and_leave_half()
    {
        using var s = LevelScope();
        var popup = OpenRewards(s, GT_SummonTabType.EquipmentWeapon, 7, 7, 250);
        for (int i = 0; i < 3; i++) popup.OnBtnReceive();
        // Each press at the top takes 100 experience and pays the top row's 700 gold: 250 goes to
        // 150 and then to 50, which is too little for the third press.
        Assert.Equal(1400, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal(50, s.Player.a_vUserShopData.GetSummonInfo(GT_SummonTabType.EquipmentWeapon).m_iExp);
        Assert.False(popup.m_vRewardActiveBtn!.activeSelf);
    }

    [Fact]
    public void A_top_row_asking_no_experience_pays_no_repeatable_reward_and_shows_a_full_bar()
    {
        // With a row that asks for 0 experience, a repeatable reward would cost nothing and could
        // be taken without end. The bar has no ratio to show for 0 of 0 and is expected to be
        // full.
        using var s = LevelScope(exp: 0, levels: 2);
        var popup = OpenRewards(s, GT_SummonTabType.EquipmentWeapon, 2, 2, 0);
        popup.OnBtnReceive();
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal(1f, popup.m_vProgressBar!.value);
        Assert.False(popup.m_vRewardActiveBtn!.activeSelf);
    }

    [Fact]
    public void A_jinny_level_reward_pays_the_rows_value_as_count()
    {
        using var s = LevelScope(tab: GT_SummonTabType.Jinny, value: 4, levels: 2);
        var popup = OpenRewards(s, GT_SummonTabType.Jinny, 2, 1);
        popup.OnBtnReceive();
        // Level 1 pays 100 gold and the row's value is 4, so 4 x 100. The weapon tests leave the
        // value at 0 and are still paid the plain amount.
        Assert.Equal(400, (int)s.Amount(GT_CurrencyType.Gold));
    }
}
