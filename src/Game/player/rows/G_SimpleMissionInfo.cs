namespace Game.Player;

/// <summary>One mission's progress and state.</summary>
public sealed class G_SimpleMissionInfo
{
    public int m_iID;
    public int m_iValue;
    /// <summary>A <see cref="GT_MissionState"/> value.</summary>
    public int m_iState;

    public G_SimpleMissionInfo()
    {
    }

    public G_SimpleMissionInfo(int iID, int iValue, int iState)
    {
        m_iID = iID;
        m_iValue = iValue;
        m_iState = iState;
    }

    public void Clear()
    {
        m_iID = 0;
        m_iValue = 0;
        m_iState = 0;
    }
}

/// <summary>One mission event's day order and whether it has ended.</summary>
public sealed class G_SimpleEventInfo
{
    public int m_iID;
    /// <summary>The event's current day, counted from 0.</summary>
    public int m_iOrder;
    /// <summary>0 while the event runs, 1 once it has ended.</summary>
    public int m_iState;

    public G_SimpleEventInfo()
    {
    }

    public G_SimpleEventInfo(int iID, int iOrder, int iState)
    {
        m_iID = iID;
        m_iOrder = iOrder;
        m_iState = iState;
    }

    public void Clear()
    {
        m_iID = 0;
        m_iOrder = 0;
        m_iState = 0;
    }
}
