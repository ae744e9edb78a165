namespace Game.Player;

/// <summary>One bounty-hunt target of the game-status row: its id and the state the bounty screen gave it.</summary>
public sealed class G_SimpleBountyInfo
{
    public int m_iBountyID;
    public int m_iState;

    public G_SimpleBountyInfo()
    {
    }

    public G_SimpleBountyInfo(int iBountyID, int iState)
    {
        m_iBountyID = iBountyID;
        m_iState = iState;
    }

    public void Clear()
    {
        m_iBountyID = 0;
        m_iState = 0;
    }
}
