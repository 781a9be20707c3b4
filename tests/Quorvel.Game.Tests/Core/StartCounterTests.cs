/*
 * Covers what a game start records. LoadDataGame.CountStart raises the saved counter
 * SaveTotalUseGame and, on the very first start, also stamps the GetSkis and GetKey reward times.
 * A moment is kept as six integers, the prefix plus Year down to Second, which
 * Modules.LoadOldDateTime joins again. Most checks work on those PlayerPrefs entries directly, and
 * the last test reaches the same counting through the component in a scene.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

public class StartCounterTests : SharedStateScope
{
    [Fact]
    public void Three_starts_after_a_fresh_install_count_three()
    {
        for (var i = 0; i < 3; i++)
        {
            LoadDataGame.CountStart();
        }

        Assert.Equal(3, PlayerPrefs.GetInt("SaveTotalUseGame"));
        Assert.Equal(3, Modules.totalUseGame);
        // A second store reads the file itself, so CountStart must have saved without a call to
        // Save here.
        Assert.Equal(3, new SettingsStore(SettingsFile(dataDir)).GetInt("SaveTotalUseGame"));
    }

    /// <summary>
    /// The limit is a cap as well as a stop: a stored 5000 is brought down to 1000.
    /// </summary>
    [Theory]
    [InlineData(998, 999)]
    [InlineData(999, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(5000, 1000)]
    public void The_start_counter_stops_at_1000(int before, int after)
    {
        PlayerPrefs.SetInt("SaveTotalUseGame", before);

        LoadDataGame.CountStart();

        Assert.Equal(after, PlayerPrefs.GetInt("SaveTotalUseGame"));
    }

    [Fact]
    public void Only_the_very_first_start_starts_the_reward_timers()
    {
        LoadDataGame.CountStart();
        foreach (var prefix in new[] { "GetSkis", "GetKey" })
        {
            foreach (var part in new[] { "Year", "Month", "Day", "Hour", "Minute", "Second" })
            {
                Assert.True(PlayerPrefs.HasKey(prefix + part), prefix + part);
            }
        }
        var stamp = Modules.LoadOldDateTime("GetSkis");
        // The stamp holds whole seconds only, so even an immediate check can read almost 1 s; the
        // upper bound leaves room for a slow run.
        Assert.InRange((DateTime.Now - stamp).TotalSeconds, -1, 5);

        // An old year makes a second stamping visible, since it would be overwritten with the
        // current one.
        PlayerPrefs.SetInt("GetSkisYear", 2020);
        LoadDataGame.CountStart();

        Assert.Equal(2020, PlayerPrefs.GetInt("GetSkisYear"));
    }

    [Fact]
    public void A_stored_moment_reads_back_and_missing_parts_take_the_current_time()
    {
        PlayerPrefs.SetInt("GetKeyYear", 2021);
        PlayerPrefs.SetInt("GetKeyMonth", 2);
        PlayerPrefs.SetInt("GetKeyDay", 28);
        PlayerPrefs.SetInt("GetKeyHour", 23);
        PlayerPrefs.SetInt("GetKeyMinute", 59);
        PlayerPrefs.SetInt("GetKeySecond", 30);
        Assert.Equal(new DateTime(2021, 2, 28, 23, 59, 30), Modules.LoadOldDateTime("GetKey"));

        PlayerPrefs.DeleteKey("GetKeyYear");
        // Only the year is missing; 28 February exists in every year, so the mixed date is valid
        // whenever the test runs.
        Assert.Equal(DateTime.Now.Year, Modules.LoadOldDateTime("GetKey").Year);
    }

    [Fact]
    public void A_damaged_moment_is_brought_into_range_instead_of_failing()
    {
        PlayerPrefs.SetInt("GetSkisYear", 2023);
        PlayerPrefs.SetInt("GetSkisMonth", 2);
        PlayerPrefs.SetInt("GetSkisDay", 31);
        PlayerPrefs.SetInt("GetSkisHour", 99);
        PlayerPrefs.SetInt("GetSkisMinute", -4);
        PlayerPrefs.SetInt("GetSkisSecond", 0);

        // Hour 99 becomes 23 and minute -4 becomes 0. Day 31 becomes 28, a limit that depends on
        // the year and month, so those must be settled before the day.
        Assert.Equal(new DateTime(2023, 2, 28, 23, 0, 0), Modules.LoadOldDateTime("GetSkis"));
    }

    [Fact]
    public void The_loading_component_counts_the_start_and_publishes_its_resources()
    {
        using var host = new HeadlessHost();
        var resources = new GameObject("ListResources");
        // Time is stopped beforehand so that the 1 at the end can only come from the loading
        // component.
        Time.timeScale = 0;

        // Scene data is filled in before the object comes alive.
        var data = new GameObject("DataGame");
        data.SetActive(false);
        data.AddComponent<LoadDataGame>().listResources = resources;
        data.SetActive(true);
        host.RunFrame();

        Assert.Equal(1, PlayerPrefs.GetInt("SaveTotalUseGame"));
        Assert.Same(resources, Modules.listResources);
        Assert.Equal(1f, Time.timeScale);
    }
}
