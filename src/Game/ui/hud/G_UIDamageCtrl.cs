namespace Game.UI;

/// <summary>One look of a damage number: colour, text size and how far it pops.</summary>
public sealed class G_UIDamageLabel
{
    public G_UIDamageLabel(Color vColor, float fSize, float fPop)
    {
        m_vColor = vColor;
        m_fSize = fSize;
        m_fPop = fPop;
    }

    public readonly Color m_vColor;
    public readonly float m_fSize;
    public readonly float m_fPop;
    public bool m_bShown;
}

/// <summary>
/// A pooled damage number over the battle field. One hit's numbers appear 0.1 s apart, 70 units above each
/// other; each rises, pops and fades, then hands itself back to its pool. The look comes from its damage type.
/// The display waits in game time inside the cell itself, so the game scene can cancel it when it pushes the
/// cell out, and nothing is allocated per number.
/// </summary>
public sealed class G_UIDamageCtrl : G_UIBase, IUpdate
{
    public const float m_fRiseTime = 0.75f;
    public const float m_fFadeTime = 0.3f;
    public const float m_fPopTime = 0.12f;
    public const float m_fCritPopTime = 0.22f;

    private static readonly Engine.RuntimeLocal<float> m_fContentsYOffsetLocal = new();
    private static float m_fContentsYOffset
    {
        get => m_fContentsYOffsetLocal.Value;
        set => m_fContentsYOffsetLocal.Value = value;
    }

    public Action? m_vNotfiyReturnObject;
    public float m_fTweenPositionOffset = 80f;
    public G_UIDamageLabel[] m_arrayDamageLabel = Array.Empty<G_UIDamageLabel>();
    public ParticleSystem?[] m_arrayDamageFX = Array.Empty<ParticleSystem?>();
    public G_UIDamageLabel? m_vBlockedLabel;
    public G_UIDamageLabel? m_vResistanceLabel;
    public float m_fYOffestByOrder = 70f;
    public float m_fTimeOffsetByOrder = 0.1f;

    /// <summary>The damage style (1 to 3) the looks are made for; the looks are made on first use of each copy.</summary>
    public int m_iStyle = 1;

    /// <summary>The return action the game scene made for this cell once (reused for every number).</summary>
    internal Action? m_vPooledReturn;

    private BigInteger m_iDamage;
    private GT_DamageType m_eType;
    private float m_fWait = -1f;
    private float m_fElapsed = -1f;
    private bool m_bCritPop;
    private string? m_strText;
    private BigInteger m_iTextDamage = -1;

    /// <summary>Extra height for the current content (120 on tower boss floors, else 0).</summary>
    public static float a_fContentsYOffset
    {
        get => m_fContentsYOffset;
        set => m_fContentsYOffset = value;
    }

    public GT_DamageType a_eType => m_eType;

    public BigInteger a_iDamage => m_iDamage;

    /// <summary>Height above the unit where the rise starts (the position tween's start y).</summary>
    public float a_fStartY { get; private set; }

    /// <summary>Whether the number is on screen (its wait is over and its tween runs).</summary>
    public bool a_bDisplayed => m_fElapsed >= 0;

    public bool a_bWaiting => m_fWait >= 0;

    /// <summary>The world position of the unit the number belongs to (projected every frame, so it follows the camera).</summary>
    public Vector3 a_vAnchor { get; set; }

    /// <summary>The shown label of the type, or none before the number appears.</summary>
    public G_UIDamageLabel? a_vShownLabel
    {
        get
        {
            var labels = m_arrayDamageLabel;
            for (int i = 0; i < labels.Length; i++)
                if (labels[i].m_bShown) return labels[i];
            return null;
        }
    }

    public bool a_bBlockedShown => m_vBlockedLabel is { m_bShown: true };

    public bool a_bResistanceShown => m_vResistanceLabel is { m_bShown: true };

    /// <summary>Shows one number of a hit: iOrder is its place in the hit (0 first), fMonsterSizeOffset the unit's size × 100.</summary>
    public void ResetUI(BigInteger iDamage, GT_DamageType eType, int iOrder, float fMonsterSizeOffset, Action? vReturnObject, bool bResistance)
    {
        m_vNotfiyReturnObject = vReturnObject;
        if (m_arrayDamageLabel.Length == 0) G_FieldUITemplates.BuildDamageLooks(this, m_iStyle);
        HideLabels();
        m_iDamage = iDamage;
        m_eType = eType;
        m_bResistance = bResistance;
        a_fStartY = m_fContentsYOffset + fMonsterSizeOffset + m_fYOffestByOrder * iOrder + 40f;
        m_fElapsed = -1f;
        m_fWait = m_fTimeOffsetByOrder * iOrder;
        if (m_fWait <= 0f) ProcessDamage();
    }

    private bool m_bResistance;

    /// <summary>Whether the number shows a resisted hit.</summary>
    public bool a_bResistance => m_bResistance;

    private void HideLabels()
    {
        for (int i = 0; i < m_arrayDamageLabel.Length; i++) m_arrayDamageLabel[i].m_bShown = false;
        if (m_vBlockedLabel is not null) m_vBlockedLabel.m_bShown = false;
        if (m_vResistanceLabel is not null) m_vResistanceLabel.m_bShown = false;
    }

    /// <summary>The pushed-out cell: its pending display and end action are dropped, so it is never handed back twice.</summary>
    public void CancelDisplay()
    {
        m_vNotfiyReturnObject = null;
        m_fWait = -1f;
        m_fElapsed = -1f;
        HideLabels();
    }

    private void ProcessDamage()
    {
        m_fWait = -1f;
        if (IsDestroyed) return;
        int index = (int)m_eType - 1;
        m_bCritPop = m_eType >= GT_DamageType.Critical;
        if ((uint)index < (uint)m_arrayDamageLabel.Length) m_arrayDamageLabel[index].m_bShown = true;
        if (m_bResistance)
        {
            if (m_vResistanceLabel is not null) m_vResistanceLabel.m_bShown = true;
            if (m_vBlockedLabel is not null) m_vBlockedLabel.m_bShown = false;
        }
        else
        {
            if (m_vResistanceLabel is not null) m_vResistanceLabel.m_bShown = false;
            if (m_vBlockedLabel is not null) m_vBlockedLabel.m_bShown = m_iDamage <= 100 && BestStage() > 101049;
        }
        if ((uint)index < (uint)m_arrayDamageFX.Length && m_arrayDamageFX[index] is { IsDestroyed: false } fx) fx.Play();
        m_fElapsed = 0f;
    }

    private static int BestStage() =>
        G_UserDataMGR.HasInstance && G_UserDataMGR.a_instance.a_vUserGameStatusData is { } status ? status.m_iStageContentsID : 0;

    public void Update()
    {
        float dt = Time.deltaTime;
        if (m_fWait >= 0f)
        {
            m_fWait -= dt;
            if (m_fWait <= 0f) ProcessDamage();
            return;
        }
        if (m_fElapsed < 0f) return;
        m_fElapsed += dt;
        if (m_fElapsed >= m_fRiseTime + m_fFadeTime * 0.5f) OnNotifyDamageTweenEnd();
    }

    /// <summary>End of the fade: hands the cell back when it holds a return action.</summary>
    public void OnNotifyDamageTweenEnd()
    {
        m_fElapsed = -1f;
        var back = m_vNotfiyReturnObject;
        m_vNotfiyReturnObject = null;
        back?.Invoke();
    }

    /// <summary>Rise above the start (position tween), in UI units.</summary>
    public float a_fRise => m_fElapsed < 0 ? 0 : m_fTweenPositionOffset * EaseOut(Math.Min(1f, m_fElapsed / m_fRiseTime));

    /// <summary>Alpha tween: full, then a fade over the last part.</summary>
    public float a_fAlpha
    {
        get
        {
            if (m_fElapsed < 0) return 0;
            float fadeStart = m_fRiseTime + m_fFadeTime * 0.5f - m_fFadeTime;
            return m_fElapsed < fadeStart ? 1f : Math.Clamp(1f - (m_fElapsed - fadeStart) / m_fFadeTime, 0f, 1f);
        }
    }

    /// <summary>Scale tween with the extra critical pop.</summary>
    public float a_fScale
    {
        get
        {
            if (m_fElapsed < 0) return 1f;
            var label = a_vShownLabel;
            float pop = label?.m_fPop ?? 1.2f;
            float s = m_fElapsed < m_fPopTime ? pop + (1f - pop) * (m_fElapsed / m_fPopTime) : 1f;
            if (m_bCritPop && m_fElapsed < m_fCritPopTime) s *= 1f + 0.35f * MathF.Sin(MathF.PI * m_fElapsed / m_fCritPopTime);
            return s;
        }
    }

    /// <summary>The big-number text of the damage, made once per value when first drawn.</summary>
    public string GetText()
    {
        if (m_strText is null || m_iTextDamage != m_iDamage)
        {
            m_iTextDamage = m_iDamage;
            m_strText = Game.Core.G_Calculator.GetLargeValue(m_iDamage);
        }
        return m_strText;
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
