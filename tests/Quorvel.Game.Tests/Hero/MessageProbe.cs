namespace Quorvel.Game.Tests.Hero;

/// <summary>Records the messages the hero sends to the chaser and to the save-me box.</summary>
public sealed class MessageProbe : Quorvel.Engine.Component
{
    public readonly List<bool> nearFarCalls = [];
    public int showMessageCalls;

    public void SetNearFarPoint(bool newPointX) => nearFarCalls.Add(newPointX);

    public void StartShowMessage() => showMessageCalls++;
}
