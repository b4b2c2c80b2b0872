using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pombix.Server;

/// <summary>One connection, for one thread at a time. Interpolated values become parameters, never SQL text.</summary>
internal sealed class Sql : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];

    public Sql(string path)
    {
        _connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        _connection.Open();
    }

    /// <summary>False once SQLite has rolled a transaction back by itself, as it may when the disk is full.</summary>
    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    /// <summary>Runs statements that take no values and are not worth keeping prepared.</summary>
    public void RunScript(string script)
    {
        using var command = new SqliteCommand(script, _connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Bind(statement).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null without one.</summary>
    public long? Number(FormattableString query) => Bind(query).ExecuteScalar() as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(FormattableString query) => Bind(query).ExecuteScalar() as string;

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var reader = Bind(query).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Bind(FormattableString statement)
    {
        if (!_prepared.TryGetValue(statement.Format, out var command))
            _prepared[statement.Format] = command = Prepare(statement);

        for (var i = 0; i < statement.ArgumentCount; i++)
            command.Parameters[i].Value = statement.GetArgument(i) ?? DBNull.Value;
        return command;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var names = Enumerable.Range(0, statement.ArgumentCount).Select(i => $"$p{i}").ToArray();
        var command = new SqliteCommand(
            string.Format(CultureInfo.InvariantCulture, statement.Format, names), _connection);
        command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
        return command;
    }
}
