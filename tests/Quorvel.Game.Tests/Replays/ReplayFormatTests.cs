/*
 * Writes a sample replay to bytes and checks that ReplayFormat.Read restores every value, and that
 * damaged bytes are refused with a message that tells the cause. ReplayCheck.Playable goes further
 * than reading: it also holds the replay against the game's version and its known settings. The
 * tests start from Sample, whose fresh object each may change freely.
 */
namespace Quorvel.Game.Tests.Replays;

// The file keeps everything a run needs, and refuses what it cannot play with a reason.
public sealed class ReplayFormatTests
{
    /// <summary>
    /// The values reach for the edges: a negative seed, two inputs on frame 0, a wide gap up to
    /// frame 100,000 and the largest ulong. The three start times differ slightly, so fields
    /// swapped on reading would show.
    /// </summary>
    private static Replay Sample() => new()
    {
        gameVersion = "1.2.3",
        bootSeed = 5,
        trackSeed = 77,
        runSeed = -12345,
        menuFrames = 31,
        startTime = 5.45,
        startFixedTime = 5.44,
        startUnscaledTime = 5.46,
        startAccumulator = 0.01,
        trackSettings = [new(nameof(Modules.codeHeroUse), "0020")],
        settings = [new(nameof(Modules.levelUpgradeMagnet), "3"), new(nameof(Modules.gameGuide), "NO")],
        inputs = [new(0, RunCommand.left, true, false), new(0, RunCommand.pause, true, true), new(400, RunCommand.roll, false, false), new(100_000, RunCommand.revive, true, true)],
        hashes = [1UL, ulong.MaxValue, 0x1234_5678_9ABC_DEF0UL],
        frames = 100_001,
        score = 4321,
        distance = 4000,
        coins = 99,
        gameOver = true,
    };

    [Fact]
    public void AReplayReadsBackAsItWasWritten()
    {
        var r = Sample();
        var back = ReplayFormat.Read(ReplayFormat.Write(r));
        Assert.Equal((r.gameVersion, r.bootSeed, r.trackSeed, r.runSeed, r.menuFrames), (back.gameVersion, back.bootSeed, back.trackSeed, back.runSeed, back.menuFrames));
        Assert.Equal((r.startTime, r.startFixedTime, r.startUnscaledTime, r.startAccumulator), (back.startTime, back.startFixedTime, back.startUnscaledTime, back.startAccumulator));
        // The lists are compared element by element, so order counts as well as content.
        Assert.Equal(r.trackSettings, back.trackSettings);
        Assert.Equal(r.settings, back.settings);
        Assert.Equal(r.inputs, back.inputs);
        Assert.Equal(r.hashes, back.hashes);
        Assert.Equal((r.frames, r.score, r.distance, r.coins, r.gameOver), (back.frames, back.score, back.distance, back.coins, back.gameOver));
    }

    /// <summary>
    /// The first string picks the damage in the switch below, the second is a fragment the
    /// refusal's message must contain.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "cut", "cut short" },
        { "magic", "not a replay" },
        { "format", "format" },
        { "trailing", "after its end" },
        { "huge", "too large" },
        { "command", "unknown input" },
        { "empty", "not a replay" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedOrForgedFileIsRefusedWithItsReason(string damage, string reason)
    {
        var bytes = ReplayFormat.Write(Sample());
        // Each arm damages one spot: the cut falls inside the last hash, the magic is the first
        // byte and the format number the fifth, and the empty row takes the default arm. The huge
        // array is all zeros and has no valid start either, so its expected reason requires the
        // size to be checked before the magic.
        var bad = damage switch
        {
            "cut" => bytes[..^5],
            "magic" => [(byte)'X', .. bytes[1..]],
            "format" => [.. bytes[..4], 9, .. bytes[5..]],
            "trailing" => [.. bytes, 0],
            "huge" => new byte[ReplayFormat.maxBytes + 1],
            // The last input's byte sits just before the hash count and the three hashes.
            "command" => Patch(bytes, bytes.Length - 1 - 1 - 3 * 8, 0x3F),
            _ => [],
        };
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(bad));
        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void AReplayOfAnotherVersionIsRefusedNamingBoth()
    {
        var bytes = ReplayFormat.Write(Sample());
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayCheck.Playable(bytes, "2.0.0"));
        Assert.Contains("1.2.3", ex.Message);
        Assert.Contains("2.0.0", ex.Message);
        // The same bytes pass under their own version, so the version alone caused the refusal.
        Assert.Equal(4321, ReplayCheck.Playable(bytes, "1.2.3").score);
    }

    [Fact]
    public void ASettingThisGameDoesNotKnowIsRefused()
    {
        var r = Sample();
        // The sample's own settings are names of Modules members; this one is not, and the message
        // must name it.
        r.settings.Add(new("connectionString", "x"));
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayCheck.Playable(ReplayFormat.Write(r), "1.2.3"));
        Assert.Contains("connectionString", ex.Message);
    }

    /// <summary>
    /// Works on a clone, so the caller's bytes stay as they were.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }
}
