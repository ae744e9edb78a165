namespace Game.Net.OwnServer;

/// <summary>
/// Notices, the mailbox, coupons: thin requests whose parsed reply goes to the caller unchanged. Only the
/// known post and coupon errors are explained here, in a one-button box.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    public const string m_strPostDismissedMessage = "The post is dismissed.";
    public const string m_strPostNotExistMessage = "The post does not exist.";

    private static readonly string[] m_arrayCouponErrorMessages =
    {
        "This coupon has already been used.", "Coupon does not exist.", "This coupon has expired.", "This coupon has exceeded.",
    };

    /// <summary>The operator's notices of the player's language's country.</summary>
    public IEnumerator GetNotices(Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        yield return SendWebRequest(GT_WebRequsetType.GET, "/notices/" + GetCountryISOCode() + "/fetch-all", "",
            (code, json) => vOnResult(code, code == GT_QorServerResultCode.Success ? json : JsonValue.Create("")));
    }

    public IEnumerator GetMailList(Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.GET, "/posts/" + Uri.EscapeDataString(m_strUserID) + "/fetch-all", "",
            (code, json) => vOnResult(code, code == GT_QorServerResultCode.Success ? json : JsonValue.Create("")));
    }

    /// <summary>Claims one post; the reply is the post's reward items.</summary>
    public IEnumerator ReceiveMail(string strMailID, Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID) || string.IsNullOrEmpty(strMailID)) yield break;
        string path = "/posts/" + Uri.EscapeDataString(m_strUserID) + "/" + Uri.EscapeDataString(strMailID) + "/consume-one";
        yield return SendWebRequest(GT_WebRequsetType.POST, path, "{}", (code, json) => OnMailClaimed(code, json, vOnResult));
    }

    /// <summary>Claims every claimable post; the reply holds the reward items of each.</summary>
    public IEnumerator ReceiveAllMail(Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.POST, "/posts/" + Uri.EscapeDataString(m_strUserID) + "/consume-all", "{}",
            (code, json) => OnMailClaimed(code, json, vOnResult));
    }

    private void OnMailClaimed(GT_QorServerResultCode eCode, JsonNode? vReply, Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        if (eCode != GT_QorServerResultCode.Success)
        {
            string message = vReply.GetStringData("message", "");
            string textKey = message switch
            {
                m_strPostDismissedMessage => "text_key_error_mail_dismissed",
                m_strPostNotExistMessage => "text_key_error_mail_not_exist",
                _ => "",
            };
            if (textKey.Length > 0) OpenMessageBox(1, G_Text.Get("text_key_notice"), G_Text.Get(textKey), null);
        }
        vOnResult(eCode, vReply ?? JsonValue.Create(""));
    }

    /// <summary>Redeems a coupon code; the callback hears every outcome with the reply as it came.</summary>
    public IEnumerator UseCoupon(string strCouponCode, Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        if (string.IsNullOrEmpty(strCouponCode)) yield break;
        var parameters = new G_QorParams().Add("couponCode", strCouponCode);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/coupons/consume-one", G_QorParams.ToText(parameters), (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success && Array.IndexOf(m_arrayCouponErrorMessages, json.GetStringData("message", "")) >= 0)
                OpenMessageBox(1, G_Text.Get("text_key_notice"), G_Text.Get("text_key_coupon_error"), null);
            vOnResult(code, json ?? JsonValue.Create(""));
        });
    }

    /// <summary>
    /// A test purchase in the server's sandbox store: true only when the server answered it completed. A refusal,
    /// an error or no reply within the request time-out is false; nothing is charged either way.
    /// </summary>
    public IEnumerator SandboxPurchase(string strProductKey, int iCount, Action<bool> vOnResult) =>
        SandboxPurchase(strProductKey, iCount, null, (code, reply) => vOnResult(G_StoreSandbox.IsCompleted(code, reply)));

    /// <summary>
    /// The same purchase named by the client's id (a repeat answers the purchase recorded under it), answering the
    /// result code and the reply ("purchaseId", "state", and the recorded "productKey" and "count"), so a caller
    /// can tell a refusal from an answer that never came and grant what was recorded.
    /// </summary>
    public IEnumerator SandboxPurchase(string strProductKey, int iCount, string? strPurchaseId, Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        var parameters = new G_QorParams().Add("productKey", strProductKey).Add("count", iCount);
        if (strPurchaseId is not null) parameters.Add("purchaseId", strPurchaseId);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/store/sandbox-purchase", G_QorParams.ToText(parameters), vOnResult);
    }

    /// <summary>
    /// The player's sandbox purchase by id: the result code and the reply, completed with the recorded product key
    /// and count when the server recorded it; Error404 when it has none.
    /// </summary>
    public IEnumerator GetSandboxPurchase(string strPurchaseId, Action<GT_QorServerResultCode, JsonNode?> vOnResult)
    {
        yield return SendWebRequest(GT_WebRequsetType.GET, "/store/sandbox-purchase/" + PathValue(strPurchaseId), "", vOnResult);
    }

    /// <summary>The facade's notice request on this connection: success and the array of notices.</summary>
    private IEnumerator ForwardNotices(Action<bool, JsonArray?> vOnResult) =>
        GetNotices((code, json) => vOnResult(code == GT_QorServerResultCode.Success, json as JsonArray));
}
