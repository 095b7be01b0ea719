namespace BaseArchitecture.Events;

/// <summary>Turns a missing event asset in a configured field into an error that names the object and the field.</summary>
internal static class EventAssetReference
{
    public static GameEvent Require(GameEvent? asset, EngineObject owner, string field) =>
        asset ?? throw new InvalidOperationException($"{owner} has no event asset in its field {field}.");
}
