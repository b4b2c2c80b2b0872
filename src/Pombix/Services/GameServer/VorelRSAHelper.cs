using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>Holds the server's public key and encrypts with it.</summary>
public sealed class VorelRSAHelper : UnitySingleton<VorelRSAHelper>
{
    // Reading the key from its XML is most of what a seal costs, and every post is sealed with the same key.
    private static readonly Lock KeyLock = new();
    private static RSA? _key;
    private static string? _keyText;

    /// <summary>The key as XML: the one in the settings, or else the one that a deployment ships.</summary>
    public string publickey_str_2_requestai = "";

    /// <summary>Encrypts the text in one OAEP block, and gives it as Base64.</summary>
    /// <exception cref="CryptographicException">The key is missing, damaged or too short for the text.</exception>
    public static string EncryptString(string originalString, string publicKey)
    {
        var plaintext = Encoding.UTF8.GetBytes(originalString);
        lock (KeyLock)
            return Convert.ToBase64String(KeyOf(publicKey).Encrypt(plaintext, RSAEncryptionPadding.OaepSHA1));
    }

    /// <summary>Reads the key now, for a post to come; one that cannot be read fails that post, as it would have.
    /// </summary>
    public static void ReadAhead(string publicKey)
    {
        try
        {
            lock (KeyLock)
                KeyOf(publicKey);
        }
        catch (CryptographicException)
        {
        }
    }

    protected override void OnInit() =>
        publickey_str_2_requestai = Resources.Load<TextAsset>("RSAKey/public_key.xml")?.Text ?? "";

    /// <summary>The key read from this XML, kept until another is asked for. One that cannot be read is not kept.
    /// </summary>
    private static RSA KeyOf(string publicKey)
    {
        if (_key is not null && string.Equals(_keyText, publicKey, StringComparison.Ordinal))
            return _key;

        var rsa = RSA.Create();
        var isRead = false;
        try
        {
            rsa.FromXmlString(publicKey);
            isRead = true;
        }
        catch (FormatException error)
        {
            throw new CryptographicException("The server's key is damaged.", error);
        }
        finally
        {
            if (!isRead)
                rsa.Dispose();
        }

        _key?.Dispose();
        (_key, _keyText) = (rsa, publicKey);
        return rsa;
    }
}
