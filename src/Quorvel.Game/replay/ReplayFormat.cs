/*
 * Turns a Replay into bytes and back. Write and Read are mirror images: fields carry no names or
 * tags, so their order and width are the format, and a change to one method needs the same change
 * in the other and a new format number. Read tests size, magic and format on the raw span first,
 * then parses field by field and applies the limits below. Every refusal it makes itself is a
 * ReplayFormatException, which callers such as ReplayStore.BestScore catch.
 */
using System.Text;

namespace Quorvel.Game;

/// <summary>
/// The replay file: "QVRP", a format number, the header, the final figures, the inputs (frame gaps as
/// variable-length numbers) and the hashes. Reading checks every count and range, so a damaged or forged
/// file gives a reason instead of a wrong run.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Stored in a single byte, so it must stay within 0 to 255. Read accepts only this exact
    /// number.
    /// </summary>
    public const int format = 2;
    public const int maxBytes = 256 * 1024;
    /// <summary>
    /// An input takes at least two bytes, so this many fill 120,000 or more; with the most hashes
    /// at 8 bytes each (160,000) the file would already pass maxBytes.
    /// </summary>
    public const int maxInputs = 60_000;
    public const int maxHashes = 20_000;
    public const int maxSettings = 64;
    /// <summary>
    /// Counted in UTF-16 characters after decoding, not in bytes of the file.
    /// </summary>
    public const int maxText = 2048;
    // Two hours at the fixed frame.
    public const int maxFrames = 2 * 3600 * 60;
    private static readonly byte[] magic = "QVRP"u8.ToArray();

    public static byte[] Write(Replay r)
    {
        // Only a starting capacity, which the stream outgrows if needed: 100 inputs and 20 hashes
        // give 1024 + 300 + 160 = 1484 bytes.
        using var stream = new MemoryStream(1024 + r.inputs.Count * 3 + r.hashes.Count * 8);
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(magic);
            w.Write((byte)format);
            w.Write(r.gameVersion);
            w.Write(r.bootSeed);
            w.Write(r.trackSeed);
            w.Write(r.runSeed);
            w.Write(r.menuFrames);
            w.Write(r.startTime);
            w.Write(r.startFixedTime);
            w.Write(r.startUnscaledTime);
            w.Write(r.startAccumulator);
            WriteSettings(w, r.trackSettings);
            WriteSettings(w, r.settings);
            w.Write(r.frames);
            w.Write(r.score);
            w.Write(r.distance);
            w.Write(r.coins);
            w.Write(r.gameOver);
            w.Write7BitEncodedInt(r.inputs.Count);
            var last = 0;
            foreach (var i in r.inputs)
            {
                // Inputs must be in frame order, since Read refuses a negative gap. Frames 10, 10
                // and 200 are stored as 10, 0 and 190; gaps up to 127 take one byte.
                w.Write7BitEncodedInt(i.frame - last);
                last = i.frame;
                // The command has the low six bits, so its value must stay below 64. A roll (3)
                // that is first and came from a button becomes 0x80 + 0x40 + 3 = 0xC3.
                w.Write((byte)((byte)i.command | (i.first ? 0x80 : 0) | (i.ui ? 0x40 : 0)));
            }
            w.Write7BitEncodedInt(r.hashes.Count);
            foreach (var h in r.hashes) w.Write(h);
        }
        return stream.ToArray();
    }

    /// <summary>The replay in <paramref name="bytes"/>; a <see cref="ReplayFormatException"/> says what is wrong with it.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > maxBytes) throw new ReplayFormatException($"the replay is too large ({bytes.Length} bytes, at most {maxBytes})");
        // The length test comes first so that the slice, and the format byte read next, lie within
        // the span.
        if (bytes.Length < magic.Length + 1 || !bytes[..magic.Length].SequenceEqual(magic)) throw new ReplayFormatException("this is not a replay file");
        if (bytes[magic.Length] != format) throw new ReplayFormatException($"the replay file has format {bytes[magic.Length]}; this game reads format {format}");
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            stream.Position = magic.Length + 1;
            // Initializers run in the order written, so these lines must keep the order of the
            // file.
            var replay = new Replay
            {
                gameVersion = Text(r),
                bootSeed = r.ReadInt32(),
                trackSeed = r.ReadInt32(),
                runSeed = r.ReadInt32(),
                menuFrames = r.ReadInt32(),
                startTime = Finite(r.ReadDouble()),
                startFixedTime = Finite(r.ReadDouble()),
                startUnscaledTime = Finite(r.ReadDouble()),
                startAccumulator = Finite(r.ReadDouble()),
            };
            if (replay.menuFrames is < 0 or > maxFrames) throw new ReplayFormatException("the replay's wait before its run is out of range");
            ReadSettings(r, replay.trackSettings);
            ReadSettings(r, replay.settings);
            // Read before the inputs because it bounds their frames.
            replay.frames = r.ReadInt32();
            if (replay.frames is < 0 or > maxFrames) throw new ReplayFormatException($"the replay's length of {replay.frames} frames is out of range");
            replay.score = NonNegative(r.ReadInt32(), "score");
            replay.distance = NonNegative(r.ReadInt32(), "distance");
            replay.coins = NonNegative(r.ReadInt32(), "coins");
            // Only 0 and 1 pass; ReadBoolean would take any nonzero byte as true.
            replay.gameOver = r.ReadByte() switch
            {
                0 => false,
                1 => true,
                _ => throw new ReplayFormatException("the replay's end is damaged"),
            };
            var inputCount = Count(r, maxInputs, "inputs");
            var frame = 0;
            for (var i = 0; i < inputCount; i++)
            {
                var gap = r.Read7BitEncodedInt();
                // The sum is made in long because a gap near int.MaxValue would overflow and slip
                // under the limit. An input on frame replay.frames itself is still accepted.
                if (gap < 0 || (long)frame + gap > replay.frames) throw new ReplayFormatException("an input of the replay lies outside its run");
                frame += gap;
                var b = r.ReadByte();
                var command = (RunCommand)(b & 0x3F);
                if (!Enum.IsDefined(command)) throw new ReplayFormatException($"the replay holds an unknown input ({b & 0x3F})");
                replay.inputs.Add(new RunInput(frame, command, (b & 0x80) != 0, (b & 0x40) != 0));
            }
            var hashCount = Count(r, maxHashes, "hashes");
            for (var i = 0; i < hashCount; i++) replay.hashes.Add(r.ReadUInt64());
            if (stream.Position != stream.Length) throw new ReplayFormatException("the replay has bytes after its end");
            return replay;
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException or IOException or ArgumentException)
        {
            // Refusals thrown above keep their own reason: ReplayFormatException derives straight
            // from Exception, so the filter lets it through.
            throw new ReplayFormatException("the replay is cut short or damaged");
        }
    }

    private static void WriteSettings(BinaryWriter w, List<ReplaySetting> settings)
    {
        w.Write7BitEncodedInt(settings.Count);
        foreach (var s in settings)
        {
            w.Write(s.name);
            w.Write(s.value);
        }
    }

    private static void ReadSettings(BinaryReader r, List<ReplaySetting> into)
    {
        var count = Count(r, maxSettings, "settings");
        // Arguments are evaluated left to right, so the name is read before the value, as
        // WriteSettings puts them.
        for (var i = 0; i < count; i++) into.Add(new ReplaySetting(Text(r), Text(r)));
    }

    private static string Text(BinaryReader r)
    {
        var s = r.ReadString();
        return s.Length <= maxText ? s : throw new ReplayFormatException("a text in the replay is too long");
    }

    private static int Count(BinaryReader r, int max, string what)
    {
        // A damaged number can decode as negative, so both ends of the range are tested before any
        // loop uses it.
        var n = r.Read7BitEncodedInt();
        return n >= 0 && n <= max ? n : throw new ReplayFormatException($"the replay has too many {what} ({n}, at most {max})");
    }

    private static int NonNegative(int v, string what) => v >= 0 ? v : throw new ReplayFormatException($"the replay's {what} is negative");

    private static double Finite(double v) => double.IsFinite(v) && v >= 0 ? v : throw new ReplayFormatException("the replay's clock is not a time");
}
