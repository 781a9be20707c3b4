namespace Quorvel.Game.Tests.Online;

/// <summary>A fact on a service with PostgreSQL storage: skipped, with the reason, where PostgreSQL is not installed (never under CI).</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (ServiceHost.PostgresMissing is { } reason) Skip = reason;
    }
}
