using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The service's copy of the profile arrives while a run is under way: play keeps what it started with, and the
// copy goes in at the booking, under what the run earned meanwhile and under the run's coins.
public abstract partial class SessionScenarios
{
    protected void AProfileFetchedDuringARunWaitsForTheBookingAndKeepsTheRunsCoins()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        Modules.Earn(StockKind.coin, 300, "test");
        Modules.Buy(StockKind.shields, 3, StockKind.coin, 30, "test");
        Until(() => Idle, "the uploads");
        var service = ServiceProfile()!;
        var serviceCoins = int.Parse(service.Coins, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("3", service.Shield);
        // Values that differ from the service's copy, as an older install would hold, without an upload of them.
        Modules.totalShields = 0;
        Modules.totalCoin = 5;

        Modules.bonusFirst = 1;
        StartRun();
        connection.GetDataAction();
        Until(() => RunHold.Waiting, "the fetch's answer");
        host.RunFrames(30);
        Assert.Equal(0, Modules.totalShields);
        Assert.Equal(5, Modules.totalCoin);
        Assert.True(connection.fetching, "the fetch ended before the answer went in, so an upload could overtake it");

        // A goal's reward paid while the answer waits: it stays on top of the service's copy.
        Modules.Earn(StockKind.coin, 250, "goal reward");
        Modules.EarnRunCoins(40);
        Crash();
        offer.PanelOutsideClick();
        Assert.True(ResultShown);
        Assert.Equal(3, Modules.totalShields);
        Assert.Equal(serviceCoins + 250 + 40, Modules.totalCoin);
        Until(() => Idle && !connection.fetching, "the upload after the booking");
        Assert.Equal((serviceCoins + 250 + 40).ToString(System.Globalization.CultureInfo.InvariantCulture), ServiceProfile()!.Coins);
    }

    protected void WhatIsEarnedWhileTheProfileIsFetchedIsKept()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        Until(() => Idle, "the sign-up's uploads");
        var serviceCoins = int.Parse(ServiceProfile()!.Coins, System.Globalization.CultureInfo.InvariantCulture);

        // Asked, then a reward paid before the answer: the service's copy does not hold it yet.
        connection.GetDataAction();
        Assert.True(connection.fetching);
        Modules.Earn(StockKind.coin, 70, "goal reward");
        Until(() => !connection.fetching && Idle, "the fetch and the upload after it");

        Assert.Equal(serviceCoins + 70, Modules.totalCoin);
        Assert.Equal((serviceCoins + 70).ToString(System.Globalization.CultureInfo.InvariantCulture), ServiceProfile()!.Coins);
    }
}
