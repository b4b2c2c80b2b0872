using Game;
using PlayerSaveManager;

namespace Pombix.Playtest;

/// <summary>What the player has gained so far.</summary>
/// <param name="Owned">The number of skins and emojis.</param>
/// <param name="Games">The number of finished single games.</param>
public sealed record Progress(string Id, string? Name, int Gold, int Owned, int BestScore, int Games, int Battles)
{
    internal static Progress Read()
    {
        RequireStartUp();
        var (user, record) = (GlobalDataManager.Instance, PlayerSave_PlayerDataManager.Instance);
        var skins = record.GetAllSkinSaveData().Sum(group => group.pombixSkinDatas.Count);
        return new Progress(
            user.UserID, user.UserName, record.gold, skins + record.GetEmojiSave().emojiDatas.Count,
            user.highest_score, record.gameRounds, record.matchCount);
    }

    /// <summary>Hands the player gold that would take days to earn.</summary>
    internal static void Give(int gold)
    {
        RequireStartUp();
        ItemManager.Instance.AddCurrency(cfg.CurrencyType.Gold, gold);
    }

    private static void RequireStartUp()
    {
        if (!AppInit.IsLoadFinished)
            throw new CommandException("The game has not finished its start-up.");
    }
}
