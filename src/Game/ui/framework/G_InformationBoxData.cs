namespace Game.UI;

/// <summary>One entry of an information box: 1 a paragraph by text key, 2 a picture by sprite name; others are skipped.</summary>
public sealed class G_InformationBoxData
{
    public const int m_iTypeText = 1;
    public const int m_iTypeImage = 2;

    private int m_iType;
    private string m_strKey = "";

    public G_InformationBoxData() { }

    public G_InformationBoxData(int iType, string strKey) => ResetData(iType, strKey);

    public int a_iType => m_iType;

    public string a_strKey => m_strKey;

    public void ResetData(int iType, string strKey)
    {
        m_iType = iType;
        m_strKey = strKey ?? "";
    }
}
