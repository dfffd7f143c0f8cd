namespace EmojiEras.Platform.Rendering;

/// <summary>
/// The measure of headless runs and tests: every character a fixed share of the size, Japanese and Chinese
/// ones a whole size and spaces a narrow one, so layouts come out the same on every machine.
/// </summary>
public sealed class EvenTextMeasure : ITextMeasure
{
    public const float Letter = 0.55f;
    public const float Space = 0.3f;

    public float Width(string line, float size)
    {
        var ems = 0f;
        foreach (var c in line)
        {
            ems += c == ' ' ? Space : TextLayout.BreaksAnywhere(c) ? 1f : Letter;
        }

        return ems * size;
    }
}
