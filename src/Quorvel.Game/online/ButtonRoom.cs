using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>One room entry: a press asks the match service to join this room.</summary>
public sealed class ButtonRoom : Component
{
    public string nameRoom = "Room1";
    public GameObject? networkManagerBox;

    public void ClickButton() => (networkManagerBox ?? Modules.networkManager)?.SendMessage("ButtonJoinSelect", nameRoom);
}
