/*
 * Composes one sticker in an engine and drives it by hand, so animation time passes only when a
 * test calls Step, directly or through Run and PointAt. The constructor sets up the pointer's
 * camera and the sticker's parts. The tests then call TryShow or ApplyAddingSticker, let a set
 * time go by, and read positions, alphas and animator states.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Animation;
using EmojiEras.Platform.UI;
using Items;
using LevelComponents;
using Scenes;

namespace EmojiEras.Game.Tests.Presentation;

public class StickerTests : StaticsReset
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly Sticker _sticker;

    public StickerTests()
    {
        using (_engine.Compose())
        {
            _engine.CreateObject("Mouse").AddComponent<MouseData>()._camera = _engine.CreateCamera();
            var place = _engine.CreateObject("Sticker");
            // Kept away from the merge point used below, so that the flight to the sticker covers
            // a distance that can be measured.
            place.Transform.Position = new Vector3(-1.5f, 1f, 0f);
            _sticker = place.AddComponent<Sticker>();
            _sticker.EmojiType = Emoji.Steam;
            StickerParts.Compose(_engine, _sticker, "Steam");
        }

        _engine.Step(0f);
    }

    private Image Goal => _sticker._goalImage!;

    [Fact]
    public void TheGoalImagePopsUpAtTheMergeFliesToTheStickerAndTheReachedLookFollows()
    {
        // Read before TryShow, which moves the goal image to the pointer.
        var home = Goal.Transform.Position;
        // World (1, 2) in pixels: the middle is (540, 960), a unit is 192 pixels, and pixel y runs
        // downwards, so 2 up is 960 - 384.
        PointAt(new Vector2(540f + 192f, 960f - 384f));

        Assert.True(_sticker.TryShow());
        Assert.True(Goal.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 0f), Goal.Transform.Position);

        Run(1.45f);
        Assert.Equal(1f, Goal.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector3(1f, 2f, 0f), Goal.Transform.Position);
        Assert.Equal("Open", _sticker._animator!.CurrentState);

        // The pointer leaves before the flight, and the image must still fly from the merge point
        // to the sticker without following it.
        PointAt(Vector2.Zero);
        Run(0.3f);
        Assert.InRange(Goal.Transform.Position.X, home.X, 1f - 0.01f);

        // In all 1.45 + 0.3 + 0.35 = 2.1 seconds after the merge the flight is over, and the image
        // is hidden and back home for good.
        Run(0.35f);
        Assert.False(Goal.SceneObject.ActiveSelf);
        Assert.Equal(home, Goal.Transform.Position);
        Assert.Equal("Reached", _sticker._animator.CurrentState);
        Run(1f);
        Assert.Equal(1f, _sticker.GetComponent<StickerAnimation>()!.AlphaActiveSticker!.Alpha, 3);
    }

    [Fact]
    public void AReachedStickerIsReachedOnceEvenInTheSameFrame()
    {
        Assert.False(_sticker.IsItShown);

        Assert.True(_sticker.TryShow());
        // No step lies between the two calls, so the sticker has to count as shown from the first
        // call and not from the end of its animation.
        Assert.False(_sticker.TryShow());
        Run(3f);
        Assert.False(_sticker.TryShow());

        Assert.True(_sticker.IsItShown);
        Assert.False(Goal.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(false, 1f, 1f)]
    public void AddingAPictureFadesEitherTheStickerOutOrTheAddedImageIn(bool hideOriginal, float sticker, float added)
    {
        var adding = _sticker.SceneObject.AddComponent<AddingSticker>();
        adding._hideOriginalSticker = hideOriginal;
        adding._stickerImage = _sticker.GetComponent<StickerSprite>()!._activeSticker;
        adding._image = _sticker.GetComponent<StickerSprite>()!._invSticker;
        // Starting at 0.5 tells an image left alone from one faded to 0 or 1: when the original is
        // hidden, the added image must still read 0.5.
        adding._image!.Color = adding._image.Color.WithAlpha(0.5f);
        _sticker._addingSticker = adding;

        _sticker.ApplyAddingSticker();
        Run(0.6f);

        Assert.Equal(sticker, adding._stickerImage!.Color.A, 3);
        Assert.Equal(added, adding._image.Color.A, 3);
    }

    private void PointAt(Vector2 pixels)
    {
        // The step of zero length lets the engine run once with the new pointer position while no
        // animation time passes.
        _engine.Pointer.Move(pixels);
        _engine.Step(0f);
    }

    private void Run(float seconds)
    {
        // Part steps round up, so 0.12 seconds takes three steps. The small margin keeps rounding
        // in the sum from adding a step: 1.45 seconds is 29 steps, not 30.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f)
        {
            _engine.Step(0.05f);
        }
    }
}
