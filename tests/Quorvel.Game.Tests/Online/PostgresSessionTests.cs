namespace Quorvel.Game.Tests.Online;

// The same sessions against the service on PostgreSQL, the storage of a shared deployment.
public class PostgresSessionTests : SessionScenarios
{
    protected override bool onPostgres => true;

    [PostgresFact]
    public void TwoPlayersSeeEachOtherInTheTops() => TwoPlayersPostScoresAndSeeEachOtherInTheWorldAndCountryTops();

    [PostgresFact]
    public void TheProfileComesBackWithTheAccountKey() => AProfileIsFoundBackOnAnotherInstallationWithTheAccountKey();

    [PostgresFact]
    public void ChallengesAreAnsweredAndDeclined() => AChallengeAnsweredHigherIsLostAndADeclinedOneIsWon();

    [PostgresFact]
    public void TheServiceComesBackAfterAnOutage() => ServiceStoppedMidGameThenBack();
}
