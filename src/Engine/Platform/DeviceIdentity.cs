/*
 * Gives the install a stable id by reading it back from the data folder, or creating and saving
 * one when none is usable.
 */
namespace Engine;

/// <summary>A random id made once per install (data folder) and kept in a file there.</summary>
internal static class DeviceIdentity
{
    public static string LoadOrCreate(string dataDirectory, bool inMemory)
    {
        // Nothing is stored here, so each call gives a different id.
        if (inMemory) return Guid.NewGuid().ToString("N");
        var file = Path.Combine(dataDirectory, "device-id");
        try
        {
            if (File.Exists(file))
            {
                var existing = File.ReadAllText(file).Trim();
                // Shorter content, such as an empty file, is replaced below.
                if (existing.Length >= 16) return existing;
            }
            Directory.CreateDirectory(dataDirectory);
            var id = Guid.NewGuid().ToString("N");
            File.WriteAllText(file, id);
            return id;
        }
        catch (IOException)
        {
            // The caller still gets an id, but it may differ next time.
            return Guid.NewGuid().ToString("N");
        }
        catch (UnauthorizedAccessException)
        {
            return Guid.NewGuid().ToString("N");
        }
    }
}
