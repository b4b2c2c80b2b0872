namespace Game;

/// <summary>A picture library that has to be told of new files.</summary>
public interface IGallery
{
    /// <summary>Adds a picture and shows the player a message.</summary>
    void ScanFile(string path, string message);
}
