using Content;
using Languages;

namespace EmojiEras.Game.Tests.Languages;

public class EmojiNamesTests
{
    public static TheoryData<string> AllCodes => [.. Language.All.Select(l => l.Code)];

    // Two emoji under one name cannot be told apart on a panel or in the book, in any language.
    [Theory]
    [MemberData(nameof(AllCodes))]
    public void NoTwoEmojiShareANameInALanguage(string code)
    {
        var table = StringFiles.Load(code);
        var names = ContentReader.Read(ContentLoader.AssetsDirectory).EmojiData.All
            .Select(data => (data.Emoji, Name: table.Has(Words.EmojiKey(data.Emoji)) ? table.Get(Words.EmojiKey(data.Emoji)) : data.Name));

        var shared = names.GroupBy(n => n.Name.ToLowerInvariant()).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(n => n.Emoji)));

        Assert.Empty(shared);
    }
}
