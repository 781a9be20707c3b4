using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Storage;

/// <summary>SQLite in one file, in WAL mode: readers run beside the one writer. Writes of this process are
/// queued on a gate instead of spinning on SQLite's busy lock.</summary>
public sealed class SqliteGameStore : SqlGameStore
{
    private readonly string _connectionString;
    private readonly string _synchronous;
    private readonly SemaphoreSlim _writeGate = new(1, 1);
    private readonly ConcurrentBag<SqliteConnection> _idle = new();
    private const int MaxIdle = 64;
    private int _disposed;

    public SqliteGameStore(string connectionString, string synchronous = "FULL")
    {
        var b = new SqliteConnectionStringBuilder(connectionString) { Pooling = false, DefaultTimeout = 30 };
        if (b.Mode == SqliteOpenMode.ReadOnly) throw new ArgumentException("the SQLite database must be writable");
        _connectionString = b.ToString();
        _synchronous = synchronous.ToUpperInvariant() switch
        {
            "FULL" => "FULL",
            "NORMAL" => "NORMAL",
            "EXTRA" => "EXTRA",
            _ => throw new ArgumentException("SqliteSynchronous must be FULL, NORMAL or EXTRA"),
        };
        if (!string.IsNullOrEmpty(b.DataSource) && b.DataSource != ":memory:" && Path.GetDirectoryName(Path.GetFullPath(b.DataSource)) is { } dir)
            Directory.CreateDirectory(dir);
    }

    public static string FileConnectionString(string path) => new SqliteConnectionStringBuilder { DataSource = path }.ToString();

    public override string Kind => "sqlite";

    protected override string Greatest => "max";
    protected override string ForUpdate => "";

    protected override ValueTask<DbConnection> OpenAsync(CancellationToken ct)
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref _disposed) != 0, this);
        if (_idle.TryTake(out var c)) return ValueTask.FromResult<DbConnection>(c);
        c = new SqliteConnection(_connectionString);
        c.Open();
        using (var cmd = c.CreateCommand())
        {
            // The pragma takes no parameters; _synchronous is one of three fixed words.
            cmd.CommandText = $"PRAGMA synchronous = {_synchronous}; PRAGMA foreign_keys = OFF; PRAGMA temp_store = MEMORY;";
            cmd.ExecuteNonQuery();
        }
        return ValueTask.FromResult<DbConnection>(c);
    }

    protected override ValueTask ReturnAsync(DbConnection connection)
    {
        if (Volatile.Read(ref _disposed) == 0 && _idle.Count < MaxIdle && connection.State == System.Data.ConnectionState.Open)
            _idle.Add((SqliteConnection)connection);
        else
            connection.Dispose();
        return ValueTask.CompletedTask;
    }

    protected override async ValueTask<IDisposable?> EnterWriteAsync(CancellationToken ct)
    {
        await _writeGate.WaitAsync(ct).ConfigureAwait(false);
        return new Release(_writeGate);
    }

    private sealed class Release(SemaphoreSlim gate) : IDisposable
    {
        private int _done;
        public void Dispose() { if (Interlocked.Exchange(ref _done, 1) == 0) gate.Release(); }
    }

    protected override Task BeforeMigrateAsync(DbConnection c, CancellationToken ct)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode = WAL;";
        cmd.ExecuteNonQuery();
        return Task.CompletedTask;
    }

    protected override bool IsUniqueViolation(DbException e) => e is SqliteException { SqliteErrorCode: 19 };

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
    ];

    public override ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return ValueTask.CompletedTask;
        while (_idle.TryTake(out var c)) c.Dispose();
        _writeGate.Dispose();
        return ValueTask.CompletedTask;
    }
}
