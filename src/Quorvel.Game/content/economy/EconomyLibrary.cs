/*
 * Gives the shop and mystery-box pages one shared EconomyData, read on first use of Data and kept
 * from then on. A change made to that object is seen by all who hold it.
 */
using System.Reflection;
using System.Text.Json;

namespace Quorvel.Game;

/// <summary>Reads content/data/economy.json, embedded in the game, once.</summary>
public static class EconomyLibrary
{
    public const string resourceName = "Quorvel.Game.content.data.economy.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static EconomyData? data;

    public static EconomyData Data => data ??= Read();

    private static EconomyData Read()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resourceName)
            ?? throw new InvalidDataException("Missing content file " + resourceName);
        // Deserialize returns null only for a JSON null; a property the file leaves out keeps its
        // default from EconomyData.
        return JsonSerializer.Deserialize<EconomyData>(stream, Json) ?? throw new InvalidDataException("Empty content file " + resourceName);
    }
}
