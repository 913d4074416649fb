using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace KelEngine.Platform.Storage;

/// <summary>Encrypts secrets at rest, with AES-GCM under a random key in a file that only the user can read.</summary>
public sealed class ProtectedStorage(string keyPath)
{
    private const string Prefix = "protected:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private byte[]? _key;

    private byte[] Key => _key ??= LoadOrCreateKey();

    /// <summary>Tells the output of <see cref="Protect"/>, readable or not, from a text stored in the clear.</summary>
    public static bool IsProtected(string stored) => stored.StartsWith(Prefix, StringComparison.Ordinal);

    public string Protect(string secret)
    {
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);

        using var cipher = new AesGcm(Key, TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize));
        return Prefix + Convert.ToBase64String(box);
    }

    /// <summary>False for a text that is damaged or was protected under another key.</summary>
    public bool TryUnprotect(string stored, [NotNullWhen(true)] out string? secret)
    {
        secret = null;
        Span<byte> box = new byte[stored.Length];
        if (!IsProtected(stored) || !Convert.TryFromBase64Chars(stored.AsSpan(Prefix.Length), box, out int length)
            || length < NonceSize + TagSize)
        {
            return false;
        }

        try
        {
            byte[] plain = new byte[length - NonceSize - TagSize];
            using var cipher = new AesGcm(Key, TagSize);
            cipher.Decrypt(box[..NonceSize], box[(NonceSize + TagSize)..length], box.Slice(NonceSize, TagSize), plain);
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
        byte[] fresh = RandomNumberGenerator.GetBytes(KeySize);
        try
        {
            bool exists = File.Exists(keyPath);
            if (exists && File.ReadAllBytes(keyPath) is { Length: KeySize } stored)
                return stored;

            AtomicFile.Write(keyPath, fresh, replace: exists);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot keep the storage key, so secrets last for this run only: {error.Message}");
        }

        return fresh;
    }
}
