namespace Skyfling.Services.Attribution;

/// <summary>The codes the local attribution service's initialization reports.</summary>
public static class AttributionResult
{
    public const int Success = 0;

    /// <summary>The app key is not the one in content/services.json.</summary>
    public const int UnknownAppKey = 1;

    /// <summary>Initialize came without PreInitialize.</summary>
    public const int NotPreInitialized = 2;
}
