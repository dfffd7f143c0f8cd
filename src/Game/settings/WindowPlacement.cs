using System.Globalization;

namespace SettingsSystem;

/// <summary>A window's place: the monitor it was on, its top-left corner in desktop pixels, its size.</summary>
public sealed record WindowPlacement(int Monitor, int X, int Y, int Width, int Height)
{
    /// <summary>Reads the form <see cref="ToString"/> writes; anything else is no placement.</summary>
    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split(' ');
        if (parts.Length != 5)
        {
            return null;
        }

        var numbers = new int[5];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return numbers[3] > 0 && numbers[4] > 0 ? new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4]) : null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Monitor} {X} {Y} {Width} {Height}");
}
