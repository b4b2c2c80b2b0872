namespace Pombix.Engine.Tests;

public sealed class AssetStoreTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory();

    public void Dispose() => _content.Delete(recursive: true);

    [Theory]
    [InlineData("Keys/public", "key")]
    [InlineData("keys/PUBLIC.xml", "key")]
    [InlineData("Keys/public.pem", null)]
    [InlineData("Keys/../Keys/public", null)]
    public void AFileIsFoundWithOrWithoutItsOwnExtension(string path, string? expected)
    {
        File.WriteAllText(Path.Combine(_content.CreateSubdirectory("Keys").FullName, "public.xml"), "key");

        var asset = (TextAsset?)new AssetStore(_content.FullName).Load(path, typeof(TextAsset));

        Assert.Equal(expected, asset?.Text);
    }
}
