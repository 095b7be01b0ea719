namespace Skyfling.EndToEnd.Tests.Support;

/// <summary>The window tests share one display.</summary>
[CollectionDefinition(Name)]
public sealed class XDisplayCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "X display";
}
