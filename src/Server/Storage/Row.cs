/*
 * Reads column values on demand from a prepared SQLite statement, holding no copy of the row
 * itself. One instance lives as long as its statement and shows whichever row the last step
 * reached, so a callback must take out the values it needs and not keep the row. The narrower
 * number getters go through GetInt64 or GetDouble and GetChar through GetString, which is where a
 * null column is refused. GetValue and the type methods go by the storage class of the value at
 * hand instead.
 */
using System.Data;
using System.Text;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Quorvel.Server;

/// <summary>The row on which a query stands, read straight from its statement while the query's row callback runs.</summary>
internal sealed class Row(sqlite3_stmt statement) : IDataRecord
{
    public int FieldCount => sqlite3_column_count(statement);

    public object this[int i] => GetValue(i);

    public object this[string name] => GetValue(GetOrdinal(name));

    public bool IsDBNull(int i) => sqlite3_column_type(statement, i) == SQLITE_NULL;

    /// <summary>
    /// SQLite itself would turn a null into 0, so the null is checked first and throws; callers
    /// that allow nulls ask IsDBNull before reading.
    /// </summary>
    public long GetInt64(int i) => IsDBNull(i) ? throw Null(i) : sqlite3_column_int64(statement, i);

    /// <summary>
    /// A stored 3000000000 throws an OverflowException here instead of wrapping to a negative
    /// number.
    /// </summary>
    public int GetInt32(int i) => checked((int)GetInt64(i));

    public short GetInt16(int i) => checked((short)GetInt64(i));

    public byte GetByte(int i) => checked((byte)GetInt64(i));

    public bool GetBoolean(int i) => GetInt64(i) != 0;

    public double GetDouble(int i) => IsDBNull(i) ? throw Null(i) : sqlite3_column_double(statement, i);

    public float GetFloat(int i) => (float)GetDouble(i);

    /// <summary>The column as text; its bytes are read as they are, which for text is its UTF-8.</summary>
    public string GetString(int i) =>
        IsDBNull(i) ? throw Null(i) : Encoding.UTF8.GetString(sqlite3_column_blob(statement, i));

    /// <summary>
    /// One character means one UTF-16 unit, so an empty text and an emoji that takes a surrogate
    /// pair both throw.
    /// </summary>
    public char GetChar(int i) =>
        GetString(i) is [var only] ? only : throw new InvalidCastException($"Column {i} is not one character.");

    /// <summary>The column's value as it is stored: a long, a double, a string, a byte array, or DBNull.</summary>
    public object GetValue(int i) => sqlite3_column_type(statement, i) switch
    {
        SQLITE_INTEGER => sqlite3_column_int64(statement, i),
        SQLITE_FLOAT => sqlite3_column_double(statement, i),
        SQLITE_TEXT => GetString(i),
        SQLITE_BLOB => sqlite3_column_blob(statement, i).ToArray(),
        _ => DBNull.Value,
    };

    public int GetValues(object[] values)
    {
        var count = Math.Min(values.Length, FieldCount);
        for (var i = 0; i < count; i++)
        {
            values[i] = GetValue(i);
        }

        return count;
    }

    public long GetBytes(int i, long fieldOffset, byte[]? buffer, int bufferOffset, int length)
    {
        // A null column gives an empty span here, so its length is 0, whereas GetChars throws for
        // it.
        var blob = sqlite3_column_blob(statement, i);
        if (buffer == null)
        {
            return blob.Length;
        }

        // An offset past the end is pulled back to it, so nothing is copied: of 10 bytes, offset 8
        // with length 5 copies 2, and offset 12 copies 0.
        var from = (int)Math.Min(fieldOffset, blob.Length);
        var count = Math.Min(length, blob.Length - from);
        blob.Slice(from, count).CopyTo(buffer.AsSpan(bufferOffset));
        return count;
    }

    public long GetChars(int i, long fieldOffset, char[]? buffer, int bufferOffset, int length)
    {
        var text = GetString(i);
        if (buffer == null)
        {
            return text.Length;
        }

        var from = (int)Math.Min(fieldOffset, text.Length);
        var count = Math.Min(length, text.Length - from);
        text.CopyTo(from, buffer, bufferOffset, count);
        return count;
    }

    public string GetName(int i) => sqlite3_column_name(statement, i).utf8_to_string();

    /// <summary>
    /// Names are compared without regard to case and the first match wins, by a scan on each call.
    /// </summary>
    public int GetOrdinal(string name)
    {
        for (var i = 0; i < FieldCount; i++)
        {
            if (string.Equals(GetName(i), name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        throw new IndexOutOfRangeException($"No column is named {name}.");
    }

    /// <summary>
    /// This names the type of the value in the current row, not the column's declared type, so it
    /// can change from row to row.
    /// </summary>
    public string GetDataTypeName(int i) => sqlite3_column_type(statement, i) switch
    {
        SQLITE_INTEGER => "INTEGER",
        SQLITE_FLOAT => "REAL",
        SQLITE_TEXT => "TEXT",
        SQLITE_BLOB => "BLOB",
        _ => "NULL",
    };

    public Type GetFieldType(int i) => sqlite3_column_type(statement, i) switch
    {
        SQLITE_INTEGER => typeof(long),
        SQLITE_FLOAT => typeof(double),
        SQLITE_TEXT => typeof(string),
        SQLITE_BLOB => typeof(byte[]),
        _ => typeof(DBNull),
    };

    public decimal GetDecimal(int i) => throw Unstored("decimal");

    public DateTime GetDateTime(int i) => throw Unstored("date");

    public Guid GetGuid(int i) => throw Unstored("guid");

    public IDataReader GetData(int i) => throw Unstored("nested table");

    private static InvalidOperationException Null(int i) => new($"Column {i} holds no value.");

    private static NotSupportedException Unstored(string kind) => new($"No {kind} is stored in this database.");
}
