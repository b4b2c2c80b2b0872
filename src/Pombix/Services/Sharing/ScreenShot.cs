namespace Game;

/// <summary>Lets a button save a picture of a camera's view.</summary>
public sealed class ScreenShot : Component
{
    public required Camera arCamera;

    public void OnScreenShotClick()
    {
        var folder = Directory.CreateDirectory(Application.DataDirectory);
        var path = Path.Combine(folder.FullName, $"ARScreenShot{Application.Clock.GetLocalNow().ToFileTime()}.png");
        File.WriteAllBytes(path, Screen.CapturePng(arCamera));
        savePngAndUpdate(path);
    }

    /// <summary>Adds a saved picture to the gallery, on a device that has one.</summary>
    public void savePngAndUpdate(string fileName) => Outside.Current.Gallery?.ScanFile(fileName, "保存成功辣٩(๑>◡<๑)۶ ");
}
