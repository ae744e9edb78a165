using System.Security.Cryptography;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Secrets of the player's sign-in (login tokens, the install's guest secret): kept apart from the
/// preference store so that a local wipe of player data keeps them and nothing secret ever lands in a
/// row or the store. On disk they are one AES-GCM sealed file beside its own random key file, both
/// readable by the owner only; every write replaces the file whole. Never log what this holds.
/// </summary>
public sealed class CredentialStore
{
    private const string DataFileName = "credentials.bin";
    private const string KeyFileName = "credentials.key";
    private const int KeySize = 32, NonceSize = 12, TagSize = 16;

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string? _folder;
    private readonly object _gate = new();

    /// <summary>Opens the store in the folder; null keeps it in memory only (tests, headless runs).</summary>
    public CredentialStore(string? folder)
    {
        _folder = folder;
        if (folder is null) return;
        Directory.CreateDirectory(folder);
        Load();
    }

    /// <summary>Set when the file existed but could not be opened; it was moved aside and the store started empty.</summary>
    public bool WasDamaged { get; private set; }

    public string? DataFilePath => _folder is null ? null : Path.Combine(_folder, DataFileName);

    public bool Has(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string? Get(string key)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) ? v : null;
    }

    /// <summary>Stores the value (null or empty removes it) and writes the file at once.</summary>
    public void Set(string key, string? value)
    {
        lock (_gate)
        {
            if (string.IsNullOrEmpty(value))
            {
                if (!_values.Remove(key)) return;
            }
            else
            {
                if (_values.TryGetValue(key, out var old) && old == value) return;
                _values[key] = value;
            }
            Write();
        }
    }

    public void Remove(string key) => Set(key, null);

    /// <summary>Forgets every secret (logout, account deletion).</summary>
    public void Clear()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            Write();
        }
    }

    private void Load()
    {
        var dataPath = Path.Combine(_folder!, DataFileName);
        if (!File.Exists(dataPath)) return;
        try
        {
            var key = ReadOrCreateKey(create: false);
            var sealedBytes = File.ReadAllBytes(dataPath);
            if (key is null || sealedBytes.Length < NonceSize + TagSize) throw new CryptographicException("credentials file is unreadable");
            var nonce = sealedBytes.AsSpan(0, NonceSize);
            var tag = sealedBytes.AsSpan(NonceSize, TagSize);
            var cipher = sealedBytes.AsSpan(NonceSize + TagSize);
            var plain = new byte[cipher.Length];
            using (var aes = new AesGcm(key, TagSize)) aes.Decrypt(nonce, cipher, tag, plain);
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(plain);
            if (values is null) return;
            foreach (var (k, v) in values)
                if (!string.IsNullOrEmpty(v)) _values[k] = v;
        }
        catch (Exception e) when (e is CryptographicException or JsonException or IOException or UnauthorizedAccessException)
        {
            WasDamaged = true;
            var aside = dataPath + ".bad";
            try { File.Move(dataPath, aside, overwrite: true); } catch (IOException) { }
            Console.Error.WriteLine($"The sign-in credentials file could not be read and was moved aside ({e.GetType().Name}); sign in again.");
        }
    }

    private void Write()
    {
        if (_folder is null) return;
        var key = ReadOrCreateKey(create: true)!;
        var plain = JsonSerializer.SerializeToUtf8Bytes(_values);
        var output = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(output.AsSpan(0, NonceSize));
        using (var aes = new AesGcm(key, TagSize))
            aes.Encrypt(output.AsSpan(0, NonceSize), plain, output.AsSpan(NonceSize + TagSize), output.AsSpan(NonceSize, TagSize));
        CryptographicOperations.ZeroMemory(plain);
        var path = Path.Combine(_folder, DataFileName);
        var temp = path + ".tmp";
        WriteOwnerOnly(temp, output);
        File.Move(temp, path, overwrite: true);
    }

    private byte[]? ReadOrCreateKey(bool create)
    {
        var path = Path.Combine(_folder!, KeyFileName);
        if (File.Exists(path))
        {
            var key = File.ReadAllBytes(path);
            if (key.Length == KeySize) return key;
            if (!create) return null;
        }
        else if (!create) return null;
        var fresh = RandomNumberGenerator.GetBytes(KeySize);
        WriteOwnerOnly(path, fresh);
        return fresh;
    }

    private static void WriteOwnerOnly(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(path, options)) stream.Write(bytes);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>A short non-secret text for logs: whether a value exists, never the value.</summary>
    public static string Describe(string? secret) => string.IsNullOrEmpty(secret) ? "(none)" : $"(set, {Encoding.UTF8.GetByteCount(secret)} bytes)";
}
