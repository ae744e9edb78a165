namespace Servers.Tests.Kit;

/// <summary>What a server's files hold byte for byte, read beside the server while it may still have them open.</summary>
internal static class StoredBytes
{
    /// <summary>Whether any file in the folder (or below it) holds the text's UTF-8 bytes.</summary>
    public static bool AnyFileHolds(string folder, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            if (copy.GetBuffer().AsSpan(0, (int)copy.Length).IndexOf(bytes) >= 0) return true;
        }
        return false;
    }
}
