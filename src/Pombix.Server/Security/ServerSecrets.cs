/*
 * Loads or creates an RSA private key and a pass phrase, then decrypts envelopes and checks the
 * phrase found in them. LoadOrCreate reads both files through DataDirectory.Open, which recognises
 * damage by InvalidDataException, so Checked and ImportKey report bad contents that way. Decrypt
 * borrows a key object from a shared bag and puts it back, so calls that run at once work on
 * different objects.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Pombix.Server;

/// <summary>The server's key pair and pass phrase, made on first start and kept in the data directory.</summary>
internal sealed class ServerSecrets : IDisposable
{
    private const int KeyBits = 2048;
    private const int PassPhraseLength = 20;
    private const string PassPhraseAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    private readonly string _privateKeyPem;

    // A key object is not safe to share between threads, and decrypting is most of the cost of a write.
    private readonly ConcurrentBag<RSA> _idleKeys = [];

    private ServerSecrets(string privateKeyPem, string passPhrase)
    {
        _privateKeyPem = privateKeyPem;
        PassPhrase = passPhrase;

        // Importing here, not at the first Decrypt, makes a bad key file fail inside
        // DataDirectory.Open, which can then set it aside and run the callback again.
        var key = ImportKey();
        PublicKey = key.ToXmlString(includePrivateParameters: false);
        _idleKeys.Add(key);
    }

    public string PublicKey { get; }

    public string PassPhrase { get; }

    public static ServerSecrets LoadOrCreate(DataDirectory data)
    {
        var passPhrase = data.Open("pass-phrase.txt", path => Checked(PrivateFile.ReadOrCreate(path, NewPassPhrase)));
        return data.Open(
            "private-key.pem", path => new ServerSecrets(PrivateFile.ReadOrCreate(path, NewPrivateKey), passPhrase));
    }

    /// <summary>The plaintext, or null when the ciphertext was not made with <see cref="PublicKey"/>.</summary>
    public string? Decrypt(byte[] ciphertext)
    {
        // The bag grows with the number of simultaneous calls: three at once with one idle key
        // import two more, and all three stay for later.
        var key = _idleKeys.TryTake(out var idle) ? idle : ImportKey();
        try
        {
            return Encoding.UTF8.GetString(key.Decrypt(ciphertext, RSAEncryptionPadding.OaepSHA1));
        }
        catch (CryptographicException)
        {
            return null;
        }
        finally
        {
            _idleKeys.Add(key);
        }
    }

    /// <summary>
    /// For texts of equal length, the time taken does not depend on where they differ; unequal
    /// lengths give false at once.
    /// </summary>
    public bool IsPassPhrase(string text) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(PassPhrase));

    public void Dispose()
    {
        while (_idleKeys.TryTake(out var key))
            key.Dispose();
    }

    private static string NewPrivateKey()
    {
        using var key = RSA.Create(KeyBits);
        return key.ExportPkcs8PrivateKeyPem();
    }

    private static string NewPassPhrase() => RandomNumberGenerator.GetString(PassPhraseAlphabet, PassPhraseLength);

    /// <summary>
    /// Catches a file that was cut short or edited: 19 characters, or a capital among the 20,
    /// throws.
    /// </summary>
    private static string Checked(string passPhrase) =>
        passPhrase.Length == PassPhraseLength && passPhrase.All(PassPhraseAlphabet.Contains)
            ? passPhrase
            : throw new InvalidDataException($"A pass phrase is {PassPhraseLength} lower-case letters and digits.");

    private RSA ImportKey()
    {
        var key = RSA.Create();
        try
        {
            key.ImportFromPem(_privateKeyPem);
            return key;
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            // Nobody else holds the object yet, so a failed import must dispose of it here.
            key.Dispose();
            throw new InvalidDataException("The file holds no RSA key.", error);
        }
    }
}
