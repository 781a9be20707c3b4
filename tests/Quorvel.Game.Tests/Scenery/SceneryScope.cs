using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Scenery;

/// <summary>A headless host at one physics step per frame, with the shared state and the scene look put back afterwards.</summary>
public sealed class SceneryScope : IDisposable
{
    public const float Step = 0.02f;
    private readonly Scope scope = new();

    public SceneryScope(int width = 480, int height = 800)
    {
        RenderSettings.ResetToDefaults();
        Host = new HeadlessHost(seed: 3, frameTime: Step, width: width, height: height);
    }

    public HeadlessHost Host { get; }

    public void Frames(int n) => Host.RunFrames(n);

    public void Dispose()
    {
        Host.Dispose();
        RenderSettings.ResetToDefaults();
        scope.Dispose();
    }

    private sealed class Scope : SharedStateScope;
}
