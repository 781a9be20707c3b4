/*
 * Shows the revive price and key count, then either retries Modules.HandleReborn or ends the run
 * through MessageSaveMe.Decline; both ways close the box.
 */
namespace Quorvel.Game;

/// <summary>The not-enough-keys box: try the revive again, or let the run end.</summary>
public sealed class MessageBuyKeys : Quorvel.Engine.Component
{
    public void StartShowMessage()
    {
        var page = Modules.MainPage();
        page?.UpdateNeedKeys(Modules.RebornPrice());
        page?.UpdateKeys();
    }

    public void ButtonApply()
    {
        if (!Modules.HandleReborn())
        {
            // Refused again: no further offer follows, the run ends just as on cancel.
            Modules.PlayAudioClipFree(Modules.audioButton);
            Close();
            MessageSaveMe.Decline();
            return;
        }
        Close();
    }

    public void ButtonCancel()
    {
        Close();
        MessageSaveMe.Decline();
        Modules.PlayAudioClipFree(Modules.audioButton);
    }

    private void Close() => DialogAnimation.Close(gameObject);
}
