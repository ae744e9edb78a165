namespace Game.Data;

/// <summary>
/// Experience needed to leave the account level of the row's ID. A missing row or an experience of 0 marks
/// the last level.
/// </summary>
public sealed class G_ExpAccountDataClass : G_GlobalDataClass
{
    public const string m_strKEY_EXP = "EXP";

    private BigInteger m_iExp = BigInteger.Zero;

    public BigInteger a_iExp => m_iExp;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iExp = ReadBigInteger(node, m_strKEY_EXP);
    }
}
