using System.Reflection;
using Xunit.Abstractions;

namespace EmojiEras.Game.Tests;

/// <summary>
/// Starts the classes marked <see cref="TakesSecondsAttribute"/> before the rest, which keep xUnit's own
/// order: the run ends when its longest class does, so that class had better not start last. A test project
/// names it as its orderer in its project file; the window tests link it in too.
/// </summary>
public sealed class SlowestFirst : ITestCollectionOrderer
{
    // Each class is a collection of its own, named after it.
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => TakesSeconds(collection) ? 0 : 1).ThenBy(collection => collection.UniqueID);

    private static bool TakesSeconds(ITestCollection collection) =>
        collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
        && typeof(SlowestFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..]) is { } type
        && type.GetCustomAttribute<TakesSecondsAttribute>() is not null;
}
