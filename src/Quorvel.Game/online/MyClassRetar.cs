namespace Quorvel.Game;

/// <summary>A new friend challenge: who challenges whom, with which score.</summary>
public sealed class MyClassRetar
{
    public string Applicant_Id = "";
    public string Receiver_Id = "";
    public string Applicant_Score = "";
}
