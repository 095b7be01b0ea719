namespace Skyfling.Engine.Storage;

/// <summary>The preferences file was written by a newer program; this one must neither read it as its own nor overwrite it.</summary>
public sealed class NewerPreferenceFileException : IOException
{
    public NewerPreferenceFileException(int fileVersion, int knownVersion)
        : base($"it was written by a newer version of the game (file version {fileVersion}; this one knows up to {knownVersion})")
    {
        FileVersion = fileVersion;
    }

    public int FileVersion { get; }
}
