namespace Game.Player;

// The mail box as last received from the server; it is never stored locally.
public sealed partial class G_UserDataMGR
{
    private readonly List<G_SimpleMailInfo> m_vUserMailIList = new();

    public List<G_SimpleMailInfo> a_vUserMailIList => m_vUserMailIList;
}
