namespace Quorvel.Game;

/// <summary>A challenge the player sent, with its status (0 waiting, 1 won, 2 lost).</summary>
public sealed class MyClassChallenges
{
    public string id_challenge = "";
    public string urlPic = "";
    public string id_player = "";
    public string status = "";
}
