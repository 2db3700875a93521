using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Quorvel.Server;

/// <summary>
/// One SQL statement, prepared once for the connection that runs it and stepped straight through the library: its values
/// are bound by position, a text among them as UTF-8 from a buffer that the thread keeps.
/// </summary>
internal sealed class Statement : IDisposable
{
    private readonly sqlite3_stmt handle;
    private readonly sqlite3 connection;

    /// <summary>For each parameter of the statement, in its order, the place among the values of the one named $N.</summary>
    private readonly int[] places;

    private bool running;

    [ThreadStatic]
    private static byte[]? encoded;

    private Statement(sqlite3 connection, sqlite3_stmt handle)
    {
        (this.connection, this.handle) = (connection, handle);
        Row = new Row(handle);
        OnlyReads = sqlite3_stmt_readonly(handle) != 0;
        places = new int[sqlite3_bind_parameter_count(handle)];
        for (var i = 0; i < places.Length; i++)
        {
            var name = sqlite3_bind_parameter_name(handle, i + 1).utf8_to_string();
            places[i] = name is ['$', .. var digits] && int.TryParse(digits, out var number) && number > 0
                ? number - 1
                : throw new ArgumentException($"A value is named $1, $2 and so on, not {name}.");
        }
    }

    /// <summary>The row on which the statement stands while it is stepped.</summary>
    public Row Row { get; }

    /// <summary>Whether the statement leaves the database as it was.</summary>
    public bool OnlyReads { get; }

    /// <summary>
    /// Prepares the statement that begins at the offset in the UTF-8 of some SQL, and moves the offset past it; null when
    /// nothing but blanks and comments is left.
    /// </summary>
    public static Statement? Prepare(sqlite3 connection, byte[] sql, ref int offset)
    {
        var result = sqlite3_prepare_v3(
            connection, sql.AsSpan(offset), SQLITE_PREPARE_PERSISTENT, out var handle, out var rest);
        if (result != SQLITE_OK)
        {
            handle?.Dispose();
            SqliteException.ThrowExceptionForRC(result, connection);
        }

        offset = sql.Length - rest.Length;
        if (handle == null || handle.IsInvalid)
        {
            handle?.Dispose();
            return null;
        }

        return new Statement(connection, handle);
    }

    /// <summary>Binds the values and makes the statement ready to step, until the run returned is disposed.</summary>
    public Run Start(ReadOnlySpan<object> values)
    {
        if (running)
        {
            throw new InvalidOperationException("A statement is stepped again while its rows are still being read.");
        }

        for (var i = 0; i < places.Length; i++)
        {
            Bind(i + 1, places[i] < values.Length ? values[places[i]]
                : throw new InvalidOperationException($"No value is given for ${places[i] + 1}."));
        }

        running = true;
        return new Run(this);
    }

    public void Dispose() => handle.Dispose();

    private void Bind(int index, object? value)
    {
        var result = value switch
        {
            null or DBNull => sqlite3_bind_null(handle, index),
            long number => sqlite3_bind_int64(handle, index, number),
            int number => sqlite3_bind_int64(handle, index, number),
            bool flag => sqlite3_bind_int64(handle, index, flag ? 1 : 0),
            string text => BindText(index, text),
            byte[] bytes => sqlite3_bind_blob(handle, index, bytes),
            double number => sqlite3_bind_double(handle, index, number),
            float number => sqlite3_bind_double(handle, index, number),
            short or byte or uint or sbyte or ushort or Enum => sqlite3_bind_int64(handle, index, Convert.ToInt64(value)),
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be stored."),
        };
        Check(result);
    }

    private int BindText(int index, string text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (encoded == null || encoded.Length < most)
        {
            encoded = new byte[Math.Max(most, 256)];
        }

        // The library copies the text as it is bound, so that the buffer is free again at once.
        return sqlite3_bind_text(handle, index, encoded.AsSpan(0, Encoding.UTF8.GetBytes(text, encoded)));
    }

    private void Check(int result)
    {
        if (result != SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, connection);
        }
    }

    /// <summary>A statement being stepped; disposing of it resets the statement for its next run.</summary>
    public readonly ref struct Run(Statement statement)
    {
        public Row Row => statement.Row;

        /// <summary>Steps onto the next row; false once there is none.</summary>
        public bool Step()
        {
            var result = sqlite3_step(statement.handle);
            if (result == SQLITE_ROW)
            {
                return true;
            }

            if (result != SQLITE_DONE)
            {
                SqliteException.ThrowExceptionForRC(result, statement.connection);
            }

            return false;
        }

        public void Dispose()
        {
            // A failed step has been reported already, and the reset only repeats it.
            _ = sqlite3_reset(statement.handle);
            statement.running = false;
        }
    }
}
