namespace Game.UI;

/// <summary>
/// The one place a summon is paid for, rolled, granted and shown: the rubies are taken, the draw rolled and
/// granted, the summon missions counted, then the results are revealed cell by cell, paced by how good each
/// one is. The player can skip the show, close it, or summon again from the five re-summon buttons.
/// </summary>
public sealed class G_UISummonRewardPopup : G_UIBase, IUpdate
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_summon_reward";
    public const float m_fStartLock = 0.1f;
    public const float m_fFinishLock = 0.5f;
    public const int m_iSaveFlagDrawCount = 1000;

    /// <summary>The reveal pause after a result of each grade, in seconds.</summary>
    public static readonly ImmutableArray<float> m_arrayDelaySteps = [0.03f, 0.03f, 0.3f, 0.6f, 1.2f, 1.5f, 1.5f];

    private static readonly ImmutableArray<(int Count, int Cost)> m_arrayEquipmentButtons = [(10, 100), (33, 300), (330, 3000), (3300, 30000), (9900, 90000)];
    private static readonly ImmutableArray<(int Count, int Cost)> m_arrayPetButtons = [(1, 30), (11, 300), (110, 3000), (1100, 30000), (3300, 90000)];
    private static readonly ImmutableArray<(int Count, int Cost)> m_arrayNecklessButtons = [(10, 400), (33, 1200), (330, 12000), (3300, 120000), (9900, 360000)];
    private static readonly ImmutableArray<(int Count, int Cost)> m_arrayRelicButtons = [(10, 100), (30, 300), (300, 3000), (3000, 30000), (30000, 300000)];
    private static readonly ImmutableArray<(int Count, int Cost)> m_arrayOtherButtons = [(10, 500), (33, 1500), (330, 15000), (3300, 150000), (9900, 450000)];

    public GT_SummonTabType m_eTabType;
    public Action? m_vOnClose;
    public G_ItemPool<G_UISummonRewardItemCtrl>? m_vItemPool;
    public bool m_bFinish;
    public float m_fDeltaTime;
    public UIPanel? m_vPanel;
    public UIGrid? m_vRewardGrid;
    public UITable? m_vSummonTable;
    public G_UICostButtonCtrl?[] m_arrCostButtons = Array.Empty<G_UICostButtonCtrl?>();
    public Transform? m_vDisabledCells;

    /// <summary>The room of the popup's body the result cells are fitted to (virtual pixels), set by the template.</summary>
    public System.Numerics.Vector2 m_vRewardArea;

    // The draw being shown, and the state of its reveal; kept across draws so a show allocates little.
    private readonly List<G_SimpleRewardInfo> m_vRewardList = new();
    private readonly List<string> m_vBestTexts = new();
    private int m_iBestGrade;
    private float m_fRunningDelay;
    private int m_iFinishedCount;
    private int m_iShownCount;
    private float m_fCellScale = 1f;
    private bool m_bCreated;
    private bool m_bRepositionNextFrame;
    private Action<int, string>? m_vOnCellResult;
    private Action? m_vOnCellFinish;

    public bool a_bFinish => m_bFinish;

    public IReadOnlyList<G_SimpleRewardInfo> a_vRewardList => m_vRewardList;

    /// <summary>The announced result of the last show, or empty when nothing would be announced.</summary>
    public string a_strAnnouncedText { get; private set; } = string.Empty;

    /// <summary>The re-summon buttons of a tab as (draws, rubies); empty for tabs without buttons.</summary>
    public static ImmutableArray<(int Count, int Cost)> GetSummonButtons(GT_SummonTabType eTab) => eTab switch
    {
        GT_SummonTabType.EquipmentWeapon or GT_SummonTabType.EquipmentShield or GT_SummonTabType.EquipmentRing => m_arrayEquipmentButtons,
        GT_SummonTabType.Pet => m_arrayPetButtons,
        GT_SummonTabType.Neckless => m_arrayNecklessButtons,
        GT_SummonTabType.Relic => m_arrayRelicButtons,
        GT_SummonTabType.SkillCard or GT_SummonTabType.Jinny or GT_SummonTabType.Wing_Ruby or GT_SummonTabType.Wing_Static => m_arrayOtherButtons,
        _ => ImmutableArray<(int, int)>.Empty,
    };

    /// <summary>
    /// The entry of both openers: makes the popup under the parent the first time (kept in the opener's
    /// reference), then pays for, rolls, grants and shows the draw. Nothing when the popup cannot be made.
    /// </summary>
    public static G_UISummonRewardPopup? SummonItems(ref G_UISummonRewardPopup? vPopup, GameObject? vParent, GT_SummonTabType eTab,
        int iCost, int iCount, bool bIsFreeSummon, Action? vOnClose)
    {
        if (vPopup is null || vPopup.IsDestroyed)
        {
            vPopup = CreateUI<G_UISummonRewardPopup>(m_strTemplatePath, vParent);
            if (vPopup is null) return null;
        }
        vPopup.EnsureCreated();
        vPopup.SummonItems(eTab, iCost, iCount, bIsFreeSummon, vOnClose);
        return vPopup;
    }

    private void EnsureCreated()
    {
        if (m_bCreated) return;
        m_bCreated = true;
        m_vItemPool = new G_ItemPool<G_UISummonRewardItemCtrl>(G_UISummonRewardItemCtrl.m_strTemplatePath, m_vRewardGrid?.transform, m_vDisabledCells ?? transform);
        m_vOnCellResult = OnCellResult;
        m_vOnCellFinish = OnCellFinish;
        InitPopup(OnBtnClose);
    }

    /// <summary>The draw: refused without the rubies or a summon row for the tab's level; nothing is taken then.</summary>
    public void SummonItems(GT_SummonTabType eTab, int iCost, int iCount, bool bIsFreeSummon, Action? vOnClose)
    {
        EnsureCreated();
        var mgr = G_UserDataMGR.a_instance;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        var wallet = mgr.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.Ruby, iCost))
        {
            // A refused draw shows nothing: a popup made for it stays hidden, a shown one closes.
            if (IsFinish()) OnBtnClose();
            gameObject.SetActive(false);
            scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1f);
            return;
        }
        int level = mgr.a_vUserShopData.GetSummonInfo(eTab).m_iLevel;
        if (iCount < 1 || G_ShopSummonData.GetSummonLevelData(eTab, level) is null)
        {
            // The rubies would buy nothing.
            Log.Warning($"Summon of tab {eTab} refused: no summon row for level {level} or no draws ({iCount})");
            if (!m_bFinish && m_vRewardList.Count == 0) gameObject.SetActive(false);
            return;
        }

        // Drawn first: the rubies are taken, and the summon level moved, only when the wallet can hold the draw.
        var draw = new List<G_SimpleRewardInfo>();
        var (nextLevel, nextExp) = G_SimpleRewardInfo.RollSummonRewardData(draw, eTab, iCount);
        if (!G_GrantFit.Deal($"Summon of tab {eTab} x{iCount}").Pay(GT_CurrencyType.Ruby, iCost)
                .Claim(() => G_SimpleRewardInfo.SetSummonProgress(eTab, nextLevel, nextExp)).Grant(draw))
        {
            if (!m_bFinish && m_vRewardList.Count == 0) gameObject.SetActive(false);
            return;
        }
        m_vRewardList.Clear();
        m_vRewardList.AddRange(draw);
        if (iCount >= m_iSaveFlagDrawCount) G_BackendMGR.a_instance.a_bSaveFlag = true;

        var missions = mgr.a_vUserMissionData;
        GT_MissionType? tabMission = eTab switch
        {
            GT_SummonTabType.Pet => GT_MissionType.SummonPet,
            GT_SummonTabType.SkillCard => GT_MissionType.SummonSkillCard,
            GT_SummonTabType.Jinny => GT_MissionType.SummonJinny,
            GT_SummonTabType.EquipmentWeapon or GT_SummonTabType.EquipmentShield or GT_SummonTabType.EquipmentRing
                or GT_SummonTabType.Neckless or GT_SummonTabType.Wing_Ruby or GT_SummonTabType.Wing_Static => GT_MissionType.SummonEquipment,
            _ => null,
        };
        if (tabMission is { } type) missions.UpdateMission(type, iCount, 0, true);
        missions.UpdateMission(GT_MissionType.TotalSummon, iCount, 0, true);

        gameObject.SetActive(true);
        ResetPopup(eTab, bIsFreeSummon, m_vRewardList, vOnClose);
    }

    /// <summary>Starts a show of the list.</summary>
    public void ResetPopup(GT_SummonTabType eTab, bool bIsFreeSummon, List<G_SimpleRewardInfo> vRewardList, Action? vOnClose)
    {
        EnsureCreated();
        m_bFinish = false;
        m_eTabType = eTab;
        m_fDeltaTime = m_fStartLock;
        m_vOnClose = vOnClose;
        // The popup is hidden between draws, which drops it from the back-key stack; a new show puts it back.
        if (!m_vPopupList.Contains(this)) InitPopup(OnBtnClose);
        UpdateSummonButtons(bIsFreeSummon ? GT_SummonTabType.None : eTab);
        ResetRewardList(eTab, vRewardList);
    }

    public void UpdateSummonButtons(GT_SummonTabType eTab)
    {
        foreach (var button in m_arrCostButtons) button?.gameObject.SetActive(false);
        var table = GetSummonButtons(eTab);
        for (int i = 0; i < table.Length; i++) SetSummonButtonInfo(i, table[i].Count, table[i].Cost);
        m_vSummonTable?.Reposition();
        m_bRepositionNextFrame = true;
    }

    public void SetSummonButtonInfo(int iIndex, int iCount, int iCost)
    {
        if ((uint)iIndex >= (uint)m_arrCostButtons.Length || m_arrCostButtons[iIndex] is not { } button) return;
        button.gameObject.SetActive(true);
        button.ResetCtrl(StringFormatter.Format(G_Text.Get("text_key_summon_count"), iCount), GT_CurrencyType.Ruby, iCost,
            () => OnResummon(iCost, iCount));
    }

    public void OnResummon(int iCost, int iCount)
    {
        if (m_eTabType == GT_SummonTabType.None) return;
        if (IsFinish()) SummonItems(m_eTabType, iCost, iCount, false, m_vOnClose);
        else OnSkip();
    }

    public void ResetRewardList(GT_SummonTabType eTab, List<G_SimpleRewardInfo> vRewardList)
    {
        m_vItemPool?.ClearItems();
        m_fCellScale = 1f;
        if (m_vRewardGrid is not null)
        {
            switch (eTab)
            {
                case GT_SummonTabType.SkillCard when vRewardList.Count < 13:
                    SetGrid(210, 270, 6);
                    break;
                case GT_SummonTabType.SkillCard:
                    SetGrid(110, 160, 9);
                    m_fCellScale = 0.65f;
                    break;
                case GT_SummonTabType.Relic or GT_SummonTabType.None or GT_SummonTabType.Count:
                    break;
                default:
                    SetGrid(150, 150, 9);
                    break;
            }
        }

        m_iBestGrade = 0;
        m_fRunningDelay = 0f;
        m_iFinishedCount = 0;
        m_iShownCount = vRewardList.Count;
        m_vBestTexts.Clear();
        int depth = m_vPanel?.depth ?? 0;
        foreach (var reward in vRewardList)
            m_vItemPool?.SpawnItem()?.ResetCtrl(depth, reward, m_fRunningDelay, m_vOnCellResult, m_vOnCellFinish, m_fCellScale);

        a_strAnnouncedText = m_iBestGrade > 2 && m_vBestTexts.Count > 0 ? AnnouncedText(eTab, m_iBestGrade, m_vBestTexts[0]) : string.Empty;
        if (a_strAnnouncedText.Length > 0) G_GameMGR.a_instance.m_vGameSceneCtrl?.a_vSubMenuSystemUI?.SendSummonResultChat(eTab, a_strAnnouncedText);
        FitGridToArea(vRewardList.Count);
        m_vRewardGrid?.Reposition();
    }

    /// <summary>
    /// Sizes the result cells to the popup: of the line lengths up to the kind's cells per line, the one that shows
    /// the cells largest in the body (never above their own size, never below half of it, as a long draw has
    /// many cells). Ten results thus fill the popup in lines of four instead of a thin line of nine in its corner.
    /// The lines stand far enough apart for the names under the cells, at the size they are drawn at that scale.
    /// </summary>
    private void FitGridToArea(int iCount)
    {
        if (m_vRewardGrid is not { } grid || iCount <= 0 || m_vRewardArea.X <= 0 || m_vRewardArea.Y <= 0) return;
        int most = grid.maxPerLine > 0 ? grid.maxPerLine : iCount;
        float lineHeight = grid.cellHeight;
        float best = 0f, bestPitch = lineHeight;
        int bestPerLine = most;
        for (int perLine = 1; perLine <= most; perLine++)
        {
            int lines = (iCount + perLine - 1) / perLine;
            int columns = Math.Min(perLine, iCount);
            // The names grow on screen as the cells shrink, so the pitch and the scale settle together.
            float pitch = lineHeight, scale = Fit(columns, lines, pitch);
            for (int i = 0; i < 6; i++)
            {
                pitch = MathF.Max(lineHeight, NamedCellPitch(MathF.Max(scale, 0.5f)));
                scale = Fit(columns, lines, pitch);
            }
            if (scale > best + 1e-4f)
            {
                best = scale;
                bestPitch = pitch;
                bestPerLine = perLine;
            }
        }
        grid.maxPerLine = bestPerLine;
        grid.cellHeight = bestPitch;
        best = MathF.Max(best, 0.5f);
        grid.transform.localScale = new System.Numerics.Vector3(best, best, 1f);
    }

    private float Fit(int iColumns, int iLines, float fPitch) =>
        MathF.Min(1f, MathF.Min(m_vRewardArea.X / (iColumns * m_vRewardGrid!.cellWidth), m_vRewardArea.Y / (iLines * fPitch)));

    // The line pitch a cell with its name under it needs at a grid scale: the cell, then the name's lines at the
    // size the window draws them (never below the readable size), then a small gap; 0 for cells without names.
    private float NamedCellPitch(float fScale)
    {
        if (m_fCellScale < 0.999f || m_vItemPool?.GetActiveItemList() is not { Count: > 0 } cells) return 0f;
        if (cells[0].m_vItemCtrl?.m_vNameLabel is not { } name || !cells[0].m_vItemCtrl!.m_bShowItemName) return 0f;
        float size = UILabel.ReadableFontSize(name.fontSize, Runtime.Current.DisplayScale * fScale);
        int lines = Math.Max(1, name.maxLineCount);
        return G_UIWidgetTemplates.CellSize + 2 + lines * Runtime.Current.Renderer.TextMeasurer.LineHeight(size) + 6;
    }

    private void SetGrid(int iWidth, int iHeight, int iPerLine)
    {
        m_vRewardGrid!.cellWidth = iWidth;
        m_vRewardGrid.cellHeight = iHeight;
        m_vRewardGrid.maxPerLine = iPerLine;
    }

    /// <summary>The summon result worth telling the others about; the game posts nothing itself.</summary>
    private static string AnnouncedText(GT_SummonTabType eTab, int iBestGrade, string strText)
    {
        bool bAnnounce = eTab switch
        {
            GT_SummonTabType.EquipmentWeapon or GT_SummonTabType.EquipmentShield or GT_SummonTabType.EquipmentRing =>
                iBestGrade >= 4 && strText.Contains("SR+", StringComparison.Ordinal),
            GT_SummonTabType.Pet => iBestGrade >= 3 && strText.Contains('T', StringComparison.Ordinal),
            GT_SummonTabType.Neckless => iBestGrade >= 5 && strText.Contains("UR", StringComparison.Ordinal),
            _ => false,
        };
        return bAnnounce ? strText : string.Empty;
    }

    private void OnCellResult(int iGrade, string strText)
    {
        if (iGrade > m_iBestGrade) m_iBestGrade = iGrade;
        if (iGrade > 2) m_vBestTexts.Add(strText);
        m_fRunningDelay += m_arrayDelaySteps[Math.Clamp(iGrade, 0, m_arrayDelaySteps.Length - 1)];
    }

    private void OnCellFinish()
    {
        if (++m_iFinishedCount < m_iShownCount) return;
        OnFinish();
    }

    public void Update()
    {
        if (m_fDeltaTime > 0f) m_fDeltaTime -= Time.deltaTime;
        if (!m_bRepositionNextFrame) return;
        m_bRepositionNextFrame = false;
        m_vSummonTable?.Reposition();
    }

    public bool IsFinish() => m_bFinish && m_fDeltaTime <= 0f;

    public bool IsSkipable() => !m_bFinish && m_fDeltaTime <= 0f;

    public void OnSkip()
    {
        if (!IsSkipable()) return;
        OnFinish();
        if (m_vItemPool is null) return;
        foreach (var cell in m_vItemPool.GetActiveItemList()) cell.OnSkip();
    }

    public void OnFinish()
    {
        m_bFinish = true;
        m_fDeltaTime = m_fFinishLock;
    }

    public void OnBtnClose()
    {
        if (!IsFinish())
        {
            OnSkip();
            return;
        }
        m_vItemPool?.ClearItems();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (IsFinish()) return base.CheckEscape();
        OnSkip();
        return false;
    }
}
