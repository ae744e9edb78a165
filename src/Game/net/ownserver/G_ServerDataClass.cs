/*
 * Pairs a server's name with a settable availability flag.
 */
namespace Game.Net.OwnServer;

/// <summary>One entry of the server list.</summary>
public sealed class G_ServerDataClass
{
    public G_ServerDataClass() => Clear();

    public string a_strServerName { get; set; } = "";

    public bool a_bAvailable { get; set; }

    /// <summary>
    /// The constructor runs this too, so cleared and new entries match.
    /// </summary>
    public void Clear()
    {
        a_strServerName = "";
        a_bAvailable = false;
    }
}
