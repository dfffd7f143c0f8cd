namespace Content;

/// <summary>A content file as read; the serializer lets a null through inside a list, so each file finds its own.</summary>
internal interface IContentFile
{
    /// <summary>The path of the first list entry that is null, or null when there is none.</summary>
    string? FirstNullEntry();
}
