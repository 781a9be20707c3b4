using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Sounds the bonus text each time its object appears.</summary>
public sealed class PlayAudioOnEnable : Component
{
    protected override void OnEnable() => Modules.PlayAudioClipFree(Modules.audioBonusText);
}
