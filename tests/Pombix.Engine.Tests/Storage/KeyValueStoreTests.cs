/*
 * Checks the key-value store against real SQLite files in a temporary folder: what it writes, when
 * that reaches the disk, and what it does when the disk or the file fails. Many tests look at the
 * file through a second store or a plain connection, often while the first is still open, because
 * the first could answer from its own memory. Writes pass through a write-ahead log beside the
 * main file, so a copy needs both. Between Hold and Release writes wait, which lets everything
 * that one call into the game changes be saved as a whole.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pombix.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string StorePath => _folder["save.db"];

    public void Dispose() => _folder.Dispose();

    // Room made ahead, for a key that holds nothing yet and for one read as a string, keeps what it holds and lets
    // texts up to its size be written without allocating; a number is left alone.
    [Fact]
    public void RoomMadeForTextKeepsWhatAKeyHoldsAndWritesWithoutAllocating()
    {
        using (var first = KeyValueStore.Open(StorePath))
            first.SetString("read", "名前");
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("number", 7);
        byte[][] texts = [.. new[] { 10, 3000, 200, 4000 }.Select(n => Encoding.UTF8.GetBytes(new string('x', n)))];
        foreach (var key in new[] { "new", "read", "number" })
            store.MakeRoomForText(key, 4000);

        // Room alone is no value: new still gives its fallback, and number is still 7.
        var held = (store.GetString("read"), store.GetString("new", "absent"), store.GetInt("number"));
        Assert.Equal(("名前", "absent", 7), held);
        foreach (var key in new[] { "new", "read" })
        {
            // Held, as a frame holds it, so that the writes reach the file after the count.
            store.Hold();
            // Written ahead of the count; the three writes after it, of 3000, 200 and the full
            // 4000 bytes, may allocate nothing.
            store.SetText(key, texts[0]);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 1; i < texts.Length; i++)
                store.SetText(key, texts[i]);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            store.Release();
            Assert.Equal(0, bytes);
            Assert.Equal(4000, store.GetString(key)!.Length);
        }
    }

    [Fact]
    public void WritesSurviveWithoutAnOrderlyClose()
    {
        using var store = KeyValueStore.Open(StorePath);
        store.SetString("name", "old");
        store.SetString("name", "名前 'x'");
        // Looks like a number but must stay text: it comes back with its zeros, and GetInt gives
        // the fallback 5 for it instead of 7.
        store.SetString("digits", "007");
        store.SetInt("gold", int.MinValue);

        // The files of an open store are what a kill would leave behind.
        var copy = StorePath + ".copy";
        File.Copy(StorePath, copy);
        // Fresh writes may exist only in the log, so a copy of the main file alone could lack
        // them.
        File.Copy(StorePath + "-wal", copy + "-wal");
        using var survivor = KeyValueStore.Open(copy);

        Assert.Null(survivor.OpenFailure);
        Assert.Equal("名前 'x'", survivor.GetString("name"));
        Assert.Equal("007", survivor.GetString("digits"));
        Assert.Equal(int.MinValue, survivor.GetInt("gold"));
        Assert.Equal(5, survivor.GetInt("digits", 5));
    }

    // A text handed over as UTF-8 lands in a buffer that the key keeps for the next one, so a shorter text must leave
    // nothing of a longer one, and each must be stored exactly as its string is.
    [Fact]
    public void ATextGivenAsUtf8IsStoredAsItsStringIsWithNothingLeftOfTheTextBefore()
    {
        // Short texts follow long ones, above all 7 characters after 5000, so leftovers of the
        // longer text would show.
        string[] texts =
        [
            "{\"pieces\":[1,2,3],\"name\":\"名前 'x'\"}", "{}", "", "ü", new string('y', 5000), "{\"a\":1}",
        ];
        using var store = KeyValueStore.Open(StorePath);
        // The yardstick: the same texts go in as strings here, and the rows of both databases are
        // compared by kind and by bytes.
        using var strings = KeyValueStore.Open(_folder["strings.db"]);
        foreach (var text in texts)
        {
            store.SetText("board", Encoding.UTF8.GetBytes(text));
            strings.SetString("board", text);
            store.SetString("other", "kept");
            Assert.Equal(text, store.GetString("board"));

            using var reopened = KeyValueStore.Open(Copy(StorePath, ".copy"));
            Assert.Equal((text, "kept"), (reopened.GetString("board"), reopened.GetString("other")));
            Assert.Equal(Row(_folder["strings.db"]), Row(StorePath));
        }

        // 0xC3 opens a two-byte UTF-8 sequence whose second byte is missing. The store must refuse
        // it before the held text changes, so the last good text is still there.
        Assert.Throws<ArgumentException>(() => store.SetText("board", [0xC3]));
        Assert.Equal("{\"a\":1}", store.GetString("board"));

        string Copy(string path, string suffix)
        {
            var copy = path + suffix;
            File.Copy(path, copy, overwrite: true);
            File.Copy(path + "-wal", copy + "-wal", overwrite: true);
            return copy;
        }

        // The stored kind and bytes, read as a reader of the file sees them.
        (string Kind, string Hex) Row(string path)
        {
            using var connection = new SqliteConnection($"Data Source={Copy(path, ".row")};Pooling=False");
            connection.Open();
            using var read = new SqliteCommand(
                "SELECT typeof(value), hex(value) FROM entries WHERE key = 'board'", connection);
            using var row = read.ExecuteReader();
            Assert.True(row.Read());
            return (row.GetString(0), row.GetString(1));
        }
    }

    [Fact]
    public async Task TheLogReachesTheDatabaseWhileTheStoreIsOpenLongBeforeTheWriterWouldMoveIt()
    {
        // Some fifty pages: a tenth of what makes the writer move the log itself.
        using var store = KeyValueStore.Open(StorePath);
        for (var i = 0; i < 50; i++)
            store.SetString($"record {i}", new string((char)('a' + i % 26), 4000));

        // The main file reaches 200,000 bytes only once the log has been moved into it. The wait
        // ends as soon as that is seen and gives up after 20 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (new FileInfo(StorePath).Length < 50 * 4000 && DateTime.UtcNow < deadline)
            await Task.Delay(50, TestContext.Current.CancellationToken);

        Assert.True(new FileInfo(StorePath).Length >= 50 * 4000, "The log was not moved into the database.");
        // Disposed here so that the file is closed before it is reopened; the using disposes the
        // store a second time at the end.
        store.Dispose();
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(new string('x', 4000), reopened.GetString("record 23"));
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("link")] // Handed to the game between two writes of a frame, so that holds nest.
    [InlineData("background")]
    public void WhatOneCallIntoTheGameSavesReachesTheDiskTogether(string caller)
    {
        using var world = new TestWorld(store: KeyValueStore.Open(StorePath));
        Application.Store.SetInt("gold", 50);
        var halfWay = default((int, bool));
        SceneObject.Create("shop").Add(new Shop { Buy = Buy });

        // SetBackground reaches Buy through Shop's hook, while the other cases resume it after a
        // delay, inside one of the frames below.
        if (caller == "background")
            world.Runtime.SetBackground(true);
        else
            BuyAsync().Forget();
        world.Frames(3);

        // Half way, the disk shows neither write, though gold was already set to 0; in the link
        // case this also means that the inner release did not let go of the outer hold.
        Assert.Equal((50, false), halfWay);
        Assert.Equal((0, true), OnDisk());

        async Task BuyAsync()
        {
            await Delay.Milliseconds(1);
            Buy();
        }

        void Buy()
        {
            Application.Store.SetInt("gold", 0);
            if (caller == "link")
                world.Runtime.OpenLink("pombix:news");
            halfWay = OnDisk();
            Application.Store.SetInt("skin", 1);
        }

        (int Gold, bool HasSkin) OnDisk()
        {
            // A second store sees only what has reached the disk, whereas Application.Store could
            // answer from memory.
            using var store = KeyValueStore.Open(StorePath);
            return (store.GetInt("gold"), store.GetInt("skin") == 1);
        }
    }

    [Fact]
    public void UnreadableFilesAreSetAsideAndAFreshStoreWorks()
    {
        // Each pass closes its store, then the second junk replaces the file that worked. The
        // numbers in the names keep the first copy from being overwritten.
        foreach (var junk in (string[])["first junk, long enough", "second junk, long enough"])
        {
            File.WriteAllText(StorePath, junk);
            using var store = KeyValueStore.Open(StorePath);
            Assert.NotNull(store.OpenFailure);
            store.SetInt("gold", 3);
        }

        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(3, reopened.GetInt("gold"));
        Assert.StartsWith("first", File.ReadAllText(StorePath + ".damaged-1"), StringComparison.Ordinal);
        Assert.StartsWith("second", File.ReadAllText(StorePath + ".damaged-2"), StringComparison.Ordinal);
    }

    [Fact]
    public void APathThatCannotBeOpenedGivesAStoreInMemory()
    {
        // A folder stands where the file should be, so SQLite can't open it.
        Directory.CreateDirectory(StorePath);
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("gold", 3);

        Assert.NotNull(store.OpenFailure);
        Assert.Equal(3, store.GetInt("gold"));
    }

    [Fact]
    public void AFullDiskIsReportedOnceAndCaughtUpWithLater()
    {
        using var store = KeyValueStore.Open(StorePath);
        var failures = 0;
        store.WriteFailed += _ => failures++;
        var board = new string('x', 100_000);

        // Four pages of 4096 bytes hold 16,384, far less than the board of 100,000, so the board
        // can't be written; the later write of gold brings no second report.
        store.File!.Execute("PRAGMA max_page_count = 4");
        store.SetString("board", board);
        store.SetInt("gold", 1);
        Assert.Equal(1, failures);
        Assert.Equal(board, store.GetString("board"));

        store.File.Execute("PRAGMA max_page_count = 1000");
        // With room again, this one write also carries the board that was missed.
        store.SetInt("gold", 2);
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(board, reopened.GetString("board"));
        Assert.Equal(2, reopened.GetInt("gold"));
    }

    [Fact]
    public void AFileThatCannotBeWrittenForNowKeepsItsValuesAndCatchesUpLater()
    {
        using (var store = KeyValueStore.Open(StorePath))
            store.SetInt("gold", 787);

        // Another writer holds the file while it is opened, as a full disk would refuse the check's write.
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            // Takes the write lock at once but leaves reading open, so the store can load 787 but
            // not write. A busy file isn't a damaged one: no failure is reported and nothing is
            // set aside.
            using (var hold = new SqliteCommand("BEGIN IMMEDIATE", other))
                hold.ExecuteNonQuery();
            using var held = KeyValueStore.Open(StorePath);
            Assert.Null(held.OpenFailure);
            Assert.Equal(787, held.GetInt("gold"));

            using (var release = new SqliteCommand("COMMIT", other))
                release.ExecuteNonQuery();
            held.SetInt("gold", 800);
        }

        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(800, reopened.GetInt("gold"));
        Assert.False(File.Exists(StorePath + ".damaged-1"));
    }

    /// <summary>Buys as a game saves its state: when it goes to the background.</summary>
    private sealed class Shop : Component
    {
        public required Action Buy { get; init; }

        protected override void OnBackground(bool inBackground) => Buy();
    }
}
