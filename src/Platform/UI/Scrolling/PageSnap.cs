namespace EmojiEras.Platform.UI.Scrolling;

/// <summary>Where a released swipe of a pager comes to rest.</summary>
public static class PageSnap
{
    /// <summary>
    /// The page to settle on. <paramref name="scroll"/> is how far the pages have moved past page 0
    /// (page i is centred at i × <paramref name="pageWidth"/>) and <paramref name="velocity"/> how fast it
    /// grows. A slow release settles on the nearest page; a flick at least <paramref name="flickSpeed"/> fast
    /// goes on to the next page in its direction from where the pages stand, however little they moved.
    /// </summary>
    public static int Target(float scroll, float velocity, float pageWidth, int pageCount, float flickSpeed)
    {
        if (pageCount <= 0 || pageWidth <= 0f)
        {
            return 0;
        }

        var at = scroll / pageWidth;
        var page = Math.Abs(velocity) < flickSpeed ? MathF.Round(at, MidpointRounding.AwayFromZero)
            : velocity > 0f ? MathF.Ceiling(at)
            : MathF.Floor(at);
        return Math.Clamp((int)page, 0, pageCount - 1);
    }
}
