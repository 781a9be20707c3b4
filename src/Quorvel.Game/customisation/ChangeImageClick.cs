using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A thumbnail button of the construction page: it stands for one code, tells the page when it is
/// pressed, and shows whether it is the one selected.
/// </summary>
public sealed class ChangeImageClick : Component
{
    public string codeObject = "";
    // The page operation the press sends: "ButtonHeroClick" or "ButtonSkisClick".
    public string nameFunction = "";
    public Sprite? spriteFrontButton, spriteOriginButton;
    public Color colorFontButton = new(1f, 0.76f, 0.1f, 1f);
    public Color colorOriginButton = new(0.16f, 0.2f, 0.32f, 1f);

    /// <summary>The button's own press.</summary>
    public void Click() => ButtonClick(nameFunction);

    /// <summary>Tells the page (on the page's camera object) which code was pressed, then takes the selected look.</summary>
    public void ButtonClick(string function)
    {
        var page = GetComponentInParent<PageConstructHero>() ?? Modules.containHeroConstruct?.GetComponentInChildren<PageConstructHero>(true);
        if (page != null && function.Length > 0) page.gameObject.SendMessage(function, codeObject);
        OpenImageFront();
    }

    public void OpenImageFront() => SetLook(spriteFrontButton, colorFontButton);

    public void CloseImageFront() => SetLook(spriteOriginButton, colorOriginButton);

    public bool IsFront
    {
        get
        {
            var image = GetComponent<Image>();
            return image != null && image.color == colorFontButton;
        }
    }

    private void SetLook(Sprite? sprite, Color colour)
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        if (sprite != null) image.sprite = sprite;
        image.color = colour;
    }
}
