namespace Content;

/// <summary>The content files as read, one each, found by their shape.</summary>
internal sealed class ContentFileSet
{
    private readonly Dictionary<Type, IContentFile> _files;

    public ContentFileSet(IEnumerable<IContentFile> files) => _files = files.ToDictionary(file => file.GetType());

    /// <exception cref="KeyNotFoundException">No file of that shape was read: its row is missing from <see cref="ContentFiles"/>.</exception>
    public T Get<T>()
        where T : IContentFile =>
        _files.TryGetValue(typeof(T), out var file)
            ? (T)file
            : throw new KeyNotFoundException($"no content file of shape {typeof(T).Name} was read; is it a row of ContentFiles?");
}
