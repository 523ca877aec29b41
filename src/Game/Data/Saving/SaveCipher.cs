using System.Security.Cryptography;

namespace CrateConvoy.Game.Data.Saving;

/// <summary>
/// Seals save files with AES-GCM. A file is a format mark, the key's salt, a nonce, the tag and the cipher text;
/// a change to any of them makes it fail to open.
/// </summary>
public sealed class SaveCipher(string password)
{
    private const int KeyRounds = 50_000;
    private const int KeySize = 32;
    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static readonly Range Mark = ..4;
    private static readonly Range Salt = After(Mark, SaltSize);
    private static readonly Range Nonce = After(Salt, NonceSize);
    private static readonly Range Tag = After(Nonce, TagSize);
    private static readonly Range Body = Tag.End..;

    private byte[] _salt = RandomNumberGenerator.GetBytes(SaltSize);
    private byte[]? _key;

    private static ReadOnlySpan<byte> FormatMark => "QX7\u0001"u8;

    // Deriving is slow on purpose, so a run keeps the salt of the file it opened, and with it the key.
    private byte[] Key => _key ??= Rfc2898DeriveBytes.Pbkdf2(password, _salt, KeyRounds, HashAlgorithmName.SHA256, KeySize);

    public byte[] Seal(ReadOnlySpan<byte> plain)
    {
        var file = new byte[Body.Start.Value + plain.Length];
        FormatMark.CopyTo(file);
        _salt.CopyTo(file.AsSpan(Salt));
        RandomNumberGenerator.Fill(file.AsSpan(Nonce));
        using var aes = new AesGcm(Key, TagSize);
        aes.Encrypt(file.AsSpan(Nonce), plain, file.AsSpan(Body), file.AsSpan(Tag));
        return file;
    }

    /// <exception cref="InvalidDataException">The file is cut short or altered, or has another password.</exception>
    public byte[] Open(ReadOnlySpan<byte> file)
    {
        if (file.Length < Body.Start.Value || !file[Mark].SequenceEqual(FormatMark))
            throw new InvalidDataException("It is not a save file.");
        if (!file[Salt].SequenceEqual(_salt))
            (_salt, _key) = (file[Salt].ToArray(), null);

        try
        {
            var plain = new byte[file[Body].Length];
            using var aes = new AesGcm(Key, TagSize);
            aes.Decrypt(file[Nonce], file[Body], file[Tag], plain);
            return plain;
        }
        catch (CryptographicException failure)
        {
            throw new InvalidDataException("It is damaged, or was written with another password.", failure);
        }
    }

    private static Range After(Range previous, int size) => previous.End..(previous.End.Value + size);
}
