using System.Globalization;
using Languages;

namespace Modes;

/// <summary>The line "Copy result" puts on the clipboard: the date, the stars and the merges, and nothing of the puzzle.</summary>
public static class DailyShare
{
    public static string Line(DateOnly date, int stars, int tries, Words words) =>
        words.Format(
            TextKeys.DailyShare,
            ("date", date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
            ("stars", new string('★', stars) + new string('☆', Stars.Most - stars)),
            ("tries", tries));
}
