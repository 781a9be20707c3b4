using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    // One icon per timed item: 0 hoverboard, 1 sneakers, 2 magnet, 3 jetpack, 4 x-point, 5 hoverbike.
    public static List<Texture2D> listIconItem = [];
    public static Texture2D? iconHeadStart;
    public static Texture2D? iconScoreBooster;

    // Missions and challenges: pick-ups and one picture per reward kind.
    public static List<ListMissionsClass> listMissions = [];
    public static List<ListChallengeClass> listChallenge = [];
    public static List<Texture2D> listIconBonus = [];
}
