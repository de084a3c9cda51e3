/*
 * Shares one RenderWindow among test classes that join the "window" collection.
 */
namespace Mirufon.Desktop.Tests.Rendering;

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<RenderWindow>
{
    public const string Name = "window";
}
