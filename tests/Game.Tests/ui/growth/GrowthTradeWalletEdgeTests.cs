/*
 * Runs a table of named trades twice each, once with the granted currency at int.MaxValue and once
 * at zero. Arrange builds the screen for a name and returns a Trade, which holds the press and a
 * text of what the press should cost. The theory sets the granted currency after Arrange, takes
 * the text, presses, and compares the text again. Where a reward would grant only items,
 * AddCurrencyTo first adds a currency row to it, which needs a fixture with its own design data. A
 * new case needs both a name in Cases and a label in Arrange.
 */
using Game.Tests.UI.Badge;
using Game.Tests.UI.Jinny;
using Game.Tests.UI.Relic;

namespace Game.Tests.UI.Growth;

/// <summary>
/// The growth screens that take a price, materials or copies and grant: with the granted currency at its 32-bit
/// end the trade is refused with the wallet toast and nothing is taken; below it the trade pays and grants.
/// Grants of items only get a currency row of their own in the test's design data, so the wallet has a say.
/// </summary>
public sealed class GrowthTradeWalletEdgeTests
{
    /// <summary>The currency a grant is given in the test's design data (a 32-bit counter nothing here pays with).</summary>
    internal const GT_CurrencyType m_eAdded = GT_CurrencyType.SlimePiece;

    /// <summary>
    /// What a case arranged: its fixture (and what owns it), the currency the grant lands in, a text of everything
    /// the trade pays or claims (equal before and after a refusal), and the press.
    /// </summary>
    internal sealed record Trade(NormalStageFixture F, IDisposable Owner, GT_CurrencyType eGrant, Func<string> vPaid, Action vRun);

    internal static BigInteger Held(NormalStageFixture f, GT_CurrencyType eType) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency takes a change and not a total, so the difference is passed: holding 30 with
    /// a target of 10 sends -20.
    /// </summary>
    internal static void Set(NormalStageFixture f, GT_CurrencyType eType, BigInteger iAmount) =>
        f.Users.a_vUserCurrencyData.UpdateCurrency(eType, iAmount - Held(f, eType), null, false);

    /// <summary>Every roll of the reward IDs also gives this many of <see cref="m_eAdded"/> (own design data only).</summary>
    internal static void AddCurrencyTo(int iCount, params int[] arrayRewardIDs)
    {
        // Distinct keeps an ID that is passed twice from making two rows with the same row ID.
        foreach (int id in arrayRewardIDs.Distinct())
        {
            var row = new G_RewardDataClass();
            // The row ID is the reward ID moved up by 9,900,000,000, so 2003 gives 9900002003; the
            // sum needs a long. Load is the only call made on the row, so rolls can find it only
            // through what Load does with it.
            row.Load(JsonNode.Parse($$"""{"ID": {{9_900_000_000L + id}}, "REWARD_ID": {{id}}, "RATIO_GROUP": 0, "RATIO": 0, "TYPE": 1, "VALUE": {{(int)m_eAdded}}, "COUNT": "{{iCount}}"}""")!);
        }
    }

    /// <summary>
    /// For cases that call AddCurrencyTo, whose rows must go into design data belonging to the
    /// test.
    /// </summary>
    private static NormalStageFixture Own() => new(bOwnDesignData: true);

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Sets up one named trade up to the moment before its press. Prices and materials are put in
    /// place here, while the amount of the granted currency is left to the theory. An own-data case
    /// adds its reward row before the press that rolls it.
    /// </summary>
    private static Trade Arrange(string strCase)
    {
        switch (strCase)
        {
            case "badge summon":
            {
                var s = new BadgeScreen(140051, bOwnDesignData: true);
                // The stage 140051 is given to both the screen and the reward lookup. They have to
                // match, or the added row would sit on a reward this screen does not roll.
                AddCurrencyTo(1, G_BadgeRules.SummonRewardID(GT_BadgeSummonTabType.Normal, 140051));
                s.Popup.OnBtnTabBadgeSummon();
                Set(s.F, GT_CurrencyType.WorldBossReward1, 1000);
                // Tickets and badges are both in the text, so a refusal that took the tickets or
                // handed out a badge would show.
                return new Trade(s.F, s, m_eAdded, () => $"{s.Amount(GT_CurrencyType.WorldBossReward1)} tickets, {s.Equip.GetInventoryItemCount(GT_BadgeType.Adventurer)} badges",
                    s.Popup.OnBtnSummonMulti);
            }
            case "badge synthesis":
            {
                var s = new BadgeScreen(140051, bOwnDesignData: true);
                for (int pk = 1; pk <= 4; pk++) s.Add(pk, 0);
                // Type and grade arguments have to fit the four badges added above, since they
                // choose the reward that the synthesis rolls.
                AddCurrencyTo(1, G_BadgeRules.SynthesisRewardID(GT_BadgeType.Adventurer, 0, 0));
                // The badges were added after the popup was made, so its list is refreshed before
                // the synthesis is opened from it.
                s.Popup.OnUpdateBadgeList(false);
                s.Host.Click(s.Named(s.Popup.gameObject, "BtnSynthesis"));
                var popup = s.Popup.m_vSynthesisPopup!;
                // A fixed index takes chance out of the result.
                popup.m_vRandomIndex = _ => 0;
                popup.OnBtnAutoSelect();
                // The keys are sorted because a dictionary promises no order; an unchanged
                // inventory must give the same text twice.
                return new Trade(s.F, s, m_eAdded, () => string.Join(",", s.Equip.m_dicBadgeInfo[GT_BadgeType.Adventurer].Keys.Order()), popup.Synthesize);
            }
            case "badge synthesis-all":
            {
                var s = new BadgeScreen(140051, bOwnDesignData: true);
                for (int pk = 1; pk <= 4; pk++) s.Add(pk, 0);
                AddCurrencyTo(1, G_BadgeRules.SynthesisRewardID(GT_BadgeType.Adventurer, 0, 0));
                // The batch runs on the badge popup itself, so the fixed index is set there and
                // not on the synthesis popup as in the single case.
                s.Popup.m_vRandomIndex = _ => 0;
                return new Trade(s.F, s, m_eAdded, () => string.Join(",", s.Equip.m_dicBadgeInfo[GT_BadgeType.Adventurer].Keys.Order()),
                    () => s.Popup.RunSynthesisAll(out _));
            }
            case "costume summon":
            {
                var f = Own();
                // Price, currency and reward come from the page's own draw table, so the case
                // follows a change of price. Entry 1 has to stay the draw that
                // OnBtnSummonSpecialSingle makes.
                var (_, cost, currency, rewardID) = G_UIEquipmentCostumePageCtrl.m_arrayDraws[1];
                AddCurrencyTo(1, rewardID);
                Game.Tests.UI.Equipment.EquipmentScreen.PassEveryQuest(f.Users);
                Hub(f).OnBtnShowEquipmentPopup(9, null);
                f.Battle.Host.Step();
                var page = Hub(f).a_vEquipmentPopup!.m_vCostumePageCtrl!;
                // The wallet holds exactly the price of one draw.
                Set(f, currency, cost);
                return new Trade(f, f, m_eAdded, () => $"{Held(f, currency)} keys, {f.Users.a_vUserCharEquipData.m_dicCostumeInfo.Count} costumes",
                    page.OnBtnSummonSpecialSingle);
            }
            case "magic-book summon":
            {
                var f = Own();
                // The ID must be the reward that the normal single summon rolls. If the two part,
                // the run below the limit ends with "nothing granted".
                AddCurrencyTo(1, 2003);
                var hub = Hub(f);
                // Raised just for the opening call and lowered straight after, so the trade itself
                // runs with the flag off.
                hub.a_bPassLauncherGates = true;
                hub.OnBtnShowMagicBookPopup();
                hub.a_bPassLauncherGates = false;
                var popup = hub.m_vMagicBookPopup!;
                Set(f, GT_CurrencyType.Ruby, 200);
                return new Trade(f, f, m_eAdded, () => $"{Held(f, GT_CurrencyType.Ruby)} rubies", popup.OnBtnSummonNormalSingle);
            }
            case "magic-book sell-all":
            {
                // Selling grants a currency by itself, so no reward row is added and the usual
                // design data will do.
                var f = new NormalStageFixture();
                var hub = Hub(f);
                hub.a_bPassLauncherGates = true;
                hub.OnBtnShowMagicBookPopup();
                hub.a_bPassLauncherGates = false;
                var popup = hub.m_vMagicBookPopup!;
                var book = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterMagicBook)!.GetTable().Values
                    .OfType<G_CharacterMagicBookData>().First(b => b.a_iType == 0);
                // The book is owned at its maximum level, with three copies in the wallet.
                // GetSellAll has to return an amount above zero from this, because the run below
                // the limit waits for a grant.
                f.Users.a_vUserCharData.m_dicMagicBookInfo[book.a_iID] = book.a_iMaxLevel;
                Set(f, book.a_eCostType, 3);
                // Worked out once, here; the press sells with these captured values, and the
                // currency is also the one the theory fills up.
                var (currency, amount) = popup.GetSellAll();
                return new Trade(f, f, currency, () => $"{Held(f, book.a_eCostType)} copies", () => popup.SellAll(currency, amount));
            }
            case "ability craft":
            case "ability craft-all":
            case "ability level reward":
            {
                var f = Own();
                var ability = f.Users.a_vUserCharAbilityData;
                ability.m_iCraftLevel = 1;
                // Ten experience completes craft level 1, which the level reward needs. The two
                // craft cases start at 0, so that the level still has room for their crafts.
                ability.m_iCraftExp = strCase == "ability level reward" ? 10 : 0;
                var craft = G_UIAbilityPageCtrl.GetCraftData(1)!;
                AddCurrencyTo(1, craft.a_iRewardID);
                // At 1000 WOG and 10 stones a craft, this pays for exactly the two crafts of the
                // batch case.
                Set(f, GT_CurrencyType.WOG, 2000);
                Set(f, GT_CurrencyType.AbilityStone, 20);
                Hub(f).OnBtnGrowthContents();
                f.Battle.Host.Click("BtnTabAbility");
                var page = Hub(f).a_vGrowthPopup!.m_vPageAbility!;
                // Level and experience are listed beside the currencies because the level reward
                // costs no currency: its claim shows only as the level going up and the experience
                // going back to 0.
                string Paid() => $"{Held(f, GT_CurrencyType.WOG)} WOG, {Held(f, GT_CurrencyType.AbilityStone)} stones, level {ability.m_iCraftLevel} exp {ability.m_iCraftExp}";
                // The last arm is the level reward. It grants Ruby on its own account, so its
                // Trade names Ruby and not the added currency.
                return strCase switch
                {
                    "ability craft" => new Trade(f, f, m_eAdded, Paid, page.OnBtnCraft),
                    "ability craft-all" => new Trade(f, f, m_eAdded, Paid, () => page.CraftAllProcess(craft, 2)),
                    _ => new Trade(f, f, GT_CurrencyType.Ruby, Paid, page.OnBtnReceiveLevelReward),
                };
            }
            case "ability-stone synthesis":
            {
                var f = Own();
                // The reward ID is the stone's currency value plus a base. MagicStone1 is 15, so
                // the ID is 15 above m_iRewardBase.
                AddCurrencyTo(1, (int)GT_CurrencyType.MagicStone1 + G_UIAbilitySynthesisPopupCtrl.m_iRewardBase);
                Set(f, GT_CurrencyType.MagicStone1, 10);
                Hub(f).OnBtnGrowthContents();
                f.Battle.Host.Click("BtnTabAbility");
                f.Battle.Host.Click("BtnSynthesis");
                var popup = Hub(f).a_vGrowthPopup!.m_vPageAbility!.m_vSynthesisPopup!;
                // Grade and amount are chosen during setup, so that the press is the synthesis
                // alone.
                popup.m_vAbilityGradeItemList[0].OnSelect();
                popup.OnBtnMax();
                return new Trade(f, f, m_eAdded, () => $"{Held(f, GT_CurrencyType.MagicStone1)} stones", popup.OnBtnSynthesis);
            }
            case "decomposition":
            {
                var s = new Game.Tests.UI.Smithy.SmithyScreen();
                var soul = (GT_CurrencyType)71;
                s.SetAmount(soul, 2);
                // The granted currency is looked up and not written down: from the soul to its
                // linked shop product, then to that product's reward, then to the first currency
                // entry. First throws if the reward has none.
                var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, G_UICurrencyInvenInfoCtrl.LinkedShopID(soul))!;
                var gained = (GT_CurrencyType)G_SimpleRewardInfo.CreateSimpleRewardData(product.a_iRewardID)!.First(e => e.m_iType == G_SimpleRewardInfo.m_iTypeCurrency).m_iValue;
                s.Popup.OnBtnTabDecomposition();
                s.Select(3003);
                s.Popup.OnBtnAutoSelect();
                return new Trade(s.F, s, gained, () => $"{s.Amount(soul)} souls", s.Popup.OnBtnDecomposition);
            }
            case "talent type level":
            case "talent tree reset":
            {
                var f = new NormalStageFixture();
                var character = f.Users.a_vUserCharData;
                // The first stage ID at which the talent tab is open; at 120050 the popup would
                // show no page.
                f.Users.a_vUserGameStatusData.m_iStageContentsID = 120051;
                character.UpdateTalentTypeLevel(GT_TalentType.Growth, 10);
                // A talent with required ID 0 depends on no other talent, so it can be given a
                // level directly.
                var talent = G_UITalentPageCtrl.GetTalents(GT_TalentType.Growth).First(r => r.a_iReqID == 0);
                character.UpdateTalentStatLevel(talent.a_iID, 2);
                // One soul is there for the level-up and the ruby for the reset, so a single setup
                // serves both cases; the text lists both currencies and both levels.
                Set(f, GT_CurrencyType.TalentCharacterSoul, 1);
                Set(f, GT_CurrencyType.Ruby, G_UITalentPageCtrl.m_iResetRuby);
                Hub(f).OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Talent, null);
                var page = Hub(f).a_vGrowthPopup!.m_vPageTalent!;
                string Paid() => $"{Held(f, GT_CurrencyType.TalentCharacterSoul)} souls, {Held(f, GT_CurrencyType.Ruby)} rubies, type level {character.GetTalentTypeLevel(GT_TalentType.Growth)}, talent level {character.GetTalentStatLevel(talent.a_iID)}";
                if (strCase == "talent type level") return new Trade(f, f, GT_CurrencyType.TalentCharacterPoint, Paid, page.OnBtnLevelUp);
                // The reset asks first, so its box exists only once the button is pressed. That is
                // why it is looked up inside the press; Last picks the newest live box among those
                // found.
                return new Trade(f, f, GT_CurrencyType.TalentCharacterPoint, Paid, () =>
                {
                    page.OnBtnResetTree();
                    f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Last(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).OnBtnConfirm();
                });
            }
            case "relic merge":
            case "relic merge-all":
            {
                const int relicID = 57011;
                // The reward row is added in a callback handed to RelicScreen, as the ID has to be
                // read from design data: relic to grade, grade to merge reward.
                var s = new RelicScreen(r => r.UpdateRelicInfo(relicID, 12, 100), true, () =>
                {
                    var relic = G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, relicID)!;
                    AddCurrencyTo(1, G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, relic.a_iGrade)!.a_iMergeRewardID);
                });
                string Paid() => $"{s.Relics.GetRelicInfo(relicID)!.m_iCount} copies";
                // The batch needs no selection. The single merge goes on to select the relic and
                // show the combine page before its button can be used.
                if (strCase == "relic merge-all") return new Trade(s.F, s, m_eAdded, Paid, s.Popup.ProcessCombineAll);
                s.Select(relicID);
                s.ShowPage(3);
                return new Trade(s.F, s, m_eAdded, Paid, s.Popup.m_vPageCombine!.OnBtnCombine);
            }
            case "evil-resistance reset":
            {
                var f = new NormalStageFixture();
                var stats = f.Users.a_vUserCharStatData;
                // The reset costs no currency; what it takes is this level, so the level is the
                // whole paid text.
                stats.SetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPatience, 20);
                f.Users.a_vUserGameStatusData.m_iStageContentsID = 180101;
                Hub(f).OnBtnShowEvilResistancePopup(0, null);
                var page = Hub(f).m_vEvilResistancePopup!.m_vPageEvilResistance!;
                return new Trade(f, f, GT_CurrencyType.MinoReward2, () => $"level {stats.GetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPatience)}", page.OnBtnResetAll);
            }
            case "aura reset":
            case "aura sell-all":
            {
                var f = new NormalStageFixture();
                var equip = f.Users.a_vUserCharEquipData;
                Hub(f).OnBtnShowEquipmentPopup(4, null);
                f.Battle.Host.Step();
                equip.UpdateEquipInfo(GT_EquipmentType.Aura, 61, 3, 7, 0, 0);
                var popup = Hub(f).a_vEquipmentPopup!;
                Set(f, GT_CurrencyType.Ruby, G_UIEquipmentPopup.m_iAuraResetRubyCost);
                // The same object is read by both paid texts, so a change shows only if the trade
                // writes to this object and not to a new one.
                var aura = equip.GetEquipData(GT_EquipmentType.Aura, 61)!;
                return new Trade(f, f, GT_CurrencyType.AuraStone, () => $"{Held(f, GT_CurrencyType.Ruby)} rubies, aura level {aura.m_iLevel} copies {aura.m_iCount}",
                    strCase == "aura reset" ? popup.ConfirmResetAll : popup.ConfirmSellAllAura);
            }
            case "wing sell-all":
            {
                var f = new NormalStageFixture();
                var equip = f.Users.a_vUserCharEquipData;
                // Progress and the owned wing are set before the popup opens, so it finds both.
                f.Users.a_vUserGameStatusData.m_iStageContentsID = 160051;
                equip.UpdateEquipInfo(GT_EquipmentType.Wing, 49002, 4, 550, 0, 0);
                Hub(f).OnBtnShowWingPopup(1, null);
                f.Battle.Host.Step();
                var popup = Hub(f).m_vWingPopup!;
                return new Trade(f, f, GT_CurrencyType.Ruby, () => $"{equip.GetEquipData(GT_EquipmentType.Wing, 49002)!.m_iCount} copies", popup.SellAll);
            }
            case "jinny synthesis":
            {
                var f = Own();
                f.Users.a_vUserGameStatusData.m_iStageContentsID = 120051;
                // The reward depends on the grade, so the ID is worked out from the same jinny
                // that is given to the user below.
                AddCurrencyTo(1, G_UIJinnyCellItemCtrl.GetSynthesisRewardID(G_SimpleJinnyData.GetJinnyData(JinnyScreen.m_iGrade1)!.a_iGrade));
                JinnyScreen.Own(f.Users.a_vUserCharData, JinnyScreen.m_iGrade1, 10, 0, 11);
                Hub(f).OnBtnShowJinnyPopup(null);
                f.Battle.Host.Step();
                var popup = Hub(f).a_vJinnyPopup!;
                popup.OnBtnTabSynthesis();
                return new Trade(f, f, m_eAdded, () => $"{f.Users.a_vUserCharData.m_dicJinnyInfo![JinnyScreen.m_iGrade1].m_iCount} copies", popup.OnBtnSynthesis);
            }
            case "skill-card synthesis":
            {
                const int mid = 220001;
                var f = Own();
                // Success and failure both get the currency row, so the trade grants it whichever
                // way the roll goes.
                AddCurrencyTo(1, G_UISkillCardSynthesisPopup.m_iMidSuccessReward, G_UISkillCardSynthesisPopup.m_iMidFailReward);
                f.Users.a_vUserSkillInvenData.m_dicCardData[mid] = new G_SimpleSkillCardData(mid, 6, 0, 0, null, 0, null, [1, 1, 1]);
                var hub = Hub(f);
                hub.a_bPassLauncherGates = true;
                hub.OnBtnShowSkillCardPopup(null);
                hub.a_bPassLauncherGates = false;
                f.Battle.Host.Click("BtnTabSynthesis");
                var popup = hub.m_vSkillCardPopup!.m_vSkillInfo!.m_vSynthesisPopup!;
                popup.OnBtnAutoSelect();
                // Set after the automatic selection, so the fixed value is in place for the
                // synthesis.
                popup.m_vRandomIndex = _ => 30;
                return new Trade(f, f, m_eAdded, () => $"{f.Users.a_vUserSkillInvenData.m_dicCardData[mid].m_iCount} cards", popup.OnConfirmSynthesis);
            }
            case "dimension exchange":
            {
                var f = Own();
                AddCurrencyTo(1, G_UIDemensionDungeonPopup.m_iExchangeRewardID);
                // The exchange is arranged for a user in a guild, with one ticket and exactly the
                // price of one exchange.
                G_GuildManager.a_instance = new ScriptedGuildModule().InGuild();
                f.Users.a_vUserCurrencyData.m_iDemensionTicket = 1;
                Set(f, GT_CurrencyType.DemensionReward, G_UIDemensionDungeonPopup.m_iExchangePrice);
                var backend = G_BackendMGR.a_instance;
                // Moves the server clock to noon of its own day, so the outcome does not hang on
                // the hour at which the tests run.
                backend.m_vServerTime = backend.a_vServerTime.Date.AddHours(12);
                var hub = Hub(f);
                hub.a_bPassLauncherGates = true;
                hub.OnBtnDemensionDungeonPopup();
                hub.a_bPassLauncherGates = false;
                var popup = hub.a_vDemensionDungeonPopup!;
                return new Trade(f, f, m_eAdded, () => $"{Held(f, GT_CurrencyType.DemensionReward)} reward coins", popup.OnBtnChangeReward);
            }
        }
        // Reached only by a name without a label above, since each case returns. A mistyped name
        // therefore fails loudly and does not pass as an empty trade.
        throw new ArgumentException(strCase);
    }

    /// <summary>
    /// Gives each of the 22 names a refused run and a granted run, 44 in all.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var place in new[]
                 {
                     "badge summon", "badge synthesis", "badge synthesis-all", "costume summon", "magic-book summon", "magic-book sell-all",
                     "ability craft", "ability craft-all", "ability level reward", "ability-stone synthesis", "decomposition",
                     "talent type level", "talent tree reset", "relic merge", "relic merge-all", "evil-resistance reset", "aura reset",
                     "aura sell-all", "wing sell-all", "jinny synthesis", "skill-card synthesis", "dimension exchange",
                 })
        {
            data.Add(place, true);
            data.Add(place, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_the_wallets_end_the_trade_is_refused_whole_and_below_it_pays_and_grants(string strCase, bool bAtTheEnd)
    {
        var trade = Arrange(strCase);
        // The owner is disposed and not the fixture, because a screen helper holds its own
        // fixture; in the plain cases both are the same object.
        using var owner = trade.Owner;
        var f = trade.F;
        // Comes after Arrange, which may itself touch the wallet, and before the text is taken. At
        // int.MaxValue even a grant of 1 would go over the limit; from 0 any grant shows as an
        // amount above zero.
        Set(f, trade.eGrant, bAtTheEnd ? int.MaxValue : 0);
        string paid = trade.vPaid();
        // The count is compared and not expected to be zero, so popups shown during setup do not
        // matter.
        int shown = f.Battle.Scene.a_vShownRewardPopups.Count;

        trade.vRun();

        if (bAtTheEnd)
        {
            // Whatever runs on over frames (the summons' routines) has its chance to take something.
            f.Battle.RunUntil(() => f.Battle.Scene.a_strLastToast == G_Text.Get(G_GrantFit.m_strRefusedKey), 5);
            f.Battle.Run(0.2);
            Assert.Equal(paid, trade.vPaid());
            Assert.Equal(int.MaxValue, Held(f, trade.eGrant));
            Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
            Assert.Equal(shown, f.Battle.Scene.a_vShownRewardPopups.Count);
            return;
        }
        // Waits up to 5 seconds because some trades grant only after frames have passed. The
        // message carries both texts, which tells a trade that paid without granting from one that
        // did nothing.
        Assert.True(f.Battle.RunUntil(() => Held(f, trade.eGrant) > 0, 5), $"nothing granted; paid {paid} -> {trade.vPaid()}");
        Assert.NotEqual(paid, trade.vPaid());
    }
}
