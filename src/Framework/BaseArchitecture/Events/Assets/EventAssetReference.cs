namespace BaseArchitecture.Events;

/// <summary>Turns a missing event asset in a configured field into an error that names the object and the field.</summary>
internal static class EventAssetReference
{
    public static GameEvent Require(GameEvent? asset, EngineObject owner, string field) =>
        asset ?? throw Missing(owner, field);

    public static T Require<T>(T? asset, EngineObject owner, string field) where T : DataAsset =>
        asset ?? throw Missing(owner, field);

    private static InvalidOperationException Missing(EngineObject owner, string field) =>
        new($"{owner} has no event asset in its field {field}.");
}
