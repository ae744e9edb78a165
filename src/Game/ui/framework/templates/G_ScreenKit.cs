namespace Game.UI;

/// <summary>
/// The small pieces the screen templates build with: a localised label, a button bound to its handler and the
/// mark in a face's corner.
/// </summary>
internal static class G_ScreenKit
{
    // How far above a face's middle the letters of a one-line caption centred on it reach at the readable size.
    public const float m_fCaptionTop = 12f;

    /// <summary>
    /// A mark (a lock, a red dot) in the top right corner of a face of <paramref name="iFaceWidth"/> by
    /// <paramref name="iFaceHeight"/>: a quarter of it over the face's edge and its lower edge above the letters of a
    /// caption centred on the face, however long the caption runs in the player's language.
    /// </summary>
    public static UISprite CornerMark(Transform face, string name, string sprite, int iFaceWidth, int iFaceHeight, int iSize, int depth,
        Color? color = null, float fCaptionTop = m_fCaptionTop)
    {
        float x = iFaceWidth / 2f - iSize / 4f;
        float y = MathF.Max(iFaceHeight / 2f - iSize / 4f, fCaptionTop + iSize / 2f + 1);
        return Sprite(face, name, sprite, x, y, iSize, iSize, depth, color);
    }

    /// <summary>A label showing the key's text in the player's language (none for an empty key).</summary>
    public static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 300,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, int depth = 10, int height = 0)
    {
        var label = Label(t, name, "", x, y, size, color, width, height, pivot: pivot, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    /// <summary>The caption of a count picker's lowest step, from the text table.</summary>
    public const string m_strCountMinKey = "text_key_count_min";

    /// <summary>The caption of a count picker's highest step, from the text table.</summary>
    public const string m_strCountMaxKey = "text_key_count_max";

    /// <summary>
    /// Gives a caption its text: a text key ("text_key_...") shows its row in the player's language, anything else
    /// (a mark such as "+", "-", a digit) stands as it is.
    /// </summary>
    public static UILabel Caption(UILabel vLabel, string strTextOrKey)
    {
        if (strTextOrKey.StartsWith("text_key_", StringComparison.Ordinal)) G_UITemplates.Localize(vLabel, strTextOrKey);
        else vLabel.text = strTextOrKey;
        return vLabel;
    }

    /// <summary>A button calling the controller's handler; the object is named after the handler without "On".</summary>
    public static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, int depth = 4)
    {
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: depth);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        return button;
    }
}
