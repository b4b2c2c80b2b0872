namespace Pombix.Playtest.HardUse;

/// <summary>Damages the profile of a game that is not running.</summary>
public static class SaveDamage
{
    /// <summary>The keys that hold JSON.</summary>
    public static readonly string[] Records =
    [
        "playerSaveHelper", "playerSave_ActivityData", "playerSave_LevelData", "playerSave_PlayerData", "playerData",
        "settingInfo", "CPInfo",
    ];

    private static readonly string[] Preferences =
        ["PassCP", "HighestScore", "lastScore", "Rating", "Guide", "GridCol", "BgMusic", "UserName", "UserID"];

    internal static void Apply(string profile, Random random)
    {
        using (var store = KeyValueStore.Open(Path.Combine(profile, "save.db")))
        {
            foreach (var key in Records.Where(_ => random.OneIn(2)))
                store.SetString(key, JsonDamage.Apply(store.GetString(key), random));

            if (random.OneIn(3))
                store.SetString(random.Pick(Preferences), random.Pick(Mischief.Texts));
            else
                store.SetInt(random.Pick(Preferences), random.Pick(Mischief.Numbers));
        }

        if (random.OneIn(4))
            Scratch(random.Pick([.. Directory.GetFiles(profile, "*", SearchOption.AllDirectories).Order()]), random);
    }

    private static void Scratch(string file, Random random)
    {
        var bytes = File.ReadAllBytes(file);
        for (var left = bytes.Length / 200 + 1; left > 0 && bytes.Length > 0; left--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        File.WriteAllBytes(file, random.OneIn(3) ? bytes[..random.Next(bytes.Length)] : bytes);
    }
}
