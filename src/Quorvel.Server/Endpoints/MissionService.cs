using Quorvel.Server.Http;

namespace Quorvel.Server.Endpoints;

/// <summary>The mission script "GetMissions.php": each request gets the next mission of a fixed
/// rotation, so cancelling a mission in the game offers another one.</summary>
/// <remarks>Mission text: number in the rotation; "Mision"; mission pick-up index; how many to collect;
/// reward kind (0 coins, 1 keys, 2 hoverboards, 3 head starts, 4 coins of the run); reward amount.</remarks>
internal sealed class MissionService
{
    public const string Table = "MissionsKova";

    /// <summary>(pick-up, count, reward kind, reward amount). Pick-ups are indexes of the game's mission list;
    /// missions whose pick-up the game does not have (see MissionSettings.PickupCount) are left out.</summary>
    private static readonly (int Pickup, int Count, int Kind, int Amount)[] BuiltIn =
    [
        (0, 5, 0, 500),
        (1, 8, 4, 300),
        (2, 5, 1, 2),
        (3, 10, 0, 1000),
        (0, 12, 3, 1),
        (1, 15, 0, 1500),
        (2, 10, 2, 1),
        (3, 6, 1, 3),
        (0, 20, 0, 2000),
        (1, 10, 3, 2),
        (2, 15, 4, 800),
        (3, 20, 2, 2),
    ];

    private readonly string[] _rotation;
    private long _next;

    public MissionService(ServiceOptions options)
    {
        var s = options.Missions;
        if (s.Rotation.Count > 0)
        {
            foreach (var m in s.Rotation)
                if (Check(m, s.PickupCount) is { } e) throw new InvalidOperationException($"Quorvel:Missions:Rotation: \"{m}\": {e}");
            _rotation = [.. s.Rotation];
        }
        else
        {
            if (s.PickupCount < 1) throw new InvalidOperationException("Quorvel:Missions:PickupCount must be at least 1");
            var usable = BuiltIn.Where(m => m.Pickup < s.PickupCount).ToList();
            if (usable.Count == 0) usable = [.. BuiltIn.Select(m => m with { Pickup = m.Pickup % s.PickupCount })];
            _rotation = [.. usable.Select((m, i) => $"{i + 1};Mision;{m.Pickup};{m.Count};{m.Kind};{m.Amount}")];
        }
    }

    public IReadOnlyList<string> Rotation => _rotation;

    /// <summary>Why a mission text would not be accepted by the game, or null.</summary>
    public static string? Check(string text, int pickupCount)
    {
        var f = text.Split(';');
        if (f.Length != 6) return "a mission has six fields separated by ';'";
        for (int i = 2; i < 6; i++)
            if (f[i].Length is 0 or > 9 || !f[i].All(char.IsAsciiDigit)) return $"field {i} must be an unsigned decimal number";
        if (int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture) >= pickupCount) return "field 2 names a pick-up the game does not have";
        if (int.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture) < 1) return "field 3 (number to collect) must be at least 1";
        if (int.Parse(f[4], System.Globalization.CultureInfo.InvariantCulture) > 4) return "field 4 must be a reward kind 0 to 4";
        return null;
    }

    public string Next() => _rotation[(int)((ulong)(Interlocked.Increment(ref _next) - 1) % (ulong)_rotation.Length)];

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/GetMissions.php", async (HttpContext http, MissionService missions) =>
        {
            var (form, formError) = await PostedForm.ReadAsync(http.Request);
            if (formError is not null) return formError;
            var table = form!.Get("table", out var error);
            if (error is null && table != Table) error = $"table must be \"{Table}\"";
            return error is not null ? Answers.BadInput(error) : Answers.Text(missions.Next());
        });
    }
}
