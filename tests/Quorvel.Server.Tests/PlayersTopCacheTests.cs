/*
 * Checks when the cached list of top players is dropped, by counting how often the cache calls the
 * read function it is given. A save must clear the list only if it could change it, and must also
 * keep a read already in progress from being cached.
 */
using Quorvel.Server.Http;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Tests;

public sealed class PlayersTopCacheTests
{
    private static PlayerSummary P(long id, long score) => new(id, "n", "Null", score);

    [Theory]
    [InlineData(9, 100, false)]  // below the last of a full list
    [InlineData(9, 250, true)]   // would enter the list
    [InlineData(9, 200, true)]   // ties the last: may enter by id
    [InlineData(2, 1, true)]     // a listed player: score or name may change
    public async Task A_save_clears_the_list_only_when_it_could_change_it(long id, long score, bool cleared)
    {
        var cache = new PlayersTopCache(TimeProvider.System, 60_000);
        int reads = 0;
        Task<IReadOnlyList<PlayerSummary>> Read() { reads++; return Task.FromResult<IReadOnlyList<PlayerSummary>>([P(1, 300), P(2, 200)]); }
        await cache.GetAsync(2, Read);
        await cache.GetAsync(2, Read);
        Assert.Equal(1, reads);

        // The cached list is full at two entries, ids 1 and 2 with scores 300 and 200, so 200 is
        // the score to reach.
        cache.Saved(id, score, 2);
        await cache.GetAsync(2, Read);
        Assert.Equal(cleared ? 2 : 1, reads);
    }

    [Fact]
    public async Task A_read_that_began_before_a_save_is_not_kept()
    {
        var cache = new PlayersTopCache(TimeProvider.System, 60_000);
        int reads = 0;
        var gate = new TaskCompletionSource();
        async Task<IReadOnlyList<PlayerSummary>> SlowRead() { reads++; await gate.Task; return [P(1, 5)]; }
        var pending = cache.GetAsync(30, SlowRead);
        // The save arrives while the read is held at the gate, so that result may be stale and the
        // next GetAsync must read again.
        cache.Saved(7, 1, 30);
        gate.SetResult();
        await pending;
        await cache.GetAsync(30, () => { reads++; return Task.FromResult<IReadOnlyList<PlayerSummary>>([]); });
        Assert.Equal(2, reads);
    }
}
