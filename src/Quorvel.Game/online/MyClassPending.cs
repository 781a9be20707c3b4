namespace Quorvel.Game;

/// <summary>A challenge the player received: the challenger, their picture and score.</summary>
public sealed class MyClassPending
{
    public string id_challenge = "";
    public string urlPic = "";
    public string id_player = "";
    public string score = "";
    public string nombre = "";
}
