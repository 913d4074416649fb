using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wildkin.LocalServer.Accounts;

/// <summary>One SQLite connection for all threads. The holes of an interpolated statement become parameters.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Lock _lock = new();

    /// <param name="file">Null for a database in memory.</param>
    /// <param name="schema">Statements that create whatever is missing.</param>
    /// <param name="isCopy">Works in memory, from what the file holds if it can be read.</param>
    public Database(string? file, FormattableString schema, bool isCopy)
    {
        _connection = ConnectionTo(file is null || isCopy ? ":memory:" : file);
        try
        {
            _connection.Open();
            if (file is not null && isCopy)
                CopyFrom(file);

            // A commit survives the death of the process without making a tick wait for the disk.
            using (var pragmas = Prepare($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL"))
                pragmas.ExecuteNonQuery();
            Execute(schema);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs the work alone, and keeps all of its changes or none. An inner call joins the outer one.</summary>
    public T Transact<T>(Func<T> work)
    {
        if (_lock.IsHeldByCurrentThread)
            return work();

        lock (_lock)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql) => Transact(() =>
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    });

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> readRow) => Transact(() =>
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    });

    /// <summary>The first column of the only row, or null when there is no row.</summary>
    public long? Find(FormattableString sql) => Query(sql, row => row.GetInt64(0)) is [var value] ? value : null;

    public void Dispose()
    {
        lock (_lock)
            _connection.Dispose();
    }

    private static SqliteConnection ConnectionTo(string source) =>
        new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());

    private void CopyFrom(string file)
    {
        // Any other way of opening it would make files beside it.
        using var original = ConnectionTo($"{new Uri(file).AbsoluteUri}?mode=ro&immutable=1");
        try
        {
            original.Open();
            original.BackupDatabase(_connection);
        }
        catch (SqliteException)
        {
            // Missing or damaged: the copy starts empty.
        }
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = _connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i)).ParameterName;

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }
}
