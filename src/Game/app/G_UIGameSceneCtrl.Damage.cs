namespace Game.App;

// The field's floating damage numbers and monster HP bars, taken from the application manager's pools.
public partial class G_UIGameSceneCtrl
{
    public const int m_iMaxDamageLabels = 40;
    public const int m_iHpBarPoolSize = 10;

    /// <summary>Damage numbers on screen, oldest first.</summary>
    public readonly List<G_UIDamageCtrl> m_vDamageLabelList = new();

    /// <summary>The parent of the pooled damage numbers and HP bars.</summary>
    public GameObject? m_vUIObjectSpawnPool;

    private readonly List<G_UIHpBarCtrl> m_vHpBarList = new();

    public IReadOnlyList<G_UIHpBarCtrl> a_vActiveHpBars => m_vHpBarList;

    private Transform SpawnPool
    {
        get
        {
            if (m_vUIObjectSpawnPool is null || m_vUIObjectSpawnPool.IsDestroyed)
            {
                m_vUIObjectSpawnPool = new GameObject("UIObjectSpawnPool");
                m_vUIObjectSpawnPool.transform.SetParent(transform, false);
            }
            return m_vUIObjectSpawnPool.transform;
        }
    }

    /// <summary>Makes the damage-number and HP-bar pools the scene starts with (20 and 10 objects).</summary>
    public void CreateFieldUIPools()
    {
        G_FieldUITemplates.EnsureRegistered();
        var app = G_GameMGR.a_instance;
        app.CreatePool(GT_PoolType.UIDamage, m_iDamagePoolSize, SpawnPool);
        app.CreatePool(GT_PoolType.HpBar, m_iHpBarPoolSize, SpawnPool);
    }

    /// <summary>Earlier name of <see cref="CreateFieldUIPools"/>.</summary>
    public void CreateHpBarPool() => CreateFieldUIPools();

    /// <summary>One number per damage of a hit over the unit; past 40 listed the oldest make room.</summary>
    public void OnShowDamage(List<GT_DamageType> eTypeList, G_UnitBase vAnchor, List<BigInteger> vDamage, bool bResistance, float fAdditive = 0f)
    {
        _ = fAdditive;
        if (vAnchor is null || vAnchor.IsDestroyed || IsBattleViewHidden()) return;
        if (Options is { m_bDamageState: false } || vAnchor.a_eUnitType == GT_UnitType.Summons) return;
        G_FieldUITemplates.EnsureRegistered();
        var app = G_GameMGR.a_instance;
        var pos = vAnchor.transform.position;
        float size = vAnchor.a_fUnitSize * 100f;
        int n = Math.Min(eTypeList.Count, vDamage.Count);
        for (int i = 0; i < n; i++)
        {
            if (m_vDamageLabelList.Count > m_iMaxDamageLabels)
            {
                var oldest = m_vDamageLabelList[0];
                m_vDamageLabelList.RemoveAt(0);
                oldest.CancelDisplay();
                app.ReturnPoolingObject(GT_PoolType.UIDamage, oldest.gameObject);
            }
            var type = eTypeList[i];
            if (type < GT_DamageType.Normal || type > GT_DamageType.AscendCritical) continue;
            var go = app.GetPoolingObject(GT_PoolType.UIDamage, SpawnPool);
            if (go is null) continue;
            var cell = go.GetComponent<G_UIDamageCtrl>();
            if (cell is null)
            {
                app.ReturnPoolingObject(GT_PoolType.UIDamage, go);
                continue;
            }
            go.SetActive(true);
            go.transform.position = pos;
            go.transform.localScale = Vector3.One;
            cell.a_vAnchor = pos;
            m_vDamageLabelList.Add(cell);
            // Made in its own method: a lambda here would allocate its captured variable on every pass of the loop.
            cell.m_vPooledReturn ??= MakeDamageReturn(cell);
            cell.ResetUI(vDamage[i], type, i, size, cell.m_vPooledReturn, bResistance);
        }
    }

    private Action MakeDamageReturn(G_UIDamageCtrl vCell) => () => ReturnDamageCell(vCell);

    private Action MakeHpBarReturn(G_UIHpBarCtrl vBar) => () => ReturnHpBar(vBar);

    private void ReturnDamageCell(G_UIDamageCtrl vCell)
    {
        m_vDamageLabelList.Remove(vCell);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.ReturnPoolingObject(GT_PoolType.UIDamage, vCell.gameObject);
    }

    /// <summary>Removes every number and the pooled ones, so later numbers come from the new damage style's template.</summary>
    public void ClearDamageUI()
    {
        for (int i = 0; i < m_vDamageLabelList.Count; i++)
        {
            m_vDamageLabelList[i].CancelDisplay();
            Destroy(m_vDamageLabelList[i].gameObject);
        }
        m_vDamageLabelList.Clear();
        G_GameMGR.a_instance.ResetPool(GT_PoolType.UIDamage);
    }

    /// <summary>A pooled HP bar over the target, framed by its element (none while the battle view is hidden).</summary>
    public G_UIHpBarCtrl? OnShowHpBar(GameObject vTarget, int eType)
    {
        if (vTarget is null || vTarget.IsDestroyed || IsBattleViewHidden()) return null;
        G_FieldUITemplates.EnsureRegistered();
        var go = G_GameMGR.a_instance.GetPoolingObject(GT_PoolType.HpBar, SpawnPool);
        if (go is null) return null;
        go.SetActive(true);
        go.transform.position = vTarget.transform.position;
        var bar = go.GetComponent<G_UIHpBarCtrl>();
        if (bar is null) return null;
        bar.a_vTarget = vTarget;
        bar.InitBar(bar.m_vPooledReturn ??= MakeHpBarReturn(bar), eType);
        m_vHpBarList.Add(bar);
        return bar;
    }

    public G_UIHpBarCtrl? OnShowHpBar(GameObject vTarget, Game.Data.GT_Element eType) => OnShowHpBar(vTarget, (int)eType);

    private void ReturnHpBar(G_UIHpBarCtrl vBar)
    {
        m_vHpBarList.Remove(vBar);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.ReturnPoolingObject(GT_PoolType.HpBar, vBar.gameObject);
    }

    /// <summary>Places the UI object over the world target (kept at the target, drawn through the main camera), plus the offset.</summary>
    public void UpdateUIObjectPosToWorldTarget(GameObject? vUIObject, GameObject? vTarget, Vector3 vOffset)
    {
        if (vUIObject is null || vTarget is null || vUIObject.IsDestroyed || vTarget.IsDestroyed) return;
        vUIObject.transform.position = vTarget.transform.position;
        vUIObject.transform.localPosition += vOffset;
    }
}
