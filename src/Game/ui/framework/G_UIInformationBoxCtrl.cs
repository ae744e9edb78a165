namespace Game.UI;

/// <summary>
/// The help window: a title over a scrolling column of paragraphs and pictures. It stays off the back-key
/// stack on purpose, so the back key acts on the screen below; only its close button closes it.
/// </summary>
public sealed class G_UIInformationBoxCtrl : G_UIBase
{
    private Action? m_vOnClose;
    public GameObject? m_vDescItem;
    public GameObject? m_vImageItem;
    public UILabel? m_vTitleLabel;
    public UIScrollView? m_vScrollView;
    public UITable? m_vTable;

    public UITable? a_vTable => m_vTable;

    public void ResetPopup(string strTitle, List<G_InformationBoxData> vDataList, Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        ResetUILabelText(m_vTitleLabel, strTitle);
        if (m_vTable is not null)
        {
            foreach (var data in vDataList)
            {
                switch (data.a_iType)
                {
                    case G_InformationBoxData.m_iTypeText when m_vDescItem is not null:
                        var text = Instantiate(m_vDescItem, m_vTable.transform);
                        text.SetActive(true);
                        ResetUILabelText(text.GetComponentInChildren<UILabel>(true), data.a_strKey);
                        break;
                    case G_InformationBoxData.m_iTypeImage when m_vImageItem is not null:
                        var image = Instantiate(m_vImageItem, m_vTable.transform);
                        image.SetActive(true);
                        var sprite = image.GetComponentInChildren<UISprite>(true);
                        if (sprite is not null && sprite.atlas.GetSprite(data.a_strKey) is { } atlasSprite)
                        {
                            sprite.spriteName = data.a_strKey;
                            sprite.SetDimensions(atlasSprite.width, atlasSprite.height);
                        }
                        break;
                }
            }
        }
        StartCoroutine(ResetScroll());
    }

    public IEnumerator ResetScroll()
    {
        yield return null;
        if (m_vTable is not null) m_vTable.repositionNow = true;
        yield return null;
        m_vScrollView?.ResetPosition();
    }

    /// <summary>Runs the close action once, then destroys the box.</summary>
    public void OnBtnClose()
    {
        var onClose = m_vOnClose;
        m_vOnClose = null;
        onClose?.Invoke();
        // Hidden at once: a closed box takes no touch in the frame before it is gone.
        if (!IsDestroyed) gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
