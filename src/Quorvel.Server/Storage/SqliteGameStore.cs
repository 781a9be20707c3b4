using System.Collections.Concurrent;
using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Storage;

/// <summary>SQLite in one file, in WAL mode: readers run beside the one writer.</summary>
/// <remarks>SQLite has one writer at a time and, with synchronous=FULL, each commit waits for the disk. So the
/// writes of this process go through one queue: a single writer takes every write waiting at that moment, runs
/// each under its own savepoint (a failing one is rolled back alone) and commits them together, so one disk
/// flush serves the whole batch (group commit). A write's task completes only after its commit. The write-ahead log
/// is copied back by a thread of its own and reset by the writer between batches (<see cref="WalCheckpointer"/>), so
/// it stays small under steady writes without holding them up. With <see cref="SetAsideWhenDamaged"/>, a file found
/// damaged while running is put aside and a new database started in its place, once per damaged file.</remarks>
public sealed class SqliteGameStore : SqlGameStore
{
    private readonly string _connectionString;
    private readonly string _synchronous;
    private readonly System.Threading.Channels.Channel<IWriteJob> _writes =
        System.Threading.Channels.Channel.CreateUnbounded<IWriteJob>(new System.Threading.Channels.UnboundedChannelOptions { SingleReader = true });
    private readonly Lazy<Task> _writer;
    private string? _walPath;
    private readonly string? _databasePath;
    private const int MaxBatch = 512;
    private readonly ConcurrentBag<SqliteConnection> _idle = new();
    private const int MaxIdle = 64;
    private int _disposed;

    private const int BusyTimeoutMs = 5000;

    /// <summary>The size the write-ahead log stays below under sustained writes (see <see cref="WalCheckpointer"/>:
    /// it is started again from its beginning at 4 MiB, and cut to nothing after a second without writes).</summary>
    public const long WalSizeLimitBytes = 16L << 20;

    public SqliteGameStore(string connectionString, string synchronous = "FULL")
    {
        var b = new SqliteConnectionStringBuilder(connectionString) { Pooling = false, DefaultTimeout = 30 };
        if (b.Mode == SqliteOpenMode.ReadOnly) throw new ArgumentException("the SQLite database must be writable");
        _connectionString = b.ToString();
        if (!string.IsNullOrEmpty(b.DataSource) && b.DataSource != ":memory:") _databasePath = Path.GetFullPath(b.DataSource);
        _synchronous = synchronous.ToUpperInvariant() switch
        {
            "FULL" => "FULL",
            "NORMAL" => "NORMAL",
            "EXTRA" => "EXTRA",
            _ => throw new ArgumentException("SqliteSynchronous must be FULL, NORMAL or EXTRA"),
        };
        if (!string.IsNullOrEmpty(b.DataSource) && b.DataSource != ":memory:" && Path.GetDirectoryName(Path.GetFullPath(b.DataSource)) is { } dir)
            Directory.CreateDirectory(dir);
        _writer = new Lazy<Task>(() => Task.Factory.StartNew(WriterLoopAsync, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap());
    }

    public static string FileConnectionString(string path) => new SqliteConnectionStringBuilder { DataSource = path }.ToString();

    public override string Kind => "sqlite";

    protected override string Greatest => "max";
    protected override string Least => "min";
    protected override string ForUpdate => "";

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken ct)
    {
        while (true)
        {
            ObjectDisposedException.ThrowIf(Volatile.Read(ref _disposed) != 0, this);
            if (Volatile.Read(ref _settingAside) is { } settingAside) await settingAside.Task.WaitAsync(ct).ConfigureAwait(false);
            var generation = Volatile.Read(ref _generation);
            // Counted first, then checked: a set-aside that starts after this check waits for the connection to
            // come back before it moves the file.
            Interlocked.Increment(ref generation.Value);
            if (Volatile.Read(ref _settingAside) is null && ReferenceEquals(Volatile.Read(ref _generation), generation))
            {
                try
                {
                    while (_idle.TryTake(out var idle))
                    {
                        if (_generationOf.TryGetValue(idle, out var of) && ReferenceEquals(of, generation)) return idle;
                        idle.Dispose();
                    }
                    var c = OpenNew();
                    _generationOf.AddOrUpdate(c, generation);
                    return c;
                }
                catch
                {
                    Interlocked.Decrement(ref generation.Value);
                    throw;
                }
            }
            Interlocked.Decrement(ref generation.Value);
        }
    }

    private SqliteConnection OpenNew()
    {
        var c = new SqliteConnection(_connectionString);
        c.Open();
        using (var cmd = c.CreateCommand())
        {
            // The pragma takes no parameters; _synchronous is one of three fixed words.
            // busy_timeout lets SQLite itself wait for a lock in short steps; without it the ADO.NET layer sleeps
            // 150 ms at a time, which showed up as stalls under load. journal_size_limit: a reset log is cut back.
            cmd.CommandText = $"PRAGMA synchronous = {_synchronous}; PRAGMA foreign_keys = OFF; PRAGMA temp_store = MEMORY; PRAGMA cache_size = -8192; " +
                              $"PRAGMA busy_timeout = {BusyTimeoutMs}; PRAGMA journal_size_limit = {WalCheckpointer.RestartBytes};";
            cmd.ExecuteNonQuery();
        }
        return c;
    }

    protected override ValueTask ReturnAsync(DbConnection connection)
    {
        _generationOf.TryGetValue(connection, out var generation);
        if (Volatile.Read(ref _disposed) == 0 && _idle.Count < MaxIdle && connection.State == System.Data.ConnectionState.Open &&
            ReferenceEquals(generation, Volatile.Read(ref _generation)))
            _idle.Add((SqliteConnection)connection);
        else
            connection.Dispose();
        if (generation is not null) Interlocked.Decrement(ref generation.Value);
        return ValueTask.CompletedTask;
    }

    // One box per database file, from its start to its set-aside, counting the connections on it that are lent out;
    // each connection remembers the box of the file it was opened on.
    private StrongBox<int> _generation = new();
    private readonly ConditionalWeakTable<DbConnection, StrongBox<int>> _generationOf = new();
    private TaskCompletionSource? _settingAside;
    private readonly System.Collections.Concurrent.ConcurrentQueue<(StrongBox<int> Damaged, TaskCompletionSource<bool> Done)> _damageReports = new();
    private long _lastSetAside = long.MinValue;

    /// <summary>Whether a file found damaged while the service runs is put aside and a new, empty database started in
    /// its place (the embedded service). Off: the requests that meet the damage are answered 503.</summary>
    public bool SetAsideWhenDamaged { get; init; }

    /// <summary>Raised once for each damaged file put aside while running, with the name it is kept under.</summary>
    public event Action<string>? DatabaseSetAside;

    /// <summary>A disk that damages every file it is given must not fill up with kept copies: after one set-aside,
    /// damage within this time is answered 503.</summary>
    private static readonly TimeSpan MinSetAsideInterval = TimeSpan.FromSeconds(30);

    protected override object? CurrentFile => SetAsideWhenDamaged ? Volatile.Read(ref _generation) : null;

    protected override Task<bool> AfterDamageAsync(object file)
    {
        if (!SetAsideWhenDamaged || file is not StrongBox<int> damaged) return Task.FromResult(false);
        if (!ReferenceEquals(damaged, Volatile.Read(ref _generation))) return Task.FromResult(true); // set aside already
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _damageReports.Enqueue((damaged, done));
        // Wakes the writer, which does the set-aside between two batches.
        _ = Enqueue((_, _) => Task.FromResult(0), CancellationToken.None, durable: false);
        return done.Task;
    }

    /// <summary>Runs on the writer, with its connection closed: the connections on the damaged file are closed (lent
    /// ones are waited for, up to a few seconds), the files are renamed and a new database is created. Requests that
    /// want a connection meanwhile wait for it. False when the file could not be put aside.</summary>
    private async Task<bool> SetAsideAsync()
    {
        if (!SetAsideWhenDamaged || _databasePath is null) return false;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_lastSetAside != long.MinValue && System.Diagnostics.Stopwatch.GetElapsedTime(_lastSetAside, now) < MinSetAsideInterval) return false;
        var settingAside = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Exchange(ref _settingAside, settingAside);
        var damaged = Interlocked.Exchange(ref _generation, new StrongBox<int>());
        try
        {
            _checkpointer?.Dispose();
            _checkpointer = null;
            while (_idle.TryTake(out var idle)) idle.Dispose();
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); Volatile.Read(ref damaged.Value) > 0 && waited.Elapsed < TimeSpan.FromSeconds(5);)
                await Task.Delay(5).ConfigureAwait(false);
            var aside = DamagedFiles.SetAside(_databasePath);
            await using (var fresh = OpenNew()) await MigrateAsync(fresh, CancellationToken.None).ConfigureAwait(false);
            _lastSetAside = now;
            // Told before the waiting requests go on, so that nothing kept from the old file answers them.
            try { DatabaseSetAside?.Invoke(aside); }
            catch (Exception) { /* whoever listens must not stop the writer */ }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            return false;
        }
        finally
        {
            Interlocked.Exchange(ref _settingAside, null);
            settingAside.TrySetResult();
        }
        return true;
    }

    /// <summary>Damage that readers met: set aside once per damaged file, and tell each of them.</summary>
    private async Task AnswerDamageReportsAsync()
    {
        while (_damageReports.TryDequeue(out var report))
        {
            bool fresh = !ReferenceEquals(report.Damaged, Volatile.Read(ref _generation)) || await SetAsideAsync().ConfigureAwait(false);
            report.Done.TrySetResult(fresh);
        }
    }

    private interface IWriteJob
    {
        bool Durable { get; }
        CancellationToken Cancel { get; }
        Task RunAsync(DbConnection c, DbTransaction tx);
        void Succeed();
        void Fail(Exception e);
        bool Completed { get; }
    }

    private sealed class WriteJob<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel, bool durable = true) : IWriteJob
    {
        public bool Durable => durable;
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T _result = default!;
        public Task<T> Task => _done.Task;
        public CancellationToken Cancel => cancel;
        public async Task RunAsync(DbConnection c, DbTransaction tx) => _result = await work(c, tx).ConfigureAwait(false);
        public void Succeed() => _done.TrySetResult(_result);
        public void Fail(Exception e) { if (e is OperationCanceledException) _done.TrySetCanceled(cancel); else _done.TrySetException(e); }
        public bool Completed => _done.Task.IsCompleted;
    }

    protected override Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct) => Enqueue(work, ct, durable: true);

    private Task<T> Enqueue<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct, bool durable)
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref _disposed) != 0, this);
        _ = _writer.Value;
        var job = new WriteJob<T>(work, ct, durable);
        if (!_writes.Writer.TryWrite(job)) throw new ObjectDisposedException(nameof(SqliteGameStore));
        return job.Task;
    }

    protected override Task<int> WriteOneAsync(string sql, CancellationToken ct, params (string, object?)[] ps)
        => WriteAsync((c, tx) => ExecAsync(c, tx, sql, ct, ps), ct);

    protected override Task<int> WriteRelaxedAsync(string sql, CancellationToken ct, params (string, object?)[] ps)
        => Enqueue((c, tx) => ExecAsync(c, tx, sql, ct, ps), ct, durable: false);

    protected override Task<object?> WriteOneScalarAsync(string sql, CancellationToken ct, params (string, object?)[] ps)
        => WriteAsync((c, tx) => ScalarAsync(c, tx, sql, ct, ps), ct);

    private async Task WriterLoopAsync()
    {
        SqliteConnection? c = null;
        var batch = new List<IWriteJob>(MaxBatch);
        var done = new List<IWriteJob>(MaxBatch);
        while (await _writes.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            if (!_damageReports.IsEmpty)
            {
                c?.Dispose();
                c = null;
                await AnswerDamageReportsAsync().ConfigureAwait(false);
            }
            batch.Clear();
            while (batch.Count < MaxBatch && _writes.Reader.TryRead(out var job))
            {
                if (job.Cancel.IsCancellationRequested) job.Fail(new OperationCanceledException(job.Cancel));
                else batch.Add(job);
            }
            if (batch.Count == 0) continue;
            for (bool again = true; ;)
            {
                try
                {
                    c ??= OpenWriter();
                    await CommitBatchAsync(c, batch, done).ConfigureAwait(false);
                    _checkpointer?.AfterCommit(c);
                    break;
                }
                catch (Exception e)
                {
                    c?.Dispose();
                    c = null;
                    // The file is damaged: put it aside and run the same writes on the new database (nothing of them
                    // was committed). Any other failure of the transaction as a whole (disk full, database locked
                    // by another process too long …) fails them.
                    if (again && DamagedDatabaseException.Describes(e) && await SetAsideAsync().ConfigureAwait(false))
                    {
                        again = false;
                        batch.RemoveAll(j => j.Completed);
                        continue;
                    }
                    foreach (var job in batch) job.Fail(e);
                    break;
                }
            }
        }
        c?.Dispose();
    }

    private SqliteConnection OpenWriter()
    {
        var c = OpenNew();
        _writerSynchronous = _synchronous;
        using var noAuto = c.CreateCommand();
        noAuto.CommandText = "PRAGMA wal_autocheckpoint = 0";
        noAuto.ExecuteNonQuery();
        _walPath ??= c.DataSource is { Length: > 0 } file ? file + "-wal" : null;
        if (_walPath is not null) _checkpointer ??= new WalCheckpointer(OpenNew, _walPath);
        return c;
    }

    /// <summary>Runs the batch in one transaction and commits it; its writes are answered only after the commit.</summary>
    private async Task CommitBatchAsync(SqliteConnection c, List<IWriteJob> batch, List<IWriteJob> done)
    {
        done.Clear();
        // A batch of relaxed writes only (score posts) is committed without waiting for the disk; a batch
        // with any other write waits, and its flush also covers the relaxed writes before it.
        SetSynchronous(c, batch.Exists(j => j.Durable) ? _synchronous : "NORMAL");
        using var tx = c.BeginTransaction(deferred: false);
        if (!await RunBatchAsync(c, tx, batch, done, savepoints: false).ConfigureAwait(false))
        {
            // One of them failed: start again, this time each under its own savepoint, so that only the
            // failing writes are undone.
            tx.Rollback();
            done.Clear();
            using var retry = c.BeginTransaction(deferred: false);
            await RunBatchAsync(c, retry, batch, done, savepoints: true).ConfigureAwait(false);
            retry.Commit();
        }
        else
        {
            tx.Commit();
        }
        foreach (var job in done) job.Succeed();
    }

    private string _writerSynchronous = "";
    private WalCheckpointer? _checkpointer;

    private void SetSynchronous(SqliteConnection c, string mode)
    {
        if (mode == _writerSynchronous || _synchronous == "NORMAL") return;
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA synchronous = " + mode; // one of FULL, NORMAL, EXTRA
        cmd.ExecuteNonQuery();
        _writerSynchronous = mode;
    }

    /// <summary>Runs the writes of a batch in order. Without savepoints it stops at the first failure and answers
    /// false; with savepoints a failing write is undone alone and failed, and the others go on.</summary>
    private async Task<bool> RunBatchAsync(SqliteConnection c, SqliteTransaction tx, List<IWriteJob> batch, List<IWriteJob> done, bool savepoints)
    {
        foreach (var job in batch)
        {
            for (int attempt = 0; ; attempt++)
            {
                if (savepoints) tx.Save("w");
                try
                {
                    await job.RunAsync(c, tx).ConfigureAwait(false);
                    if (savepoints) tx.Release("w");
                    done.Add(job);
                    break;
                }
                catch (Exception e)
                {
                    // A damaged file fails the whole batch, not one write: nothing more goes into that file.
                    if (DamagedDatabaseException.Describes(e)) throw;
                    if (!savepoints) return false;
                    tx.Rollback("w");
                    tx.Release("w");
                    if (attempt == 0 && e is DbException db && IsUniqueViolation(db)) continue;
                    job.Fail(e);
                    break;
                }
            }
        }
        return true;
    }

    /// <summary>Reads every page once at start (PRAGMA quick_check) and refuses a damaged file; meant for the
    /// embedded service, whose database is small.</summary>
    public bool CheckAtStart { get; init; }

    protected override Task BeforeMigrateAsync(DbConnection c, CancellationToken ct)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode = WAL;";
        cmd.ExecuteNonQuery();
        if (CheckAtStart)
        {
            cmd.CommandText = "PRAGMA quick_check(1)";
            var result = cmd.ExecuteScalar() as string;
            if (result != "ok") throw new DamagedDatabaseException("the database file is damaged: " + result);
        }
        return Task.CompletedTask;
    }

    /// <summary>The database file and the files SQLite keeps beside it.</summary>
    public static string[] FilesOf(string databasePath) => [databasePath, databasePath + "-wal", databasePath + "-shm"];

    protected override int BulkBatchRows => 1;

    // Preparing a statement costs more than running it, so each connection keeps its commands prepared.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<DbConnection, Dictionary<string, Stack<DbCommand>>> _statements = new();

    protected override DbCommand RentCommand(DbConnection c, string sql)
    {
        var cache = _statements.GetValue(c, _ => new Dictionary<string, Stack<DbCommand>>(StringComparer.Ordinal));
        if (cache.TryGetValue(sql, out var stack) && stack.Count > 0) return stack.Pop();
        return base.RentCommand(c, sql);
    }

    protected override ValueTask ReturnCommandAsync(DbConnection c, DbCommand cmd)
    {
        cmd.Transaction = null;
        var cache = _statements.GetValue(c, _ => new Dictionary<string, Stack<DbCommand>>(StringComparer.Ordinal));
        if (!cache.TryGetValue(cmd.CommandText, out var stack))
        {
            if (cache.Count >= 64) { cmd.Dispose(); return ValueTask.CompletedTask; }
            cache[cmd.CommandText] = stack = new Stack<DbCommand>(2);
        }
        if (stack.Count < 4) stack.Push(cmd); else cmd.Dispose();
        return ValueTask.CompletedTask;
    }

    protected internal override bool IsUniqueViolation(DbException e) => e is SqliteException { SqliteErrorCode: 19 };

    protected override IReadOnlyList<string[]> Migrations { get; } =
    [
        [
            "CREATE TABLE accounts (face_id TEXT PRIMARY KEY, key_hash BLOB NOT NULL UNIQUE, first_name TEXT NOT NULL, created_at INTEGER NOT NULL)",
            "CREATE TABLE devices (device_id TEXT PRIMARY KEY, created_at INTEGER NOT NULL)",
            "CREATE TABLE tokens (token_hash BLOB PRIMARY KEY, kind INTEGER NOT NULL, owner TEXT NOT NULL, created_at INTEGER NOT NULL, expires_at INTEGER NOT NULL)",
            "CREATE INDEX tokens_owner ON tokens (kind, owner, created_at)",
            "CREATE TABLE profiles (id INTEGER PRIMARY KEY, face_id TEXT NOT NULL UNIQUE, name TEXT NOT NULL, photo TEXT NOT NULL, score INTEGER NOT NULL, data TEXT NOT NULL, updated_at INTEGER NOT NULL)",
            "CREATE INDEX profiles_score ON profiles (score DESC, id)",
            "CREATE TABLE rank_counts (lvl INTEGER NOT NULL, bucket INTEGER NOT NULL, n INTEGER NOT NULL, PRIMARY KEY (lvl, bucket)) WITHOUT ROWID",
            "CREATE TABLE challenges (id INTEGER PRIMARY KEY, applicant_id INTEGER NOT NULL, receiver_id INTEGER NOT NULL, applicant_score REAL NOT NULL, receiver_score REAL, status INTEGER NOT NULL, created_at INTEGER NOT NULL, answered_at INTEGER)",
            "CREATE INDEX challenges_applicant ON challenges (applicant_id, id DESC)",
            "CREATE INDEX challenges_receiver ON challenges (receiver_id, status, id DESC)",
            "CREATE TABLE scores (id INTEGER PRIMARY KEY, device_id TEXT NOT NULL UNIQUE, name TEXT NOT NULL, avatar TEXT NOT NULL, score INTEGER NOT NULL, country TEXT NOT NULL, wins INTEGER NOT NULL, loses INTEGER NOT NULL, fails INTEGER NOT NULL, updated_at INTEGER NOT NULL)",
            "CREATE INDEX scores_score ON scores (score DESC, id)",
            "CREATE INDEX scores_country ON scores (country, score DESC, id)",
            "CREATE INDEX scores_wins ON scores (wins DESC, id)",
        ],
        [
            "ALTER TABLE devices ADD COLUMN face_id TEXT",
        ],
        RecountRanks(),
        [
            "CREATE TABLE verified_scores (id INTEGER PRIMARY KEY, device_id TEXT NOT NULL UNIQUE, name TEXT NOT NULL, avatar TEXT NOT NULL, score INTEGER NOT NULL, country TEXT NOT NULL, updated_at INTEGER NOT NULL)",
            "CREATE INDEX verified_scores_score ON verified_scores (score DESC, id)",
            "ALTER TABLE scores ADD COLUMN wins_due INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE scores ADD COLUMN loses_due INTEGER NOT NULL DEFAULT 0",
            "CREATE TABLE matches (id TEXT PRIMARY KEY, room TEXT NOT NULL, winner TEXT NOT NULL, loser TEXT NOT NULL, reason TEXT NOT NULL, decided_at INTEGER NOT NULL)",
        ],
        [
            "CREATE INDEX verified_scores_country ON verified_scores (country, score DESC, id)",
        ],
    ];

    public override ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return ValueTask.CompletedTask;
        _writes.Writer.TryComplete();
        if (_writer.IsValueCreated) { try { _writer.Value.Wait(TimeSpan.FromSeconds(30)); } catch (AggregateException) { } }
        _checkpointer?.Dispose();
        while (_idle.TryTake(out var c)) c.Dispose();
        return ValueTask.CompletedTask;
    }
}
