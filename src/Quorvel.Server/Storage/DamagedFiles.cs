namespace Quorvel.Server.Storage;

/// <summary>Puts a damaged SQLite database aside, with the files SQLite keeps beside it, for whoever wants to look
/// at it; the path is then free for a new database.</summary>
public static class DamagedFiles
{
    /// <summary>Renames <paramref name="databasePath"/> (and its -wal/-shm files) to
    /// "&lt;name&gt;.damaged-&lt;UTC time&gt;" and answers that name. A second one in the same second gets a number.</summary>
    public static string SetAside(string databasePath)
    {
        var stamp = $"{databasePath}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssZ}";
        var aside = stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        foreach (var file in SqliteGameStore.FilesOf(databasePath))
            if (File.Exists(file)) File.Move(file, aside + file[databasePath.Length..]);
        return aside;
    }
}
