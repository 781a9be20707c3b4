/*
 * Shares one PostgreSQL cluster among the test classes of a collection and gives each caller its
 * own database in it. The cluster starts at the first NewDatabaseAsync, so a run that never asks
 * for one starts none.
 */
using Quorvel.Bench.Service;

namespace Quorvel.Server.Tests.Support;

/// <summary>One throw-away PostgreSQL cluster for all PostgreSQL test classes, started on first use.</summary>
public sealed class PostgresFixture : IAsyncLifetime
{
    private readonly SemaphoreSlim _gate = new(1, 1);
    private PostgresScratchCluster? _cluster;

    public async Task<string> NewDatabaseAsync()
    {
        await _gate.WaitAsync();
        // The gate keeps concurrent first callers from starting two clusters. If the start throws,
        // the field stays null and the next caller tries again.
        try { _cluster ??= await PostgresScratchCluster.StartAsync(durable: false); }
        finally { _gate.Release(); }
        return await _cluster.CreateDatabaseAsync("t");
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (_cluster is not null) await _cluster.DisposeAsync();
    }
}

[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<PostgresFixture>
{
    public const string Name = "postgres";
}
