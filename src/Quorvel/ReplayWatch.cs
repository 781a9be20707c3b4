using System.Diagnostics;
using Quorvel.Engine;

namespace Quorvel;

/// <summary>The result page's "watch again": the replay opens in a second window, its log in a folder of its own, so
/// the game under way is left as it is.</summary>
public static class ReplayWatch
{
    public static void Open(string replayFile)
    {
        try
        {
            var process = Environment.ProcessPath ?? "dotnet";
            var psi = new ProcessStartInfo(process) { UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(process) == "dotnet") psi.ArgumentList.Add(typeof(ReplayWatch).Assembly.Location);
            foreach (var a in new[] { "--replay", replayFile, "--data", Path.Combine(DataFolder.Path, "replays", "watch") }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info("The replay window could not be opened: " + ex.Message);
        }
    }
}
