/*
 * Drives a tutor through time and EventBus events and checks when its pointing hand and line
 * appear, where they start and when they go. The constructor starts the tutor, so times in a test
 * count from there. The first hint comes one second after the start, and a hint after a merge half
 * a second after that merge. Tests run to just before and just after such a moment to pin it down.
 */
using Content;
using static EmojiEras.Game.Tests.Tutorial.TutorScene;

namespace EmojiEras.Game.Tests.Tutorial;

public sealed class TutorTests : StaticsReset
{
    private readonly TutorScene _scene;

    // Built after the statics are reset, which a field initialiser would run before.
    public TutorTests()
    {
        _scene = new TutorScene();
    }

    [Fact]
    public void FireLandsOnEveryTargetAtOnceAndTheHandFollowsASecondLater()
    {
        // No time has passed yet, so the items must have been placed inside StartTutor itself.
        Assert.Equal(TargetPlaces.Length, _scene.FreeFire.Count());
        Assert.All(TargetPlaces, place => Assert.Contains(_scene.FreeFire, item => Near(item.Transform.Position, place)));

        _scene.Run(0.95f);
        Assert.False(_scene.Hand.ActiveSelf);
        Assert.Null(_scene.Tutor.SpawnLine);

        _scene.Run(0.1f);
        Assert.True(_scene.IsHintShown);
        Assert.Equal(Emoji.Water, _scene.ShownFrom());
        var end = _scene.Tutor.SpawnLine!.GetPosition(1);
        // The line ends at depth 15, while ShownFrom checks that it begins at depth 10.
        Assert.Equal(15f, end.Z);
        Assert.Contains(_scene.FreeFire, item => Near(item.Transform.Position, end));
    }

    [Fact]
    public void TheHandTravelsToTheFireItemAndStartsOverAtTheButtonWithoutEnd()
    {
        // Just after the hint appears, so the hand's position is still that of the button.
        _scene.Run(1.02f);
        var button = _scene.Hand.Transform.Position;
        var fire = _scene.Tutor.SpawnLine!.GetPosition(1);
        var reachedFire = false;
        // 150 frames are 2.5 s, which ends at about 3.52 s, still inside the first 2.8-second loop
        // that began at 1 s. The 0.4 s wait below then lands about 0.12 s into the second loop.
        for (var frame = 0; frame < 150; frame++)
        {
            _scene.Run(1f / 60f);
            reachedFire |= Near(_scene.Hand.Transform.Position, fire);
        }

        Assert.True(reachedFire);

        // Just into the next loop, and again ten loops (2.8 seconds each) later: faded in from nothing at the button.
        foreach (var wait in new[] { 0.4f, 28f })
        {
            _scene.Run(wait);
            Assert.True(_scene.Tutor.HandSequence!.IsActive);
            Assert.True(Near(_scene.Hand.Transform.Position, button));
            Assert.InRange(_scene.Tutor._handImage.Alpha, 0f, 0.1f);
        }
    }

    [Fact]
    public void APressRemovesHandAndLineAtOnce()
    {
        _scene.Run(1.5f);
        // The line is fetched before the press so that its scheduled destruction can still be
        // checked afterwards.
        var line = _scene.Tutor.SpawnLine!;

        EventBus.RaiseMouseDown();

        Assert.False(_scene.Hand.ActiveSelf);
        Assert.True(line.SceneObject.IsDestroyScheduled);
        Assert.False(_scene.Tutor.HandSequence!.IsActive);
        // Longer than a whole loop and the start delay together would need to bring the hint back
        // by itself.
        _scene.Run(3f);
        Assert.False(_scene.IsHintShown);
    }

    [Fact]
    public void APressBeforeTheHandAppearsDoesNotKeepItAway()
    {
        _scene.Run(0.5f);
        EventBus.RaiseMouseDown();

        // 0.5 + 0.55 = 1.05 s: the delay still counts from the start, not from the press.
        _scene.Run(0.55f);

        Assert.True(_scene.IsHintShown);
    }

    [Theory]
    [InlineData(Emoji.Steam, Emoji.Sky)]
    [InlineData(Emoji.Cloud, Emoji.Water)]
    public void TheFirstMergeBringsTheHandBackJustAfterIt(Emoji result, Emoji shownFrom)
    {
        _scene.Run(1.6f);
        EventBus.RaiseMouseDown();

        Merge(result);
        // 0.49 s and then 0.53 s after the merge lie on either side of the half-second delay.
        // Steam moves the hint to the Sky button, while Cloud leaves it at Water.
        _scene.Run(0.49f);
        Assert.False(_scene.IsHintShown);
        _scene.Run(0.04f);

        Assert.True(_scene.IsHintShown);
        Assert.Equal(shownFrom, _scene.ShownFrom());

        // The first hint was cut off fully shown; the second still fades in from nothing.
        Assert.InRange(_scene.Tutor._handImage.Alpha, 0f, 0.1f);
    }

    [Fact]
    public void AMergeBeforeTheFirstHintPutsTheHintAfterTheMerge()
    {
        _scene.Run(0.6f);

        Merge(Emoji.Steam);
        // This is 1.05 s after the start, when the first hint would have been due. The merge has
        // replaced that wait with its own, which ends at 0.5 s after the merge, between 0.45 and
        // 0.53.
        _scene.Run(0.45f);
        Assert.False(_scene.IsHintShown);
        _scene.Run(0.08f);

        Assert.True(_scene.IsHintShown);
        Assert.Equal(Emoji.Sky, _scene.ShownFrom());
    }

    [Fact]
    public void AfterTheSecondHintIsDismissedMergesShowNothing()
    {
        _scene.Run(1.5f);
        EventBus.RaiseMouseDown();
        Merge(Emoji.Steam);
        _scene.Run(1f);
        EventBus.RaiseMouseDown();

        Merge(Emoji.Sun);
        Merge(Emoji.Cloud);
        _scene.Run(3f);

        Assert.False(_scene.IsHintShown);
        // Three merges were raised, but the two after the second dismissal are not counted.
        Assert.Equal(1, _scene.Tutor.NumberOfStep);
    }

    /// <summary>
    /// The step count goes on from 1 after the restart: the first Cloud makes it 2 and the second
    /// makes it 3, which ends the hint. Steam was made before the restart, yet the hint still
    /// starts at Sky, even after a Cloud.
    /// </summary>
    [Fact]
    public void StartingAgainCarriesTheCountAndTheSteamOverAndTheThirdMergeEndsTheHint()
    {
        _scene.Run(1.5f);
        EventBus.RaiseMouseDown();
        Merge(Emoji.Steam);
        _scene.Run(1f);
        EventBus.RaiseMouseDown();

        _scene.Tutor.StartTutor();
        _scene.Run(1.05f);
        // The second start adds four Fire items to the four that are still lying on the targets.
        Assert.Equal(8, _scene.FreeFire.Count());
        Assert.Equal(Emoji.Sky, _scene.ShownFrom());
        Merge(Emoji.Cloud);
        _scene.Run(1f);
        Assert.Equal(Emoji.Sky, _scene.ShownFrom());

        _scene.Tutor.StartTutor();
        Merge(Emoji.Cloud);

        Assert.False(_scene.IsHintShown);
        Assert.Equal(3, _scene.Tutor.NumberOfStep);
    }
}
