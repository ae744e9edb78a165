namespace Game.UI;

/// <summary>
/// One attendance kind on the attendance screen: banner, the days of its cycle with their rewards, the
/// progress, and the plain and advert claim buttons (or the mark that today is fully claimed).
/// </summary>
public sealed class G_UIAttendanceGroupCtrl : G_UIBase, IUpdate
{
    public const float m_fToastSeconds = 1.5f;
    public const double m_dAdvertMultiple = 2.0;

    public G_AttendanceTypeDataClass? m_vData;
    public UIPanel? m_vPanel;
    public G_UIScrollView? m_vScrollView;
    public UITable? m_vUITable;
    public UILabel? m_vNameLabel;
    public UILabel? m_vDateLabel;
    public UILabel? m_vResetTypeLabel;
    public UISprite? m_vBannerSprite;
    public UILabel? m_vMultipleRewardLabel;
    public G_UIAttendanceRewardItemCtrl? m_vLastReward;
    public UILabel? m_vLastProgressLabel;
    public GameObject? m_vNormalButtonGroup;
    public GameObject? m_vAdButtonGroup;
    public GameObject? m_vReceived;
    public UIButton? m_vNormalButton;
    public UIButton? m_vAdButton;

    private G_ItemPool<G_UIAttendanceRewardItemCtrl>? m_vItemPool;
    private G_UIAttendanceRewardItemCtrl? m_vProgressCell;
    // Set while this kind's advert claim waits for the advert's outcome: both claims stay locked till then.
    private bool m_bAdvertOut;

    private int a_iType => m_vData?.a_iType ?? 0;

    /// <summary>The day cells of the list (the last day sits in the fixed cell instead).</summary>
    public IReadOnlyList<G_UIAttendanceRewardItemCtrl> a_vDayCells => m_vItemPool?.GetActiveItemList() ?? [];

    /// <summary>The cell of the last day claimed, brought to the view's centre; null when that day is not in the list.</summary>
    public G_UIAttendanceRewardItemCtrl? a_vProgressCell => m_vProgressCell;

    /// <summary>Whether the claim buttons wait for an advert's outcome.</summary>
    public bool a_bAdvertOut => m_bAdvertOut;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>Binds the kind and draws it, after bringing its record into today.</summary>
    public void ResetCtrl(G_AttendanceTypeDataClass? vData)
    {
        m_vData = vData;
        if (vData is null) return;
        G_BackendMGR.a_instance.CheckRefreshAttendance(vData.a_iType);

        // A banner the art does not know keeps the template's own.
        if (m_vBannerSprite is not null && vData.a_strSpriteKey is { Length: > 0 } sprite && m_vBannerSprite.atlas.GetSprite(sprite) is not null)
            m_vBannerSprite.spriteName = sprite;
        SetText(m_vNameLabel, G_Text.Get(vData.a_strNameKey ?? ""));
        if (m_vDateLabel is not null)
        {
            m_vDateLabel.gameObject.SetActive(vData.a_bDateLimit);
            if (vData.a_bDateLimit) m_vDateLabel.text = "~ " + vData.a_vEndDate.ToString(CultureInfo.InvariantCulture);
        }
        SetText(m_vResetTypeLabel, G_Text.Get(vData.a_bRepeat ? "text_key_repeat" : "text_key_once"));
        SetText(m_vMultipleRewardLabel, G_Text.Get("text_key_receive_reward_multiply")
            .Replace("{0}", m_dAdvertMultiple.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        ResetItemList();
    }

    /// <summary>
    /// Lays the days out in as many columns as the view holds (a day of two rewards is wider) and puts the last
    /// day's cell right after the others, or at the start of the next row when the row is full. When the days do
    /// not fit the view's rows, the last day keeps the view's right edge and the others scroll beside it.
    /// </summary>
    private void LayOutDays(G_UIAttendanceRewardItemCtrl? vAfter, int iCount)
    {
        if (m_vUITable is null) return;
        if (vAfter?.m_vBackground is not { } back || m_vLastReward?.m_vBackground is not { } lastBack || m_vPanel is null || m_vLastReward.transform.parent is not { } t)
        {
            m_vUITable.Reposition();
            return;
        }
        var pad = m_vUITable.padding;
        var clip = m_vPanel.baseClipRegion;
        float widest = 0;
        foreach (var cell in m_vUITable.GetComponentsInChildren<G_UIAttendanceRewardItemCtrl>())
            if (cell.m_vBackground is { } b) widest = MathF.Max(widest, b.width);
        float stride = widest + 2 * pad.X, rowHeight = back.height + 2 * pad.Y;
        int rows = Math.Max(1, (int)(clip.W / rowHeight));
        int columns = Math.Max(1, (int)(clip.Z / stride));
        bool flows = (iCount + 1 + columns - 1) / columns <= rows;
        if (!flows) columns = Math.Max(1, (int)((clip.Z - lastBack.width - 2 * pad.X) / stride));
        m_vUITable.columns = columns;
        m_vUITable.Reposition();

        var view = m_vPanel.transform.localPosition;
        float left = view.X - clip.Z / 2f, right = view.X + clip.Z / 2f, top = view.Y + clip.W / 2f;
        float x, y;
        if (flows)
        {
            var after = t.InverseTransformPoint(vAfter.transform.position);
            x = after.X + back.width / 2f + 2 * pad.X + lastBack.width / 2f;
            y = after.Y;
            if (x + lastBack.width / 2f > right + 0.5f)
            {
                x = left + pad.X + lastBack.width / 2f;
                y -= rowHeight;
            }
        }
        else
        {
            x = right - pad.X - lastBack.width / 2f;
            y = top - rowHeight * (rows - 0.5f);
        }
        m_vLastReward.transform.localPosition = new System.Numerics.Vector3(x, y, 0);
    }

    /// <summary>Draws the days, the progress and the buttons from the kind's record as it stands.</summary>
    public void ResetItemList()
    {
        if (m_vData is null) return;
        int type = a_iType;
        if (m_vItemPool is null && m_vUITable is not null)
            m_vItemPool = new G_ItemPool<G_UIAttendanceRewardItemCtrl>(G_Constant.m_strUIAttendanceMultiRewardItem, m_vUITable.transform, m_vUITable.transform);
        m_vItemPool?.ClearItems();

        var users = G_UserDataMGR.a_instance;
        bool done = G_BackendMGR.a_instance.IsAttendance(type);
        int progress = users.GetAttendanceProgress(type);
        bool ad = users.IsAttendanceAdRewarded(type);
        int max = m_vData.a_iMaxDay;
        int depth = m_vPanel?.depth ?? 0;

        m_vProgressCell = null;
        G_UIAttendanceRewardItemCtrl? lastCell = null;
        int count = 0;
        if (G_AttendanceDataClass.GetAttendanceList(type) is { } days)
        {
            foreach (var day in days)
            {
                bool receive = day.a_iDay == progress + 1 && !done;
                bool claimed = progress >= day.a_iDay;
                if (day.a_iDay == max && m_vLastReward is not null)
                {
                    m_vLastReward.ResetItem(depth, day.a_iDay, claimed, day.a_iRewardID, receive);
                    continue;
                }
                var cell = m_vItemPool?.SpawnItem();
                if (cell is null) continue;
                cell.ResetItem(depth, day.a_iDay, claimed, day.a_iRewardID, receive);
                if (day.a_iDay == progress) m_vProgressCell = cell;
                lastCell = cell;
                count++;
            }
        }

        LayOutDays(lastCell, count);
        if (m_vScrollView is not null)
        {
            if (m_vProgressCell is not null) m_vScrollView.HighlightWidget(m_vProgressCell.transform, UIWidget.Pivot.Center);
            else if (progress != 0 && m_vUITable is not null) m_vScrollView.HighlightWidget(m_vUITable.transform, UIWidget.Pivot.BottomRight);
            else m_vScrollView.ResetPositionImmediate();
        }

        if (m_vLastProgressLabel is not null)
            m_vLastProgressLabel.text = progress.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

        m_vNormalButtonGroup?.SetActive(!done);
        m_vAdButtonGroup?.SetActive(done && !ad);
        m_vReceived?.SetActive(done && ad);
        LockButtons(m_bAdvertOut);
    }

    public void OnBtnAttendance() => Claim(false);

    public void OnBtnAttendanceWithAds() => Claim(true);

    private void Claim(bool bAdvert)
    {
        if (m_bAdvertOut) return;
        int type = a_iType;
        var backend = G_BackendMGR.a_instance;
        if (!backend.CheckAttendance(type, bAdvert, out bool refusedByWallet))
        {
            // A day left open by the wallet has said why already.
            if (!refusedByWallet) Scene?.OnShowToastMessgae(G_Text.Get("text_key_already_receive_attedance_reward"), m_fToastSeconds);
            return;
        }
        if (bAdvert && backend.IsAttendanceAdPending(type))
        {
            // Redrawn when the outcome arrives: drawn now, the list would show a claim that may never come.
            m_bAdvertOut = true;
            LockButtons(true);
            return;
        }
        ResetItemList();
    }

    public void Update()
    {
        if (!m_bAdvertOut || G_BackendMGR.a_instance.IsAttendanceAdPending(a_iType)) return;
        m_bAdvertOut = false;
        ResetItemList();
    }

    private void LockButtons(bool bLocked)
    {
        if (m_vNormalButton is not null) m_vNormalButton.isEnabled = !bLocked;
        if (m_vAdButton is not null) m_vAdButton.isEnabled = !bLocked;
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }
}
