using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On the loading scene's data object: counts the start and publishes the resource object.</summary>
public sealed class LoadDataGame : Component
{
    public const int maxTotalUseGame = 1000;

    public GameObject? listResources;

    protected override void Awake()
    {
        Time.timeScale = 1;
        CountStart();
        Modules.listResources = listResources;
    }

    /// <summary>Adds one start to the counter (at most 1000); the very first start also starts both reward timers.</summary>
    public static void CountStart()
    {
        Modules.totalUseGame = PlayerPrefs.GetInt(SaveKeys.totalUseGame);
        if (Modules.totalUseGame == 0)
        {
            Modules.SaveNewDateTime(SaveKeys.timerSkis);
            Modules.SaveNewDateTime(SaveKeys.timerKey);
        }
        Modules.totalUseGame = Math.Min(Modules.totalUseGame + 1, maxTotalUseGame);
        PlayerPrefs.SetInt(SaveKeys.totalUseGame, Modules.totalUseGame);
        PlayerPrefs.Save();
    }
}
