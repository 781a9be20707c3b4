using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Storage;

/// <summary>Keeps SQLite's write-ahead log short without holding up the writer.</summary>
/// <remarks>Copying the log back into the database file takes milliseconds per megabyte; done by the writer, every
/// write waiting meanwhile waited with it. So a thread of its own copies the log back (PASSIVE: writers and readers go
/// on) a few times a second while writes come in. Once the log holds <see cref="RestartBytes"/>, the writer, between
/// two batches, finishes the copy (only what came in since the last pass) and starts the log again from its beginning
/// (RESTART), so the file is reused instead of growing. After a second without writes the log is truncated to
/// nothing. Only one of them checkpoints at a time; the writer skips its turn when the thread is busy, unless the log
/// has grown to <see cref="UrgentBytes"/>, then it waits for the thread and restarts the log anyway.</remarks>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>The log is started again from its beginning once it holds this much.</summary>
    public const long RestartBytes = 4L << 20;

    /// <summary>A log file this large is restarted by the writer even if it has to wait for a pass to end. The
    /// file is cut back to <see cref="RestartBytes"/> (journal_size_limit) at each restart, so its length passes
    /// this only while the log really holds this much.</summary>
    public const long UrgentBytes = 8L << 20;

    private const int PassIntervalMs = 40, IdleMs = 1000, WriterTurnMs = 20;

    private readonly Func<SqliteConnection> _open;
    private readonly string _walPath;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private readonly SemaphoreSlim _wake = new(0, 1);
    private readonly ManualResetEventSlim _writerTurnDone = new(false);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private int _wakePending;
    private int _restartWanted;
    private int _writtenSinceTruncate;
    private long _frameBytes = 4096 + 24;
    private long _largest;

    public WalCheckpointer(Func<SqliteConnection> open, string walPath)
    {
        _open = open;
        _walPath = walPath;
        _thread = new Thread(Run) { IsBackground = true, Name = "SQLite checkpoints" };
        _thread.Start();
    }

    /// <summary>The largest size the log file was seen at after a commit.</summary>
    public long LargestBytes => Interlocked.Read(ref _largest);

    /// <summary>The writer calls this between batches, on its own connection, after a commit.</summary>
    public void AfterCommit(SqliteConnection writer)
    {
        long size = 0;
        try { size = new FileInfo(_walPath).Length; } catch (IOException) { }
        if (size > Interlocked.Read(ref _largest)) Interlocked.Exchange(ref _largest, size);
        Volatile.Write(ref _writtenSinceTruncate, 1);
        if (Interlocked.Exchange(ref _wakePending, 1) == 0) _wake.Release();

        if (size > UrgentBytes)
        {
            // Far behind (readers kept the log from being reset): wait for the pass and reset it here and now.
            _gate.Wait();
            try { Checkpoint(writer, "RESTART"); }
            finally { _gate.Release(); }
            return;
        }
        if (Volatile.Read(ref _restartWanted) == 0 || !_gate.Wait(0)) return;
        try
        {
            // No write comes in while the writer is here, so this copies what came since the thread's last pass (a
            // millisecond or two of writes) and leaves the log wholly copied; the next write then starts it again from
            // its beginning, unless a reader still reads from it (then a later turn tries again).
            Checkpoint(writer, "PASSIVE");
        }
        finally
        {
            Volatile.Write(ref _restartWanted, 0);
            _gate.Release();
            _writerTurnDone.Set();
        }
    }

    private void Run()
    {
        SqliteConnection? c = null;
        while (!_stopping)
        {
            try
            {
                if (!_wake.Wait(IdleMs))
                {
                    // A second without writes: truncate the log file. A write arriving meanwhile waits for it
                    // (busy_timeout); the copy has been made already, so that is short.
                    if (Volatile.Read(ref _writtenSinceTruncate) == 0 || _stopping) continue;
                    Volatile.Write(ref _writtenSinceTruncate, 0);
                    c ??= OpenOwn();
                    Pass(c, "TRUNCATE");
                    continue;
                }
                Volatile.Write(ref _wakePending, 0);
                if (_stopping) break;
                c ??= OpenOwn();
                Pass(c, "PASSIVE");
                if (Volatile.Read(ref _restartWanted) != 0)
                {
                    // One more pass copies what came in during the last one (little, so it is quick); then it is the
                    // writer's turn to copy the rest, less still, between two batches.
                    Pass(c, "PASSIVE");
                    _writerTurnDone.Wait(WriterTurnMs);
                    _writerTurnDone.Reset();
                }
                else Thread.Sleep(PassIntervalMs);
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                // The file went away or is damaged: the writer and the readers meet that too and say so; start
                // afresh with a new connection on the next pass.
                c?.Dispose();
                c = null;
            }
        }
        c?.Dispose();
    }

    private SqliteConnection OpenOwn()
    {
        var c = _open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA page_size";
        _frameBytes = Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) + 24;
        return c;
    }

    private void Pass(SqliteConnection c, string mode)
    {
        _gate.Wait();
        try
        {
            var r = Checkpoint(c, mode);
            if (r is { } done && done.LogFrames * _frameBytes >= RestartBytes) Volatile.Write(ref _restartWanted, 1);
        }
        finally { _gate.Release(); }
    }

    private readonly record struct Result(bool Busy, long LogFrames);

    private static Result? Checkpoint(SqliteConnection c, string mode)
    {
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(" + mode + ")"; // one of three fixed words
            using var r = cmd.ExecuteReader();
            if (!r.Read()) return null;
            return new Result(r.GetInt64(0) != 0, r.GetInt64(1));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 5 or 6) { return null; } // busy or locked: next time
    }

    public void Dispose()
    {
        _stopping = true;
        if (Interlocked.Exchange(ref _wakePending, 1) == 0) _wake.Release();
        _thread.Join(TimeSpan.FromSeconds(30));
    }
}
