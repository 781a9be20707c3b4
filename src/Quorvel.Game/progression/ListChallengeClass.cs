using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A challenge letter pick-up: the letter (one character) and the track template.</summary>
public sealed class ListChallengeClass
{
    public string value = "";
    public GameObject? model;
}
