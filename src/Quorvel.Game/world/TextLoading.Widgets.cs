namespace Quorvel.Game;

// The text widget arrives with the UI widgets.
public sealed partial class TextLoading
{
    private void ShowText(string text) { }
}
