/*
 * Builds two visuals under the notices layer, a picture and a captioned pill, then adds the
 * GoalFlight component to the systems object and hands it both, along with the level, view,
 * spawner and emoji data it works from.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using Languages;
using LevelComponents;
using UI;
using Utils;

namespace Scenes;

/// <summary>The reached goal's flight over the play screen: the flying emoji and the "Added!" pill over its new button.</summary>
internal static class GoalFlightParts
{
    private const float FlyerSize = 150f;
    private static readonly Vector2 AddedSize = new(300f, 76f);

    public static GoalFlight Build(Engine engine, RectTransform notices, SceneObject systems, ILevelOnField level, LevelView view, ItemSpawner spawner, ListOfEmojiData emojiData)
    {
        var flyer = UiParts.Picture(UiParts.Rect(engine, "Goal flight", notices, new Vector2(FlyerSize), Vector2.Zero));
        var added = UiParts.Rect(engine, "Added", notices, AddedSize, Vector2.Zero);
        // Half the height as radius, 76 / 2 = 38, keeps the ends fully round if the size changes.
        UiParts.Card(added, Palette.Mint, AddedSize.Y / 2f, 6f);
        // The text is looked up only here; a language change reloads the scene, which renews it.
        UiParts.Label(UiParts.Stretch(engine, "Text", added, 8f), Words.Of(engine).Get(TextKeys.GoalAdded), 38f, Color.White).RaycastTarget = false;
        var flight = systems.AddComponent<GoalFlight>();
        // Set only after AddComponent returns, so GoalFlight cannot use these fields while being
        // added.
        flight._level = level;
        flight._view = view;
        flight._spawner = spawner;
        flight._emojiData = emojiData;
        flight._flyer = flyer;
        flight._added = added;
        return flight;
    }
}
