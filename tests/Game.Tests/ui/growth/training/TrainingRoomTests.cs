/*
 * Checks training prices, level caps and purchases in the training room popup. The price theory
 * calls G_TrainingPrice directly; the other tests store a level, open the popup through the hub,
 * fill the wallet and call OnLevelUp on the cell of one training type. A purchase takes two
 * currencies together, so a refusal over one must leave the other untouched.
 */
namespace Game.Tests.UI.Growth.Training;

/// <summary>The training room: the two prices by level, the caps and a level bought or refused.</summary>
public sealed class TrainingRoomTests
{
    /// <summary>
    /// From level 100 the first price in these rows is 70 percent of the level, rounded down, plus
    /// 1, with a ceiling of 10000: 2501 gives 1750 + 1 = 1751, while 14300 would give 10011 and is
    /// held at 10000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(10, 4, 64, 1)]
    [InlineData(100, 71, 3072, 1)]
    [InlineData(1000, 701, 166247, 1)]
    [InlineData(2500, 1751, 0, 1)]
    [InlineData(2501, 1751, 818502, 2)]
    [InlineData(7501, 5251, 5531056, 4)]
    [InlineData(14300, 10000, 0, 4)]
    [InlineData(15000, 10000, 18469247, 4)]
    public void The_prices_follow_the_level(int iLevel, int iFirst, long iWog, int iAura)
    {
        Assert.Equal(iFirst, G_TrainingPrice.GetFirstPrice(iLevel));
        // A 0 in the row means that its weapon price is not checked.
        if (iWog > 0) Assert.Equal(iWog, (long)G_TrainingPrice.GetSecondPrice(GT_TrainingStatType.Weapon_NormalAttackPower, iLevel));
        Assert.Equal(iAura, (int)G_TrainingPrice.GetSecondPrice(GT_TrainingStatType.Aura_SkillPower, iLevel));
    }

    private static G_UITrainingRoomPopup Open(NormalStageFixture f)
    {
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 126100;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowTrainingRoomPopup();
        return hub.m_vTrainingRoomPopup!;
    }

    [Theory]
    [InlineData(GT_TrainingStatType.Ring_AttackSpeed, 10000, true)]
    [InlineData(GT_TrainingStatType.Aura_MoveSpeed, 10000, true)]
    [InlineData(GT_TrainingStatType.Weapon_NormalAttackPower, 10000, false)]
    [InlineData(GT_TrainingStatType.Weapon_NormalAttackPower, 20000, true)]
    public void Speed_trainings_stop_at_10000_and_the_others_at_20000(GT_TrainingStatType eType, int iLevel, bool bMax)
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserCharData.SetTrainingLevel(eType, iLevel);
        var popup = Open(f);
        Assert.Equal(10, popup.a_vCells.Count);
        var cell = popup.a_vCells.Single(c => c.a_eType == eType);
        // At the cap the cost label shows the Max form in place of a number.
        Assert.Equal(bMax, cell.m_vCostCtrl1!.m_vAmountLabel!.text == G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.Max, 0));
        // Ample funds, so an unchanged level can be put down to the cap.
        ModeFixture.SetCurrency(f, GT_CurrencyType.MimicReward, 1_000_000);
        ModeFixture.SetCurrency(f, GT_CurrencyType.WOG, 2_000_000_000);
        ModeFixture.SetCurrency(f, GT_CurrencyType.AuraStone, 100);
        cell.OnLevelUp(false);
        Assert.Equal(bMax ? iLevel : iLevel + 1, f.Users.a_vUserCharData.GetTrainingLevel(eType));
        if (bMax) Assert.Equal(G_Text.Get("text_key_max_level_reached"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_level_takes_both_prices_and_too_little_of_one_takes_nothing()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserCharData.SetTrainingLevel(GT_TrainingStatType.Shield_Defense, 10);
        var popup = Open(f);
        var cell = popup.a_vCells.Single(c => c.a_eType == GT_TrainingStatType.Shield_Defense);
        ModeFixture.SetCurrency(f, GT_CurrencyType.MimicReward, 4);
        // Level 10 costs 4 and 64. With 63 the first currency must stay at 4, which shows that
        // both balances are checked before either is charged.
        ModeFixture.SetCurrency(f, GT_CurrencyType.WOG, 63);
        cell.OnLevelUp(false);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(4, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MimicReward));
        ModeFixture.SetCurrency(f, GT_CurrencyType.WOG, 64);
        cell.OnLevelUp(false);
        Assert.Equal(11, f.Users.a_vUserCharData.GetTrainingLevel(GT_TrainingStatType.Shield_Defense));
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MimicReward));
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.WOG));
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        // Closing must also clear the hub's reference to the popup.
        popup.OnBtnClose();
        Assert.Null(f.Battle.Scene.m_vNormalModeUI!.m_vTrainingRoomPopup);
    }
}
