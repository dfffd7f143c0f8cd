/*
 * Writes one achievement's state into a row of existing widgets, so it can run again on the same
 * row; AchievementRows measures the texts it leaves.
 */
using System.Globalization;
using System.Numerics;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace Modes;

/// <summary>One line of the achievements list: a star, lit once earned, the name and task, and how far along.</summary>
public sealed record AchievementRow(RectTransform Box, Image Star, Text Name, Text Task, Text Progress, Image Bar, float BarWidth)
{
    public void Show(Achievement achievement, PlayFacts facts, bool earned, Words words)
    {
        var target = achievement.TargetOf(facts);
        // An earned row reads as full even when the facts now give less: 50 / 50, not 48 / 50.
        var progress = earned ? target : achievement.ProgressOf(facts);
        Star.Color = earned ? Palette.Gold : Palette.VioletLight.WithAlpha(0.45f);
        Name.Value = words.Get(achievement.NameKey);
        Task.Value = words.Get(achievement.TaskKey);
        Progress.Value = string.Create(CultureInfo.InvariantCulture, $"{progress} / {target}");
        var bar = (RectTransform)Bar.Transform;
        // TargetOf keeps the divisor at one or more, and the float width comes first, so 3 of 12
        // at width 400 gives 100.
        bar.SizeDelta = new Vector2(BarWidth * progress / target, bar.SizeDelta.Y);
        Bar.SceneObject.SetActive(progress > 0);
        Bar.Color = earned ? Palette.Gold : Palette.Violet;
    }
}
