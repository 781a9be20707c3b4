/*
 * Forwards each call to the SceneSet of the current GameLoop, looked up anew every time, and
 * throws when no loop is running. Loads are only queued, so GetActiveScene returns the old scene
 * until the swap.
 */
namespace Quorvel.Engine;

/// <summary>Scene loading of the running loop.</summary>
public static class SceneManager
{
    private static SceneSet Set => (GameLoop.Current ?? throw new InvalidOperationException("No game loop is running.")).Scenes;

    public static void LoadScene(string name) => Set.LoadScene(name);
    public static void LoadScene(int buildIndex) => Set.LoadScene(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => Set.LoadSceneAsync(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Set.LoadSceneAsync(buildIndex);
    public static Scene GetActiveScene() => Set.Active;
}
