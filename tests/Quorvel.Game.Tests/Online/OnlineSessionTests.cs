/*
 * Exposes the inherited session scenarios as facts on the default storage; onPostgres is not
 * overridden here, unlike in PostgresSessionTests. Each fact only calls one scenario, so a change
 * to the steps belongs in SessionScenarios.
 */
namespace Quorvel.Game.Tests.Online;

// The players' sessions against the embedded service (SQLite), as the game starts it by default.
public class OnlineSessionTests : SessionScenarios
{
    [Fact]
    public void TwoPlayersSeeEachOtherInTheTops() => TwoPlayersPostScoresAndSeeEachOtherInTheWorldAndCountryTops();

    [Fact]
    public void TheProfileComesBackWithTheAccountKey() => AProfileIsFoundBackOnAnotherInstallationWithTheAccountKey();

    /// <summary>
    /// This scenario and the two about fetching run only here; PostgresSessionTests does not call
    /// them.
    /// </summary>
    [Fact]
    public void QuickPurchasesAllReachTheService() => TwoQuickPurchasesBothReachTheServiceAndUploadsNeverOverlap();

    [Fact]
    public void AProfileFetchedInARunWaitsForItsBooking() => AProfileFetchedDuringARunWaitsForTheBookingAndKeepsTheRunsCoins();

    [Fact]
    public void AnEarningDuringAFetchIsKept() => WhatIsEarnedWhileTheProfileIsFetchedIsKept();

    [Fact]
    public void ChallengesAreAnsweredAndDeclined() => AChallengeAnsweredHigherIsLostAndADeclinedOneIsWon();
}
