namespace Game.UI;

/// <summary>
/// One bounty: the target monster's model, the grade, the difficulty stars, the gold-bar reward, the done mark and
/// the guild points it brings in a guild. Start and skip belong to the owner; the fight HUD shows it without them.
/// </summary>
public sealed class G_UIBountyHuntInfoItemCtrl : G_UIBase
{
    public G_FieldBountyHuntDataClass? m_vData;
    public G_UnitMonsterDataClass? m_vMonsterData;
    public Action<G_FieldBountyHuntDataClass>? m_vOnStart;
    public Action<G_FieldBountyHuntDataClass>? m_vOnSkip;

    public UILabel? m_vGradeLabel;
    public G_UICurrencyCtrl? m_vRewardCtrl;
    public UITable? m_vDifficultyTable;
    public GameObject?[] m_arrayStarts = new GameObject?[4];
    public SkeletonAnimation? m_vModel;
    public UIWidget? m_vModelBack;
    public GameObject? m_vDoneObj;
    public UILabel? m_vGuildPointLabel;

    /// <summary>The fight HUD's compact form: the stars and the reward as text.</summary>
    public UILabel? m_vDifficultyLabel;
    public UILabel? m_vRewardLabel;

    public G_FieldBountyHuntDataClass? a_vData => m_vData;

    public void ResetCtrl(G_FieldBountyHuntDataClass vData, Action<G_FieldBountyHuntDataClass>? vOnStart, Action<G_FieldBountyHuntDataClass>? vOnSkip)
    {
        m_vData = vData;
        m_vOnStart = vOnStart;
        m_vOnSkip = vOnSkip;
        m_vMonsterData = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, vData.a_iMonsterID);
        if (m_vMonsterData is { } monster && G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetShape(monster.a_strShapeID));
        if (m_vGradeLabel is not null) m_vGradeLabel.text = vData.a_strGradeText ?? "";
        for (int i = 0; i < m_arrayStarts.Length; i++)
            if (m_arrayStarts[i] is { } star && star.activeSelf != (i <= vData.a_iDifficulty - 1)) star.SetActive(i <= vData.a_iDifficulty - 1);
        if (m_vDifficultyTable is { } table)
        {
            // Hidden until re-laid, so the stars never flash at their old places.
            table.repositionNow = true;
            table.gameObject.SetActive(false);
            if (G_GameMGR.HasInstance)
                G_GameMGR.a_instance.StartCoroutine(ResetScroll(null, null, table, () =>
                {
                    if (!table.IsDestroyed) table.gameObject.SetActive(true);
                }, true));
            else table.gameObject.SetActive(true);
        }
        m_vRewardCtrl?.ResetCtrl(GT_CurrencyType.GoldBar, vData.a_iRewardAmount, GT_CurrencyFormatType.Cross, "");
        if (m_vDifficultyLabel is not null) m_vDifficultyLabel.text = G_UIChallengeResultCtrl.GetDifficultyStars(vData.a_iDifficulty);
        if (m_vRewardLabel is not null) m_vRewardLabel.text = "x" + G_Calculator.GetLargeValue(vData.a_iRewardAmount);
        if (m_vDoneObj is { } done)
        {
            bool cleared = IsDone(vData.a_iID);
            if (done.activeSelf != cleared) done.SetActive(cleared);
        }
        if (m_vGuildPointLabel is { } guild)
        {
            bool inGuild = G_GuildManager.a_instance.CheckGuildExists();
            if (guild.gameObject.activeSelf != inGuild) guild.gameObject.SetActive(inGuild);
            if (inGuild) guild.text = StringFormatter.Format("+{0}", vData.a_iGuildAmount);
        }
    }

    /// <summary>Whether the player's list holds this bounty as done.</summary>
    public static bool IsDone(int iBountyID)
    {
        var list = G_UserDataMGR.a_instance.a_vUserGameStatusData.m_vBountyTargetList;
        if (list is null) return false;
        foreach (var entry in list)
            if (entry.m_iBountyID == iBountyID && entry.m_iState == 1) return true;
        return false;
    }

    public void OnBtnStart()
    {
        if (m_vData is { } data) m_vOnStart?.Invoke(data);
    }

    public void OnBtnSkip()
    {
        if (m_vData is { } data) m_vOnSkip?.Invoke(data);
    }

    /// <summary>Loads the monster's skeleton, then re-initialises the model with it the next frame.</summary>
    public IEnumerator ResetShape(string? strShapeID)
    {
        if (m_vModel is null || string.IsNullOrEmpty(strShapeID)) yield break;
        m_vModel.skeletonDataAsset = G_Object.LoadSkeletonResource(FigureLibrary.MonsterPath(strShapeID));
        yield return null;
        if (m_vModel is { IsDestroyed: false } model && model.skeletonDataAsset is not null) model.Initialize(true);
    }

    // A card shown again after being hidden reloads its model.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_vMonsterData is { } monster && G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetShape(monster.a_strShapeID));
    }
}
