/*
 * Drives the entry screen from the player's saved local data. ResetPopup applies the stored
 * switches, the maze lock and the stored element, then refreshes the currency strip at once and
 * again at the end of the frame. Element presses go through SelectElement, which records the
 * choice, and ShowElement, which updates toggle, banner and marker. Both start buttons pass the
 * TooSoon check and meet in Start, which checks for a ticket, starts the mode and closes the
 * screen. ResetPopup must run after creation, since it supplies the close callback and the first
 * element.
 */
namespace Game.UI;

/// <summary>
/// The entry of the ancient dungeon and the spirit maze: the maze's element, the two auto-start switches and
/// the two starts. The runs' modes pay the tickets when the runs end, not this screen. The hub makes it per
/// opening and destroys it in its close action.
/// </summary>
public sealed class G_UIAncientDungeonPopup : G_UIBase
{
    /// <summary>
    /// Used twice: clearing this quest hides the lock, and the maze's start button asks
    /// CheckContentsUnlock about it.
    /// </summary>
    public const int m_iSpiritMazeQuestID = 671;
    public const double m_dEnterDelaySeconds = 0.5;
    public const float m_fTicketToastTime = 1.5f;

    /// <summary>
    /// Indexed by element value minus one, like m_arrayElementSprites, whose entry at the same
    /// index stands in when the default atlas lacks the banner.
    /// </summary>
    private static readonly string[] m_arrayBannerSprites =
        ["spirit_maze_fire_cell", "spirit_maze_water_cell", "spirit_maze_nature_cell", "spirit_maze_void_cell"];

    private static readonly string[] m_arrayElementSprites = ["element_fire", "element_water", "element_nature", "element_void"];

    public GT_Element m_eCurElement = GT_Element.None;
    /// <summary>
    /// Receives true when the screen is simply closed and false when it closes because a run has
    /// started.
    /// </summary>
    public Action<bool>? m_vOnClose;

    public UIScrollView? m_vScrollView;
    public GameObject? m_vMazeAutoOnObj;
    public GameObject? m_vMazeAutoOffObj;
    public G_UIToggleBtnCtrl?[] m_arrayElementToggles = new G_UIToggleBtnCtrl?[4];
    public GameObject? m_vSelectedMarker;
    public UISprite? m_vBannerSprite;
    public GameObject? m_vSpiritMazeAutoOnObj;
    public GameObject? m_vSpiritMazeAutoOffObj;
    public GameObject? m_vSpiritMazeLockObj;

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose only when it is invoked, so it picks up the callback that
        // ResetPopup sets later.
        InitPopup(() => m_vOnClose?.Invoke(true));
    }

    public void ResetPopup(Action<bool>? vOnClose)
    {
        m_vOnClose = vOnClose;
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        ShowPair(m_vMazeAutoOnObj, m_vMazeAutoOffObj, local.m_bAutoMazeStartState);
        ShowPair(m_vSpiritMazeAutoOnObj, m_vSpiritMazeAutoOffObj, local.m_bAutoSpiritMazeStartState);
        // Missing mission data counts as a cleared quest, which leaves the lock hidden.
        m_vSpiritMazeLockObj?.SetActive(!(users.a_vUserMissionData?.IsClearQuest(m_iSpiritMazeQuestID) ?? true));
        var stored = local.m_eMazeElement;
        // The range check guards the array indexing in ShowElement: a stored None would give index
        // -1. Such a value falls back to Fire, which is then stored as the choice.
        if (stored is >= GT_Element.Fire and <= GT_Element.Void)
        {
            m_eCurElement = stored;
            ShowElement(stored);
        }
        else OnBtnToggleFire();
        Scene?.UpdateCurrencyUI(GT_UIContents.Challenge_AncientDungeon);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        if (G_GameMGR.HasInstance)
        {
            // The coroutines run on the game manager rather than on this popup, so they can still
            // be pending when the popup is destroyed.
            G_GameMGR.a_instance.StartCoroutine(YieldResetCurrencyCtrl());
            G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, null, null, null, false));
        }
    }

    public IEnumerator YieldResetCurrencyCtrl()
    {
        yield return WaitForEndOfFrame.Instance;
        // The popup may have closed while this waited for the end of the frame; the check stops it
        // from setting the strip for a screen that is gone.
        if (!IsDestroyed) Scene?.UpdateCurrencyUI(GT_UIContents.Challenge_AncientDungeon);
    }

    public void OnBtnToggleFire() => SelectElement(GT_Element.Fire);

    public void OnBtnToggleWater() => SelectElement(GT_Element.Water);

    public void OnBtnToggleNature() => SelectElement(GT_Element.Nature);

    public void OnBtnToggleVoid() => SelectElement(GT_Element.Void);

    private void SelectElement(GT_Element eElement)
    {
        // Pressing the current element again changes nothing and does not restart the marker.
        if (m_eCurElement == eElement) return;
        m_eCurElement = eElement;
        // Stored with the local row's next save.
        G_UserDataMGR.a_instance.a_vUserLocalData.m_eMazeElement = eElement;
        ShowElement(eElement);
    }

    private void ShowElement(GT_Element eElement)
    {
        int index = (int)eElement - 1;
        m_arrayElementToggles[index]?.OnToggleEnable();
        if (m_vBannerSprite is not null)
            m_vBannerSprite.spriteName = UIAtlas.Default.HasSprite(m_arrayBannerSprites[index]) ? m_arrayBannerSprites[index] : m_arrayElementSprites[index];
        UpdateSelected();
    }

    /// <summary>The marker moves onto the chosen toggle and shows again, so its look restarts.</summary>
    public void UpdateSelected()
    {
        if (m_eCurElement == GT_Element.None || m_vSelectedMarker is null) return;
        if (m_arrayElementToggles[(int)m_eCurElement - 1] is { } toggle)
            m_vSelectedMarker.transform.position = toggle.transform.position;
        m_vSelectedMarker.SetActive(false);
        m_vSelectedMarker.SetActive(true);
    }

    public void OnBtnMazeAutoStart()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        // Unlike the element choice, a switch is saved at once.
        local.m_bAutoMazeStartState = !local.m_bAutoMazeStartState;
        ShowPair(m_vMazeAutoOnObj, m_vMazeAutoOffObj, local.m_bAutoMazeStartState);
        users.SaveUserLocalData();
    }

    public void OnBtnSpiritMazeAutoStart()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        local.m_bAutoSpiritMazeStartState = !local.m_bAutoSpiritMazeStartState;
        ShowPair(m_vSpiritMazeAutoOnObj, m_vSpiritMazeAutoOffObj, local.m_bAutoSpiritMazeStartState);
        users.SaveUserLocalData();
    }

    // Presses right after the hub reopened the screen from a run belong to that run's screen.
    private static bool TooSoon() =>
        G_GameMGR.HasInstance && (Clock.UtcNow - G_GameMGR.a_instance.m_vContentsEnterDelay).TotalSeconds <= m_dEnterDelaySeconds;

    public void OnBtnEnterDungeon()
    {
        if (TooSoon()) return;
        Start(GT_CurrencyType.AncientDungeonTicket, GT_ChallengeType.AncientDungeon);
    }

    public void OnBtnEnterSpiritMaze()
    {
        if (TooSoon()) return;
        // A false result ends the press before any ticket check; missing mission data lets it
        // through.
        if (!(G_UserDataMGR.a_instance.a_vUserMissionData?.CheckContentsUnlock(m_iSpiritMazeQuestID) ?? true)) return;
        Start(GT_CurrencyType.SpiritMazeTicket, GT_ChallengeType.SpiritMaze);
    }

    /// <summary>
    /// Needs one ticket in hand but deducts none. With too few it shows a toast and leaves the
    /// screen open.
    /// </summary>
    private void Start(GT_CurrencyType eTicket, GT_ChallengeType eChallenge)
    {
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(eTicket, 1))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), m_fTicketToastTime);
            return;
        }
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Challenge, (int)eChallenge, 0, 0);
        // Has to precede the callback, which may destroy this popup and would leave a dead entry
        // on the stack.
        LeaveBackKeyStack();
        m_vOnClose?.Invoke(false);
    }

    public void OnBtnClose()
    {
        LeaveBackKeyStack();
        m_vOnClose?.Invoke(true);
    }

    private void LeaveBackKeyStack()
    {
        // Pops only while this popup is on top, so another popup's entry is never removed in its
        // place.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
    }

    private static void ShowPair(GameObject? vOn, GameObject? vOff, bool bOn)
    {
        vOn?.SetActive(bOn);
        vOff?.SetActive(!bOn);
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
