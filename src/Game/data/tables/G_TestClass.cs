namespace Game.Data;

/// <summary>The row of the test slot, which no file feeds; only a developer screen lists it.</summary>
public sealed class G_TestClass : G_GlobalDataClass
{
    public const string m_strKEY_VALUE1 = "VALUE1";
    public const string m_strKEY_VALUE2 = "VALUE2";
    public const string m_strKEY_VALUE3 = "VALUE3";

    private int m_iValue1;
    private float m_fValue2;
    private string? m_strValue3 = string.Empty;

    public int a_iValue1 => m_iValue1;

    public float a_fValue2 => m_fValue2;

    public string? a_strValue3 => m_strValue3;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iValue1 = G_JSONCtrl.GetINT(node, m_strKEY_VALUE1, 0);
        m_fValue2 = G_JSONCtrl.GetFLOAT(node, m_strKEY_VALUE2, 0f);
        m_strValue3 = G_JSONCtrl.GetString(node, m_strKEY_VALUE3);
    }
}
