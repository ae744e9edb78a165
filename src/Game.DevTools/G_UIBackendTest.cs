/*
 * Runs four button-driven checks against the developer test server and writes each outcome, with
 * its time in milliseconds, to one label. The button handlers start coroutines; steps 1, 2 and 4
 * share Get and pass it a formatter for the parsed reply, while step 3 posts a JSON body and sorts
 * its own replies. Both paths show the wait overlay, note the start time, poll the send task once
 * per frame and hide the overlay at the end. The start time and the label are shared by the steps.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.App;
using Game.Net.OwnServer;
using Game.Net.Service;
using Game.UI;

namespace Game.DevTools;

/// <summary>
/// A developer's screen that times four simple requests against the developer test server (its address
/// and token are local settings). It touches nothing of the player's; only its label reports.
/// </summary>
public sealed class G_UIBackendTest : G_UIBase
{
    public const string m_strEmpty = "web request response is empty...";
    public static TimeSpan m_vTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Holds the moment the latest request began, not a duration; Elapsed subtracts it from the
    /// current time.
    /// </summary>
    public DateTime m_vElapseTime = DateTime.MinValue;
    public UILabel? m_vResultLabel;

    public void OnBtnStep1() => StartCoroutine(ProcessStep1());

    public void OnBtnStep2() => StartCoroutine(ProcessStep2());

    public void OnBtnStep3() => StartCoroutine(ProcessStep3());

    public void OnBtnStep4() => StartCoroutine(ProcessStep4());

    /// <summary>
    /// The formatter runs only after the reply has been parsed, so Elapsed is taken then and covers
    /// the whole round trip.
    /// </summary>
    public IEnumerator ProcessStep1() => Get("/users/1", null, json => string.Format(CultureInfo.InvariantCulture,
        "ID : {0}, User Name : {1}, Level : {2}\nElapse Time : {3}ms", Int(json, "id"), Text(json, "userName"), Int(json, "level"), Elapsed()), false);

    public IEnumerator ProcessStep2() => Get("/users/1/items", null, json =>
    {
        // Shows the second element, so a list of one item or none gives an empty text; ["a","b"]
        // gives b.
        string item = G_BackendMGR.GetData(json, "items") is JsonArray items && items.Count > 1 ? items[1]?.ToString() ?? "" : "";
        return string.Format(CultureInfo.InvariantCulture, "items[1] : {0}\nElapse Time : {1}ms", item, Elapsed());
    }, false);

    public IEnumerator ProcessStep3()
    {
        Wait(true);
        m_vElapseTime = Clock.UtcNow;
        var body = new JsonObject { ["itemName"] = "stamina potion" }.ToJsonString();
        var headers = new List<KeyValuePair<string, string>> { new("content-type", "application/json") };
        var reply = Send(new G_QorHttpRequest("POST", G_DevToolSettings.TestServer() + "/users/1/items", headers, Encoding.UTF8.GetBytes(body)));
        while (!reply.IsCompleted) yield return null;
        var r = reply.Result;
        // These two statuses show the server's own body, so they must be tested before the general
        // branch, which would also catch them and show only the status.
        if (r.Status is 500 or 400)
        {
            Log.Error(r.Body);
            SetResult(r.Body);
        }
        else if (r.ConnectionError || r.Status >= 300)
        {
            SetResult(ErrorText(r));
        }
        else if (r.Body.Length > 0)
        {
            SetResult(string.Format(CultureInfo.InvariantCulture, "{0}\nElapse Time : {1}ms", r.Body, Elapsed()));
        }
        Wait(false);
    }

    /// <summary>
    /// The token travels as a header, and the last argument adds the reply body to the error text.
    /// </summary>
    public IEnumerator ProcessStep4() => Get("/auth", new() { new("auth-token", G_DevToolSettings.TestToken()) }, json =>
        string.Format(CultureInfo.InvariantCulture, "Auth Status : {0}\nElapse Time : {1}ms", Int(json, "status"), Elapsed()), true);

    // A GET whose successful body is read as JSON and turned into the label's text.
    private IEnumerator Get(string strPath, List<KeyValuePair<string, string>>? vHeaders, Func<JsonNode?, string> vText, bool bErrorWithBody)
    {
        Wait(true);
        m_vElapseTime = Clock.UtcNow;
        // The request is polled rather than awaited, which keeps frames running until Result can
        // be read without blocking.
        var reply = Send(new G_QorHttpRequest("GET", G_DevToolSettings.TestServer() + strPath, vHeaders ?? new(), null));
        while (!reply.IsCompleted) yield return null;
        var r = reply.Result;
        if (r.ConnectionError || r.Status >= 300)
        {
            string error = ErrorText(r);
            if (bErrorWithBody) error += ", " + r.Body;
            Log.Error(error);
            SetResult(error);
        }
        else if (r.Body.Length == 0)
        {
            Log.Error(m_strEmpty);
            SetResult(m_strEmpty);
        }
        else
        {
            Log.Info("web request success ... " + r.Body);
            // A body that is not JSON leaves this null, and the formatter is still called with it.
            JsonNode? json = null;
            try { json = JsonNode.Parse(r.Body); }
            catch (System.Text.Json.JsonException) { }
            SetResult(vText(json));
        }
        Wait(false);
    }

    private static Task<G_QorHttpReply> Send(G_QorHttpRequest vRequest) => G_QorHttpTransport.Instance.SendAsync(vRequest, m_vTimeout);

    private static string ErrorText(G_QorHttpReply vReply) =>
        vReply.ConnectionError ? "Cannot connect to destination host" : "HTTP/1.1 " + vReply.Status.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast drops the fraction, so 1234.9 ms is shown as 1234.
    /// </summary>
    private long Elapsed() => (long)(Clock.UtcNow - m_vElapseTime).TotalMilliseconds;

    /// <summary>
    /// Only a JSON number that fits a long is shown; 2.5 or the string "7" gives 0.
    /// </summary>
    private static string Int(JsonNode? vJson, string strKey) =>
        G_BackendMGR.GetData(vJson, strKey) is JsonValue v && v.TryGetValue(out long n) ? n.ToString(CultureInfo.InvariantCulture) : "0";

    private static string Text(JsonNode? vJson, string strKey) =>
        G_BackendMGR.GetData(vJson, strKey) is JsonValue v && v.TryGetValue(out string? s) ? s : "";

    private void SetResult(string strText)
    {
        if (m_vResultLabel is not null) m_vResultLabel.text = strText;
    }

    private static void Wait(bool bShow) => G_GameMGR.a_instance.a_vGameSceneCtrl?.OnShowNetworkWait(bShow);
}
