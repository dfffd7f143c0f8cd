namespace EmojiEras.Game.Tests.Layers;

/// <summary>One source file naming a type declared in another folder.</summary>
/// <param name="File">The naming file, relative to the source root.</param>
/// <param name="Type">The named type.</param>
/// <param name="From">The naming file's folder.</param>
/// <param name="To">The folder that declares the type.</param>
internal sealed record TypeReference(string File, string Type, string From, string To);
