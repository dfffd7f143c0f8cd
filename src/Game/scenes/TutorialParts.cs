using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Items;
using Tutors;
using Utils;
using ListOfEmojiData = Content.ListOfEmojiData;
using RulesOfMerge = Content.RulesOfMerge;

namespace Scenes;

/// <summary>
/// The tutorial's scene side: a layer just above the game zone holding the pointing hand, and the
/// guide line's template. The hand stays hidden until the tutor shows it.
/// </summary>
internal static class TutorialParts
{
    public const float HandSize = 190f;

    // Where the fingertip sits in the hand picture, as fractions of its width and height from the centre.
    public static readonly Vector2 Fingertip = new(-0.15f, 0.47f);

    public static readonly Color LineColor = Palette.VioletLight.WithAlpha(0.85f);

    /// <summary>Adds the tutor to <paramref name="holder"/> with its hand above the spawner's game zone.</summary>
    public static Tutor AddTutor(SceneObject holder, ItemSpawner spawner)
    {
        var engine = holder.Engine;
        var tutor = holder.AddComponent<Tutor>();
        tutor._spawner = spawner;
        var layer = Layer(engine, spawner._gameZone);
        tutor._handObject = Hand(engine, layer, out tutor._handImage);
        tutor._line = Line(engine);
        tutor._ease = Ease.InOutQuad;

        // The hand comes in a little large and presses down to its size, like a finger touching glass.
        tutor._startSize = new Vector3(1.25f, 1.25f, 1f);
        tutor._normalSize = Vector3.One;
        return tutor;
    }

    /// <summary>
    /// The caption pill on the tutorial's layer, over the panel's top edge where the hand sets off, and
    /// under the hand so that the hand passes over it.
    /// </summary>
    public static TutorCaption Caption(Tutor tutor, LevelPresenter presenter, RulesOfMerge rules, ListOfEmojiData emojiData, RectTransform board)
    {
        var engine = tutor.Engine;
        var layer = (RectTransform)tutor._handObject.Transform.Parent!;
        var pill = UiParts.Rect(engine, "Caption", layer, new Vector2(760f, 96f), Vector2.Zero);
        pill.SiblingIndex = tutor._handObject.Transform.SiblingIndex;
        UiParts.Card(pill, Palette.Ink.WithAlpha(0.88f), 48f, 8f);
        var caption = tutor.SceneObject.AddComponent<TutorCaption>();
        caption._presenter = presenter;
        caption._tutor = tutor;
        caption._rules = rules;
        caption._emojiData = emojiData;
        caption._spawner = tutor._spawner;
        caption._panel = (RectTransform)tutor._spawner._buttonPanel.Transform;
        caption._caption = pill;
        caption._label = UiParts.Label(UiParts.Stretch(engine, "Text", pill, 20f), "", 38f, Color.White);
        var followUp = tutor.SceneObject.AddComponent<TutorFollowUp>();
        followUp._tutor = tutor;
        followUp._caption = caption;
        followUp._board = board;
        return caption;
    }

    private static RectTransform Layer(Engine engine, Transform gameZone)
    {
        var layer = UiParts.Stretch(engine, "Tutorial", gameZone.Parent!);
        layer.SiblingIndex = gameZone.SiblingIndex + 1;
        return layer;
    }

    // The hand object sits on the point it shows; the picture is shifted so that its fingertip does.
    private static SceneObject Hand(Engine engine, RectTransform layer, out Image image)
    {
        var hand = UiParts.Rect(engine, "Hand", layer, Vector2.Zero, Vector2.Zero);
        var picture = UiParts.Rect(engine, "Picture", hand, new Vector2(HandSize), -Fingertip * HandSize);
        image = UiParts.Picture(picture);
        image.Sprite = SpriteAssets.Ui(engine, "hand");
        image.Alpha = 0f;
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    private static Template<LineRenderer> Line(Engine engine) => new(engine, e =>
    {
        var line = e.CreateObject("Guide line").AddComponent<LineRenderer>();
        line.Color = LineColor;
        line.Width = 0.07f;
        return line;
    });
}
