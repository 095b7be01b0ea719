namespace Skyfling.Backend.Raylib.Diagnostics;

/// <summary>Saves what was drawn this frame (read before the buffers swap) as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Where F12 puts its pictures: the data folder's screenshots, named by the engine clock.</summary>
    public static string DefaultPath() =>
        Path.Combine(Application.persistentDataPath, "screenshots", $"skyfling-{Clock.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <returns>True when the file was written.</returns>
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            var image = RaylibApi.LoadImageFromScreen();
            bool written;
            try
            {
                written = RaylibApi.ExportImage(image, full);
            }
            finally
            {
                RaylibApi.UnloadImage(image);
            }
            if (written) Log.Info($"Screenshot saved to {full}");
            else Log.Error($"Could not write the screenshot {full}.");
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
