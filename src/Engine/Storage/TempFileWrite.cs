namespace Skyfling.Engine.Storage;

/// <summary>Puts <paramref name="bytes"/> into the file at <paramref name="path"/> (created or emptied) and on the device.</summary>
internal delegate void TempFileWrite(string path, ReadOnlySpan<byte> bytes);
