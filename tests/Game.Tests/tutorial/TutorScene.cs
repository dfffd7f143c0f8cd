using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Playfield;
using EmojiEras.Platform;
using Items;
using Scenes;
using Tutors;

namespace EmojiEras.Game.Tests.Tutorial;

/// <summary>
/// The play field with the first level's buttons (Water, Sky, Fire), four tutorial targets (or the
/// first few) in a row across the middle of the screen, and the tutor with its hand and line, started
/// the way the level presenter starts it: in the same moment the buttons are asked for.
/// </summary>
internal sealed class TutorScene
{
    public static readonly Vector3[] TargetPlaces =
    [
        new(-1.8f, 1.5f, 0f), new(-0.6f, 1.5f, 0f), new(0.6f, 1.5f, 0f), new(1.8f, 1.5f, 0f),
    ];

    public TutorScene(int targets = 4, params string[] rules)
    {
        Field = new PlayfieldScene(rules: rules);
        var engine = Field.Engine;
        var level = engine.CreateObject("Level");
        for (var i = 0; i < targets; i++)
        {
            var place = engine.CreateObject($"Target {i}", level.Transform);
            place.Transform.Position = TargetPlaces[i];
            place.AddComponent<TutorTarget>()._number = (TutorItemNumber)i;
        }

        Tutor = TutorialParts.AddTutor(engine.CreateObject("Tutorial"), Field.Spawner);
        Field.Spawner.SpawnButtons([Emoji.Water, Emoji.Sky, Emoji.Fire]);
        Tutor.StartTutor();
    }

    public PlayfieldScene Field { get; }

    public Tutor Tutor { get; }

    public SceneObject Hand => Tutor._handObject;

    public bool IsHintShown => Hand.ActiveSelf && Tutor.SpawnLine is not null;

    public IEnumerable<Item> FreeFire => Field.Spawner.GameZoneItems.Where(item => !item.IsDestroyed && !item.IsLeaving && item.Emoji == Emoji.Fire);

    public static void Merge(Emoji result) => EventBus.RaiseEmojiCreated(Emoji.Water, Emoji.Fire, result);

    public void Run(float seconds) => Field.Run(seconds);

    /// <summary>The button the hint starts from, checked through where the hand and the line begin.</summary>
    public Emoji ShownFrom()
    {
        var start = Hand.Transform.Position;
        var button = Field.Panel.ItemsOnPanel.Single(item => Near(item.Transform.Position, start));
        var lineStart = Tutor.SpawnLine!.GetPosition(0);
        Assert.True(Near(start, lineStart));
        Assert.Equal(10f, lineStart.Z);
        return button.Emoji;
    }

    public static bool Near(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < 0.01f;
}
