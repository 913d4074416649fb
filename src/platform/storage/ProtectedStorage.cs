using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace KelEngine.Platform.Storage;

/// <summary>Encrypts secrets at rest, with AES-GCM under a random key in a file that only the user can read.</summary>
public sealed class ProtectedStorage(string keyPath)
{
    private const string PREFIX = "protected:";
    private const int KEY_SIZE = 32;
    private const int NONCE_SIZE = 12;
    private const int TAG_SIZE = 16;

    // Short waits that add up to a few seconds at most: the process that holds the lock only writes thirty-two bytes.
    private const int TURN_ATTEMPTS = 5000;

    private byte[]? _key;

    private byte[] Key => _key ??= LoadOrCreateKey();

    /// <summary>Tells the output of <see cref="Protect"/>, readable or not, from a text stored in the clear.</summary>
    public static bool IsProtected(string stored) => stored.StartsWith(PREFIX, StringComparison.Ordinal);

    public string Protect(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[NONCE_SIZE + TAG_SIZE + plain.Length];
        RandomNumberGenerator.Fill(box[..NONCE_SIZE]);

        using var cipher = new AesGcm(Key, TAG_SIZE);
        cipher.Encrypt(box[..NONCE_SIZE], plain, box[(NONCE_SIZE + TAG_SIZE)..], box.Slice(NONCE_SIZE, TAG_SIZE));
        return PREFIX + Convert.ToBase64String(box);
    }

    /// <summary>False for a text that is damaged or was protected under another key.</summary>
    public bool TryUnprotect(string stored, [NotNullWhen(true)] out string? secret)
    {
        secret = null;
        Span<byte> box = new byte[stored.Length];
        if (!IsProtected(stored) || !Convert.TryFromBase64Chars(stored.AsSpan(PREFIX.Length), box, out var length)
            || length < NONCE_SIZE + TAG_SIZE)
        {
            return false;
        }

        try
        {
            var plain = new byte[length - NONCE_SIZE - TAG_SIZE];
            using var cipher = new AesGcm(Key, TAG_SIZE);
            cipher.Decrypt(box[..NONCE_SIZE], box[(NONCE_SIZE + TAG_SIZE)..length], box.Slice(NONCE_SIZE, TAG_SIZE), plain);
            secret = Encoding.UTF8.GetString(plain);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    private byte[] LoadOrCreateKey()
    {
        var fresh = RandomNumberGenerator.GetBytes(KEY_SIZE);
        try
        {
            // Processes on one data folder take turns here, so that the first key made is the one that all of them use.
            using (TakeTurn())
            {
                if (ReadStoredKey() is { } stored)
                    return stored;

                AtomicFile.Write(keyPath, fresh); // Over a damaged key, if there is one.
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written to may still hold the key.
            if (TryReadStoredKey() is { } stored)
                return stored;

            Log.Warning($"Cannot keep the storage key, so secrets last for this run only: {error.Message}");
        }

        return fresh;
    }

    /// <summary>Holds the lock beside the key while another process may be making it.</summary>
    private FileStream TakeTurn()
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Read, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var spinner = new SpinWait();
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(keyPath + ".lock", options);
            }
            catch (IOException) when (attempt < TURN_ATTEMPTS)
            {
                spinner.SpinOnce();
            }
        }
    }

    private byte[]? TryReadStoredKey()
    {
        try
        {
            return ReadStoredKey();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private byte[]? ReadStoredKey() =>
        File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KEY_SIZE } key ? key : null;
}
