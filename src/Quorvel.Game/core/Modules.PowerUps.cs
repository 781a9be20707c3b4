namespace Quorvel.Game;

public static partial class Modules
{
    // The wings / the shield were fired in this run (the daily challenge of two powers in one run reads them).
    public static bool usedWings;
    public static bool usedShield;
}
