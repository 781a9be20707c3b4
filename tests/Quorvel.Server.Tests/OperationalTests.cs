/*
 * Checks how the service behaves in operation: what it writes to logs and disk, when it refuses
 * requests, how it runs embedded and recovers from a damaged database, and which settings it
 * accepts. Some classes drive a running service over HTTP, while others call the picture, settings
 * and mission code directly. Tests that read or change files on disk first stop the service and
 * clear the SQLite pools, since an open connection could still hold the database.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Quorvel.Server.Pictures;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

public sealed class SecretsTests : SqliteBacked
{
    [Fact]
    public async Task Tokens_and_account_keys_are_never_logged_nor_stored_in_clear()
    {
        var a = await Client.SignUpAsync("Ann");
        var user = (await Client.SaveAsync(a.Token, Profiles.Json(a.Id))).Text;
        await Client.GetPlayerAsync(a.Token, a.Id);
        await Client.RankingAsync(a.Token, user);
        // A token that no sign-up here returned, so the log also covers a request made with an
        // unknown token.
        await Client.GetPlayerAsync("qvt_" + new string('Z', 43), a.Id);
        // Signing in with the account key yields another access token. It is signed out below but
        // still searched for, since a revoked token must not have been written down either.
        var resumed = System.Text.Json.JsonDocument.Parse((await Client.PostAsync("auth/signin", null, ("account_key", a.Key))).Text)
            .RootElement.GetProperty("access_token").GetString()!;
        var device = await Client.RegisterDeviceAsync("dev-1");
        await Client.PostScoreAsync(device, "Ann", "Null", 5, "ES");
        await Client.PostAsync("auth/signout", resumed);

        // The DoesNotContain checks below would pass on an empty log without proving anything.
        Assert.NotEmpty(Service.Log);
        foreach (var secret in new[] { a.Token, a.Key, resumed, device.Token })
        {
            Assert.DoesNotContain(Service.Log, line => line.Contains(secret, StringComparison.Ordinal));
            // Skips the four-character prefix and looks for the next 16 characters, so a shortened
            // or prefixless token in the log is caught too.
            Assert.DoesNotContain(Service.Log, line => line.Contains(secret[4..20], StringComparison.Ordinal));
        }
        // Shows that requests really are logged, so the missing secrets are not due to missing
        // request lines.
        Assert.Contains(Service.Log, line => line.Contains("/zr/getplayer.php answered 200", StringComparison.Ordinal));

        // The service must be stopped and the pools cleared before the files are read, so that no
        // connection still holds them.
        await Service.DisposeAsync();
        SqliteConnection.ClearAllPools();
        var files = Directory.GetFiles(Settings["Quorvel:DataDir"]!);
        Assert.Contains(files, f => f.EndsWith("quorvel-service.db", StringComparison.Ordinal));
        foreach (var file in files)
        {
            // Latin-1 turns each byte into exactly one character, so binary database pages can be
            // searched for ASCII text without decoding errors.
            var text = System.Text.Encoding.Latin1.GetString(await File.ReadAllBytesAsync(file));
            foreach (var secret in new[] { a.Token, a.Key, resumed, device.Token }) Assert.DoesNotContain(secret[4..], text);
        }
        await RestartAsync();
    }
}

public sealed class RateLimitTests : SqliteBacked
{
    protected override void AddSettings(Dictionary<string, string?> s)
    {
        // The limits are small enough to reach with a few calls, and the 60-second window is long
        // enough to hold them together.
        s["Quorvel:RateLimit:LoopbackPermitLimit"] = "8";
        s["Quorvel:RateLimit:WindowSeconds"] = "60";
        s["Quorvel:RateLimit:SignUpPermitLimit"] = "3";
    }

    [Fact]
    public async Task A_client_over_its_limit_gets_429_and_sign_ups_have_their_own_smaller_limit()
    {
        // Three sign-ups use up the sign-up limit of 3, so the fourth is refused while the general
        // limit of 8 still has room.
        for (int i = 0; i < 3; i++) await Client.SignUpAsync();
        var fourth = await Client.PostAsync("auth/signup", null);
        Assert.Equal(HttpStatusCode.TooManyRequests, fourth.Status);
        Assert.Equal("error: too many requests, slow down", fourth.Text);

        var answers = new List<HttpStatusCode>();
        // Eight posts alone would fit a limit of 8, so a 429 among them shows that earlier
        // requests counted too. The first must still succeed: running out of sign-ups does not
        // block other calls.
        for (int i = 0; i < 8; i++) answers.Add((await Client.PostAsync("GetMissions.php", null, ("table", "MissionsKova"))).Status);
        Assert.Contains(HttpStatusCode.TooManyRequests, answers);
        Assert.Equal(HttpStatusCode.OK, answers[0]);
    }
}

public sealed class EmbeddedServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case starts with a
    /// directory of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvel-embed-" + Guid.NewGuid().ToString("N")[..10]);

    [Fact]
    public async Task The_embedded_service_runs_on_loopback_keeps_its_data_and_stops()
    {
        // The service may log from several threads at once, hence a concurrent queue.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Account a;
        string firstBase;
        await using (var service = await GameService.StartEmbeddedAsync(_dir, lines.Enqueue))
        {
            Assert.Equal("127.0.0.1", service.BaseUri.Host);
            Assert.NotEqual(0, service.Port);
            Assert.EndsWith("/", service.BaseUrl);
            using var http = new HttpClient { BaseAddress = service.BaseUri };
            Assert.Contains("\"ok\"", await http.GetStringAsync("health"));
            var client = new GameClient(http);
            a = await client.SignUpAsync("Eve");
            // The profile is saved with the absolute picture address of this first run, which the
            // second run must hand back rewritten to its own base address.
            Assert.True((await client.SaveAsync(a.Token, Profiles.Json(a.Id, v => { v["Photo"] = a.Picture; v["Coins"] = "4242"; }))).Ok);
            firstBase = service.BaseUrl;
        }
        Assert.True(File.Exists(Path.Combine(_dir, "quorvel-service.db")));
        Assert.Contains(lines, l => l.Contains("storage ready", StringComparison.OrdinalIgnoreCase));

        await using (var again = await GameService.StartEmbeddedAsync(_dir))
        {
            using var http = new HttpClient { BaseAddress = again.BaseUri };
            var p = Profiles.Read((await new GameClient(http).GetPlayerAsync(a.Token, a.Id)).Text);
            Assert.Equal("4242", p["Coins"]);
            // The picture address follows the service to its new port.
            Assert.Equal($"{again.BaseUrl}graph/{a.Id}/picture?g&width=128&height=128", p["Photo"]);
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(p["Photo"])).StatusCode);
        }
        Assert.NotNull(firstBase);
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("damaged pages")]
    public async Task A_damaged_database_is_set_aside_once_and_a_new_one_started(string damage)
    {
        var db = Path.Combine(_dir, GameService.DatabaseFile);
        await using (var first = await GameService.StartEmbeddedAsync(_dir))
        {
            using var http = new HttpClient { BaseAddress = first.BaseUri };
            var client = new GameClient(http);
            // Forty players put data into pages beyond the first, which the second kind of damage
            // overwrites.
            for (int i = 0; i < 40; i++) await client.SignUpAsync("P" + i);
            Assert.Null(first.DamagedDatabase);
        }
        // Closes the pooled connections, so that the file can be read and overwritten as a whole.
        SqliteConnection.ClearAllPools();
        var bytes = await File.ReadAllBytesAsync(db);
        // The first 100 bytes are SQLite's file header, and without it the file is not recognised
        // as a database. The other case leaves the first 4096 bytes alone, so the header still
        // looks right and the damage only shows when later pages are read.
        if (damage == "not a database") Array.Fill(bytes, (byte)'x', 0, 100);
        else Array.Fill(bytes, (byte)0x5A, 4096, bytes.Length - 4096); // every page after the first
        await File.WriteAllBytesAsync(db, bytes);

        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        string aside;
        await using (var second = await GameService.StartEmbeddedAsync(_dir, lines.Enqueue))
        {
            aside = second.DamagedDatabase!;
            Assert.NotNull(aside);
            // The damaged file must be kept byte for byte, so its data can still be examined or
            // salvaged.
            Assert.Equal(bytes, await File.ReadAllBytesAsync(aside));
            using var http = new HttpClient { BaseAddress = second.BaseUri };
            Assert.Contains("\"ok\"", await http.GetStringAsync("health"));
            var eve = await new GameClient(http).SignUpAsync("Eve");
            Assert.True((await new GameClient(http).SaveAsync(eve.Token, Profiles.Json(eve.Id))).Ok);
        }
        Assert.Contains(lines, l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));

        // The new database is fine: the next start says nothing.
        await using var third = await GameService.StartEmbeddedAsync(_dir);
        Assert.Null(third.DamagedDatabase);
        // Exactly one file set aside after three starts: the second start made it and the third
        // added none.
        Assert.Single(Directory.GetFiles(_dir, GameService.DatabaseFile + ".damaged-*"));
    }

    public void Dispose()
    {
        // Clears the pools before deleting, as an open database file can block the delete. A
        // leftover directory does not fail the test.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

public sealed class PictureTests
{
    [Fact]
    public void Player_pictures_are_valid_128_pixel_pngs_the_same_for_one_player_and_different_between_players()
    {
        // Builds 200 different 15-digit player ids, spaced 7919 apart.
        var pictures = Enumerable.Range(0, 200).Select(i => Avatars.PlayerPicture((100_000_000_000_000L + i * 7919).ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        foreach (var p in pictures.Take(10)) Assert.Equal((128, 128), PngCheck.Size(p));
        // Arrays compare by reference, so the pictures are turned into Base64 text for Distinct to
        // compare their contents.
        Assert.Equal(pictures.Count, pictures.Select(Convert.ToBase64String).Distinct().Count());
        Assert.Equal(Avatars.PlayerPicture("123456789012345"), Avatars.PlayerPicture("123456789012345"));
    }

    [Fact]
    public void The_png_writer_writes_what_it_is_given()
    {
        // 3 by 2 pixels at 3 bytes each make 18 bytes. Indexes 0, 4 and 8 are the red of the first
        // pixel, the green of the second and the blue of the third.
        var rgb = new byte[3 * 2 * 3];
        rgb[0] = 255; rgb[4] = 255; rgb[8] = 255;
        var png = Png.Encode(3, 2, rgb);
        Assert.Equal((3, 2), PngCheck.Size(png));
        // 5 bytes where 18 are needed: a buffer that does not fit the size is refused.
        Assert.Throws<ArgumentException>(() => Png.Encode(3, 2, new byte[5]));
        // The CRC of "IEND" is fixed by the PNG format.
        Assert.Equal(0xAE426082u, Png.Crc32(0xFFFFFFFFu, "IEND"u8) ^ 0xFFFFFFFFu);
    }
}

public sealed class SettingsTests
{
    [Fact]
    public void Bad_settings_stop_the_start_with_a_clear_message()
    {
        // Each case is refused while the application is being built: postgres without a connection
        // string, an unknown storage name, and a store link with a script scheme. The message must
        // name the setting at fault.
        var e = Assert.Throws<InvalidOperationException>(() => GameServiceApp.Build(["--storage", "postgres"]));
        Assert.Contains("ConnectionString", e.Message);
        e = Assert.Throws<InvalidOperationException>(() => GameServiceApp.Build(["--storage", "mysql"]));
        Assert.Contains("Storage", e.Message);
        e = Assert.Throws<InvalidOperationException>(() => GameServiceApp.Build(["--store-url", "javascript:alert(1)"]));
        Assert.Contains("StoreUrl", e.Message);
    }

    [Fact]
    public void The_settings_file_beside_the_program_is_read_wherever_the_service_starts()
    {
        // An empty directory, so values found after the switch cannot come from a settings file in
        // the current directory.
        var elsewhere = Directory.CreateTempSubdirectory("quorvel-cwd-").FullName;
        var was = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = elsewhere;
            var app = GameServiceApp.Build([]);
            Assert.Equal("json", app.Configuration["Logging:Console:FormatterName"]);
            Assert.Equal("300", app.Configuration["Quorvel:RateLimit:PermitLimit"]);
        }
        finally
        {
            // The current directory belongs to the whole process, so it is restored even on
            // failure, and before the delete, because Windows refuses to remove a directory in
            // use.
            Environment.CurrentDirectory = was;
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public async Task The_store_link_and_the_mission_rotation_are_settings()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvel-set-" + Guid.NewGuid().ToString("N")[..10]);
        try
        {
            await using var s = await TestService.StartAsync(new Dictionary<string, string?>
            {
                ["Quorvel:DataDir"] = dir,
                ["Quorvel:StoreUrl"] = "https://games.example.org/quorvel",
                ["Quorvel:Links:0"] = "https://games.example.org/other",
                ["Quorvel:Missions:Rotation:0"] = "1;Mision;1;3;0;100",
                ["Quorvel:Missions:Rotation:1"] = "2;Mision;0;4;1;1",
            });
            // Index 0 is the store link, index 1 is the first entry of Links, and an index beyond
            // the list, here 9, falls back to the store link. Reading Location needs a client that
            // does not follow redirects.
            Assert.Equal("https://games.example.org/quorvel", (await s.Http.GetAsync("Others/ChangeLink.php?index=0")).Headers.Location!.ToString());
            Assert.Equal("https://games.example.org/other", (await s.Http.GetAsync("Others/ChangeLink.php?index=1")).Headers.Location!.ToString());
            Assert.Equal("https://games.example.org/quorvel", (await s.Http.GetAsync("Others/ChangeLink.php?index=9")).Headers.Location!.ToString());
            var m = new List<string>();
            // Two missions and three requests: the third wraps round to the first mission.
            for (int i = 0; i < 3; i++) m.Add((await s.Client.PostAsync("GetMissions.php", null, ("table", "MissionsKova"))).Text);
            Assert.Equal(["1;Mision;1;3;0;100", "2;Mision;0;4;1;1", "1;Mision;1;3;0;100"], m);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_mission_rotation_the_game_could_not_use_is_refused_at_start()
    {
        var options = new ServiceOptions();
        options.Missions.Rotation.Add("1;Mision;7;3;0;100");
        Assert.Throws<InvalidOperationException>(() => new Endpoints.MissionService(options));
        // Check returns null for a usable mission and something else for a refused one. Refused
        // here are a line with five fields instead of six and one with 0 in the fourth field; the
        // last line passes.
        Assert.NotNull(Endpoints.MissionService.Check("1;Mision;1;3;0", 4));
        Assert.NotNull(Endpoints.MissionService.Check("1;Mision;1;0;0;5", 4));
        Assert.Null(Endpoints.MissionService.Check("7;2;3;10;0;500", 4));
    }
}
