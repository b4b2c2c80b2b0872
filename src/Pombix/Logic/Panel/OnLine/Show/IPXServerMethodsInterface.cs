namespace Game;

/// <summary>Takes the events of the opponent's board to its mirror.</summary>
public interface IPXServerMethodsInterface
{
    void OnGameStart();

    void OnPombixGenerate(PombixData data, bool isNew);

    void OnPombixMerge(string id1, string id2, int ramTime);

    void OnPombixDestroy(string id);

    void OnEmojiShow(int id);
}
