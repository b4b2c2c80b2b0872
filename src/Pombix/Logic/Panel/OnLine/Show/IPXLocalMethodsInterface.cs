namespace Game;

/// <summary>Takes the events of the own board to the opponent.</summary>
public interface IPXLocalMethodsInterface
{
    void GameStart();

    void GameOver(GameOverPassData data);

    void PombixGenerate(PombixData data, bool isNew);

    void PombixMerge(string id1, string id2, int mergeTime);

    void PombixDestroy(string id);

    void EmojiShow(int id);
}
