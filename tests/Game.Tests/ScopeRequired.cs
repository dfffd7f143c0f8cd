using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using EmojiEras.Platform;

namespace EmojiEras.Game.Tests;

/// <summary>The game tests run side by side, so none may reach the process's own statics: each test that touches them enters a scope.</summary>
internal static class ScopeRequired
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Must hold before the first test of the project runs, whichever it is.")]
    internal static void ForEveryStatic() => StaticScope.Required = true;
}
