namespace Game.Net.Service;

// The player's mail on either connection: listing, turning a mail item into reward entries, and claiming one
// mail or all of them. A claim the server answered is granted from its reply and the mail leaves the list.
public sealed partial class G_BackendMGR
{
    /// <summary>Powers of ten a mail count may carry in its exponent; more is no count the game can hold.</summary>
    private const int m_iMaxMailCountExponent = 60;

    /// <summary>Claims answered and granted this run (a test can wait for them).</summary>
    public int a_iMailClaimCount { get; private set; }

    /// <summary>
    /// Empties the mail list and refills it from the connection, then runs the finish action. A failed listing
    /// also runs it, with the list empty: the hub waits behind its network-wait overlay until it runs.
    /// </summary>
    public void GetMailList(Action? vOnFinish)
    {
        var list = G_UserDataMGR.a_instance.a_vUserMailIList;
        list.Clear();
        if (G_Object.IsGlobalConnection())
        {
            StartCoroutine(GetOwnServerMailList(list, vOnFinish));
            return;
        }
        var result = m_vClient?.GetPostList();
        if (result is not { IsSuccess: true })
        {
            if (result is not null) CheckErrorStatus(result);
            vOnFinish?.Invoke();
            return;
        }
        if (GetData(result.Json, "fromAdmin") is JsonArray posts)
        {
            foreach (var post in posts)
            {
                if (post is not JsonObject) continue;
                var count = ParseMailCount(GetData(post, "itemCount"));
                var mail = new G_SimpleMailInfo
                {
                    m_strInDate = Text(GetData(post, "inDate")) ?? "",
                    m_strTitle = Text(GetData(post, "title")) ?? "",
                    m_strContent = Text(GetData(post, "content")) ?? "",
                    m_vExpireDate = DateTime.TryParse(Text(GetData(post, "expirationDate")), CultureInfo.InvariantCulture,
                        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var expires) ? expires : DateTime.MinValue,
                    m_iItemCount = count ?? 0,
                };
                mail.m_vRewardItem = count is { } c ? GetMailItemReward(GetData(post, "item"), c) : null;
                list.Add(mail);
            }
        }
        vOnFinish?.Invoke();
    }

    private IEnumerator GetOwnServerMailList(List<G_SimpleMailInfo> vList, Action? vOnFinish)
    {
        bool answered = false;
        yield return G_QorBackendMGR.a_instance.GetMailList((code, json) =>
        {
            answered = true;
            if (code == G_QorBackendMGR.GT_QorServerResultCode.Success && json is JsonArray posts)
            {
                foreach (var post in posts)
                {
                    if (post is not JsonObject) continue;
                    var mail = new G_SimpleMailInfo
                    {
                        m_strInDate = Text(GetData(post, "_id")) ?? "",
                        m_strTitle = Text(GetData(post, "title")) ?? "",
                        m_strContent = Text(GetData(post, "content")) ?? "",
                        m_vExpireDate = TryInt64(GetData(post, "expiredAt"), out long ms) && ms >= 0 && ms <= 253402300799999
                            ? DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime : DateTime.MinValue,
                    };
                    if (GetData(post, "items") is JsonArray { Count: > 0 } items && items[0] is JsonObject first
                        && ParseMailCount(GetData(first, "amount")) is { } count)
                    {
                        mail.m_iItemCount = count;
                        mail.m_vRewardItem = GetMailItemReward(first, count);
                    }
                    vList.Add(mail);
                }
            }
            vOnFinish?.Invoke();
        });
        // Not signed in: the request was never sent and nothing answered.
        if (!answered) vOnFinish?.Invoke();
    }

    /// <summary>The mail item as a reward entry; none for an empty or missing item object.</summary>
    public G_SimpleRewardInfo? GetMailItemReward(JsonNode? vItem, BigInteger iCount)
    {
        if (vItem is not JsonObject item || item.Count == 0) return null;
        int kind = MailField(item, "CHART_TYPE"), type = MailField(item, "TYPE"), value = MailField(item, "VALUE");
        return kind switch
        {
            G_SimpleRewardInfo.m_iTypeCurrency => new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, type, iCount),
            G_SimpleRewardInfo.m_iTypeItem => new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, value, iCount) { m_iSubType = type },
            G_SimpleRewardInfo.m_iTypeShopProduct => new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeShopProduct, value, iCount),
            G_SimpleRewardInfo.m_iTypeOperatorAction => new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeOperatorAction, value, iCount),
            _ => new G_SimpleRewardInfo(0, 0, iCount),
        };
    }

    /// <summary>Turns one mail entry into reward entries appended to the list, or carries out its operator action.</summary>
    public void CreateMailRewardList(G_SimpleRewardInfo? vEntry, List<G_SimpleRewardInfo> vRewards)
    {
        if (vEntry is null) return;
        switch (vEntry.m_iType)
        {
            case G_SimpleRewardInfo.m_iTypeOperatorAction:
                G_CSFunction.CallCSFunction((GT_CSFunctionType)vEntry.m_iValue, vEntry.m_iCount);
                return;
            case G_SimpleRewardInfo.m_iTypeShopProduct:
                AddMailProduct(vEntry.m_iValue, vRewards);
                return;
            case G_SimpleRewardInfo.m_iTypeCurrency:
                if (G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, vEntry.m_iValue) is null)
                {
                    Log.Warning("Mail currency " + vEntry.m_iValue + " is unknown; skipped");
                    return;
                }
                foreach (var reward in vRewards)
                {
                    if (reward.m_iType != G_SimpleRewardInfo.m_iTypeCurrency || reward.m_iValue != vEntry.m_iValue) continue;
                    reward.m_iCount += vEntry.m_iCount;
                    return;
                }
                vRewards.Add(vEntry);
                return;
            case G_SimpleRewardInfo.m_iTypeItem:
                if (G_ItemDataClass.GetItem(vEntry.m_iValue) is null)
                {
                    Log.Warning("Mail item " + vEntry.m_iValue + " is unknown; skipped");
                    return;
                }
                vRewards.Add(vEntry);
                return;
            default:
                // Kind 0 (an unknown chart type) grants nothing.
                return;
        }
    }

    /// <summary>
    /// The most the mails can grant, as the wallet sees it: each listed currency as it stands, a product's reward
    /// rows at their most with its mileage, and gacha currencies at the most they roll. Items and operator actions
    /// are not the wallet's to hold.
    /// </summary>
    public static List<G_SimpleRewardInfo> MostOfMail(IEnumerable<G_SimpleMailInfo> vMails)
    {
        var most = new List<G_SimpleRewardInfo>();
        foreach (var mail in vMails)
        {
            if (mail.m_vRewardItem is not { } entry) continue;
            if (entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency)
                most.AddRange(G_GrantFit.Most([entry]));
            else if (entry.m_iType == G_SimpleRewardInfo.m_iTypeShopProduct
                     && G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, entry.m_iValue) is { } product)
            {
                G_GrantFit.AddMost(most, product.a_iRewardID, BigInteger.One);
                G_UIShopProductItemCtrl.GetCostumeIDList(product, new List<int>(), out bool hasCostume);
                if (hasCostume) most.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.CostumePreview, 1));
                if (product.a_iMileageCount > 0)
                    most.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Mileage, product.a_iMileageCount));
            }
        }
        return most;
    }

    // A whole product: one more purchase counted, its rewards, the costumes not yet owned, the mileage, the mission.
    private static void AddMailProduct(int iProductID, List<G_SimpleRewardInfo> vRewards)
    {
        var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, iProductID);
        if (product is null) return;
        var users = G_UserDataMGR.a_instance;
        var backend = a_instance;
        users.a_vUserShopData.UpdatePurchaseBuyInfo(iProductID, true);
        users.SaveUserShopData();
        backend.FLAG_UPDATE_USER_SHOP_DB = true;

        if (G_SimpleRewardInfo.CreateSimpleRewardData(product.a_iRewardID) is { } rewards) vRewards.AddRange(rewards);
        var costumes = new List<int>();
        G_UIShopProductItemCtrl.GetCostumeIDList(product, costumes, out bool hasCostume);
        if (hasCostume)
        {
            var chars = users.a_vUserCharData;
            bool changed = false;
            foreach (int id in costumes)
            {
                if (chars.CheckHaveCostume(id)) continue;
                chars.UpdateCostumeInfo(id, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
                changed = true;
            }
            if (changed)
            {
                users.SaveUserCharData();
                backend.FLAG_UPDATE_USER_CHAR_DB = true;
            }
            vRewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.CostumePreview, 1));
        }
        if (product.a_iMileageCount > 0)
            vRewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Mileage, product.a_iMileageCount));
        users.a_vUserMissionData.UpdateMission(GT_MissionType.BuyCashProduct, 1, 0, true);
    }

    /// <summary>Claims one mail; granted, it leaves the list (and the open mailbox redraws).</summary>
    public void ReceiveMail(G_SimpleMailInfo? vMail)
    {
        if (vMail is null) return;
        // Received, the mail is gone from the server: a grant the wallet can't hold is refused before it is asked.
        if (!G_GrantFit.Check(MostOfMail([vMail]), "Mail " + vMail.m_strInDate)) return;
        void Done() => OnMailClaimDone(vMail);
        if (G_Object.IsGlobalConnection())
        {
            ShowNetworkWaitOverlay(true);
            StartCoroutine(ReceiveOwnServerMail(vMail.m_strInDate, Done));
            return;
        }
        try
        {
            var result = m_vClient?.ReceivePost(vMail.m_strInDate);
            if (result is null) return;
            if (!result.IsSuccess)
            {
                CheckErrorStatus(result);
                return;
            }
            var rewards = new List<G_SimpleRewardInfo>();
            AddClaimedItem(GetData(result.Json, "item"), GetData(result.Json, "itemCount"), rewards);
            GrantMailRewards(rewards, Done);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ShowMailError(e);
        }
    }

    /// <summary>Claims every mail; the granted rewards are summed by currency and the list empties.</summary>
    public void ReceiveMailAll()
    {
        static void Done() => OnMailClaimDone(null);
        if (!G_GrantFit.Check(MostOfMail(G_UserDataMGR.a_instance.a_vUserMailIList), "Mail receive-all")) return;
        if (G_Object.IsGlobalConnection())
        {
            ShowNetworkWaitOverlay(true);
            StartCoroutine(ReceiveOwnServerMail(null, Done));
            return;
        }
        try
        {
            var result = m_vClient?.ReceiveAllPosts();
            if (result is null) return;
            if (!result.IsSuccess)
            {
                CheckErrorStatus(result);
                return;
            }
            var rewards = new List<G_SimpleRewardInfo>();
            if (GetData(result.Json, "items") is JsonArray items)
                foreach (var element in items)
                    if (element is JsonObject)
                        AddClaimedItem(GetData(element, "item"), GetData(element, "itemCount"), rewards);
            GrantMailRewards(rewards, Done);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ShowMailError(e);
        }
    }

    // Own server: one claim (an id) or all (null). The client has already explained a dismissed or missing mail.
    private IEnumerator ReceiveOwnServerMail(string? strMailID, Action vDone)
    {
        bool answered = false;
        void OnReply(G_QorBackendMGR.GT_QorServerResultCode eCode, JsonNode? vReply)
        {
            answered = true;
            ShowNetworkWaitOverlay(false);
            if (eCode != G_QorBackendMGR.GT_QorServerResultCode.Success || vReply is not JsonArray array) return;
            var rewards = new List<G_SimpleRewardInfo>();
            try
            {
                if (strMailID is not null)
                {
                    if (array.Count > 0 && array[0] is JsonObject first) AddClaimedItem(first, GetData(first, "amount"), rewards);
                }
                else
                {
                    foreach (var element in array)
                        if (element is JsonArray { Count: > 0 } items && items[0] is JsonObject first)
                            AddClaimedItem(first, GetData(first, "amount"), rewards);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The server has consumed the mail: what could be read is still granted.
                Log.Error("Mail reply could not be read whole: " + e.Message);
            }
            GrantMailRewards(rewards, vDone);
        }
        var qor = G_QorBackendMGR.a_instance;
        IEnumerator request;
        try
        {
            request = strMailID is null ? qor.ReceiveAllMail(OnReply) : qor.ReceiveMail(strMailID, OnReply);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ShowNetworkWaitOverlay(false);
            ShowMailError(e);
            yield break;
        }
        yield return request;
        if (!answered) ShowNetworkWaitOverlay(false);
    }

    private void AddClaimedItem(JsonNode? vItem, JsonNode? vCount, List<G_SimpleRewardInfo> vRewards)
    {
        if (ParseMailCount(vCount) is not { } count)
        {
            Log.Warning("Mail count " + (vCount?.ToJsonString() ?? "null") + " is no whole number of 0 or more; nothing granted");
            return;
        }
        CreateMailRewardList(GetMailItemReward(vItem, count), vRewards);
    }

    // Grants and shows the rewards; the completion runs when the reward popup closes, or at once when nothing was granted.
    private void GrantMailRewards(List<G_SimpleRewardInfo> vRewards, Action vDone)
    {
        a_iMailClaimCount++;
        if (vRewards.Count == 0)
        {
            vDone();
            return;
        }
        var users = G_UserDataMGR.a_instance;
        if (!users.OnGiveReward(vRewards)) Log.Warning("Some mail rewards could not be granted and were skipped");
        var scene = GameSceneOrNull();
        if (scene is not null && vRewards.Count > 0) scene.OnShowPublicRewardPopup(vDone, vRewards);
        else vDone();
        Runtime.Current.Prefs.Flush();
        FLAG_UPDATE_USER_CURRENCY_DB = true;
        a_bSaveFlag = true;
    }

    // One mail (or all, for null) leaves the list; the open mailbox redraws and the hub's dot follows.
    private static void OnMailClaimDone(G_SimpleMailInfo? vMail)
    {
        var list = G_UserDataMGR.a_instance.a_vUserMailIList;
        var hud = GameSceneOrNull()?.m_vNormalModeUI;
        if (hud?.a_vMailPopup is { IsDestroyed: false } popup)
        {
            if (vMail is null) popup.OnReceiveAllMailItemComplete();
            else popup.OnReceiveMailItemComplete(vMail);
        }
        else if (vMail is null) list.Clear();
        else list.Remove(vMail);
        hud?.UpdateMailNotice(false);
    }

    private static void ShowMailError(Exception e)
    {
        Log.Error("Mail claim failed: " + e.Message);
        GameSceneOrNull()?.CreateMessageBox(true, G_Text.Get("text_key_notice"),
            G_Text.Get("text_key_error_and_connect_us").Replace("{0}", e.Message, StringComparison.Ordinal), null, null);
    }

    private static G_UIGameSceneCtrl? GameSceneOrNull() =>
        G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene ? scene : null;

    // A mail item field: a number or its integer text; anything else reads 0.
    private static int MailField(JsonObject vItem, string strKey)
    {
        if (vItem[strKey] is not JsonValue v) return 0;
        if (v.TryGetValue(out int i)) return i;
        return v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out i) ? i : 0;
    }

    /// <summary>
    /// A mail count: a whole number of 0 or more, as a number or a text, exponent allowed ("1e3" is 1000,
    /// "1.5e1" is 15). A fraction, a negative or anything else is null and grants nothing.
    /// </summary>
    public static BigInteger? ParseMailCount(JsonNode? vCount)
    {
        string? text = vCount switch
        {
            JsonValue v when v.TryGetValue(out string? s) => s,
            JsonValue v => v.ToJsonString(),
            _ => null,
        };
        if (string.IsNullOrEmpty(text) || text.Length > 64) return null;
        int e = text.IndexOfAny(['e', 'E']);
        string mantissa = e < 0 ? text : text[..e];
        int exponent = 0;
        if (e >= 0 && !int.TryParse(text[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent)) return null;
        int dot = mantissa.IndexOf('.');
        string digits = dot < 0 ? mantissa : mantissa[..dot] + mantissa[(dot + 1)..];
        if (digits.Length == 0) return null;
        foreach (char c in digits)
            if (c is < '0' or > '9') return null;
        int scale = exponent - (dot < 0 ? 0 : mantissa.Length - dot - 1);
        if (scale > m_iMaxMailCountExponent) return null;
        if (scale < 0)
        {
            if (-scale > digits.Length) return digits.TrimStart('0').Length == 0 ? 0 : null;
            string cut = digits[^(-scale)..];
            foreach (char c in cut)
                if (c != '0') return null;
            digits = digits[..^(-scale)];
            scale = 0;
            if (digits.Length == 0) return 0;
        }
        return BigInteger.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture) * BigInteger.Pow(10, scale);
    }
}
