namespace Game.Net.Service;

// The pay for the time away: the stage's drops for kills per minute times the minutes away (at most twelve hours),
// plus the currencies of running events, granted at once and shown in the offline reward popup.
public sealed partial class G_BackendMGR
{
    /// <summary>Most minutes one return pays for.</summary>
    public const int m_iOfflineMaxMinutes = 720;

    /// <summary>Kills per minute when no stage is registered for offline play.</summary>
    public const int m_iOfflineDefaultKillPerMin = 200;

    /// <summary>
    /// Most rolls of one item drop; a larger count is paid as that many rolls scaled up, so a huge kill count
    /// never stalls the start of the game.
    /// </summary>
    public const int m_iOfflineMaxItemRolls = 10_000;

    private const int m_iDemonWorldStageRowID = 1_000_000;

    /// <summary>
    /// Computes and grants the reward and opens the offline reward popup, whose close runs the finish action.
    /// A player who never played (made by a sign-up and never entered, or without a last-quit time) gets nothing
    /// and no finish; the first entry of a new player clears that mark and counts the time away from now on.
    /// Under a minute away only the finish runs.
    /// </summary>
    public void CheckOfflineReward(Action? vOnComplete)
    {
        FetchServerTime();
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData is not { } local) return;
        if (local.m_bNeverEntered)
        {
            // However long the sign-up and the title took, and however often the game was left there, the
            // player was never away from play.
            local.m_bNeverEntered = false;
            local.m_vLastQuitTime = a_vServerTime;
            users.SaveUserLocalData();
            return;
        }
        if (local.m_vLastQuitTime == DateTime.MinValue) return;

        var now = a_vServerTime;
        var lastQuit = local.m_vLastQuitTime;
        double seconds = (now - lastQuit).TotalSeconds;
        if (seconds < 60)
        {
            vOnComplete?.Invoke();
            return;
        }
        local.m_vLastQuitTime = now;
        users.SaveUserLocalData();

        long minutes = Math.Min(m_iOfflineMaxMinutes, (long)(seconds / 60));
        var status = users.a_vUserGameStatusData;
        bool registered = status.m_iOfflineFixedStageID != 0;
        int stageID = registered ? status.m_iOfflineFixedStageID : status.a_iStageContentsID;
        long killPerMin = registered ? Math.Max(0, status.m_iOfflineFixedKillPerMin) : m_iOfflineDefaultKillPerMin;
        var gains = registered
            ? new G_OfflineGains(Finite(status.m_iOfflineFixedGainGold), Finite(status.m_iOfflineFixedGainExp), Finite(status.m_iOfflineFixedGainItem), Finite(status.m_iOfflineFixedGainWog))
            : default;
        var hero = HeroStatus();
        double heroExp = Finite(hero?.m_fOfflineGainExp ?? 0f);
        double heroGold = Finite(hero?.m_fOfflineGainGold ?? 0f);

        bool demon = stageID > m_iDemonWorldStageRowID;
        int level = demon ? stageID - m_iDemonWorldStageRowID : 1;
        var stage = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, demon ? m_iDemonWorldStageRowID : stageID);

        var rewards = new List<G_SimpleRewardInfo>();
        var scene = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
        if (stage is not null)
            AddOfflineDrops(rewards, stage.a_iNormalReward, killPerMin, minutes, gains, heroExp, heroGold, demon, level, scene);
        AddOfflineEventCurrencies(rewards, killPerMin, minutes, lastQuit, now);

        long kills = killPerMin * minutes;
        if (scene is { IsDestroyed: false })
        {
            users.OnGiveReward(rewards);
            scene.OnShowOfflineRewardPopup(vOnComplete, rewards, (int)minutes, (int)Math.Min(kills, int.MaxValue));
        }

        if (registered && stage is not null)
            users.a_vUserMissionData.UpdateOfflineMission(GT_MissionType.KillMonster, (int)Math.Min(kills, int.MaxValue), (int)stage.a_eType, true);

        users.SaveUserShopData();
        FLAG_UPDATE_USER_SHOP_DB = true;
        WriteLiveRow(GT_LiveRow.Instance);
    }

    /// <summary>The four gains of the offline snapshot, each a fraction (0.25 is +25 %).</summary>
    private readonly record struct G_OfflineGains(double fGold, double fExp, double fItem, double fWog);

    private static double Finite(float fValue) => float.IsFinite(fValue) ? fValue : 0d;

    private static G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;

    private static void AddOfflineDrops(List<G_SimpleRewardInfo> vRewards, int iGroupID, long iKillPerMin, long iMinutes, G_OfflineGains vGains,
        double fHeroExp, double fHeroGold, bool bDemon, int iLevel, G_UIGameSceneCtrl? vScene)
    {
        var rows = G_FieldRewardDataClass.GetRewardList(iGroupID);
        if (rows is null) return;
        long km = iKillPerMin * iMinutes;
        double item = 1 + vGains.fItem;
        foreach (var row in rows)
        {
            var type = row.a_eType;
            BigInteger amount = bDemon ? G_Calculator.GetDemonWorldDrop(type, row.a_iAmount, iLevel) : row.a_iAmount;
            double ratio = bDemon ? G_Calculator.GetDemonWorldDropRatio(type, row.a_fRatio, iLevel) : row.a_fRatio;
            switch (type)
            {
                case GT_FieldRewardType.Exp:
                {
                    var x = G_CharacterStatus.GetRatio(amount * km, (1 + vGains.fExp) * (fHeroExp + 0.7));
                    GrantOfflineExp(x, vScene);
                    Add(vRewards, GT_CurrencyType.Exp, x);
                    break;
                }
                case GT_FieldRewardType.Gold:
                    Add(vRewards, GT_CurrencyType.Gold, G_CharacterStatus.GetRatio(amount * km, (fHeroGold + 0.7) * (1 + vGains.fGold)));
                    break;
                case GT_FieldRewardType.WOG:
                    Add(vRewards, GT_CurrencyType.WOG, G_CharacterStatus.GetRatio(amount * km, (vGains.fWog + 1.000001) * 0.1));
                    break;
                case GT_FieldRewardType.Equipment:
                {
                    float inner = row.a_fRatio * iKillPerMin * iMinutes;
                    AddItemRolls(vRewards, row.a_iRewardID, Floor(item * inner));
                    break;
                }
                case GT_FieldRewardType.GoldDungeonKey:
                    AddPositive(vRewards, GT_CurrencyType.GoldDungeonTicket, Floor(iKillPerMin * (double)row.a_fRatio * iMinutes * item));
                    break;
                case GT_FieldRewardType.PsivSkillStone_4:
                    Add(vRewards, GT_CurrencyType.PsivSkillStone_4, Floor((double)row.a_iAmount * 0.001 * iKillPerMin * item * iMinutes));
                    break;
                case GT_FieldRewardType.PsivSkillStone_5:
                    Add(vRewards, GT_CurrencyType.PsivSkillStone_5, Floor((double)row.a_iAmount * 0.00125 * iKillPerMin * item * iMinutes));
                    break;
                case GT_FieldRewardType.CraftMat:
                    AddPositive(vRewards, GT_CurrencyType.CraftMat, Floor((double)amount * 0.0001 * iKillPerMin * iMinutes * item));
                    break;
                case GT_FieldRewardType.EquipDust:
                    AddPositive(vRewards, GT_CurrencyType.EquipDust, Floor(iKillPerMin * ratio * iMinutes * item));
                    break;
                case GT_FieldRewardType.SkillDust:
                    AddPositive(vRewards, GT_CurrencyType.SkillDust, Floor(iKillPerMin * ratio * iMinutes * item));
                    break;
                case GT_FieldRewardType.DemonWorldStone:
                {
                    double stones = (double)G_Calculator.GetDemonWorldDrop(type, row.a_iAmount, iLevel);
                    AddPositive(vRewards, GT_CurrencyType.DemonWorldStone, Floor(stones * 0.00008 * iKillPerMin * iMinutes * item));
                    break;
                }
            }
        }
    }

    // A real number becomes a count by truncation; what is not a finite number counts as nothing.
    private static BigInteger Floor(double fValue) => double.IsFinite(fValue) ? new BigInteger(Math.Truncate(fValue)) : BigInteger.Zero;

    private static void Add(List<G_SimpleRewardInfo> vRewards, GT_CurrencyType eType, BigInteger iCount) =>
        vRewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)eType, iCount));

    private static void AddPositive(List<G_SimpleRewardInfo> vRewards, GT_CurrencyType eType, BigInteger iCount)
    {
        if (iCount > 0) Add(vRewards, eType, iCount);
    }

    private static void AddItemRolls(List<G_SimpleRewardInfo> vRewards, int iRewardID, BigInteger iRolls)
    {
        if (iRolls <= 0) return;
        if (iRolls <= m_iOfflineMaxItemRolls)
        {
            G_SimpleRewardInfo.CreateSimpleRewardData(vRewards, iRewardID, (int)iRolls);
            return;
        }
        var batch = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(batch, iRewardID, m_iOfflineMaxItemRolls);
        var scale = iRolls / m_iOfflineMaxItemRolls;
        foreach (var entry in batch) entry.m_iCount *= scale;
        G_SimpleRewardInfo.CreateSimpleRewardData(batch, iRewardID, (int)(iRolls % m_iOfflineMaxItemRolls));
        vRewards.AddRange(batch);
    }

    private static void GrantOfflineExp(BigInteger x, G_UIGameSceneCtrl? vScene)
    {
        bool levelUp = G_UserDataMGR.a_instance.a_vUserAccountData.AddEXP(x);
        vScene?.m_vAccountSystemUI?.UpdateExpInfo();
        if (!levelUp) return;
        vScene?.m_vFieldPublicUI?.OnPlayLevelUpVFX();
        HeroStatus()?.UpdateAccountStatus();
    }

    // Each running event's currency for the minutes away, counted from the event's start when it began later.
    private static void AddOfflineEventCurrencies(List<G_SimpleRewardInfo> vRewards, long iKillPerMin, long iMinutes, DateTime vLastQuit, DateTime vNow)
    {
        var events = G_EventData.a_dicUsingEventCurrency;
        if (events.Count == 0) return;
        foreach (var active in events.Values)
        {
            long minutes = iMinutes;
            if (vLastQuit < active.a_vStartTime)
                minutes = Math.Clamp((long)((vNow - active.a_vStartTime).TotalSeconds / 60), 0, m_iOfflineMaxMinutes);
            double count = Math.Truncate(iKillPerMin * 0.01 * minutes);
            int kept = active.GainEventCurrency((int)Math.Min(count, int.MaxValue));
            if (kept >= 1) Add(vRewards, active.a_eCostCurrencyType, kept);
        }
    }
}
