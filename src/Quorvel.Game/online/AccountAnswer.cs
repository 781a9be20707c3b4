namespace Quorvel.Game;

/// <summary>The sign-in's answer: the player's id, first name, picture address, token and (at sign-up) account key.</summary>
public sealed class AccountAnswer
{
    public string id = "";
    public string first_name = "";
    public string picture = "";
    public string access_token = "";
    public string account_key = "";
}
