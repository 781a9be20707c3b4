using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The menu camera looks back at the waiting hero along the street.
public class MenuViewTests : GameSceneScope
{
    private static List<ItemInformation> CoinsAhead(bool revealed)
    {
        var heroZ = Modules.mainCharacter!.transform.position.Z;
        return Modules.poolTerrains!.GetComponentsInChildren<ItemInformation>()
            .Where(i => i.typeItem == TypeItems.coin && i.gameObject.activeInHierarchy && i.IsRevealed == revealed)
            .Where(i => i.transform.position.Z > heroZ && i.transform.position.Z <= Modules.rangeShowCoin)
            .ToList();
    }

    [Fact]
    public void CoinsBetweenTheHeroAndTheMenuCameraWaitForTheRun()
    {
        BootToMenu();
        // A returning player: the guided first run reveals nothing anyway.
        Modules.gameGuide = "NO";
        host.RunSeconds(2f);
        Assert.NotEmpty(CoinsAhead(revealed: false));
        Assert.Empty(CoinsAhead(revealed: true));

        StartRun();
        host.RunFrames(5);
        Assert.NotEmpty(CoinsAhead(revealed: true));
    }
}
