namespace Quorvel.Server.Tests.Support;

/// <summary>A fact that needs Debian's redis-server: skipped with the reason where it is missing, never under CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (RedisScratch.FindBinary() is null && !PostgresAvailability.InCi)
            Skip = "redis-server is not installed; apt-get install redis-server to run this test";
    }
}
