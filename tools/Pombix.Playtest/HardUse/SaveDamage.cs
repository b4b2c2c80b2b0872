/*
 * Spoils a saved profile in one of two ways, and Apply's result tells the caller which kind of
 * loss to expect. One time in four Rebuild harms only the structure of the database, so the stored
 * values must survive. Otherwise values are overwritten through the store, and sometimes Scratch
 * then damages the bytes of one file in the profile.
 */
using Microsoft.Data.Sqlite;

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

    /// <summary>Damages the profile, and tells whether every value is still there to be read.</summary>
    internal static bool Apply(string profile, Random random)
    {
        if (random.OneIn(4))
        {
            Rebuild(Path.Combine(profile, "save.db"), random);
            return true;
        }

        // The block closes the store before Scratch may rewrite its file.
        using (var store = KeyValueStore.Open(Path.Combine(profile, "save.db")))
        {
            foreach (var key in Records.Where(_ => random.OneIn(2)))
                store.SetString(key, JsonDamage.Apply(store.GetString(key), random));

            if (random.OneIn(3))
                store.SetString(random.Pick(Preferences), random.Pick(Mischief.Texts));
            else
                store.SetInt(random.Pick(Preferences), random.Pick(Mischief.Numbers));
        }

        // Sorting makes the seeded pick independent of the order in which the file system lists
        // the files.
        if (random.OneIn(4))
            Scratch(random.Pick([.. Directory.GetFiles(profile, "*", SearchOption.AllDirectories).Order()]), random);
        // False promises nothing either way: some values may still be readable.
        return false;
    }

    /// <summary>Leaves every row in place, and breaks what the rows hang on: the key's index or the table's shape.
    /// </summary>
    private static void Rebuild(string path, Random random)
    {
        // Without pooling, closing the connection really releases the file, which the last case
        // then rewrites directly.
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        // Leaves write-ahead logging, so that the main file holds the whole database before its
        // bytes are edited.
        Run(connection, "PRAGMA journal_mode = DELETE");
        // Null when there is no index; the switch then takes case 0, which needs none.
        var indexPage = Run(connection, "SELECT rootpage FROM sqlite_master WHERE type = 'index'") as long?;
        switch (indexPage is null ? 0 : random.Next(3))
        {
            case 0:
                // A table created from a query gets the rows but not the primary key or indexes.
                Run(connection, "CREATE TABLE loose AS SELECT key, value FROM entries; DROP TABLE entries;"
                    + "ALTER TABLE loose RENAME TO entries");
                break;
            case 1:
                Run(connection, "ALTER TABLE entries ADD COLUMN since DEFAULT 0");
                break;
            default:
                var pageSize = (int)(long)Run(connection, "PRAGMA page_size")!;
                connection.Close();
                var bytes = File.ReadAllBytes(path);
                // Pages count from 1: with pages of 4096 bytes, page 3 starts at 8192. Only the
                // index's root page is overwritten, not the table's rows.
                var start = (int)(indexPage!.Value - 1) * pageSize;
                random.NextBytes(bytes.AsSpan(start, Math.Min(pageSize, bytes.Length - start)));
                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    private static object? Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Overwrites about one byte in 200, and at least one unless the file is empty: 1000 bytes get
    /// 6 draws, which may hit the same spot twice. One file in three is also cut short.
    /// </summary>
    private static void Scratch(string file, Random random)
    {
        var bytes = File.ReadAllBytes(file);
        for (var left = bytes.Length / 200 + 1; left > 0 && bytes.Length > 0; left--)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        File.WriteAllBytes(file, random.OneIn(3) ? bytes[..random.Next(bytes.Length)] : bytes);
    }
}
