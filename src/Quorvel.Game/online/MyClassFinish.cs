namespace Quorvel.Game;

/// <summary>The answer to a received challenge: the score, or -1 for a decline.</summary>
public sealed class MyClassFinish
{
    public string Id_challenge = "";
    public string Score = "";
}
