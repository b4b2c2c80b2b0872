/*
 * Checks which paths an asset store resolves to a file in a temporary content folder.
 */
namespace Pombix.Engine.Tests;

public sealed class AssetStoreTests : IDisposable
{
    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Letter case doesn't matter, but a wrong extension isn't replaced, and a path with a parent
    /// step gives null though it leads to the file.
    /// </summary>
    [Theory]
    [InlineData("Keys/public", "key")]
    [InlineData("keys/PUBLIC.xml", "key")]
    [InlineData("Keys/public.pem", null)]
    [InlineData("Keys/../Keys/public", null)]
    public void AFileIsFoundWithOrWithoutItsOwnExtension(string path, string? expected)
    {
        Directory.CreateDirectory(_content["Keys"]);
        File.WriteAllText(_content["Keys/public.xml"], "key");

        var asset = (TextAsset?)new AssetStore(_content.Path).Load(path, typeof(TextAsset));

        Assert.Equal(expected, asset?.Text);
    }
}
