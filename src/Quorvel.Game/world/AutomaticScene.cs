using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The splash scene: waits, then loads the scene with build index 1.</summary>
public sealed class AutomaticScene : Component
{
    public float awaitTime = 1.0f;

    protected override void Start() => Invoke(nameof(LoadNext), awaitTime);

    public void LoadNext() => SceneManager.LoadScene(1);
}
