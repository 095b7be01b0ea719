namespace Skyfling.Engine.Storage;

/// <summary>What a preferences file held: the entries that read, and a line for each one that did not.</summary>
internal sealed record PreferenceFileContents(PreferenceValues Values, IReadOnlyList<string> Problems);
