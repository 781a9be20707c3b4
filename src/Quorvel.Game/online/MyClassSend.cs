/*
 * Holds one player profile as text, numbers and flags included, with every field starting as an
 * empty string rather than null. MyClassGet inherits these fields and adds none, so a field added,
 * renamed or moved here changes the uploaded record and the fetched one together. The declaration
 * order matters as well, because the record is written in that order, so a field should not be
 * moved merely for tidiness.
 */
namespace Quorvel.Game;

/// <summary>The player profile as the player service keeps it: 37 text fields, sent as JSON in this order.</summary>
public class MyClassSend
{
    public string Id_User = "";
    public string FaceId = "";
    public string Name = "";
    public string Email = "";
    public string Photo = "";
    public string Coins = "";
    public string Score = "";
    public string Child_1 = "";
    public string Child_2 = "";
    public string Child_3 = "";
    public string Child_4 = "";
    public string James = "";
    public string Armor_1 = "";
    public string Armor_2 = "";
    public string Armor_3 = "";
    public string Armor_4 = "";
    public string Armor_5 = "";
    public string Armor_6 = "";
    public string Wings = "";
    public string Shield = "";
    public string Armageddons = "";
    public string Fireballs = "";
    public string SuperPunchs = "";
    public string CurveBall = "";
    public string SuperKick = "";
    public string Savior = "";
    public string Rabbit = "";
    public string Run3Min = "";
    public string Run5Min = "";
    public string Run10Min = "";
    public string Run1000mts = "";
    public string Run3000mts = "";
    public string Run10000mts = "";
    public string Use2Powers = "";
    public string Play5Char = "";
    public string Kill5Enemies = "";
    public string Kill10Enemies = "";
}
