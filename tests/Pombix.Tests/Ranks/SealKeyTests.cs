/*
 * Seals text with the public halves of two RSA key pairs in turn and opens it with the private
 * halves, so that a key remembered from an earlier call would show.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests;

public sealed class SealKeyTests
{
    [Fact]
    public void EachSealIsMadeWithTheKeyItWasGivenAndADamagedKeyIsNotKept()
    {
        using RSA first = RSA.Create(2048), second = RSA.Create(2048);
        var (firstKey, secondKey) = (first.ToXmlString(false), second.ToXmlString(false));

        string Open(RSA key, string sealedText) => Encoding.UTF8.GetString(
            key.Decrypt(Convert.FromBase64String(sealedText), RSAEncryptionPadding.OaepSHA1));

        Assert.Equal("one", Open(first, VorelRSAHelper.EncryptString("one", firstKey)));
        Assert.Equal("two", Open(second, VorelRSAHelper.EncryptString("two", secondKey)));
        // A good key was used just before, so falling back on it would seal "three" and throw
        // nothing.
        foreach (var damaged in new[] { "", "scribble", firstKey.Replace("<Modulus>", "<Modulus>!") })
            Assert.ThrowsAny<CryptographicException>(() => VorelRSAHelper.EncryptString("three", damaged));
        Assert.Equal("four", Open(first, VorelRSAHelper.EncryptString("four", firstKey)));
        // OAEP padding does not verify under the other pair's key, so opening throws instead of
        // returning garbage.
        Assert.ThrowsAny<CryptographicException>(() => Open(second, VorelRSAHelper.EncryptString("five", firstKey)));
    }
}
