namespace Skyfling.Engine.Storage;

/// <summary>The type a preference was stored as; a getter of another type gives its default.</summary>
internal enum PreferenceValueKind : byte
{
    Int,
    Float,
    String,
}
