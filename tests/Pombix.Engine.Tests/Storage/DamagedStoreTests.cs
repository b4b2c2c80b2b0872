/*
 * Damages a save in seven ways and checks that opening it recovers the readable rows, reports the
 * failure, sets the damaged file aside and yields a store that works. Some kinds of damage are
 * done to the bytes of a file that the store itself wrote; the others are tables of another shape,
 * built through plain SQLite. Damage does either and returns the numbers of the filler rows that
 * must come back, which the test then looks up next to the player's own values.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pombix.Engine.Tests;

/// <summary>A damaged save loses no more than its damaged bytes, and takes writes again.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Turns byte offsets into page numbers, so it has to equal the page size of the files that the
    /// store writes.
    /// </summary>
    private const int PageSize = 4096;
    /// <summary>
    /// A filler row holds about 170 bytes, so 200 of them take some 34 KB, over eight pages: enough
    /// for the middle one to lie well away from the first page.
    /// </summary>
    private const int Fillers = 200;
    private const string Skins = """{"skins":[1,4,9]}""";

    private readonly TempFolder _folder = new();

    private string StorePath => _folder["save.db"];

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Damages => ["scrambled page", "truncated", "broken index", "table without its key",
        "other columns", "null cells", "cells of other kinds"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void WhatCanStillBeReadIsKeptAndTheStoreWritesAgain(string damage)
    {
        // The player's own values come first, so that they lie in the table's first page, ahead of the damage.
        var expected = new Dictionary<string, object> { ["gold"] = 1250L, ["skins"] = Skins, ["scores"] = "[900]" };
        var kept = Damage(damage, expected);

        using (var store = KeyValueStore.Open(StorePath))
        {
            Assert.NotNull(store.OpenFailure);
            Assert.Equal(1250, store.GetInt("gold"));
            Assert.Equal(Skins, store.GetString("skins"));
            Assert.Equal("[900]", store.GetString("scores"));
            foreach (var key in kept)
                Assert.Equal(Filler(key).Value, store.GetString(Filler(key).Key));
            store.SetInt("gold", 1300);
            store.SetString("new", "written after");
        }

        Assert.True(File.Exists(StorePath + ".damaged-1"));
        // A second opening without a failure shows that the first one left a whole database
        // behind, not just values in memory.
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Null(reopened.OpenFailure);
        Assert.Equal((1300, "written after", Skins),
            (reopened.GetInt("gold"), reopened.GetString("new"), reopened.GetString("skins")));
    }

    [Fact]
    public void AFileOfJunkPagesStartsEmpty()
    {
        // The 16 bytes that open an SQLite 3 file are right and the rest is zeros, so the file
        // looks like a database by its start but holds no table to recover.
        File.WriteAllBytes(StorePath, [.. Encoding.ASCII.GetBytes("SQLite format 3\0"), .. new byte[3 * PageSize]]);
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("gold", 5);

        Assert.NotNull(store.OpenFailure);
        Assert.Equal(5, store.GetInt("gold"));
    }

    /// <summary>
    /// Four digits give the keys one length and make their text order the order of their numbers.
    /// </summary>
    private static KeyValuePair<string, string> Filler(int n) =>
        new($"key-{n:D4}", $"value-{n:D4}-" + new string('v', 150));

    /// <summary>Makes a damaged store and gives the fillers that the damage spares and must come back.</summary>
    private int[] Damage(string damage, Dictionary<string, object> values)
    {
        foreach (var n in Enumerable.Range(0, Fillers))
            values[Filler(n).Key] = Filler(n).Value;

        switch (damage)
        {
            case "table without its key":
                Make("CREATE TABLE entries (key, value)", values);
                return [.. Enumerable.Range(0, Fillers)];
            case "other columns":
                Make("CREATE TABLE entries (key TEXT PRIMARY KEY, value, since DEFAULT 0)", values);
                return [.. Enumerable.Range(0, Fillers)];
            case "null cells":
                Make("CREATE TABLE entries (key, value)", values, bad: [(null, "lost"), ("lost", null), (null, null)]);
                return [.. Enumerable.Range(0, Fillers)];
            case "cells of other kinds":
                Make("CREATE TABLE entries (key, value)", values,
                    bad: [(7L, "lost"), ("lost", 2.5), ("lost", new byte[] { 1, 2 })]);
                return [.. Enumerable.Range(0, Fillers)];
        }

        // Closed before the bytes are read, so that rows still in the write-ahead log get into the
        // main file first.
        using (var store = KeyValueStore.Open(StorePath))
        {
            foreach (var (key, value) in values)
            {
                if (value is long number)
                    store.SetInt(key, (int)number);
                else
                    store.SetString(key, (string)value);
            }
        }

        var bytes = File.ReadAllBytes(StorePath);
        var middle = PageOf(bytes, Filler(Fillers / 2).Value);
        switch (damage)
        {
            case "scrambled page":
                new Random(1).NextBytes(bytes.AsSpan(middle * PageSize, PageSize));
                File.WriteAllBytes(StorePath, bytes);

                // Rows past the bad page are read too.
                return [0, 1, Fillers - 1];
            case "truncated":
                // Cuts the file where the page of filler 100 starts; only the first two fillers,
                // well before the cut, are asked back.
                File.WriteAllBytes(StorePath, bytes[..(middle * PageSize)]);
                return [0, 1];
            default:
                // An index page holds keys without their values. One key changed there breaks the order of the index.
                var key = Encoding.ASCII.GetBytes(Filler(Fillers / 2).Key);
                // Finds key-0100 outside the page that holds its row, which is the index entry;
                // the two writes below make it key-0199, out of order among its neighbours. The
                // table is untouched, so all fillers must come back.
                var index = Enumerable.Range(0, bytes.Length - key.Length)
                    .First(at => bytes.AsSpan(at).StartsWith(key) && middle != at / PageSize);
                bytes[index + key.Length - 1] = (byte)'9';
                bytes[index + key.Length - 2] = (byte)'9';
                File.WriteAllBytes(StorePath, bytes);
                return [.. Enumerable.Range(0, Fillers)];
        }
    }

    /// <summary>
    /// Pages count from 0: a text at byte 20,000 gives 20,000 / 4096 = 4.
    /// </summary>
    private static int PageOf(byte[] bytes, string text) =>
        bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(text)) / PageSize;

    /// <summary>Writes a table as another program, or an older one, might have left it.</summary>
    private void Make(string table, Dictionary<string, object> values, (object?, object?)[]? bad = null)
    {
        // Without pooling, disposal closes the file for real, so the store that opens it next
        // finds no leftover handle.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var create = new SqliteCommand(table, connection);
        create.ExecuteNonQuery();
        using var insert = new SqliteCommand("INSERT INTO entries (key, value) VALUES ($key, $value)", connection);
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var value = insert.Parameters.Add("$value", SqliteType.Text);
        foreach (var (k, v) in values.Select(pair => ((object?)pair.Key, (object?)pair.Value)).Concat(bad ?? []))
        {
            (key.Value, value.Value) = (k ?? DBNull.Value, v ?? DBNull.Value);
            key.SqliteType = k is long ? SqliteType.Integer : SqliteType.Text;
            value.SqliteType = v switch
            {
                long => SqliteType.Integer,
                double => SqliteType.Real,
                byte[] => SqliteType.Blob,
                _ => SqliteType.Text,
            };
            insert.ExecuteNonQuery();
        }
    }
}
