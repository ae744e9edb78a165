namespace Game.UI;

/// <summary>
/// The dragon nest: the ladder panel with the all-time best score, gold once the run reaches it; the result
/// pays the tier and 40 psionic stones per thousand points.
/// </summary>
public sealed class G_UIChallengeDragonNestCtrl : G_UIChallengeLadderCtrl<G_DragonNestRankRewardData>
{
    public const int m_iStonesPerThousand = 40;

    public BigInteger m_iBestScore;
    public UILabel? m_vBestScoreLabel;
    public GameObject? m_vDragonAttackFX;

    public GameObject? a_vDragonAttackFX => m_vDragonAttackFX;
    public override GT_ChallengeType a_eKind => GT_ChallengeType.DragonNest;
    protected override string SpeedKey => "DragonNestSpeedUp";

    public override void ResetCtrl()
    {
        base.ResetCtrl();
        m_iBestScore = 0;
        G_UIPanelShared.SetText(m_vBestScoreLabel, "0");
    }

    public override void InitCtrl()
    {
        var record = G_UserDataMGR.a_instance.a_vUserRankingData?.m_vDragonNestAllTimeRanking;
        if (record is not null && !string.IsNullOrEmpty(record.m_strBestDamage))
        {
            m_iBestScore = record.m_iScore;
            if (m_vBestScoreLabel is not null) m_vBestScoreLabel.text = m_iBestScore.ToString("N0", CultureInfo.InvariantCulture);
        }
        else
        {
            G_UIPanelShared.SetText(m_vBestScoreLabel, "0");
        }
        base.InitCtrl();
    }

    protected override (GT_CurrencyType, BigInteger) LadderReward(G_DragonNestRankRewardData vRow) => (vRow.a_eCurrencyType, vRow.a_iCount);

    protected override void ShowScore(BigInteger iScore)
    {
        if (m_iBestScore <= iScore)
        {
            SetGoldTitle();
            SetScoreLabel(iScore, true);
            if (m_vBestScoreLabel is not null) m_vBestScoreLabel.text = iScore.ToString("N0", CultureInfo.InvariantCulture);
        }
        else
        {
            SetScoreLabel(iScore, false);
        }
    }

    protected override bool IsNewRecord(int iScore) => m_iBestScore < iScore;

    /// <summary>Psionic stones of a score: 40 for each whole thousand.</summary>
    public static BigInteger GetPsivStones(int iScore) => (BigInteger)(iScore / 1000) * m_iStonesPerThousand;

    public void OnShowDragonNestResult(BigInteger iTotalDamage, int iScore, Action? vRetry, Action? vHome) => ShowResult(iTotalDamage, iScore, vRetry, vHome);

    protected override void GrantAndFill(G_UIChallengeResultCtrl vResult, string strScoreText, string strDamageText, int iScore, G_DragonNestRankRewardData? vRow)
    {
        var stones = GetPsivStones(iScore);
        vResult.ResetDragonNestResult(strScoreText, strDamageText, vRow?.a_eCurrencyType ?? GT_CurrencyType.None, vRow?.a_iCount ?? 0, stones);
        if (vRow is not null) Grant(vRow.a_eCurrencyType, vRow.a_iCount);
        Grant(GT_CurrencyType.PsivSkillStone_2, stones);
    }
}

/// <summary>The ancient dungeon: the ladder panel with a plain score; the result pays the tier.</summary>
public sealed class G_UIChallengeAncientDungeonCtrl : G_UIChallengeLadderCtrl<G_AncientDungeonRankRewardData>
{
    public override GT_ChallengeType a_eKind => GT_ChallengeType.AncientDungeon;
    protected override string SpeedKey => "AncientDungeonSpeedUp";

    protected override (GT_CurrencyType, BigInteger) LadderReward(G_AncientDungeonRankRewardData vRow) => (vRow.a_eCurrencyType, vRow.a_iCount);

    public void OnShowAncientDungeonResult(BigInteger iTotalDamage, int iScore, Action? vRetry, Action? vHome) => ShowResult(iTotalDamage, iScore, vRetry, vHome);

    protected override void GrantAndFill(G_UIChallengeResultCtrl vResult, string strScoreText, string strDamageText, int iScore, G_AncientDungeonRankRewardData? vRow)
    {
        vResult.ResetAncientDungeonResult(strScoreText, strDamageText, vRow?.a_eCurrencyType ?? GT_CurrencyType.None, vRow?.a_iCount ?? 0);
        if (vRow is not null) Grant(vRow.a_eCurrencyType, vRow.a_iCount);
    }
}

/// <summary>
/// The spirit maze: the ladder panel whose cells show the void stone with the four element marks; the result
/// pays the tier's count in all four element stones and the additive count in the chosen element's stone.
/// </summary>
public sealed class G_UIChallengeSpiritMazeCtrl : G_UIChallengeLadderCtrl<G_SpiritMazeRankRewardData>
{
    public override GT_ChallengeType a_eKind => GT_ChallengeType.SpiritMaze;
    protected override string SpeedKey => "SpiritMazeSpeedUp";

    // The spirit maze only hides its result panel at a reset.
    public override void ResetCtrl()
    {
        G_UIPanelShared.SetShown(m_vResultCtrl, false);
        ForgetShown();
    }

    protected override (GT_CurrencyType, BigInteger) LadderReward(G_SpiritMazeRankRewardData vRow) => (GT_CurrencyType.VoidStone, vRow.a_iCount);

    /// <summary>The element stone of the stored maze element: none and fire give the fire stone.</summary>
    public static GT_CurrencyType GetElementStone(GT_Element eElement) => eElement switch
    {
        GT_Element.Water => GT_CurrencyType.WaterStone,
        GT_Element.Nature => GT_CurrencyType.NatureStone,
        GT_Element.Void => GT_CurrencyType.VoidStone,
        _ => GT_CurrencyType.FireStone,
    };

    public void OnShowSpiritMazeResult(BigInteger iTotalDamage, int iScore, Action? vRetry, Action? vHome) => ShowResult(iTotalDamage, iScore, vRetry, vHome);

    protected override void GrantAndFill(G_UIChallengeResultCtrl vResult, string strScoreText, string strDamageText, int iScore, G_SpiritMazeRankRewardData? vRow)
    {
        var users = G_UserDataMGR.a_instance;
        var stone = GetElementStone(users.a_vUserLocalData.m_eMazeElement);
        vResult.ResetSpiritMazeResult(strScoreText, strDamageText, stone, vRow?.a_iCount ?? 0, vRow?.a_iAdditiveCount ?? 0);
        if (vRow is null) return;
        // Five grants, one save and one upload flag.
        Grant(vRow.a_eCurrencyType1, vRow.a_iCount, false);
        Grant(vRow.a_eCurrencyType2, vRow.a_iCount, false);
        Grant(vRow.a_eCurrencyType3, vRow.a_iCount, false);
        Grant(vRow.a_eCurrencyType4, vRow.a_iCount, false);
        Grant(stone, vRow.a_iAdditiveCount, false);
        users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }
}

/// <summary>
/// The floating island: the ladder panel with an always gold score; the result pays the tier and the feathers
/// of the player's best stage.
/// </summary>
public sealed class G_UIChallengeFloatingIslandCtrl : G_UIChallengeLadderCtrl<G_FloatingIslandRankRewardData>
{
    public override GT_ChallengeType a_eKind => GT_ChallengeType.FloatingIsland;
    protected override string SpeedKey => "FloatingIslandSpeedUp";

    protected override (GT_CurrencyType, BigInteger) LadderReward(G_FloatingIslandRankRewardData vRow) => (vRow.a_eCurrencyType, vRow.a_iCount);

    protected override void ShowScore(BigInteger iScore)
    {
        SetGoldTitle();
        SetScoreLabel(iScore, true);
    }

    /// <summary>
    /// The feathers of a best stage id, by stage band (whole-number division toward zero): 101001 gives 1,
    /// 160050 gives 3000, 180100 gives 5000.
    /// </summary>
    public static int GetAdditiveCount(int iStageID)
    {
        if (iStageID <= 160050) return (iStageID - 100000) % 1000 + (iStageID - 100000) / 1000 * 50 - 50;
        if (iStageID <= 180100) return (iStageID - 100000) % 1000 + (iStageID - 100000) / 1000 * 100 - 3100;
        return (iStageID - 1000000) / 2 + 5000;
    }

    public void OnShowFloatingIslandResult(BigInteger iTotalDamage, int iScore, Action? vRetry, Action? vHome) => ShowResult(iTotalDamage, iScore, vRetry, vHome);

    protected override void GrantAndFill(G_UIChallengeResultCtrl vResult, string strScoreText, string strDamageText, int iScore, G_FloatingIslandRankRewardData? vRow)
    {
        int additive = GetAdditiveCount(G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID);
        vResult.ResetFloatingIslandResult(strScoreText, strDamageText, vRow?.a_eCurrencyType ?? GT_CurrencyType.None, vRow?.a_iCount ?? 0, additive);
        if (vRow is null) return;
        Grant(vRow.a_eCurrencyType, vRow.a_iCount);
        Grant(vRow.a_eCurrencyType, additive);
    }
}
