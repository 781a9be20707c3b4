using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>An upgrade row of the shop: its price from the level and a bar filled to the level.</summary>
public sealed class UpgradesController : Component
{
    public int codeItem;
    public Image? progressBox;
    public Text? textCost;
    public Text? textNote;
    public float maxCost = 256000;

    public int Level => Modules.LevelUpgrade(codeItem);

    public bool AtMaxLevel => Level >= Modules.maxLevelItem;

    /// <summary>What the next level costs; the purchase charges exactly this.</summary>
    public int Price => Modules.UpgradePrice(Level, maxCost);

    protected override void Start()
    {
        textNote?.gameObject.SetActive(false);
        LoadDataNow();
    }

    public void LoadDataNow()
    {
        if (textCost != null) textCost.text = AtMaxLevel ? "MAX" : Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (progressBox != null) progressBox.fillAmount = Modules.maxLevelItem > 0 ? (float)Level / Modules.maxLevelItem : 1f;
    }
}
