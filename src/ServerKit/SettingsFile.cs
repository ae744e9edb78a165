using System.Text.Json;

namespace ServerKit;

/// <summary>
/// An operator's settings file in the data folder. It is written whole to a side file and moved over the old
/// one, so a reader (the server, or an operator's editor) never finds it half written. Both servers read it by
/// one rule: a file that leaves a doubt about what it says is not used, and a member no setting has is left
/// out, each with one log line.
/// </summary>
public sealed class SettingsFile(string dataDirectory, string fileName)
{
    public string FileName { get; } = fileName;

    public string FilePath { get; } = Path.Combine(dataDirectory, fileName);

    public bool Exists => File.Exists(FilePath);

    public DateTime LastWriteUtc => Exists ? File.GetLastWriteTimeUtc(FilePath) : default;

    public string ReadText() => File.ReadAllText(FilePath);

    /// <summary>
    /// The file as one JSON object by the request bodies' rule, less each member for which <paramref name="refusal"/>
    /// names a problem, that one logged in one line ("FILE: problem."). Null, with one log line ending in
    /// <paramref name="whenUnusable"/>, when the file is no JSON object, names a key twice (which would leave it to
    /// the reader which one counts) or holds a text that is not valid Unicode. A file that cannot be read throws.
    /// </summary>
    public JsonObject? ReadMembers(TextWriter log, Func<string, JsonNode?, string?> refusal, string whenUnusable, JsonDocumentOptions options = default)
    {
        var read = JsonBodyReader.ParseObject(ReadText(), options);
        if (read is null)
        {
            log.WriteLine($"{FileName} is not one JSON object (or names a key twice, or holds a text that is not valid Unicode); {whenUnusable}.");
            return null;
        }
        foreach (var (name, value) in read.ToList())
        {
            if (refusal(name, value) is not { } problem) continue;
            log.WriteLine($"{FileName}: {problem}.");
            read.Remove(name);
        }
        return read;
    }

    public void Write(string text)
    {
        string temp = FilePath + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, FilePath, overwrite: true);
    }
}
