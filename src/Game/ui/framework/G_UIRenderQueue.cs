namespace Game.UI;

/// <summary>
/// The render hook of the skeleton views: whenever the view-back widget draws with material M, material j of
/// renderer i takes M's queue + 1 + 4·i + j, so each renderer owns a band of four slots above the widget. The
/// hook is bound once per widget, however often the view is activated.
/// </summary>
public sealed class G_UIRenderQueue
{
    private UIWidget? m_vWidget;
    private Renderer?[] m_vRenderers = Array.Empty<Renderer?>();
    private readonly Action<Material> m_vHook;

    public G_UIRenderQueue() => m_vHook = Apply;

    public UIWidget? a_vWidget => m_vWidget;

    public void Bind(UIWidget? vWidget, Renderer?[]? vRenderers)
    {
        m_vRenderers = vRenderers ?? Array.Empty<Renderer?>();
        if (vWidget is null || ReferenceEquals(vWidget, m_vWidget)) return;
        if (m_vWidget is not null) m_vWidget.onRender -= m_vHook;
        m_vWidget = vWidget;
        vWidget.onRender += m_vHook;
    }

    /// <summary>Sets the queues as a draw of the widget with the material would.</summary>
    public void Apply(Material vMaterial)
    {
        var renderers = m_vRenderers;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is not { } renderer || renderer.IsDestroyed) continue;
            var materials = renderer.sharedMaterials;
            for (int j = 0; j < materials.Length; j++) materials[j].renderQueue = vMaterial.renderQueue + 1 + 4 * i + j;
        }
    }
}
