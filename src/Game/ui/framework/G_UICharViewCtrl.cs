namespace Game.UI;

/// <summary>The player's (or another player's) character inside a screen, wearing a chosen costume or equipment costume.</summary>
public sealed class G_UICharViewCtrl : G_UIBase
{
    public UIWidget? m_vViewBack;
    public Renderer?[] m_vMeshOrder = Array.Empty<Renderer?>();
    public G_CharacterUnit? m_vCharPreview;

    private readonly G_UIRenderQueue m_vRenderQueue = new();

    public G_CharacterUnit? a_vCharPreview => m_vCharPreview;

    public G_UIRenderQueue a_vRenderQueue => m_vRenderQueue;

    protected override void Start()
    {
        base.Start();
        ResetRenderQueue();
    }

    public void ResetRenderQueue() => m_vRenderQueue.Bind(m_vViewBack, m_vMeshOrder);

    public void ResetCostumeView(G_UserCharData? vCharData, string strAttachmentName, bool bOther, bool bWingForceView) =>
        G_GameMGR.a_instance.StartCoroutine(IRebuild(() => { if (vCharData is not null) m_vCharPreview?.ResetPreview(vCharData, strAttachmentName, bOther, bWingForceView); }));

    public void ResetEquipCostumeView(G_UserCharData? vCharData, GT_EquipmentCostumeTabType eType, int iEquipCostumeID, bool bOther, bool bWingForceView) =>
        G_GameMGR.a_instance.StartCoroutine(IRebuild(() => { if (vCharData is not null) m_vCharPreview?.ResetPreviewEquipment(vCharData, eType, iEquipCostumeID, bOther, bWingForceView); }));

    // Hidden for the rest of the frame so the old look never shows with the new one half applied.
    private IEnumerator IRebuild(Action vApply)
    {
        transform.localScale = Vector3.Zero;
        yield return new WaitForEndOfFrame();
        if (IsDestroyed) yield break;
        transform.localScale = Vector3.One;
        vApply();
    }
}
