using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>Holds the server's public key and encrypts with it.</summary>
public sealed class VorelRSAHelper : UnitySingleton<VorelRSAHelper>
{
    /// <summary>The key as XML: the one in the settings, or else the one that a deployment ships.</summary>
    public string publickey_str_2_requestai = "";

    /// <summary>Encrypts the text in one OAEP block, and gives it as Base64.</summary>
    /// <exception cref="CryptographicException">The key is missing, damaged or too short for the text.</exception>
    public static string EncryptString(string originalString, string publicKey)
    {
        using var rsa = RSA.Create();
        try
        {
            rsa.FromXmlString(publicKey);
        }
        catch (FormatException error)
        {
            throw new CryptographicException("The server's key is damaged.", error);
        }

        var plaintext = Encoding.UTF8.GetBytes(originalString);
        return Convert.ToBase64String(rsa.Encrypt(plaintext, RSAEncryptionPadding.OaepSHA1));
    }

    protected override void OnInit() =>
        publickey_str_2_requestai = Resources.Load<TextAsset>("RSAKey/public_key.xml")?.Text ?? "";
}
