using Engine;
using Game.App;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The store used in place of a platform store: it asks the player to confirm a clearly labelled test
/// purchase, charges nothing, and reports completed on confirm and canceled otherwise.
/// </summary>
public sealed class G_StoreSandbox : IStoreSandbox
{
    public void RequestPurchase(G_ShopProductData vProduct, int iCount, Action<GT_StorePurchaseState> onResult)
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
        box.Open(vProduct, iCount, state => Confirm(vProduct, iCount, state, onResult));
    }

    // A confirmed purchase asks the test store of the player's connection; only its completed counts.
    private static void Confirm(G_ShopProductData vProduct, int iCount, GT_StorePurchaseState eState, Action<GT_StorePurchaseState> onResult)
    {
        var users = Game.Player.G_UserDataMGR.a_instance;
        if (eState != GT_StorePurchaseState.Completed)
        {
            onResult(eState);
            return;
        }
        if (users.a_eBackendConnection != Game.Player.GT_BackendConnection.Global)
        {
            // The service's test store answers on that connection; a host with no service client (headless
            // tests of the screens) keeps the player's confirmation.
            if (Game.Net.Service.G_BackendMGR.a_instance.a_vClient is not { } client)
            {
                onResult(eState);
                return;
            }
            var answer = client.SandboxPurchase(vProduct.a_strPurchaseID ?? string.Empty, iCount);
            bool completed = answer.IsSuccess && answer.Json?["state"] is System.Text.Json.Nodes.JsonValue v && v.TryGetValue(out string? s) && s == "completed";
            onResult(completed ? GT_StorePurchaseState.Completed : GT_StorePurchaseState.Failed);
            return;
        }
        var server = Game.Net.OwnServer.G_QorBackendMGR.a_instance;
        server.StartCoroutine(server.SandboxPurchase(vProduct.a_strPurchaseID ?? string.Empty, iCount,
            ok => onResult(ok ? GT_StorePurchaseState.Completed : GT_StorePurchaseState.Failed)));
    }
}
