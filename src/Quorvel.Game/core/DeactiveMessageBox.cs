using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On dialogs, called by their opening and closing clips.</summary>
public sealed class DeactiveMessageBox : Component
{
    public void DeactiveBox() => gameObject.SetActive(false);

    public void PlayAudioShow() => Modules.PlayAudioClipFree(Modules.audioShowMessage);
}
