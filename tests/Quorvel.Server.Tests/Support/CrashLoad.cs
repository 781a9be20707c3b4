using System.Collections.Concurrent;
using System.Globalization;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Tests.Support;

/// <summary>Players writing as fast as they can (score posts, profile saves, challenges) while something is killed,
/// remembering every write the service answered as done; then checks the storage still holds each of them.</summary>
/// <remarks>Each worker writes for its own player and devices one request at a time, with values that only grow, so
/// the stored value must be at least the last one answered.</remarks>
public sealed class CrashLoad(GameClient client, int workers = 12)
{
    private Account[] _accounts = [];
    private string[] _users = [];
    private Device[] _devices = [];
    private long[] _postedBest = [], _savedScore = [], _challenges = [];
    private long _answered, _answeredSinceMark;
    private readonly ConcurrentQueue<string> _unexpected = new();

    public long Answered => Interlocked.Read(ref _answered);

    /// <summary>Writes answered since the last <see cref="Mark"/>.</summary>
    public long AnsweredSinceMark => Interlocked.Read(ref _answeredSinceMark);

    public void Mark() => Interlocked.Exchange(ref _answeredSinceMark, 0);

    public async Task SetUpAsync()
    {
        _accounts = new Account[workers];
        _users = new string[workers];
        _devices = new Device[2 * workers];
        for (int i = 0; i < workers; i++)
        {
            _accounts[i] = await client.SignUpAsync("W" + i.ToString(CultureInfo.InvariantCulture));
            var saved = await client.SaveAsync(_accounts[i].Token, Profiles.Json(_accounts[i].Id, v => v["Score"] = "0"));
            Assert.True(saved.Ok, saved.ToString());
            _users[i] = saved.Text;
            _devices[2 * i] = await client.RegisterDeviceAsync($"crash-{i}-a");
            _devices[2 * i + 1] = await client.RegisterDeviceAsync($"crash-{i}-b");
        }
        _postedBest = new long[_devices.Length];
        _savedScore = new long[workers];
        _challenges = new long[workers];
    }

    /// <summary>Runs the workers until <paramref name="stop"/> is cancelled.</summary>
    public Task RunAsync(CancellationToken stop) => Task.WhenAll(Enumerable.Range(0, workers).Select(w => Task.Run(() => WorkAsync(w, stop))));

    private async Task WorkAsync(int w, CancellationToken stop)
    {
        long value = 0;
        while (!stop.IsCancellationRequested)
        {
            value++;
            int device = 2 * w + (int)(value % 2);
            await TryAsync(() => client.PostScoreAsync(_devices[device], "D" + device.ToString(CultureInfo.InvariantCulture), "Null", value, "ES"),
                "Done", () => _postedBest[device] = value);
            // Mostly score posts, as the game sends them; a profile save or challenge now and then.
            if (value % 16 == 0)
                await TryAsync(() => client.SaveAsync(_accounts[w].Token, Profiles.Json(_accounts[w].Id, v =>
                {
                    v["Id_User"] = _users[w];
                    v["Score"] = value.ToString(CultureInfo.InvariantCulture);
                })),
                _users[w], () => _savedScore[w] = value);
            if (value % 32 == 0)
                await TryAsync(() => client.RetarAsync(_accounts[w].Token, _users[w], _users[(w + 1) % workers], "1"), "Done", () => _challenges[w]++);
        }
    }

    private async Task TryAsync(Func<Task<Answer>> send, string done, Action record)
    {
        try
        {
            var a = await send();
            if (a.Ok && a.Text == done)
            {
                record();
                Interlocked.Increment(ref _answered);
                Interlocked.Increment(ref _answeredSinceMark);
            }
            else if (a.Ok) _unexpected.Enqueue(a.ToString()); // a success that is not the expected answer
            else await Task.Delay(20);                      // refused while the storage is away: not answered, not counted
        }
        catch (HttpRequestException) { await Task.Delay(20); }
        catch (TaskCanceledException) { await Task.Delay(20); }
    }

    /// <summary>Every answered write is in the storage.</summary>
    public async Task CheckAsync(IGameStore store)
    {
        Assert.Empty(_unexpected);
        var lost = new List<string>();
        var tops = await store.TopScoresAsync(100, default);
        for (int d = 0; d < _devices.Length; d++)
        {
            var name = "D" + d.ToString(CultureInfo.InvariantCulture);
            var row = tops.FirstOrDefault(r => r.Name == name);
            if (_postedBest[d] > 0 && (row is null || row.Value < _postedBest[d])) lost.Add($"device {d}: answered {_postedBest[d]}, stored {row?.Value.ToString(CultureInfo.InvariantCulture) ?? "nothing"}");
        }
        for (int w = 0; w < workers; w++)
        {
            var player = await store.GetPlayerAsync(long.Parse(_users[w], CultureInfo.InvariantCulture), default);
            if (player is null || player.Score < _savedScore[w]) lost.Add($"profile {w}: answered {_savedScore[w]}, stored {player?.Score.ToString(CultureInfo.InvariantCulture) ?? "nothing"}");
            var waiting = await ((SqlGameStore)store).CountWaitingSentAsync(long.Parse(_users[w], CultureInfo.InvariantCulture), default);
            if (waiting < _challenges[w]) lost.Add($"challenges of {w}: answered {_challenges[w]}, stored {waiting}");
        }
        Assert.True(lost.Count == 0, $"{lost.Count} answered writes lost of {Answered}:\n" + string.Join("\n", lost));
    }
}
