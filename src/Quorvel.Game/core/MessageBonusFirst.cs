namespace Quorvel.Game;

/// <summary>The first-run gift box; closing it leads on to the result page.</summary>
public sealed class MessageBonusFirst : Quorvel.Engine.Component
{
    public void ButtonCloseBox()
    {
        gameObject.SetActive(false);
        Modules.HandleGameOver();
        Modules.PlayAudioClipFree(Modules.audioButton);
    }
}
