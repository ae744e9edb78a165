using System.Diagnostics;

namespace Engine;

/// <summary>
/// Keeps a second game process off a data folder that one is already using: a lock file holding the
/// process id, held open and locked while the game runs and removed when it ends. A lock file left by a
/// process that is gone (killed, crashed) is taken over.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    private readonly FileStream _stream;

    private ProfileLock(string path, FileStream stream)
    {
        FilePath = path;
        _stream = stream;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock of the folder; null when another live process holds it, with
    /// <paramref name="holder"/> naming its process id when known (0 otherwise).
    /// </summary>
    public static ProfileLock? TryAcquire(string dataDirectory, out int holder)
    {
        holder = 0;
        var path = Path.Combine(dataDirectory, FileName);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            FileStream stream;
            try
            {
                // FileShare.None also places an exclusive advisory lock, which the system drops when the
                // holder dies however it ends.
                stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                holder = ReadHolder(path);
                // Locked by a process that is gone (a lock on a file system without locks, say): take it over.
                if (holder != 0 && !IsAlive(holder) && TryDelete(path)) continue;
                return null;
            }
            // Opened exclusively: whatever id a left-over file names, that process no longer holds it.
            stream.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.Write(text);
            stream.Flush(true);
            return new ProfileLock(path, stream);
        }
        return null;
    }

    private static int ReadHolder(FileStream stream)
    {
        var buffer = new byte[32];
        int n = stream.Read(buffer, 0, buffer.Length);
        stream.Position = 0;
        return ParseHolder(System.Text.Encoding.ASCII.GetString(buffer, 0, n));
    }

    private static int ReadHolder(string path)
    {
        try
        {
            using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return ReadHolder(reader);
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static int ParseHolder(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id > 0 ? id : 0;

    private static bool IsAlive(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Releases the lock and removes the file.</summary>
    public void Dispose()
    {
        try { File.Delete(FilePath); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        _stream.Dispose();
    }
}
