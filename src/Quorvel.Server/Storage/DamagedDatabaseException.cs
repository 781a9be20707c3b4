namespace Quorvel.Server.Storage;

/// <summary>The SQLite database file cannot be used: it is not a database or its pages are damaged.</summary>
public sealed class DamagedDatabaseException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>Whether <paramref name="e"/> (or what it wraps) says the database file is damaged.</summary>
    public static bool Describes(Exception? e)
    {
        for (; e is not null; e = e.InnerException)
            if (e is DamagedDatabaseException or Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 11 or 26 }) return true; // SQLITE_CORRUPT, SQLITE_NOTADB
        return false;
    }
}
