using Content;
using EmojiEras.Platform;
using LevelComponents;
using MergeHelpers;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Hints;

public class MergeHelperTests : StaticsReset
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });

    [Fact]
    public void TheHintIsTheRecipeOfTheFirstOpenGoal()
    {
        var helper = HelperFor([Emoji.Steam, Emoji.Rain], reached: 1);

        EventBus.RaiseShowHint();

        Assert.Equal((Emoji.Cloud, Emoji.Water, Emoji.Rain), helper.Hint);
    }

    [Fact]
    public void WithEveryGoalReachedTheHintIsSteam()
    {
        var helper = HelperFor([Emoji.Rain], reached: 1);

        EventBus.RaiseShowHint();

        Assert.Equal((Emoji.Water, Emoji.Fire, Emoji.Steam), helper.Hint);
    }

    [Theory]
    [InlineData(Emoji.Cloud, "There are too many elements for a hint: Cloud")]
    [InlineData(Emoji.Sea, "We didn't find the emoji for the hint: Sea")]
    [InlineData(Emoji.Gold, "We didn't find the emoji for the hint: Gold")]
    public void AGoalWithoutExactlyOneRecipeFailsTheRequestEvenWhenALaterGoalHasOne(Emoji goal, string message)
    {
        HelperFor([goal, Emoji.Steam], reached: 0);

        var error = Assert.Throws<InvalidOperationException>(EventBus.RaiseShowHint);

        Assert.Equal(message, error.Message);
    }

    private MergeHelper HelperFor(Emoji[] goals, int reached)
    {
        MergeHelper helper;
        var stickers = new List<Sticker>();
        using (_engine.Compose())
        {
            var root = _engine.CreateObject("Hints");
            helper = root.AddComponent<MergeHelper>();
            helper._rules = Rules("Fire + Water = Steam", "Steam + Sky = Cloud", "Sky + Water = Cloud", "Cloud + Water = Rain", "Sea + Water = Sea");
            foreach (var goal in goals)
            {
                var sticker = _engine.CreateObject($"{goal}", root.Transform).AddComponent<Sticker>();
                sticker.EmojiType = goal;
                stickers.Add(sticker);
            }
        }

        stickers.Take(reached).ToList().ForEach(s => s.TryShow());
        helper.Init();
        helper.SetGoal([.. stickers]);
        return helper;
    }
}
