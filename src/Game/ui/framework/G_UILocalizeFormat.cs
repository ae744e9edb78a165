namespace Game.UI;

/// <summary>A localised label whose text is formatted with values set on the template.</summary>
public sealed class G_UILocalizeFormat : G_UILocalize
{
    public string[] m_arrFormatValues = Array.Empty<string>();

    public override string GetLocalizedText() => StringFormatter.Format(G_Text.Get(m_strLocalizeKey), m_arrFormatValues);
}
