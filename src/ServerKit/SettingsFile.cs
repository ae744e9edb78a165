namespace ServerKit;

/// <summary>
/// An operator's settings file in the data folder. It is written whole to a side file and moved over the old
/// one, so a reader (the server, or an operator's editor) never finds it half written.
/// </summary>
public sealed class SettingsFile(string dataDirectory, string fileName)
{
    public string FileName { get; } = fileName;

    public string FilePath { get; } = Path.Combine(dataDirectory, fileName);

    public bool Exists => File.Exists(FilePath);

    public DateTime LastWriteUtc => Exists ? File.GetLastWriteTimeUtc(FilePath) : default;

    public string ReadText() => File.ReadAllText(FilePath);

    public void Write(string text)
    {
        string temp = FilePath + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, FilePath, overwrite: true);
    }
}
