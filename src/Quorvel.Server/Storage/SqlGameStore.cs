using System.Data;
using System.Data.Common;

namespace Quorvel.Server.Storage;

/// <summary>The storage logic shared by SQLite and PostgreSQL: the SQL is the same apart from a few
/// dialect words, and every value goes in as a parameter.</summary>
/// <remarks>
/// The player's place is answered from <c>rank_counts</c>, which counts profiles per best score at seven
/// levels of coarseness (exact score, score / 2^5, score / 2^10 … score / 2^30). The number of players above a score
/// is then a sum over at most 31 rows of each level instead of a count over the whole profile index, so it stays
/// fast however many players crowd one range of scores. Profiles keep it up to date in the same transaction.
/// </remarks>
public abstract class SqlGameStore : IGameStore
{
    // Five bits a level: a level's range in a place look-up spans at most 31 rows. (Ten bits a level made a crowded
    // range of scores cost a thousand rows, which grew with the number of players.)
    private static readonly int[] RankShifts = [0, 5, 10, 15, 20, 25, 30];

    // The hot reads, named so that tests can check their query plans.
    internal const string TopScoresSql = "SELECT name, avatar, score, device_id FROM scores ORDER BY score DESC, id LIMIT @n";
    internal const string TopCountrySql = "SELECT name, avatar, score, device_id FROM scores WHERE country = @c ORDER BY score DESC, id LIMIT @n";
    internal const string TopWinsSql = "SELECT name, avatar, wins, device_id FROM scores WHERE wins > 0 ORDER BY wins DESC, id LIMIT @n";
    internal const string TopPlayersSql = "SELECT id, name, photo, score FROM profiles ORDER BY score DESC, id LIMIT @n";
    internal const string AboveSql = "SELECT id, name, photo, score FROM profiles WHERE score >= @s AND id <> @self ORDER BY score, id DESC LIMIT @n";
    internal const string BelowSql = "SELECT id, name, photo, score FROM profiles WHERE score < @s AND id <> @self ORDER BY score DESC, id LIMIT @n";
    // A device token also brings the account the device is linked to (the only picture its score posts may show).
    internal const string FindTokenSql =
        "SELECT t.kind, t.owner, t.expires_at, d.face_id FROM tokens t LEFT JOIN devices d ON t.kind = 2 AND d.device_id = t.owner WHERE t.token_hash = @h";
    /// <summary>Players above a score: at the top level every bucket above the score's own, at each lower level the
    /// buckets above the score's own inside the score's bucket of the level above.</summary>
    internal static readonly string PlaceSql = string.Join(" UNION ALL ", Enumerable.Range(0, RankShifts.Length).Reverse().Select(level =>
        $"SELECT CAST(COALESCE(SUM(n), 0) AS BIGINT) FROM rank_counts WHERE lvl = {level} AND bucket > @b{level}" + (level == RankShifts.Length - 1 ? "" : $" AND bucket < @u{level}")));

    internal static (string Name, object? Value)[] PlaceParameters(long score)
    {
        var ps = new List<(string, object?)>(2 * RankShifts.Length);
        for (int level = 0; level < RankShifts.Length; level++)
        {
            ps.Add(("@b" + level, score >> RankShifts[level]));
            if (level < RankShifts.Length - 1)
                ps.Add(("@u" + level, ((score >> RankShifts[level + 1]) + 1) << (RankShifts[level + 1] - RankShifts[level])));
        }
        return [.. ps];
    }

    /// <summary>Schema step that recounts <c>rank_counts</c> for the levels above.</summary>
    protected static string[] RecountRanks() =>
    [
        "DELETE FROM rank_counts",
        .. RankShifts.Select((shift, level) => $"INSERT INTO rank_counts (lvl, bucket, n) SELECT {level}, score / {1L << shift}, COUNT(*) FROM profiles GROUP BY score / {1L << shift}"),
    ];

    public abstract string Kind { get; }

    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken ct);
    protected abstract ValueTask ReturnAsync(DbConnection connection);
    protected abstract string Greatest { get; }
    protected abstract string Least { get; }
    protected abstract string ForUpdate { get; }
    /// <summary>Schema steps; step i brings the schema from version i to version i + 1.</summary>
    protected abstract IReadOnlyList<string[]> Migrations { get; }
    protected virtual string? MigrationLockSql => null;
    protected virtual Task BeforeMigrateAsync(DbConnection c, CancellationToken ct) => Task.CompletedTask;
    protected internal abstract bool IsUniqueViolation(DbException e);

    public abstract ValueTask DisposeAsync();

    // ---- plumbing

    protected readonly struct Lease(SqlGameStore store, DbConnection connection) : IAsyncDisposable
    {
        public DbConnection Connection => connection;
        public ValueTask DisposeAsync() => store.ReturnAsync(connection);
    }

    protected async ValueTask<Lease> RentAsync(CancellationToken ct) => new(this, await OpenAsync(ct).ConfigureAwait(false));

    /// <summary>A command for one use; given back (SQLite keeps it prepared for the next use) when disposed.</summary>
    protected readonly struct CommandLease(SqlGameStore store, DbConnection connection, DbCommand command) : IAsyncDisposable
    {
        public DbCommand Command => command;
        public ValueTask DisposeAsync() => store.ReturnCommandAsync(connection, command);
    }

    protected virtual DbCommand RentCommand(DbConnection c, string sql)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd;
    }

    protected virtual ValueTask ReturnCommandAsync(DbConnection c, DbCommand cmd) => cmd.DisposeAsync();

    protected CommandLease Cmd(DbConnection c, DbTransaction? tx, string sql, params (string Name, object? Value)[] ps)
    {
        var cmd = RentCommand(c, sql);
        cmd.Transaction = tx;
        cmd.Parameters.Clear();
        foreach (var (name, value) in ps)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return new CommandLease(this, c, cmd);
    }

    protected async Task<int> ExecAsync(DbConnection c, DbTransaction? tx, string sql, CancellationToken ct, params (string, object?)[] ps)
    {
        await using var lease = Cmd(c, tx, sql, ps);
        return await lease.Command.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
    }

    protected async Task<object?> ScalarAsync(DbConnection c, DbTransaction? tx, string sql, CancellationToken ct, params (string, object?)[] ps)
    {
        await using var lease = Cmd(c, tx, sql, ps);
        var v = await lease.Command.ExecuteScalarAsync(ct).ConfigureAwait(false);
        return v is DBNull ? null : v;
    }

    /// <summary>Runs a read on a connection of its own. When the storage finds its file damaged meanwhile and can
    /// start a new one (<see cref="AfterDamageAsync"/>), the read waits for that and runs once more there.</summary>
    protected async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken ct)
    {
        for (int attempt = 0; ; attempt++)
        {
            var file = CurrentFile;
            System.Runtime.ExceptionServices.ExceptionDispatchInfo damage;
            try
            {
                await using var lease = await RentAsync(ct).ConfigureAwait(false);
                return await read(lease.Connection).ConfigureAwait(false);
            }
            catch (Exception e) when (attempt == 0 && file is not null && DamagedDatabaseException.Describes(e))
            {
                damage = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e);
            }
            if (!await AfterDamageAsync(file).ConfigureAwait(false)) damage.Throw();
        }
    }

    /// <summary>Names the database file in use (it changes when a damaged one is put aside); null when the storage
    /// does not replace damaged files.</summary>
    protected virtual object? CurrentFile => null;

    /// <summary>A read that began on <paramref name="file"/> (its connection given back already) met a damaged file;
    /// true when the storage has started a new one for the read to try again on.</summary>
    protected virtual Task<bool> AfterDamageAsync(object file) => Task.FromResult(false);

    private Task<List<T>> QueryAsync<T>(string sql, Func<DbDataReader, T> read, CancellationToken ct, params (string, object?)[] ps)
        => ReadAsync(async c =>
        {
            await using var cl = Cmd(c, null, sql, ps);
            await using var r = await cl.Command.ExecuteReaderAsync(ct).ConfigureAwait(false);
            var list = new List<T>();
            while (await r.ReadAsync(ct).ConfigureAwait(false)) list.Add(read(r));
            return list;
        }, ct);

    private async Task<T?> QueryOneAsync<T>(string sql, Func<DbDataReader, T> read, CancellationToken ct, params (string, object?)[] ps) where T : class
    {
        var list = await QueryAsync(sql, read, ct, ps).ConfigureAwait(false);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Times a write transaction is tried when the database chose it as the victim of a deadlock or a
    /// serialization conflict: the other transaction goes on, so trying again soon succeeds.</summary>
    internal const int ConflictAttempts = 5;

    /// <summary>Runs a write transaction; retried once when a concurrent insert took the same unique key, and up to
    /// <see cref="ConflictAttempts"/> times in all when the database broke a deadlock or serialization conflict by
    /// rolling it back. The task completes only after the transaction is committed.</summary>
    protected virtual async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken ct)
    {
        bool uniqueRetried = false;
        for (int attempt = 1; ; attempt++)
        {
            await using var lease = await RentAsync(ct).ConfigureAwait(false);
            await using var tx = await lease.Connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, ct).ConfigureAwait(false);
            try
            {
                var result = await work(lease.Connection, tx).ConfigureAwait(false);
                await tx.CommitAsync(ct).ConfigureAwait(false);
                return result;
            }
            catch (DbException e) when (!uniqueRetried && IsUniqueViolation(e))
            {
                uniqueRetried = true;
                await tx.RollbackAsync(CancellationToken.None).ConfigureAwait(false);
            }
            catch (DbException e) when (attempt < ConflictAttempts && IsConflict(e))
            {
                await tx.RollbackAsync(CancellationToken.None).ConfigureAwait(false);
                // A short, spread-out pause so that the transactions that met do not meet again at once.
                await Task.Delay(Random.Shared.Next(5, 20) * attempt, ct).ConfigureAwait(false);
            }
        }
    }

    /// <summary>The database rolled the transaction back to break a deadlock or a serialization conflict; nothing of
    /// it was kept and it may run again.</summary>
    protected internal virtual bool IsConflict(DbException e) => false;

    /// <summary>One statement that writes: on PostgreSQL a single round trip (its own transaction); on SQLite it joins
    /// the writer's next batch.</summary>
    protected virtual async Task<int> WriteOneAsync(string sql, CancellationToken ct, params (string, object?)[] ps)
    {
        await using var lease = await RentAsync(ct).ConfigureAwait(false);
        return await ExecAsync(lease.Connection, null, sql, ct, ps).ConfigureAwait(false);
    }

    /// <summary>A write whose answer need not wait for the disk: it survives a crash of the service, and only an
    /// operating-system crash or power cut within a fraction of a second can lose it. Used for score posts, which
    /// the game repeats with its best score at every post.</summary>
    protected virtual Task<int> WriteRelaxedAsync(string sql, CancellationToken ct, params (string, object?)[] ps) => WriteOneAsync(sql, ct, ps);

    protected virtual async Task<object?> WriteOneScalarAsync(string sql, CancellationToken ct, params (string, object?)[] ps)
    {
        await using var lease = await RentAsync(ct).ConfigureAwait(false);
        return await ScalarAsync(lease.Connection, null, sql, ct, ps).ConfigureAwait(false);
    }

    // ---- schema

    public async Task InitializeAsync(CancellationToken ct)
    {
        await using var lease = await RentAsync(ct).ConfigureAwait(false);
        await MigrateAsync(lease.Connection, ct).ConfigureAwait(false);
    }

    /// <summary>Creates the schema or brings it to the current version, on <paramref name="c"/>.</summary>
    protected async Task MigrateAsync(DbConnection c, CancellationToken ct)
    {
        await BeforeMigrateAsync(c, ct).ConfigureAwait(false);
        await using var tx = await c.BeginTransactionAsync(ct).ConfigureAwait(false);
        if (MigrationLockSql is { } lockSql) await ExecAsync(c, tx, lockSql, ct).ConfigureAwait(false);
        await ExecAsync(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", ct).ConfigureAwait(false);
        var current = Convert.ToInt32(await ScalarAsync(c, tx, "SELECT MAX(version) FROM schema_version", ct).ConfigureAwait(false) ?? 0, System.Globalization.CultureInfo.InvariantCulture);
        if (current > Migrations.Count)
            throw new InvalidOperationException($"the database schema is version {current}, newer than this service (version {Migrations.Count})");
        for (int v = current; v < Migrations.Count; v++)
        {
            foreach (var sql in Migrations[v]) await ExecAsync(c, tx, sql, ct).ConfigureAwait(false);
            await ExecAsync(c, tx, "DELETE FROM schema_version", ct).ConfigureAwait(false);
            await ExecAsync(c, tx, "INSERT INTO schema_version (version) VALUES (@v)", ct, ("@v", v + 1)).ConfigureAwait(false);
        }
        await tx.CommitAsync(ct).ConfigureAwait(false);
    }

    public Task<bool> PingAsync(CancellationToken ct)
        => ReadAsync(async c => Convert.ToInt64(await ScalarAsync(c, null, "SELECT 1", ct).ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture) == 1, ct);

    // ---- accounts, devices, tokens

    public Task<bool> CreateAccountAsync(string faceId, byte[] keyHash, string firstName, string name, string photo, string profileData, long now, CancellationToken ct)
        => WriteAsync(async (c, tx) =>
        {
            var added = await ExecAsync(c, tx,
                "INSERT INTO accounts (face_id, key_hash, first_name, created_at) VALUES (@f, @k, @n, @t) ON CONFLICT DO NOTHING", ct,
                ("@f", faceId), ("@k", keyHash), ("@n", firstName), ("@t", now)).ConfigureAwait(false);
            if (added != 1) return false;
            await UpsertProfileAsync(c, tx, faceId, name, photo, 0, profileData, now, ct).ConfigureAwait(false);
            return true;
        }, ct);

    public Task<AccountRow?> FindAccountByKeyAsync(byte[] keyHash, CancellationToken ct)
        => QueryOneAsync("SELECT face_id, first_name FROM accounts WHERE key_hash = @k", r => new AccountRow(r.GetString(0), r.GetString(1)), ct, ("@k", keyHash));

    public Task<AccountRow?> FindAccountAsync(string faceId, CancellationToken ct)
        => QueryOneAsync("SELECT face_id, first_name FROM accounts WHERE face_id = @f", r => new AccountRow(r.GetString(0), r.GetString(1)), ct, ("@f", faceId));

    public Task RenameAccountAsync(string faceId, string firstName, CancellationToken ct)
        => WriteOneAsync("UPDATE accounts SET first_name = @n WHERE face_id = @f", ct, ("@n", firstName), ("@f", faceId));

    public async Task<bool> ClaimDeviceAsync(string deviceId, long now, CancellationToken ct)
        => await WriteOneAsync("INSERT INTO devices (device_id, created_at) VALUES (@d, @t) ON CONFLICT DO NOTHING", ct, ("@d", deviceId), ("@t", now)).ConfigureAwait(false) == 1;

    public Task LinkDeviceAsync(string deviceId, string faceId, CancellationToken ct)
        => WriteOneAsync("UPDATE devices SET face_id = @f WHERE device_id = @d", ct, ("@f", faceId), ("@d", deviceId));

    public Task AddTokenAsync(byte[] tokenHash, TokenKind kind, string owner, long now, long expiresAt, int keepPerOwner, CancellationToken ct)
        => WriteAsync(async (c, tx) =>
        {
            await ExecAsync(c, tx, "INSERT INTO tokens (token_hash, kind, owner, created_at, expires_at) VALUES (@h, @k, @o, @c, @e)", ct,
                ("@h", tokenHash), ("@k", (int)kind), ("@o", owner), ("@c", now), ("@e", expiresAt)).ConfigureAwait(false);
            await ExecAsync(c, tx,
                "DELETE FROM tokens WHERE kind = @k AND owner = @o AND (expires_at <= @now OR token_hash NOT IN " +
                "(SELECT token_hash FROM tokens WHERE kind = @k AND owner = @o ORDER BY created_at DESC, token_hash LIMIT @keep))", ct,
                ("@k", (int)kind), ("@o", owner), ("@now", now), ("@keep", Math.Max(1, keepPerOwner))).ConfigureAwait(false);
            return 0;
        }, ct);

    public Task<TokenInfo?> FindTokenAsync(byte[] tokenHash, CancellationToken ct)
        => QueryOneAsync(FindTokenSql,
            r => new TokenInfo((TokenKind)r.GetInt32(0), r.GetString(1), r.GetInt64(2), r.IsDBNull(3) ? null : r.GetString(3)), ct, ("@h", tokenHash));

    public Task RevokeTokenAsync(byte[] tokenHash, CancellationToken ct)
        => WriteOneAsync("DELETE FROM tokens WHERE token_hash = @h", ct, ("@h", tokenHash));

    // ---- profiles and the player ranking

    public Task<StoredProfile?> GetProfileByFaceIdAsync(string faceId, CancellationToken ct)
        => QueryOneAsync("SELECT id, face_id, data FROM profiles WHERE face_id = @f",
            r => new StoredProfile(r.GetInt64(0), r.GetString(1), r.GetString(2)), ct, ("@f", faceId));

    public Task<long?> GetProfileIdAsync(string faceId, CancellationToken ct)
        => ReadAsync(async c =>
        {
            var v = await ScalarAsync(c, null, "SELECT id FROM profiles WHERE face_id = @f", ct, ("@f", faceId)).ConfigureAwait(false);
            return v is null ? (long?)null : Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture);
        }, ct);

    public Task<PlayerSummary?> GetPlayerAsync(long id, CancellationToken ct)
        => QueryOneAsync("SELECT id, name, photo, score FROM profiles WHERE id = @id", ReadPlayer, ct, ("@id", id));

    private static PlayerSummary ReadPlayer(DbDataReader r) => new(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt64(3));

    public Task<long> SaveProfileAsync(string faceId, string name, string photo, long score, string data, long now, CancellationToken ct)
        => WriteAsync((c, tx) => UpsertProfileAsync(c, tx, faceId, name, photo, score, data, now, ct), ct);

    private async Task<long> UpsertProfileAsync(DbConnection c, DbTransaction tx, string faceId, string name, string photo, long score, string data, long now, CancellationToken ct)
    {
        long id;
        long? oldScore = null;
        await using (var cl = Cmd(c, tx, "SELECT id, score FROM profiles WHERE face_id = @f" + ForUpdate, ("@f", faceId)))
        await using (var r = await cl.Command.ExecuteReaderAsync(ct).ConfigureAwait(false))
        {
            if (await r.ReadAsync(ct).ConfigureAwait(false)) { id = r.GetInt64(0); oldScore = r.GetInt64(1); }
            else id = 0;
        }
        if (oldScore is { } old)
        {
            await ExecAsync(c, tx, "UPDATE profiles SET name = @n, photo = @p, score = @s, data = @d, updated_at = @t WHERE id = @id", ct,
                ("@n", name), ("@p", photo), ("@s", score), ("@d", data), ("@t", now), ("@id", id)).ConfigureAwait(false);
            if (old != score) await MoveRankAsync(c, tx, old, score, ct).ConfigureAwait(false);
        }
        else
        {
            id = Convert.ToInt64(await ScalarAsync(c, tx,
                "INSERT INTO profiles (face_id, name, photo, score, data, updated_at) VALUES (@f, @n, @p, @s, @d, @t) RETURNING id", ct,
                ("@f", faceId), ("@n", name), ("@p", photo), ("@s", score), ("@d", data), ("@t", now)).ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
            await MoveRankAsync(c, tx, null, score, ct).ConfigureAwait(false);
        }
        return id;
    }

    /// <summary>Moves a profile between count rows. The rows are always written in (level, bucket) order: one save
    /// moving a player down and another moving a player up cross the same rows, and taken in the order of each move
    /// their row locks would wait for each other (a deadlock on PostgreSQL).</summary>
    private async Task MoveRankAsync(DbConnection c, DbTransaction tx, long? oldScore, long newScore, CancellationToken ct)
    {
        for (int level = 0; level < RankShifts.Length; level++)
        {
            var to = newScore >> RankShifts[level];
            if (oldScore is { } o)
            {
                var from = o >> RankShifts[level];
                if (from == to) continue;
                await AddRankAsync(c, tx, level, Math.Min(from, to), from < to ? -1 : 1, ct).ConfigureAwait(false);
                await AddRankAsync(c, tx, level, Math.Max(from, to), from < to ? 1 : -1, ct).ConfigureAwait(false);
            }
            else await AddRankAsync(c, tx, level, to, 1, ct).ConfigureAwait(false);
        }
    }

    private Task<int> AddRankAsync(DbConnection c, DbTransaction tx, int level, long bucket, long delta, CancellationToken ct)
        => ExecAsync(c, tx, "INSERT INTO rank_counts (lvl, bucket, n) VALUES (@l, @b, @d) ON CONFLICT (lvl, bucket) DO UPDATE SET n = rank_counts.n + excluded.n", ct,
            ("@l", level), ("@b", bucket), ("@d", delta));

    public Task<long> GetPlaceAsync(long score, CancellationToken ct)
        => ReadAsync(async c =>
        {
            long total = 0;
            await using (var cl = Cmd(c, null, PlaceSql, PlaceParameters(score)))
            await using (var r = await cl.Command.ExecuteReaderAsync(ct).ConfigureAwait(false))
                while (await r.ReadAsync(ct).ConfigureAwait(false)) total += r.GetInt64(0);
            return total + 1;
        }, ct);

    public async Task<IReadOnlyList<PlayerSummary>> TopPlayersAsync(int limit, CancellationToken ct)
        => await QueryAsync(TopPlayersSql, ReadPlayer, ct, ("@n", limit)).ConfigureAwait(false);

    public async Task<IReadOnlyList<PlayerSummary>> NeighboursAsync(long selfId, long score, int each, CancellationToken ct)
    {
        var above = await QueryAsync(AboveSql,
            ReadPlayer, ct, ("@s", score), ("@self", selfId), ("@n", 2 * each)).ConfigureAwait(false);
        var below = await QueryAsync(BelowSql,
            ReadPlayer, ct, ("@s", score), ("@self", selfId), ("@n", 2 * each)).ConfigureAwait(false);
        int takeAbove = Math.Min(above.Count, Math.Max(each, 2 * each - below.Count));
        int takeBelow = Math.Min(below.Count, 2 * each - takeAbove);
        var result = above.Take(takeAbove).Concat(below.Take(takeBelow)).ToList();
        result.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Id.CompareTo(b.Id));
        return result;
    }

    // ---- challenges

    public Task<long?> CreateChallengeAsync(long applicantId, long receiverId, double applicantScore, long now, int maxWaiting, CancellationToken ct)
        => WriteAsync<long?>(async (c, tx) =>
        {
            // The count and the insert are one step: on PostgreSQL the applicant's profile row is locked first, so
            // simultaneous challenges of one player queue here instead of all seeing room for one more.
            await ExecAsync(c, tx, "SELECT id FROM profiles WHERE id = @a" + ForUpdate, ct, ("@a", applicantId)).ConfigureAwait(false);
            var waiting = Convert.ToInt64(await ScalarAsync(c, tx, CountWaitingSql, ct, ("@a", applicantId)).ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
            if (waiting >= maxWaiting) return null;
            return Convert.ToInt64(await ScalarAsync(c, tx,
                "INSERT INTO challenges (applicant_id, receiver_id, applicant_score, status, created_at) VALUES (@a, @r, @s, 0, @t) RETURNING id", ct,
                ("@a", applicantId), ("@r", receiverId), ("@s", applicantScore), ("@t", now)).ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
        }, ct);

    internal const string CountWaitingSql = "SELECT COUNT(*) FROM challenges WHERE applicant_id = @a AND status = 0";

    public Task<int> CountWaitingSentAsync(long applicantId, CancellationToken ct)
        => ReadAsync(async c => Convert.ToInt32(await ScalarAsync(c, null, CountWaitingSql, ct, ("@a", applicantId)).ConfigureAwait(false),
            System.Globalization.CultureInfo.InvariantCulture), ct);

    public Task<ChallengeRow?> GetChallengeAsync(long id, CancellationToken ct)
        => QueryOneAsync("SELECT id, applicant_id, receiver_id, applicant_score, status FROM challenges WHERE id = @id",
            r => new ChallengeRow(r.GetInt64(0), r.GetInt64(1), r.GetInt64(2), r.GetDouble(3), r.GetInt32(4)), ct, ("@id", id));

    public async Task<bool> AnswerChallengeAsync(long id, double? receiverScore, int status, long now, CancellationToken ct)
        => await WriteOneAsync("UPDATE challenges SET status = @s, receiver_score = @rs, answered_at = @t WHERE id = @id AND status = 0", ct,
            ("@s", status), ("@rs", receiverScore), ("@t", now), ("@id", id)).ConfigureAwait(false) == 1;

    public async Task<IReadOnlyList<SentChallenge>> SentChallengesAsync(long applicantId, int limit, CancellationToken ct)
        => await QueryAsync(
            "SELECT c.id, c.receiver_id, COALESCE(p.photo, ''), c.status FROM challenges c LEFT JOIN profiles p ON p.id = c.receiver_id " +
            "WHERE c.applicant_id = @a ORDER BY c.id DESC LIMIT @n",
            r => new SentChallenge(r.GetInt64(0), r.GetInt64(1), r.GetString(2), r.GetInt32(3)), ct, ("@a", applicantId), ("@n", limit)).ConfigureAwait(false);

    public async Task<IReadOnlyList<PendingChallenge>> PendingChallengesAsync(long receiverId, int limit, CancellationToken ct)
        => await QueryAsync(
            "SELECT c.id, c.applicant_id, COALESCE(p.photo, ''), COALESCE(p.name, ''), c.applicant_score FROM challenges c LEFT JOIN profiles p ON p.id = c.applicant_id " +
            "WHERE c.receiver_id = @r AND c.status = 0 ORDER BY c.id DESC LIMIT @n",
            r => new PendingChallenge(r.GetInt64(0), r.GetInt64(1), r.GetString(2), r.GetString(3), r.GetDouble(4)), ct, ("@r", receiverId), ("@n", limit)).ConfigureAwait(false);

    // ---- score service

    public Task PostScoreAsync(ScorePost p, long now, CancellationToken ct)
        => (RelaxedScorePosts ? WriteRelaxedAsync : (Func<string, CancellationToken, (string, object?)[], Task<int>>)WriteOneAsync)(
            "INSERT INTO scores (device_id, name, avatar, score, country, wins, loses, fails, updated_at) VALUES (@d, @n, @a, @s, @c, @w, @l, @f, @t) " +
            $"ON CONFLICT (device_id) DO UPDATE SET name = excluded.name, avatar = excluded.avatar, score = {Greatest}(scores.score, excluded.score), " +
            // Wins and losses the match service recorded already ("_due") are not counted again when the game posts them.
            $"country = excluded.country, wins = {Least}(scores.wins + {Greatest}(excluded.wins - scores.wins_due, 0), {MaxTotal}), " +
            $"loses = {Least}(scores.loses + {Greatest}(excluded.loses - scores.loses_due, 0), {MaxTotal}), " +
            $"wins_due = {Greatest}(scores.wins_due - excluded.wins, 0), loses_due = {Greatest}(scores.loses_due - excluded.loses, 0), " +
            $"fails = {Least}(scores.fails + excluded.fails, {MaxTotal}), updated_at = excluded.updated_at " +
            // Most posts repeat what is stored (the game posts its best score whenever the results page opens):
            // those change nothing and so write nothing.
            "WHERE excluded.score > scores.score OR excluded.name <> scores.name OR excluded.avatar <> scores.avatar OR excluded.country <> scores.country " +
            "OR excluded.wins > 0 OR excluded.loses > 0 OR excluded.fails > 0", ct,
            [("@d", p.DeviceId), ("@n", p.Name), ("@a", p.Avatar), ("@s", p.Score), ("@c", p.Country), ("@w", p.Win), ("@l", p.Lose), ("@f", p.Fail), ("@t", now)]);

    public Task PostVerifiedScoreAsync(ScorePost p, long now, CancellationToken ct)
        => WriteOneAsync(
            "INSERT INTO verified_scores (device_id, name, avatar, score, country, updated_at) VALUES (@d, @n, @a, @s, @c, @t) " +
            $"ON CONFLICT (device_id) DO UPDATE SET name = excluded.name, avatar = excluded.avatar, score = {Greatest}(verified_scores.score, excluded.score), " +
            "country = excluded.country, updated_at = excluded.updated_at " +
            "WHERE excluded.score > verified_scores.score OR excluded.name <> verified_scores.name OR excluded.avatar <> verified_scores.avatar OR excluded.country <> verified_scores.country", ct,
            ("@d", p.DeviceId), ("@n", p.Name), ("@a", p.Avatar), ("@s", p.Score), ("@c", p.Country), ("@t", now));

    internal const string TopVerifiedSql = "SELECT name, avatar, score, device_id FROM verified_scores ORDER BY score DESC, id LIMIT @n";

    public async Task<IReadOnlyList<ScoreRow>> TopVerifiedAsync(int limit, CancellationToken ct)
        => await QueryAsync(TopVerifiedSql, ReadScore, ct, ("@n", limit)).ConfigureAwait(false);

    internal const string TopVerifiedCountrySql = "SELECT name, avatar, score, device_id FROM verified_scores WHERE country = @c ORDER BY score DESC, id LIMIT @n";

    public async Task<IReadOnlyList<ScoreRow>> TopVerifiedCountryAsync(string country, int limit, CancellationToken ct)
        => await QueryAsync(TopVerifiedCountrySql, ReadScore, ct, ("@c", country), ("@n", limit)).ConfigureAwait(false);

    /// <summary>Writes a decided match once: the winner's device gains a win, the loser's a loss, both also kept as
    /// "due" so that the game's own later post of the same counts adds nothing. False when the match was recorded already.</summary>
    public Task<bool> RecordMatchAsync(MatchOutcome m, long now, CancellationToken ct)
        => WriteAsync(async (c, tx) =>
        {
            var inserted = await ExecAsync(c, tx, "INSERT INTO matches (id, room, winner, loser, reason, decided_at) VALUES (@i, @r, @w, @l, @why, @t) ON CONFLICT (id) DO NOTHING", ct,
                ("@i", m.MatchId), ("@r", m.Room), ("@w", m.WinnerDevice), ("@l", m.LoserDevice), ("@why", m.Reason), ("@t", now)).ConfigureAwait(false);
            if (inserted == 0) return false;
            foreach (var (device, name, win, lose) in new[] { (m.WinnerDevice, m.WinnerName, 1L, 0L), (m.LoserDevice, m.LoserName, 0L, 1L) })
                await ExecAsync(c, tx,
                    "INSERT INTO scores (device_id, name, avatar, score, country, wins, loses, fails, wins_due, loses_due, updated_at) VALUES (@d, @n, 'Null', 0, '', @w, @l, 0, @w, @l, @t) " +
                    $"ON CONFLICT (device_id) DO UPDATE SET wins = {Least}(scores.wins + excluded.wins, {MaxTotal}), loses = {Least}(scores.loses + excluded.loses, {MaxTotal}), " +
                    $"wins_due = {Least}(scores.wins_due + excluded.wins_due, {MaxTotal}), loses_due = {Least}(scores.loses_due + excluded.loses_due, {MaxTotal}), updated_at = excluded.updated_at", ct,
                    ("@d", device), ("@n", name), ("@w", win), ("@l", lose), ("@t", now)).ConfigureAwait(false);
            return true;
        }, ct);

    /// <summary>Score posts answered before their commit reaches the disk (see <see cref="WriteRelaxedAsync"/>); off
    /// unless asked for.</summary>
    public bool RelaxedScorePosts { get; init; }

    /// <summary>Highest match count a device adds up to: the game reads the counts as 32-bit integers.</summary>
    public const long MaxTotal = Contract.Fields.MaxTotal;

    private static ScoreRow ReadScore(DbDataReader r) => new(r.GetString(0), r.GetString(1), r.GetInt64(2), r.GetString(3));

    public async Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int limit, CancellationToken ct)
        => await QueryAsync(TopScoresSql, ReadScore, ct, ("@n", limit)).ConfigureAwait(false);

    public async Task<IReadOnlyList<ScoreRow>> TopCountryAsync(string country, int limit, CancellationToken ct)
        => await QueryAsync(TopCountrySql, ReadScore, ct, ("@c", country), ("@n", limit)).ConfigureAwait(false);

    public async Task<IReadOnlyList<ScoreRow>> TopWinsAsync(int limit, CancellationToken ct)
        => await QueryAsync(TopWinsSql, ReadScore, ct, ("@n", limit)).ConfigureAwait(false);
    // ---- bulk loading (benchmarks, imports)

    /// <summary>Inserts many rows in one transaction. Table and column names come from the caller's code, never
    /// from input; the values go in as parameters.</summary>
    internal async Task BulkInsertAsync(string table, string[] columns, IEnumerable<object?[]> rows, CancellationToken ct)
    {
        int batch = BulkBatchRows;
        await WriteAsync(async (c, tx) =>
        {
            if (batch == 1)
            {
                // One prepared statement, new values for each row: the fastest way into SQLite.
                await using var cl = Cmd(c, tx, $"INSERT INTO {table} ({string.Join(", ", columns)}) VALUES ({string.Join(", ", columns.Select((_, k) => "@p" + k))})",
                    [.. columns.Select((_, k) => ("@p" + k, (object?)null))]);
                var cmd = cl.Command;
                cmd.Prepare();
                foreach (var row in rows)
                {
                    for (int k = 0; k < columns.Length; k++) cmd.Parameters[k].Value = row[k] ?? DBNull.Value;
                    await cmd.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
                }
                return 0;
            }
            var buffer = new List<object?[]>(batch);
            foreach (var row in rows)
            {
                buffer.Add(row);
                if (buffer.Count == batch) { await InsertBatchAsync(c, tx, table, columns, buffer, ct).ConfigureAwait(false); buffer.Clear(); }
            }
            if (buffer.Count > 0) await InsertBatchAsync(c, tx, table, columns, buffer, ct).ConfigureAwait(false);
            return 0;
        }, ct).ConfigureAwait(false);
    }

    /// <summary>Rows per INSERT statement in a bulk load.</summary>
    protected virtual int BulkBatchRows => 400;

    private async Task InsertBatchAsync(DbConnection c, DbTransaction tx, string table, string[] columns, List<object?[]> rows, CancellationToken ct)
    {
        var sql = new System.Text.StringBuilder($"INSERT INTO {table} ({string.Join(", ", columns)}) VALUES ");
        var ps = new List<(string, object?)>(rows.Count * columns.Length);
        for (int r = 0; r < rows.Count; r++)
        {
            sql.Append(r == 0 ? "(" : ", (");
            for (int k = 0; k < columns.Length; k++)
            {
                var name = $"@p{r}_{k}";
                sql.Append(k == 0 ? name : ", " + name);
                ps.Add((name, rows[r][k]));
            }
            sql.Append(')');
        }
        await ExecAsync(c, tx, sql.ToString(), ct, [.. ps]).ConfigureAwait(false);
    }

    /// <summary>Recounts the place table from the profiles (after a bulk load).</summary>
    internal Task RebuildRankCountsAsync(CancellationToken ct)
        => WriteAsync(async (c, tx) =>
        {
            foreach (var sql in RecountRanks()) await ExecAsync(c, tx, sql, ct).ConfigureAwait(false);
            return 0;
        }, ct);
    /// <summary>Brings the planner's statistics and identity counters up to date after a bulk load.</summary>
    internal virtual Task AfterBulkLoadAsync(CancellationToken ct) => Task.CompletedTask;
}
