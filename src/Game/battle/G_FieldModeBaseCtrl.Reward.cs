/*
 * Turns a reward group id into granted rewards and a list of what was granted. AppendReward does
 * the work: it reads the mode and the hero's gains once, walks the group's rows, works out an
 * amount by reward type and hands it to the wallet, the account experience or the item grant,
 * adding entries as it goes. ProcessReward only supplies a fresh list. Event currencies are rolled
 * after the rows, even when the group has none. Wallet changes gather in one flag that decides
 * whether the wallet is saved at the end, so a new currency path must feed that flag.
 */
namespace Game.Battle;

// Rewards of a kill or a clear: rolled from the reward group, granted at once and listed.
public partial class G_FieldModeBaseCtrl
{
    /// <summary>A relic roll count past this is not a real drop (one roll per unit would hang the game).</summary>
    public const long m_iMaxRelicRolls = 10_000;

    /// <summary>Rolls, grants and lists the rewards of a reward group.</summary>
    public virtual List<G_SimpleRewardInfo> ProcessReward(int iContentsRewardID, bool bShowMessgae, bool bHotTime)
    {
        var result = new List<G_SimpleRewardInfo>();
        AppendReward(result, iContentsRewardID, bShowMessgae, bHotTime);
        return result;
    }

    /// <summary>
    /// <see cref="ProcessReward"/> into the caller's list: the entries are added after what it holds, so a kill
    /// can keep one list for its rewards.
    /// </summary>
    protected void AppendReward(List<G_SimpleRewardInfo> result, int iContentsRewardID, bool bShowMessgae, bool bHotTime)
    {
        var app = G_GameMGR.a_instance;
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        var bar = (m_vUISceneCtrl ?? app.m_vGameSceneCtrl)?.m_vCurrencySystemUI;
        // Hot time doubles Exp, Gold and WOG, and only on a normal stage. The flag also goes into
        // the row lookup below, so it can matter there in other modes.
        double m = bHotTime && app.m_eGameMode == GT_GameMode.NormalStage ? 2 : 1;
        var field = m_vFieldMGR ?? G_GameFieldMGR.a_instance;
        bool demon = field.m_bDemonWorld;
        int lastStage = users.a_vUserLocalData is { } local ? local.m_iLastStageContentsID : 0;
        // The distance of the last stage id from the demon world's start id, but at least 1: start
        // + 12 gives 12, a stage before the start gives 1.
        int demonLevel = Math.Max(lastStage - G_Constant.m_iStageDemonWorldStartID, 1);
        var status = field.a_vCharUnit?.m_vStatus;
        // Copied before the loop, so a level-up caused by an Exp row does not change the gains of
        // later rows in the same call. Without a hero they are 0 and the amounts stay at their
        // base.
        double gainExp = status?.m_fGainExp ?? 0, gainGold = status?.m_fGainGold ?? 0, gainWog = status?.m_fGainWog ?? 0;
        bool refreshEquipment = false;
        // The wallet is stored once at the end: a kill pays gold and WOG, and each save writes the whole row.
        bool walletChanged = false;

        var rows = G_FieldRewardDataClass.GetFixedReward(iContentsRewardID, bHotTime, demon);
        if (rows is not null)
        {
            foreach (var row in rows)
            {
                var type = row.a_eType;
                // Both ends are excluded; such a row pays nothing and is not listed.
                if (type <= GT_FieldRewardType.None || type >= GT_FieldRewardType.Count) continue;
                BigInteger amount = row.a_iAmount;
                // Not every case reads the scaled amount: dungeon WOG, relics and the default
                // currencies take the row's plain amount even in the demon world.
                BigInteger scaled = demon ? G_Calculator.GetDemonWorldDrop(type, amount, demonLevel) : amount;
                switch (type)
                {
                    case GT_FieldRewardType.Exp:
                    {
                        // The 0.0001 lifts a product that lands just under a whole number before
                        // it is truncated: 2 * 100 * 1.5 gives 300.0001 and pays 300. The break
                        // leaves only the switch, so a skipped amount does not stop the rows after
                        // it.
                        if (!TryProduct(m * (double)scaled * (gainExp + 1.0) + 0.0001, out var x)) break;
                        GrantExp(x);
                        result.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Exp, x));
                        break;
                    }
                    case GT_FieldRewardType.Gold:
                    {
                        BigInteger count = 0;
                        // In a challenge other than the gold dungeon the count stays 0, yet the
                        // zero is still passed to the wallet and listed.
                        if (app.m_eGameMode != GT_GameMode.Challenge)
                        {
                            // The 1.000001 guards against truncation like the 0.0001 above, but
                            // grows with the amount: 100 still pays 100, while large sums gain
                            // about one per million.
                            if (!TryProduct(m * (double)scaled * (gainGold + 1.000001), out count)) break;
                        }
                        else if (app.m_iSubType == (int)GT_ChallengeType.GoldDungeon)
                        {
                            var challenge = field.a_vFieldChallengeCtrl;
                            double w = Math.Min(challenge?.m_iGoldDungeonWave ?? 0, 1000);
                            // The exponent starts at 2 and rises by 0.005 per wave, plus a part
                            // that climbs to 1.15 at wave 100 and stays there. Wave 10 gives 0.05
                            // + 2 + 0.115 = 2.165, so 50 ^ 2.165 * 300 pays about 1.43 million
                            // before gains and ranking buff; wave 0 pays 0. The row's amount plays
                            // no part here.
                            double e = 0.0005 * w * 10 + 2 + (1.15 - 1.15 * Math.Max(1000 - 10 * w, 0) / 1000);
                            if (!TryProduct(Math.Pow(5 * w, e) * 300 * (gainGold + 1.000001) * ((challenge?.m_fRankingBuff ?? 0) + 1), out count)) break;
                        }
                        // The |= operator runs the call whatever the flag already holds; a
                        // short-circuiting || would drop every grant after the first change.
                        walletChanged |= wallet.UpdateCurrency(GT_CurrencyType.Gold, count, bar, false);
                        result.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, count));
                        break;
                    }
                    case GT_FieldRewardType.WOG:
                    {
                        BigInteger count = 0;
                        // Among dungeons only the mine pays WOG, from the unscaled amount; the
                        // others keep a count of 0 that is still listed.
                        if (app.m_eGameMode == GT_GameMode.Dungeon)
                        {
                            if (app.m_iSubType == (int)GT_DungeonType.Mine && !TryProduct((double)amount * (gainWog + 1.000001), out count)) break;
                        }
                        else if (!TryProduct(m * (double)scaled * (gainWog + 1.000001), out count)) break;
                        walletChanged |= wallet.UpdateCurrency(GT_CurrencyType.WOG, count, bar, false);
                        result.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.WOG, count));
                        break;
                    }
                    case GT_FieldRewardType.CraftMat:
                    case GT_FieldRewardType.EquipDust:
                    case GT_FieldRewardType.SkillDust:
                        walletChanged |= Grant(result, wallet, bar, PlainCurrency(type), scaled);
                        break;
                    case GT_FieldRewardType.DemonWorldStone:
                        // This drop goes through the demon world formula even when the field is
                        // not a demon world, using the level worked out above.
                        walletChanged |= Grant(result, wallet, bar, GT_CurrencyType.DemonWorldStone, G_Calculator.GetDemonWorldDrop(type, amount, demonLevel));
                        break;
                    case GT_FieldRewardType.Relic:
                        GrantRelics(result, users, row.a_iRewardID, amount);
                        break;
                    case GT_FieldRewardType.Equipment:
                    case GT_FieldRewardType.Aura:
                    {
                        // The entries come from the reward id alone; the row's amount is not used.
                        var list = G_SimpleRewardInfo.CreateSimpleRewardData(row.a_iRewardID);
                        if (list is null) break;
                        users.OnGiveReward(list);
                        // The flag gates both the lucky-drop message and the check that leads to
                        // the popup refresh.
                        if (bShowMessgae)
                        {
                            foreach (var entry in list)
                            {
                                var item = G_ItemDataClass.GetItem(entry.m_iValue);
                                if (item is null) continue;
                                if (item.a_iType == 3 && (m_vUISceneCtrl?.m_vNormalModeUI?.a_bEquipmentPopupOpen ?? false)) refreshEquipment = true;
                                // The upper bound is exclusive, as the index pick in
                                // GetNormalSpawnPosition relies on, so 0 to 69 out of 0 to 99 is a
                                // 70 % chance, rolled for each item.
                                if (EngineRandom.Range(0, 100) <= 69) m_vUISceneCtrl?.OnShowCharMessage(G_Text.Get("text_key_char_lucky_drop_item"));
                            }
                        }
                        result.AddRange(list);
                        break;
                    }
                    default:
                        // A type without a currency in PlainCurrency ends here as None, which
                        // Grant ignores.
                        walletChanged |= Grant(result, wallet, bar, PlainCurrency(type), amount);
                        break;
                }
            }
        }
        // Done once after the loop, however many matching items dropped.
        if (refreshEquipment) m_vUISceneCtrl?.m_vNormalModeUI?.UpdateEquipmentPopupItemListCount();
        walletChanged |= GrantEventCurrencies(result, wallet, bar);
        if (walletChanged)
        {
            users.SaveUserCurrencyData();
            Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        }
    }

    /// <summary>A real product as a big integer, truncated; a product that is not finite is logged and skipped.</summary>
    private static bool TryProduct(double dValue, out BigInteger iResult)
    {
        // The BigInteger constructor throws on NaN and infinity, so the check has to come first.
        // Truncation is toward zero: 2.9 gives 2.
        if (double.IsFinite(dValue))
        {
            iResult = new BigInteger(dValue);
            return true;
        }
        Log.Warning("A reward amount is not a finite number; skipped");
        iResult = BigInteger.Zero;
        return false;
    }

    /// <summary>
    /// Experience goes to the account data, not the wallet, so callers leave the wallet flag alone.
    /// The experience display is refreshed on every call; the effect, the stat rebuild and the pass
    /// notice follow only when AddEXP reports a level-up.
    /// </summary>
    private void GrantExp(BigInteger x)
    {
        var users = G_UserDataMGR.a_instance;
        bool levelUp = users.a_vUserAccountData.AddEXP(x);
        var scene = m_vUISceneCtrl ?? G_GameMGR.a_instance.m_vGameSceneCtrl;
        scene?.m_vAccountSystemUI?.UpdateExpInfo();
        if (!levelUp) return;
        scene?.m_vFieldPublicUI?.OnPlayLevelUpVFX();
        var status = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit?.m_vStatus;
        if (status is not null)
        {
            // The account stats are updated first, then the talent stats for every id in the
            // talent table, so the hero's status follows the new level.
            status.UpdateAccountStatus();
            var talents = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterTalent);
            if (talents is not null)
                foreach (int id in talents.GetTable().Keys) status.UpdateTalentStatStatus(id);
        }
        scene?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.AccountLevel, 0, 0);
    }

    /// <summary>True when the wallet changed; the caller stores it.</summary>
    private static bool Grant(List<G_SimpleRewardInfo> vResult, G_UserCurrencyData vWallet, G_UICurrencySystemCtrl? vBar, GT_CurrencyType eType, BigInteger iAmount)
    {
        if (eType == GT_CurrencyType.None) return false;
        bool changed = vWallet.UpdateCurrency(eType, iAmount, vBar, false);
        // The entry is added even when UpdateCurrency reports no change, so the list shows what
        // was paid out and the return value only whether a save is due.
        vResult.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)eType, iAmount));
        return changed;
    }

    /// <summary>Relic drops: one roll of the reward per unit of the amount; an amount too large to be real is logged and skipped.</summary>
    private static void GrantRelics(List<G_SimpleRewardInfo> vResult, G_UserDataMGR vUsers, int iRewardID, BigInteger iAmount)
    {
        // Exactly 10,000 rolls still pass and 10,001 are refused. The int bound keeps the cast
        // below valid even if the cap were raised past it.
        if (iAmount < 0 || iAmount > int.MaxValue || iAmount > m_iMaxRelicRolls)
        {
            Log.Warning("A relic drop of " + iAmount + " rolls is not plausible; skipped");
            return;
        }
        // A list of its own, because OnGiveReward must receive only these relics; passing the
        // caller's list would hand it entries that were granted earlier.
        var list = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(list, iRewardID, (int)iAmount);
        vUsers.OnGiveReward(list);
        vResult.AddRange(list);
    }

    /// <summary>
    /// Maps a reward type to the wallet currency paid for it. A new reward type paid as plain
    /// currency needs a line here, or it falls to None and is dropped without a log.
    /// </summary>
    private static GT_CurrencyType PlainCurrency(GT_FieldRewardType eType) => eType switch
    {
        GT_FieldRewardType.OverStone => GT_CurrencyType.OverGrowthStone,
        GT_FieldRewardType.Crystal => GT_CurrencyType.Crystal,
        GT_FieldRewardType.SlimePiece => GT_CurrencyType.SlimePiece,
        GT_FieldRewardType.SkillEngraveTicket => GT_CurrencyType.SkillEngraveTicket,
        GT_FieldRewardType.GoldDungeonKey => GT_CurrencyType.GoldDungeonTicket,
        GT_FieldRewardType.PsivSkillStone_1 => GT_CurrencyType.PsivSkillStone_1,
        GT_FieldRewardType.PsivSkillStone_2 => GT_CurrencyType.PsivSkillStone_2,
        GT_FieldRewardType.PsivSkillStone_3 => GT_CurrencyType.PsivSkillStone_3,
        GT_FieldRewardType.PsivSkillStone_4 => GT_CurrencyType.PsivSkillStone_4,
        GT_FieldRewardType.PsivSkillStone_5 => GT_CurrencyType.PsivSkillStone_5,
        GT_FieldRewardType.MinoReward1 => GT_CurrencyType.MinoReward1,
        GT_FieldRewardType.MinoReward2 => GT_CurrencyType.MinoReward2,
        GT_FieldRewardType.MinoReward3 => GT_CurrencyType.MinoReward3,
        GT_FieldRewardType.MinoReward4 => GT_CurrencyType.MinoReward4,
        GT_FieldRewardType.WorldBossTicket => GT_CurrencyType.WorldBossTicket,
        GT_FieldRewardType.AwakeningStone => GT_CurrencyType.AwakeningStone,
        GT_FieldRewardType.CraftMat => GT_CurrencyType.CraftMat,
        GT_FieldRewardType.EquipDust => GT_CurrencyType.EquipDust,
        GT_FieldRewardType.SkillDust => GT_CurrencyType.SkillDust,
        _ => GT_CurrencyType.None,
    };

    /// <summary>Every call rolls each event currency in use: 1 % for one unit of it. True when the wallet changed.</summary>
    private static bool GrantEventCurrencies(List<G_SimpleRewardInfo> vResult, G_UserCurrencyData vWallet, G_UICurrencySystemCtrl? vBar)
    {
        if (!G_EventData.CheckEventCurrencyExists()) return false;
        bool changed = false;
        foreach (var currency in G_EventData.a_dicUsingEventCurrency.Keys)
        {
            // Each currency has its own roll, so one call can pay several of them or none.
            if (EngineRandom.Range(0f, 100f) > 1.0f) continue;
            changed |= vWallet.UpdateCurrency(currency, 1, vBar, false);
            vResult.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)currency, 1));
        }
        return changed;
    }
}
