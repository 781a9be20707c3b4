using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Quorvel.Bench.Service;

/// <summary>A private, throw-away PostgreSQL cluster for tests and benchmarks: initdb into a temporary folder,
/// started with pg_ctl on a free port on 127.0.0.1 (socket in the same folder), stopped and deleted after.
/// When this process runs as root the server runs as the "postgres" user (PostgreSQL refuses root).</summary>
/// <remarks>Also compiled into Quorvel.Server.Tests (linked source).</remarks>
public sealed class PostgresScratchCluster : IAsyncDisposable
{
    private readonly string _root;
    private readonly string _bin;
    private readonly string _dataDir;
    private int _stopped;
    private int _databases;
    private string _settings = "";

    public int Port { get; }
    public string SocketDir { get; }

    private PostgresScratchCluster(string root, string bin, int port)
    {
        _root = root;
        _bin = bin;
        Port = port;
        _dataDir = Path.Combine(root, "data");
        SocketDir = Path.Combine(root, "sock");
    }

    /// <summary>The newest /usr/lib/postgresql/*/bin holding initdb and pg_ctl (or QUORVEL_PG_BIN), or null.</summary>
    public static string? FindBinDir()
    {
        var forced = Environment.GetEnvironmentVariable("QUORVEL_PG_BIN");
        if (!string.IsNullOrEmpty(forced)) return HasTools(forced) ? forced : null;
        const string root = "/usr/lib/postgresql";
        if (!Directory.Exists(root)) return null;
        return Directory.GetDirectories(root)
            .Select(d => (Dir: Path.Combine(d, "bin"), Version: double.TryParse(Path.GetFileName(d), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0))
            .Where(x => HasTools(x.Dir))
            .OrderByDescending(x => x.Version)
            .Select(x => x.Dir)
            .FirstOrDefault();
    }

    private static bool HasTools(string dir) => File.Exists(Path.Combine(dir, "initdb")) && File.Exists(Path.Combine(dir, "pg_ctl"));

    private static bool IsRoot => Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root";

    /// <param name="durable">true keeps PostgreSQL's default durability (fsync, synchronous commit), as a real
    /// deployment would; false turns it off for speed (tests).</param>
    /// <param name="extra">further server settings, e.g. "-c wal_writer_delay=10000"</param>
    public static async Task<PostgresScratchCluster> StartAsync(bool durable = false, Action<string>? log = null, params string[] extra)
    {
        var bin = FindBinDir() ?? throw new InvalidOperationException("PostgreSQL binaries not found under /usr/lib/postgresql/*/bin (apt-get install postgresql)");
        var root = Path.Combine(Path.GetTempPath(), "quorvel-pg-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(root);
        Directory.CreateDirectory(Path.Combine(root, "sock"));
        if (IsRoot) await RunAsync("chown", ["-R", "postgres:postgres", root], asPostgres: false).ConfigureAwait(false);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var cluster = new PostgresScratchCluster(root, bin, FreePort());
        try
        {
            log?.Invoke($"initdb in {root} with {bin}");
            await RunAsync(Path.Combine(bin, "initdb"), ["-D", cluster._dataDir, "-U", "postgres", "-A", "trust", "-E", "UTF8", "--no-locale", "--no-sync"], asPostgres: IsRoot).ConfigureAwait(false);
            var settings = new List<string>
            {
                "-c listen_addresses=127.0.0.1", $"-p {cluster.Port}", $"-c unix_socket_directories={cluster.SocketDir}",
                "-c max_connections=300", "-c shared_buffers=256MB", "-c logging_collector=off",
            };
            if (!durable) settings.AddRange(["-c fsync=off", "-c synchronous_commit=off", "-c full_page_writes=off"]);
            settings.AddRange(extra);
            cluster._settings = string.Join(' ', settings);
            await cluster.StartServerAsync().ConfigureAwait(false);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.StopAsync().GetAwaiter().GetResult();
            log?.Invoke($"PostgreSQL running on 127.0.0.1:{cluster.Port}");
            return cluster;
        }
        catch
        {
            await cluster.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    private Task StartServerAsync()
        => RunAsync(Path.Combine(_bin, "pg_ctl"), ["-D", _dataDir, "-l", Path.Combine(_root, "server.log"), "-w", "-t", "60", "-o", _settings, "start"], asPostgres: IsRoot);

    /// <summary>SIGKILL to the server and every process it started, all at once, as a crash of the database server
    /// would leave it (the operating system keeps what was written to it).</summary>
    /// <returns>how many processes were killed</returns>
    public int Kill()
    {
        var pidFile = Path.Combine(_dataDir, "postmaster.pid");
        if (!File.Exists(pidFile)) return 0;
        int postmaster = int.Parse(File.ReadLines(pidFile).First().Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var victims = new List<int> { postmaster };
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
            try
            {
                // /proc/PID/stat: "pid (name) state ppid …"; the name may hold spaces, so read after its ')'.
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) == postmaster) victims.Add(pid);
            }
            catch (IOException) { } // gone meanwhile
            catch (UnauthorizedAccessException) { }
        }
        // pg_ctl starts the server in a session of its own, so one kill(2) to its process group takes every process
        // in the same instant; the loop below catches any that left the group.
        try
        {
            using var group = Process.Start(new ProcessStartInfo("kill", ["-KILL", "--", "-" + postmaster.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false, RedirectStandardError = true });
            group?.WaitForExit(5_000);
        }
        catch (System.ComponentModel.Win32Exception) { /* no kill(1): one by one below */ }
        foreach (var pid in victims)
        {
            try { using var p = Process.GetProcessById(pid); p.Kill(); } // Kill is SIGKILL
            catch (ArgumentException) { }
            catch (InvalidOperationException) { }
        }
        foreach (var pid in victims)
        {
            try { using var p = Process.GetProcessById(pid); p.WaitForExit(10_000); }
            catch (ArgumentException) { }
            catch (InvalidOperationException) { }
        }
        return victims.Count;
    }

    /// <summary>Starts the server again after <see cref="Kill"/>; it recovers from its log first.</summary>
    public Task RestartAsync() => StartServerAsync();

    public string ConnectionString(string database) => new NpgsqlConnectionStringBuilder
    {
        Host = "127.0.0.1", Port = Port, Username = "postgres", Database = database, MaxPoolSize = 200, Timeout = 30,
    }.ConnectionString;

    /// <summary>Creates a new empty database and returns its connection string.</summary>
    public async Task<string> CreateDatabaseAsync(string? prefix = null)
    {
        var name = $"{prefix ?? "db"}_{Interlocked.Increment(ref _databases)}_{Guid.NewGuid().ToString("N")[..8]}".ToLowerInvariant();
        if (!name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')) throw new ArgumentException("database prefix must be letters, digits or _");
        await using (var c = new NpgsqlConnection(ConnectionString("postgres")))
        {
            await c.OpenAsync().ConfigureAwait(false);
            await using var cmd = c.CreateCommand();
            cmd.CommandText = $"CREATE DATABASE \"{name}\""; // a name made above from letters, digits and _
            await cmd.ExecuteNonQueryAsync().ConfigureAwait(false);
        }
        return ConnectionString(name);
    }

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0) return;
        try
        {
            if (File.Exists(Path.Combine(_dataDir, "postmaster.pid")))
                await RunAsync(Path.Combine(_bin, "pg_ctl"), ["-D", _dataDir, "-m", "fast", "-w", "-t", "60", "stop"], asPostgres: IsRoot).ConfigureAwait(false);
        }
        catch (InvalidOperationException) { /* already stopped */ }
        finally
        {
            NpgsqlConnection.ClearAllPools();
            try { Directory.Delete(_root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);

    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private static async Task RunAsync(string file, string[] args, bool asPostgres)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (asPostgres)
        {
            psi.FileName = "runuser";
            foreach (var a in new[] { "-u", "postgres", "--", file }) psi.ArgumentList.Add(a);
        }
        else psi.FileName = file;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start " + file);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        try { await p.WaitForExitAsync(timeout.Token).ConfigureAwait(false); }
        catch (OperationCanceledException) { p.Kill(entireProcessTree: true); throw new InvalidOperationException($"{Path.GetFileName(file)} timed out"); }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(file)} failed ({p.ExitCode}): {(await stderr.ConfigureAwait(false)).Trim()} {(await stdout.ConfigureAwait(false)).Trim()}");
    }
}
