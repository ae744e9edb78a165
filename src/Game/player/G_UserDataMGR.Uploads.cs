namespace Game.Player;

// The one rule every upload meets: a damaged profile sends nothing over the server copy. Its rows in memory
// are partly new rows standing in for the ones that could not be read, so an upload would overwrite the
// player's real progress with them. The first download replaces the rows and lifts the hold.
public sealed partial class G_UserDataMGR
{
    private readonly HashSet<string> m_hsHeldUploads = new(StringComparer.Ordinal);

    /// <summary>Whether rows may go to the server now; false while the profile is damaged.</summary>
    public bool a_bUploadsAllowed => !m_bLocalDataDamaged;

    /// <summary>
    /// Asked by each network client before it sends a player row (or runs a save of flagged rows): true when it
    /// may. While the profile is damaged the answer is false, logged once per table, and the client keeps its
    /// upload flags for the run after the download.
    /// </summary>
    public bool TryBeginUpload(string strTable)
    {
        if (!m_bLocalDataDamaged) return true;
        if (m_hsHeldUploads.Add(strTable))
            Log.Warning($"Upload of {strTable} held back: the local player data is damaged and waits for the server copy");
        return false;
    }

    /// <summary>A download has replaced every row in the store: the damage is gone and uploads may go again.</summary>
    private void OnDownloadStored()
    {
        if (m_bNullReferenceExceptionOccurred) return;
        if (m_bLocalDataDamaged) ClearLocalDataDamaged();
        m_hsHeldUploads.Clear();
    }
}
