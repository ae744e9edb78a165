namespace Game.UI;

/// <summary>
/// The passive tab of the skill popup: the hero's eight passive skills, each raised one level at a time for its
/// passive stone. Every level, tapped or repeated by a hold, pays and saves at once; the release saves again.
/// </summary>
public sealed class G_UISkillPassivePageCtrl : G_UIBase
{
    public const string m_strItemPath = "Prefebs/UI/Items/ui_item_skill_passive_info";
    public const string m_strLevelUpSound = "growth_overgrowth";
    public const float m_fToastTime = 1.5f;

    // The five stones the passives are bought with.
    private static readonly GT_CurrencyType[] m_arrayStones =
    [
        GT_CurrencyType.PsivSkillStone_1, GT_CurrencyType.PsivSkillStone_2, GT_CurrencyType.PsivSkillStone_3,
        GT_CurrencyType.PsivSkillStone_4, GT_CurrencyType.PsivSkillStone_5,
    ];

    public List<G_UISkillPassiveItemCtrl> m_vItemList = new();
    public G_CharacterStatus? m_vStatus;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    private readonly Action<G_UISkillPassiveItemCtrl, bool> m_vOnLevelUp;
    private readonly Action m_vOnInvokeComplete;

    public G_UISkillPassivePageCtrl()
    {
        // Every step saves at once, whether it was a tap or a repeat of a hold.
        m_vOnLevelUp = (vItem, _) => OnNotifyLevelUp(vItem, false);
        m_vOnInvokeComplete = OnInvokeComplete;
    }

    public IReadOnlyList<G_UISkillPassiveItemCtrl> a_vItemList => m_vItemList;

    /// <summary>Saves of the wallet and passive rows so far: one per level and one per release.</summary>
    public int a_iSaveCount { get; private set; }

    public void ResetPage()
    {
        if (m_vItemList.Count == 0)
        {
            for (var eType = GT_SkillPassiveType.Gold; eType < GT_SkillPassiveType.Count; eType++)
            {
                if (m_vGrid is null || CreateUI<G_UISkillPassiveItemCtrl>(m_strItemPath, m_vGrid.gameObject) is not { } item) continue;
                m_vItemList.Add(item);
                item.ResetCtrl(eType, m_vOnLevelUp, m_vOnInvokeComplete);
            }
        }
        else
        {
            foreach (var item in m_vItemList) item.Updateinfo();
        }
        m_vStatus = HeroStatus();
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
    }

    /// <summary>One level of the item's passive: the cap, then the stone, then pay, raise and save both rows.</summary>
    public void OnNotifyLevelUp(G_UISkillPassiveItemCtrl? vItem, bool bAuto)
    {
        _ = bAuto;
        if (vItem?.a_vData is not { } data) return;
        var cost = vItem.GetCost();
        var currency = G_UISkillPassiveItemCtrl.GetCurrency(data.m_eType);
        if (data.m_iLevel >= G_UISkillPassiveItemCtrl.GetMaxLevel(data.m_eType))
        {
            Toast("text_key_max_level_reached");
            return;
        }
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(currency, cost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var backend = G_BackendMGR.a_instance;
        wallet.UpdateCurrency(currency, -cost, Scene()?.m_vCurrencySystemUI, true);
        users.SaveUserCurrencyData();
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        data.m_iLevel++;
        users.SaveUserSkillPassiveData();
        backend.FLAG_UPDATE_SKILL_PASSIVE_DB = true;
        a_iSaveCount++;
        m_vStatus?.UpdateSkillPassiveStatus(data.m_eType);
        vItem.Updateinfo();
        vItem.OnPlayLevelUpVFX();
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
    }

    /// <summary>The end of a press: the stones, the wallet and the passive row saved once more.</summary>
    private void OnInvokeComplete()
    {
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        var bar = Scene()?.m_vCurrencySystemUI;
        foreach (var stone in m_arrayStones) users.a_vUserCurrencyData.UpdateCurrency(stone, BigInteger.Zero, bar, true);
        users.SaveUserCurrencyData();
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        users.SaveUserSkillPassiveData();
        backend.FLAG_UPDATE_SKILL_PASSIVE_DB = true;
        a_iSaveCount++;
    }

    private static G_CharacterStatus? HeroStatus() =>
        G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero ? hero.m_vStatus : null;

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}
