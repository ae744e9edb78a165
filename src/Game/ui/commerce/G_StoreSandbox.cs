namespace Game.UI;

/// <summary>
/// The store used in place of a platform store: it asks the player to confirm a clearly labelled test
/// purchase, charges nothing, and reports completed on confirm and canceled otherwise.
/// </summary>
public sealed class G_StoreSandbox : IStoreSandbox
{
    public void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<G_StoreAnswer> onResult)
    {
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null)
        {
            // Nobody can confirm without a screen.
            onResult(GT_StorePurchaseState.Canceled);
            return;
        }
        var box = G_UIBase.CreateUI<G_UIPopupStoreTestPurchase>(G_UIPopupStoreTestPurchase.m_strTemplatePath,
                scene.m_vStaticTopGroupUI is { IsDestroyed: false } top ? top : scene.gameObject)
            ?? new GameObject("ui_popup_store_test_purchase").AddComponent<G_UIPopupStoreTestPurchase>();
        box.Open(vProduct, iCount, state => Confirm(vProduct, iCount, strPurchaseId, state, onResult));
    }

    // A confirmed purchase asks the test store of the player's connection; only its completed counts, with what
    // it recorded, and a refusal is told apart from an answer that never came.
    private static void Confirm(G_ShopProductData vProduct, int iCount, string strPurchaseId, GT_StorePurchaseState eState,
        Action<G_StoreAnswer> onResult)
    {
        var users = Game.Player.G_UserDataMGR.a_instance;
        if (eState != GT_StorePurchaseState.Completed)
        {
            onResult(eState);
            return;
        }
        string key = vProduct.a_strPurchaseID ?? string.Empty;
        if (users.a_eBackendConnection != Game.Player.GT_BackendConnection.Global)
        {
            // The service's test store answers on that connection; a host with no service client (headless
            // tests of the screens) keeps the player's confirmation of what was asked.
            if (Game.Net.Service.G_BackendMGR.a_instance.a_vClient is not { } client)
            {
                onResult(new G_StoreAnswer(eState, key, iCount));
                return;
            }
            onResult(AnswerOf(client.SandboxPurchase(key, iCount, strPurchaseId)));
            return;
        }
        var server = Game.Net.OwnServer.G_QorBackendMGR.a_instance;
        server.StartCoroutine(server.SandboxPurchase(key, iCount, strPurchaseId, (code, reply) =>
            onResult(IsCompleted(code, reply) ? G_StoreAnswer.CompletedFrom(reply) : StateOf(code))));
    }

    /// <summary>How a service answer ends a purchase: completed with what was recorded, refused, or no answer to go by.</summary>
    public static G_StoreAnswer AnswerOf(ServiceSdk.ServiceResult vAnswer) =>
        StateOf(vAnswer) == GT_StorePurchaseState.Completed ? G_StoreAnswer.CompletedFrom(vAnswer.Json) : StateOf(vAnswer);

    /// <summary>How a service answer ends a purchase: completed, refused, or no answer to go by.</summary>
    public static GT_StorePurchaseState StateOf(ServiceSdk.ServiceResult vAnswer)
    {
        if (vAnswer.IsSuccess)
            return IsCompletedReply(vAnswer.Json) ? GT_StorePurchaseState.Completed : GT_StorePurchaseState.Failed;
        return int.TryParse(vAnswer.StatusCode, out int status) && status is >= 400 and < 500 and not 408
            ? GT_StorePurchaseState.Failed : GT_StorePurchaseState.Unanswered;
    }

    /// <summary>An own-server reply that reports the purchase completed.</summary>
    public static bool IsCompleted(Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode eCode, JsonNode? vReply) =>
        eCode == Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.Success && IsCompletedReply(vReply);

    private static bool IsCompletedReply(JsonNode? vReply) =>
        vReply is JsonObject o && o["state"] is JsonValue v && v.TryGetValue(out string? s) && s == "completed";

    /// <summary>How an own-server result code that is no completion ends a purchase.</summary>
    public static GT_StorePurchaseState StateOf(Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode eCode) => eCode switch
    {
        Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.HttpOrNetworkError
            or Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.TimedOut
            or Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.EmptyDownloadText
            or Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.Error500 => GT_StorePurchaseState.Unanswered,
        _ => GT_StorePurchaseState.Failed,
    };
}
