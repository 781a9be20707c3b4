namespace Quorvel.Game;

// The progress picture and the loading text arrive with the UI widgets.
public sealed partial class LoadController
{
    private void ShowLoadingText(string text) => loadingText = text;

    private void ShowProgress(float fill, Engine.Color colour) { }

    /// <summary>The loading text as last set.</summary>
    public string loadingText = "";
}
