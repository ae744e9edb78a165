namespace Game.App;

/// <summary>
/// The plug-in manager: rewarded-ad answers, analytics (retention, level and world events), attribution
/// (start, level and stage events, deferred deep links with an invitation, invite links), the share sheet and
/// store prices. On the desktop these are the small local services in this folder.
/// </summary>
public sealed partial class G_PluginMGR : G_SimpleMGR<G_PluginMGR>
{
    public enum AdState
    {
        None = 0,
        Initialized = 1,
        RequsetLoad = 2,
        Loaded = 3,
        Show = 4,
        Hide = 5,
        Ready = 6,
        Success = 7,
        Canceled = 8,
        Failed = 9,
        NoFill = 10,
    }

    public const string m_strSAVE_KEY_FirstInstall = "FirstInstall";
    public const string m_strSAVE_KEY_StrictRetentionDay = "StrictRetentionDay{0}";

    /// <summary>Most missed retention days one start sends (a first-install date far in the past sends no more).</summary>
    public const int m_iMaxRetentionDaysPerStart = 3650;

    private GameObject? m_vAttributionReceiver;

    // What the next adverts answer, and the answer held back while an advert "shows" (set only by tests).
    private AdState m_eAdvertisementOutcome = AdState.Success;
    private bool m_bHoldAdvertisement;
    private Action<AdState>? m_vHeldAdvertisement;
    private bool m_bAdvertisementHeld;

    /// <summary>
    /// Shows a rewarded advert and answers its outcome. No advert is shown in the game: the answer is Success at
    /// once. One advert at a time: a request while one is showing gets NoFill.
    /// </summary>
    public void OnShowAdvertisement(Action<AdState>? vCallback)
    {
        if (m_bAdvertisementHeld)
        {
            vCallback?.Invoke(AdState.NoFill);
            return;
        }
        if (m_bHoldAdvertisement)
        {
            m_bAdvertisementHeld = true;
            m_vHeldAdvertisement = vCallback;
            return;
        }
        vCallback?.Invoke(m_eAdvertisementOutcome);
    }

    /// <summary>Whether an advert is showing (its answer held back).</summary>
    public bool a_bAdvertisementShowing => m_bAdvertisementHeld;

    /// <summary>The outcome the next adverts answer, and whether they hold their answer until released.</summary>
    internal void ScriptAdvertisement(AdState eOutcome, bool bHold = false)
    {
        m_eAdvertisementOutcome = eOutcome;
        m_bHoldAdvertisement = bHold;
    }

    /// <summary>Ends the showing advert with the scripted outcome (or the one given).</summary>
    internal void ReleaseAdvertisement(AdState? eOutcome = null)
    {
        if (!m_bAdvertisementHeld) return;
        var callback = m_vHeldAdvertisement;
        m_bAdvertisementHeld = false;
        m_vHeldAdvertisement = null;
        callback?.Invoke(eOutcome ?? m_eAdvertisementOutcome);
    }

    /// <summary>The retention events of the whole UTC days since the first install that were not sent yet.</summary>
    public void AnalyticsRetentionEvent()
    {
        try
        {
            var today = Clock.UtcNow.Date;
            if (!Prefs.HasKey(m_strSAVE_KEY_FirstInstall))
            {
                Prefs.SetString(m_strSAVE_KEY_FirstInstall, today.Ticks.ToString(CultureInfo.InvariantCulture));
                Prefs.Save();
                return;
            }
            if (!long.TryParse(Prefs.GetString(m_strSAVE_KEY_FirstInstall), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
                || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return;
            // A first-install date in the future (a clock set back) gives no day to send.
            long days = (long)Math.Floor((today - new DateTime(ticks, DateTimeKind.Utc)).TotalDays);
            int sent = 0;
            for (long i = 1; i <= days && sent < m_iMaxRetentionDaysPerStart; i++)
            {
                string key = string.Format(CultureInfo.InvariantCulture, m_strSAVE_KEY_StrictRetentionDay, i);
                if (Prefs.HasKey(key)) continue;
                G_AnalyticsSdk.LogEvent(key);
                Prefs.SetInt(key, 1);
                sent++;
            }
            if (sent > 0) Prefs.Save();
        }
        catch (Exception e)
        {
            Log.Error("Retention events: " + e.Message);
        }
    }

    public void AnalyticsLevelEvent(int iLevel) => Send(() => G_AnalyticsSdk.LogEvent("Level" + iLevel.ToString(CultureInfo.InvariantCulture)));

    public void AnalyticsWorldEvent(int iWorld) => Send(() => G_AnalyticsSdk.LogEvent("World" + iWorld.ToString(CultureInfo.InvariantCulture)));

    public void AttributionLevelEvent(int iLevel) => Send(() =>
        G_AttributionSdk.SendEvent("af_level_achieved", new Dictionary<string, string> { ["af_level"] = iLevel.ToString(CultureInfo.InvariantCulture) }));

    public void AttributionStageEvent(int iWorld) => Send(() =>
        G_AttributionSdk.SendEvent("af_stage_" + iWorld.ToString(CultureInfo.InvariantCulture), new Dictionary<string, string> { ["af_level"] = iWorld.ToString(CultureInfo.InvariantCulture) }));

    /// <summary>The level events of a level-up: both services hear every tenth level.</summary>
    public void SendLevelEvents(int iLevel)
    {
        if (iLevel <= 0 || iLevel % 10 != 0) return;
        AnalyticsLevelEvent(iLevel);
        AttributionLevelEvent(iLevel);
    }

    /// <summary>The world events of a stage clear that leads into a higher world.</summary>
    public void SendWorldEvents(int iWorld)
    {
        AnalyticsWorldEvent(iWorld);
        AttributionStageEvent(iWorld);
    }

    /// <summary>Starts attribution with its receiving object, the invite template and the deep-link listener.</summary>
    public void InitAttribution()
    {
        if (m_vAttributionReceiver is null || m_vAttributionReceiver.IsDestroyed)
        {
            m_vAttributionReceiver = new GameObject("AttributionReceiver");
            DontDestroyOnLoad(m_vAttributionReceiver);
        }
        G_AttributionSdk.Start(G_PluginSettings.AttributionDevKey(), G_PluginSettings.m_strAttributionAppID, m_vAttributionReceiver);
        G_AttributionSdk.SetInviteTemplate(G_PluginSettings.m_strInviteTemplateID);
        G_AttributionSdk.OnDeepLink -= OnAttributionDeepLink;
        G_AttributionSdk.OnDeepLink += OnAttributionDeepLink;
        G_AttributionSdk.StartTracking();
    }

    /// <summary>Only a found link of an install made through it carries an invitation; an opened one is ignored.</summary>
    public void OnAttributionDeepLink(G_DeepLinkEvent vEvent)
    {
        if (vEvent.m_iStatus != 0 || !vEvent.m_bDeferred) return;
        string value = vEvent.m_dicValues.TryGetValue("deep_link_value", out var v) ? v ?? "" : "";
        G_BackendMGR.a_instance.OnResponseInviteParameter(value, null);
    }

    /// <summary>Asks for the player's invite link; the receiver hears it.</summary>
    public void GenerateInviteLink(Action<string>? vOnLink)
    {
        var parameters = new Dictionary<string, string>
        {
            ["channel"] = G_PluginSettings.m_strInviteLinkLabel,
            ["campaign"] = G_PluginSettings.m_strInviteLinkLabel,
        };
        Send(() => G_AttributionSdk.GenerateInviteLink(parameters, vOnLink));
    }

    /// <summary>Shares the invite message with the link and this player's invite parameter.</summary>
    public IEnumerator IShareInviteLink(string strLink, Action<bool>? vOnShared)
    {
        yield return new WaitForEndOfFrame();
        string link = strLink + "?deep_link_value=" + G_BackendMGR.a_instance.RequestInviteParameter();
        G_ShareSheet.Share(InviteMessage(), link, vOnShared);
    }

    /// <summary>The invite text with the player's server for "$S": "1" on the service, the server's name or "2" on the makers' server.</summary>
    public static string InviteMessage()
    {
        string server = !IsGlobalConnection() ? "1"
            : IsGlobalLanguage() ? G_UserDataMGR.a_instance.a_eServerIndex.ToString() : "2";
        return G_Text.Get("text_key_invite_message").Replace("$S", server, StringComparison.Ordinal);
    }

    /// <summary>The store's price label of a product: "$--.--" offline, empty (and the store started) while unknown.</summary>
    public string GetLocalizePrice(string strProductKey)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable) return "$--.--";
        if (G_StoreCatalogue.TryGetPrice(strProductKey, out string price)) return price;
        G_StoreCatalogue.Initialize();
        return "";
    }

    // Fire and forget: a failing service is logged and the game goes on.
    private static void Send(Action vSend)
    {
        try
        {
            vSend();
        }
        catch (Exception e)
        {
            Log.Error("Platform event: " + e.Message);
        }
    }
}
