namespace Quorvel.Game;

/// <summary>A player profile read and checked in full: applied to the shared state only as a whole.</summary>
public sealed class PlayerProfile
{
    public string userId = "", faceId = "", userName = "", userEmail = "", userPhoto = "";
    public int coins;
    public float score;
    // Owned flags: heroes 1 to 5 (hero 5 is "James"), armours 1 to 6.
    public readonly bool[] heroes = new bool[5];
    public readonly bool[] armors = new bool[6];
    // Wings, shields, armageddons, fireballs, super punch, curve ball, super kick, savior.
    public readonly int[] stocks = new int[8];
    public int rabbit;
    // The ten daily-challenge counters, in the record's order.
    public readonly string[] counters = new string[10];
}
