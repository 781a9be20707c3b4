/*
 * Checks when TopCache answers from a stored top and when it reads again, by counting calls to the
 * read delegate given to GetAsync. The first test shares one cache and one running counter across
 * its steps, so their order matters and each expected count includes the earlier reads. The second
 * holds a read open while a post arrives.
 */
using Quorvel.Server.Http;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Tests;

public sealed class TopCacheTests
{
    private static ScoreRow Row(string device, long value) => new("n", "Null", value, device);

    [Fact]
    public async Task A_post_that_could_change_a_top_clears_it_and_one_that_cannot_keeps_it()
    {
        var cache = new TopCache(TimeProvider.System, 60_000);
        int reads = 0;
        // Two rows for a limit of 2 make the top full, so 200 is the score a new device has to
        // beat.
        IReadOnlyList<ScoreRow> rows = [Row("a", 300), Row("b", 200)];
        Task<IReadOnlyList<ScoreRow>> Read() { reads++; return Task.FromResult(rows); }

        await cache.GetAsync(TopCache.Kind.World, "", 2, Read);
        await cache.GetAsync(TopCache.Kind.World, "", 2, Read);
        Assert.Equal(1, reads);

        cache.Posted(new ScorePost("c", "", "Null", 100, "ES", 0, 0, 0));          // below the last row of a full top
        await cache.GetAsync(TopCache.Kind.World, "", 2, Read);
        Assert.Equal(1, reads);

        cache.Posted(new ScorePost("c", "", "Null", 250, "ES", 0, 0, 0));          // would enter the top
        await cache.GetAsync(TopCache.Kind.World, "", 2, Read);
        Assert.Equal(2, reads);

        cache.Posted(new ScorePost("b", "new name", "Null", 1, "ES", 0, 0, 0));    // a listed device: its name may change
        await cache.GetAsync(TopCache.Kind.World, "", 2, Read);
        Assert.Equal(3, reads);

        // The first read of another kind is a miss and makes the count 4; the read after the win
        // makes it 5.
        await cache.GetAsync(TopCache.Kind.Wins, "", 2, Read);
        cache.Posted(new ScorePost("z", "", "Null", 0, "ES", 1, 0, 0));            // a win may reorder the multiplayer top
        await cache.GetAsync(TopCache.Kind.Wins, "", 2, Read);
        Assert.Equal(5, reads);

        // This miss brings the count to 6, where it must stay although 99999 would beat both
        // listed rows.
        await cache.GetAsync(TopCache.Kind.Country, "FR", 2, Read);
        cache.Posted(new ScorePost("z", "", "Null", 99999, "ES", 0, 0, 0));        // another country's post
        await cache.GetAsync(TopCache.Kind.Country, "FR", 2, Read);
        Assert.Equal(6, reads);
    }

    [Fact]
    public async Task A_read_that_began_before_a_post_is_not_kept()
    {
        var cache = new TopCache(TimeProvider.System, 60_000);
        int reads = 0;
        var gate = new TaskCompletionSource();
        async Task<IReadOnlyList<ScoreRow>> SlowRead() { reads++; await gate.Task; return [Row("a", 1)]; }
        // Not awaited here: the read waits on the gate, so the post lands before its result
        // exists.
        var pending = cache.GetAsync(TopCache.Kind.World, "", 30, SlowRead);
        cache.Posted(new ScorePost("b", "", "Null", 5, "ES", 0, 0, 0));
        gate.SetResult();
        await pending;
        // Reaches 2 only if the first result was not stored; a kept one would leave the count at
        // 1.
        await cache.GetAsync(TopCache.Kind.World, "", 30, () => { reads++; return Task.FromResult<IReadOnlyList<ScoreRow>>([]); });
        Assert.Equal(2, reads);
    }
}
