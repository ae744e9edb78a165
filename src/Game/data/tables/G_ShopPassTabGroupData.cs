/*
 * Holds the sort number and name key of one tab row; Load overwrites both, passing 0 as the
 * fallback for the order, and both properties stay writable after loading.
 */
namespace Game.Data;

/// <summary>One tab group of the pass screen.</summary>
public sealed class G_ShopPassTabGroupData : G_GlobalDataClass
{
    public const string m_strKEY_ORDER = "ORDER";
    public const string m_strKEY_NAME_KEY = "NAME_KEY";

    private int m_iOrder;
    private string? m_strNameKey = string.Empty;

    public int a_iOrder { get => m_iOrder; set => m_iOrder = value; }
    public string? a_strNameKey { get => m_strNameKey; set => m_strNameKey = value; }

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iOrder = G_JSONCtrl.GetINT(node, m_strKEY_ORDER, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_KEY);
    }
}
