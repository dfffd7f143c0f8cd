using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using Scenes;
using Utils;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>Every panel is made by one builder that gives Escape its close and the field its pause, and a panel left without them is named.</summary>
public sealed class PanelPartsTests : StaticsReset
{
    [Fact]
    public void EveryPanelOfThePlayScreenHasItsEscapeAndItsPause()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);
        var panels = game.Engine.RootObjects.SelectMany(root => root.GetComponentsInChildren<ModalPanel>(includeInactive: true)).ToList();

        // The encyclopedia and its entry card, the hint, new-element, completed, campaign and IQ title cards, settings and its reset question.
        Assert.True(panels.Count >= 9, $"{panels.Count} panels found");
        var missing = panels.Select(panel => panel.Missing()).OfType<string>().ToList();
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void APanelBuiltButNotRegisteredIsNamed()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        ModalPanel panel;
        using (engine.Compose())
        {
            var canvas = engine.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            (panel, _, _) = PanelParts.Modal(engine, UiParts.Stretch(engine, "Quiz", (RectTransform)canvas.Transform), new Vector2(600f), Vector2.Zero, 40f, 10f);
        }

        Assert.Equal("panel 'Canvas/Quiz' has no what Escape closes and no how it pauses", panel.Missing());
    }

    // A new panel gets its pause from the builder alone: shown, the field is still; closed by Escape, it moves again.
    [Fact]
    public void APanelPausedWhileShownHoldsThePauseUntilEscapeClosesIt()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);
        var pause = game.Single<PauseComponent>();
        var root = (RectTransform)pause._pauseFrame.Transform.Parent!;
        var holder = UiParts.Stretch(game.Engine, "Quiz", root);
        var (panel, _, card) = PanelParts.Modal(game.Engine, holder, new Vector2(600f), Vector2.Zero, 40f, 10f);
        var close = IqParts.PillButton(game.Engine, card, "Close", Vector2.Zero);
        close.OnClick.AddListener(() => holder.SceneObject.SetActive(false));
        PanelParts.Register(panel, close, PanelPause.WhileShown);
        holder.SceneObject.SetActive(false);
        game.Run(0.2f);
        Assert.False(pause.IsPaused);

        holder.SceneObject.SetActive(true);
        game.Run(0.2f);
        Assert.True(pause.IsPaused);

        game.Engine.Keys.Set([Key.Escape]);
        game.Engine.Step(MainSceneDriver.Frame);
        game.Engine.Keys.Set([]);
        game.Run(0.2f);
        Assert.False(holder.SceneObject.ActiveSelf);
        Assert.False(pause.IsPaused);
    }
}
