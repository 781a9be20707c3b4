namespace Quorvel.Engine;

/// <summary>The running loop's UI system, under the name game code knows it by.</summary>
public static class EventSystem
{
    public static UiSystem? current => GameLoop.Current?.Service<UiSystem>();
}
