using EmojiEras.Platform.UI;
using Modes;
using SettingsSystem;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>
/// A label inside a pill keeps clear of the pill's round ends, so a text that has to shrink to fit the pill
/// stops short of the curves instead of running into them: its box leaves a quarter of the pill's height
/// free at each end.
/// </summary>
public sealed class PillLabelTests : StaticsReset
{
    public static TheoryData<string> Screens() => ["play", "settings", "map"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryPillsLabelLeavesItsRoundEndsFree(string screen)
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(12), width: 540, height: 960);
        game.Engine.Accessibility.TextScale = 1.5f;
        game.Run(1.5f);
        if (screen == "settings")
        {
            game.Click(game.Single<SettingsPanel>()._open);
        }
        else if (screen == "map")
        {
            game.Single<LevelMap>()._sheet.Show();
        }

        game.Run(1f);

        var pills = game.Engine.FindAll<Image>().Where(IsPill).ToList();
        Assert.NotEmpty(pills);
        var crowded = new List<string>();
        foreach (var text in game.Engine.FindAll<Text>().Where(text => text.SceneObject.ActiveInHierarchy))
        {
            var box = (RectTransform)text.Transform;
            var pill = pills.FirstOrDefault(image => image.Transform == box || image.Transform == box.Parent);
            if (pill is not null && box.Rect.Width > ((RectTransform)pill.Transform).Rect.Width - (((RectTransform)pill.Transform).Rect.Height / 2f) + 0.5f)
            {
                crowded.Add($"'{text.Value}' ({box.Rect.Width:0} of {((RectTransform)pill.Transform).Rect.Width:0} x {((RectTransform)pill.Transform).Rect.Height:0})");
            }
        }

        Assert.True(crowded.Count == 0, string.Join("; ", crowded));
    }

    private static bool IsPill(Image image)
    {
        var rect = ((RectTransform)image.Transform).Rect;
        return image.SceneObject.ActiveInHierarchy && rect.Width > rect.Height && image.CornerRadius >= rect.Height * 0.45f;
    }
}
