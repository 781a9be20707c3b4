/*
 * Keeps one id per installation: LoadOrCreate returns the stored id if IsValid accepts it, and
 * otherwise makes a new one and saves it through Write. File access errors are logged and not
 * thrown, so the caller still gets an id.
 */
namespace Quorvel.Engine;

/// <summary>The file holding the installation's id: 32 hex digits, written atomically.</summary>
internal static class DeviceIdFile
{
    public const string FileName = "device-id";

    public static string LoadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (IsValid(text)) return text.ToLowerInvariant();
                Log.Info("Device id file was unreadable; a new id was made");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Device id could not be read: {ex.Message}");
        }
        // Reached when the file is missing, invalid or unreadable. The "N" format gives 32 hex
        // digits without dashes, as IsValid demands.
        var fresh = Guid.NewGuid().ToString("N");
        Write(path, fresh);
        return fresh;
    }

    public static bool IsValid(string text) => text.Length == 32 && text.All(Uri.IsHexDigit);

    public static void Write(string path, string value)
    {
        // Lies beside the target, so the move below is a rename within one folder.
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(System.Text.Encoding.ASCII.GetBytes(value));
                // Flushed before the rename, so the final name does not point at content still
                // unwritten.
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The id still holds for this run; the next run makes another one.
            Log.Info($"Device id could not be saved: {ex.Message}");
        }
    }
}
