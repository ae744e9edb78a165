namespace Game.App;

// The battle field's side of the application manager: the unit pools and the mode start.
public sealed partial class G_GameMGR
{
    public const string m_strMonsterTemplate = "Prefebs/Objects/Enemy/Monster";
    public const string m_strSummonUnitTemplate = "Prefebs/Objects/Alliances/SummonUnit";

    /// <summary>Inactive pooled objects by pool; a pool grows to the largest number in use at once.</summary>
    public readonly Dictionary<GT_PoolType, Queue<GameObject>> m_vObjectPools = new();

    /// <summary>The mode and sub type before the last mode start.</summary>
    public GT_GameMode m_ePrevGameMode = GT_GameMode.Count;
    public int m_iPrevSubType;

    private static string? GetPoolTemplate(GT_PoolType eType) => eType switch
    {
        GT_PoolType.Monster => m_strMonsterTemplate,
        GT_PoolType.SummonUnit => m_strSummonUnitTemplate,
        GT_PoolType.UIDamage => G_FieldUITemplates.DamagePath(G_UserDataMGR.a_instance.a_vUserOptionData?.m_iDamageType ?? 1),
        GT_PoolType.HpBar => G_FieldUITemplates.m_strHpBarTemplate,
        GT_PoolType.UIDropInfo => G_FieldPublicTemplate.m_strDropInfoTemplate,
        _ => null,
    };

    /// <summary>A new inactive object made from the pool's template, or none when the template is missing.</summary>
    public GameObject? CreateNewPoolingObject(GT_PoolType eType, Transform? vParent)
    {
        var path = GetPoolTemplate(eType);
        var template = path is null ? null : LoadResource<GameObject>(path);
        if (template is null)
        {
            Log.Warning("No template for the pool " + eType);
            return null;
        }
        var go = Instantiate(template, vParent);
        go.SetActive(false);
        return go;
    }

    /// <summary>An inactive object from the pool, or a new one made from its template when the pool is empty.</summary>
    public GameObject? GetPoolingObject(GT_PoolType eType, Transform? vParent)
    {
        if (m_vObjectPools.TryGetValue(eType, out var pool))
        {
            while (pool.Count > 0)
            {
                var go = pool.Dequeue();
                if (go.IsDestroyed) continue;
                if (go.transform.parent != vParent) go.transform.SetParent(vParent, false);
                return go;
            }
        }
        return CreateNewPoolingObject(eType, vParent);
    }

    /// <summary>
    /// Deactivates the object and puts it back into its pool. An object already waiting in the pool is not
    /// queued twice, so it can never be handed out to two users.
    /// </summary>
    public void ReturnPoolingObject(GT_PoolType eType, GameObject? vObject)
    {
        if (vObject is null || vObject.IsDestroyed) return;
        vObject.SetActive(false);
        if (!m_vObjectPools.TryGetValue(eType, out var pool)) m_vObjectPools[eType] = pool = new Queue<GameObject>();
        if (pool.Contains(vObject)) return;
        pool.Enqueue(vObject);
    }

    /// <summary>Whether the pool exists (made by the battle field's one-time set-up).</summary>
    public bool HasPool(GT_PoolType eType) => m_vObjectPools.ContainsKey(eType);

    /// <summary>Creates the pool with the given number of inactive objects under the parent; an existing pool stays.</summary>
    public void CreatePool(GT_PoolType eType, int iCount, Transform? vParent)
    {
        if (m_vObjectPools.ContainsKey(eType)) return;
        var pool = new Queue<GameObject>(iCount);
        m_vObjectPools[eType] = pool;
        for (int i = 0; i < iCount; i++)
        {
            var go = CreateNewPoolingObject(eType, vParent);
            if (go is not null) pool.Enqueue(go);
        }
    }

    /// <summary>Starts the battle field in a mode, switches the HUD to it and empties both popup stacks.</summary>
    public void StartGameMode(GT_GameMode eMode, int iSubType, int iGroup, int iLevel)
    {
        m_ePrevGameMode = m_eGameMode;
        m_iPrevSubType = m_iSubType;
        m_eGameMode = eMode;
        m_iSubType = iSubType;
        G_GameFieldMGR.a_instance.StartGameField(eMode, iSubType, iGroup, iLevel);
        m_vGameSceneCtrl?.StartGameModeUI(eMode, iSubType);
        // The screens of the previous mode no longer answer the back key: close actions first, then the screens.
        G_UIBase.ClearPopupStacks();
    }

    /// <summary>Refuses other content while a field loads or a normal-stage boss fight runs.</summary>
    public bool CheckEntryContents()
    {
        var field = G_GameFieldMGR.a_instance;
        if (field.a_bLoadFieldState) return false;
        if (field.a_vFieldNormalCtrl is { a_bBossFight: true })
        {
            m_vGameSceneCtrl?.OnShowToastMessgae(Game.Data.G_Text.Get("text_key_cannot_enter_during_boss"), 2f);
            return false;
        }
        return true;
    }
}

// The normal stage's start point, shared by the game start and every return to the stage ladder.
public sealed partial class G_GameMGR
{
    /// <summary>
    /// The stage to start: the given one when it has a contents row (or is a demon-world level), else the best
    /// stage reached, else the first stage; a damaged id is logged.
    /// </summary>
    public static int ResolveNormalStage(int iStageID)
    {
        var data = Game.Data.G_GlobalDataMGR.a_instance;
        if (Game.Data.G_FieldContentsDataClass.IsDemonWorld(iStageID)) return iStageID;
        if (data.GetData<Game.Data.G_FieldContentsDataClass>(Game.Data.GT_DataTable.FieldContents, iStageID) is { a_eType: Game.Data.GT_StageType.Normal }) return iStageID;
        int best = Game.Player.G_UserDataMGR.a_instance.a_vUserGameStatusData is { } status ? status.a_iStageContentsID : 0;
        int fallback = data.GetData<Game.Data.G_FieldContentsDataClass>(Game.Data.GT_DataTable.FieldContents, best) is { a_eType: Game.Data.GT_StageType.Normal }
            ? best : Game.Data.G_Constant.m_iFieldNormalContentsID;
        if (iStageID != 0) Log.Warning("Stage " + iStageID + " has no contents row; starting " + fallback);
        return fallback;
    }

    /// <summary>Starts the normal stage at the local last stage (with the fallback of <see cref="ResolveNormalStage"/>).</summary>
    public void BackToNormalStage()
    {
        var local = Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData;
        int id = ResolveNormalStage(local?.m_iLastStageContentsID ?? 0);
        if (Game.Data.G_FieldContentsDataClass.IsDemonWorld(id))
        {
            StartGameMode(GT_GameMode.NormalStage, 5, 0, Math.Max(id - Game.Data.G_Constant.m_iStageDemonWorldStartID, 1));
            return;
        }
        var row = Game.Data.G_GlobalDataMGR.a_instance.GetData<Game.Data.G_FieldContentsDataClass>(Game.Data.GT_DataTable.FieldContents, id);
        if (row is null) return;
        StartGameMode(GT_GameMode.NormalStage, row.a_iSubType, row.a_iGroup, row.a_iLevel);
    }
}
