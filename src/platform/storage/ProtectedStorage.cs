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
            // Asked once: a key that another process writes after this must not be replaced. A damaged one is.
            var exists = File.Exists(keyPath);
            if (exists && ReadStoredKey() is { } stored)
                return stored;

            try
            {
                AtomicFile.Write(keyPath, fresh, replace: exists);
            }
            catch (IOException) when (!exists && ReadStoredKey() is { } theirs)
            {
                // Another process on this data folder made its key first. Both must use it, or one's secrets would not open.
                return theirs;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot keep the storage key, so secrets last for this run only: {error.Message}");
        }

        return fresh;
    }

    private byte[]? ReadStoredKey() =>
        File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KEY_SIZE } key ? key : null;
}
