namespace Content;

/// <summary>One file of the content folder: its name, the shape it is read into, and the checks of what it holds.</summary>
/// <param name="Name">The file's name in assets/content.</param>
/// <param name="Shape">The <see cref="IContentFile"/> it is read into.</param>
/// <param name="Parse">Reads the file's text into its shape; a fault is one <see cref="ContentException"/> line.</param>
/// <param name="Checks">Adds one line per fault in what the file holds, with the rest of the content at hand.</param>
internal sealed record ContentFile(string Name, Type Shape, Func<string, IContentFile> Parse, Action<AuthoredContent, List<string>> Checks)
{
    public static ContentFile Of<T>(string name, Action<AuthoredContent, List<string>> checks)
        where T : IContentFile =>
        new(name, typeof(T), text => ContentReader.Parse<T>(text, name), checks);
}
