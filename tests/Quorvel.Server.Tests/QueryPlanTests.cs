/*
 * Asks the database for the query plan of each frequent read and fails if the plan shows a full
 * table scan or a sort. The shared test fills the store through the service, then opens its own
 * connection to the same database and passes every entry of HotReads through Explain and
 * AssertIndexed. SQLite and PostgreSQL word their plans differently, so each subclass supplies the
 * storage settings, the connection, the explain command and the rules for reading its output.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Quorvel.Server.Storage;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>The reads that must stay fast at a million players (the tops, the place, the profile and token
/// look-ups) are answered from indexes: no full scan of a table and no sort of its rows.</summary>
public abstract class QueryPlanTests : StorageBackedTests
{
    protected abstract DbConnection Open();
    protected abstract string Explain(DbConnection c, string sql, params (string, object)[] ps);
    protected abstract void AssertIndexed(string plan, string sql);

    /// <summary>
    /// Parameter values only need the right type, as the statements are explained and not run. The
    /// last three are written out here instead of taken from SqlGameStore, so a change to the
    /// store's text does not reach them.
    /// </summary>
    public static readonly (string Sql, (string, object)[] Params)[] HotReads =
    [
        (SqlGameStore.TopScoresSql, [("@n", 30)]),
        (SqlGameStore.TopCountrySql, [("@c", "ES"), ("@n", 30)]),
        (SqlGameStore.TopWinsSql, [("@n", 30)]),
        (SqlGameStore.TopVerifiedSql, [("@n", 30)]),
        (SqlGameStore.TopVerifiedCountrySql, [("@c", "ES"), ("@n", 30)]),
        (SqlGameStore.TopPlayersSql, [("@n", 30)]),
        (SqlGameStore.AboveSql, [("@s", 100L), ("@self", 1L), ("@n", 30)]),
        (SqlGameStore.BelowSql, [("@s", 100L), ("@self", 1L), ("@n", 30)]),
        (SqlGameStore.FindTokenSql, [("@h", new byte[32])]),
        (SqlGameStore.PlaceSql, [.. SqlGameStore.PlaceParameters(100).Select(p => (p.Name, p.Value!))]),
        ("SELECT id, face_id, data FROM profiles WHERE face_id = @f", [("@f", "123")]),
        ("SELECT c.id, c.receiver_id, COALESCE(p.photo, ''), c.status FROM challenges c LEFT JOIN profiles p ON p.id = c.receiver_id WHERE c.applicant_id = @a ORDER BY c.id DESC LIMIT @n", [("@a", 1L), ("@n", 50)]),
        ("SELECT c.id, c.applicant_id, COALESCE(p.photo, ''), COALESCE(p.name, ''), c.applicant_score FROM challenges c LEFT JOIN profiles p ON p.id = c.applicant_id WHERE c.receiver_id = @r AND c.status = 0 ORDER BY c.id DESC LIMIT @n", [("@r", 1L), ("@n", 50)]),
    ];

    [StorageFact]
    public async Task Hot_reads_use_indexes()
    {
        // Goes through the service, so the schema exists and the tables hold some rows before the
        // plans are requested.
        var a = await Client.SignUpAsync("Ann");
        await Client.SaveAsync(a.Token, Profiles.Json(a.Id));
        var d = await Client.RegisterDeviceAsync("d1");
        await Client.PostScoreAsync(d, "Ann", "Null", 10, "ES", win: 1);

        using var c = Open();
        foreach (var (sql, ps) in HotReads) AssertIndexed(Explain(c, sql, ps), sql);
    }
}

public sealed class QueryPlanTestsOnSqlite : QueryPlanTests
{
    protected override Task<Dictionary<string, string?>> NewStorageAsync()
        => Task.FromResult(new Dictionary<string, string?> { ["Quorvel:Storage"] = "sqlite", ["Quorvel:DataDir"] = NewTempDir() });

    protected override DbConnection Open()
    {
        var c = new SqliteConnection(SqliteGameStore.FileConnectionString(Path.Combine(Settings["Quorvel:DataDir"]!, "quorvel-service.db")));
        c.Open();
        return c;
    }

    protected override string Explain(DbConnection c, string sql, params (string, object)[] ps)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "EXPLAIN QUERY PLAN " + sql;
        foreach (var (n, v) in ps) ((SqliteCommand)cmd).Parameters.AddWithValue(n, v);
        using var r = cmd.ExecuteReader();
        // EXPLAIN QUERY PLAN returns four columns, and the last, at index 3, holds the readable
        // step.
        var lines = new List<string>();
        while (r.Read()) lines.Add(r.GetString(3));
        return string.Join("\n", lines);
    }

    protected override void AssertIndexed(string plan, string sql)
    {
        // SQLite reports a temporary B-tree when it has to sort or group rows itself because no
        // index gives the order.
        Assert.DoesNotContain("TEMP B-TREE", plan);
        // A SCAN with USING walks an index, for example in score order until LIMIT is reached, and
        // is allowed. A bare SCAN reads the whole table.
        foreach (var line in plan.Split('\n'))
            if (line.StartsWith("SCAN ", StringComparison.Ordinal))
                Assert.True(line.Contains("USING", StringComparison.Ordinal), $"full scan in plan of {sql}:\n{plan}");
    }
}

/// <summary>
/// The collection hands this class the shared PostgresFixture, from which each test gets a new
/// database.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class QueryPlanTestsOnPostgres(PostgresFixture pg) : QueryPlanTests, IPostgresTests
{
    protected override async Task<Dictionary<string, string?>> NewStorageAsync()
        => new() { ["Quorvel:Storage"] = "postgres", ["Quorvel:ConnectionString"] = await pg.NewDatabaseAsync() };

    protected override DbConnection Open()
    {
        var c = new NpgsqlConnection(Settings["Quorvel:ConnectionString"]);
        c.Open();
        using var cmd = c.CreateCommand();
        // The tables hold a few rows here; make the planner show what it does with millions.
        cmd.CommandText = "SET enable_seqscan = off; SET enable_sort = off";
        // These settings last only for this session, so Explain must use this same connection.
        // They make the planner avoid scans and sorts rather than forbid them: if no index fits,
        // the plan still shows one and the test fails.
        cmd.ExecuteNonQuery();
        return c;
    }

    protected override string Explain(DbConnection c, string sql, params (string, object)[] ps)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "EXPLAIN " + sql;
        foreach (var (n, v) in ps) ((NpgsqlCommand)cmd).Parameters.AddWithValue(n, v);
        using var r = cmd.ExecuteReader();
        // PostgreSQL returns the plan as one text column, one row per line.
        var lines = new List<string>();
        while (r.Read()) lines.Add(r.GetString(0));
        return string.Join("\n", lines);
    }

    protected override void AssertIndexed(string plan, string sql)
    {
        Assert.False(plan.Contains("Seq Scan", StringComparison.Ordinal), $"full scan in plan of {sql}:\n{plan}");
        // The match is case-sensitive and also catches an Incremental Sort or a Sort Key line.
        Assert.False(plan.Contains("Sort", StringComparison.Ordinal), $"sort in plan of {sql}:\n{plan}");
    }
}
