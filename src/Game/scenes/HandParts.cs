using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Hand;
using Items;
using Utils;

namespace Scenes;

/// <summary>The looks of the hand's cues: the refused-drop cross and line.</summary>
internal static class HandParts
{
    private const float MarkSize = 104f;
    private static readonly Vector2 LineSize = new(760f, 88f);

    public static FailureNotice Failure(Engine engine, RectTransform notices, SceneObject systems, ItemSpawner spawner, ListOfEmojiData emojiData)
    {
        var holder = UiParts.Stretch(engine, "Refused drop", notices);
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        var mark = UiParts.Rect(engine, "Cross", holder, new Vector2(MarkSize), Vector2.Zero);
        var disc = UiParts.Card(mark, Palette.Paper, MarkSize / 2f, 6f);
        disc.OutlineColor = Palette.Ink;
        disc.OutlineWidth = 5f;
        var cross = UiParts.Picture(UiParts.Rect(engine, "Stroke", mark, new Vector2(MarkSize * 0.5f), Vector2.Zero));
        cross.Sprite = ShapeTextures.Cross(64, 13f);
        cross.Color = Palette.Ink;
        var line = UiParts.Rect(engine, "Line", holder, LineSize, Vector2.Zero);
        UiParts.Card(line, Palette.Ink.WithAlpha(0.92f), LineSize.Y / 2f, 8f);
        var text = UiParts.Label(UiParts.Stretch(engine, "Text", line, 12f), "", 40f, Color.White);
        text.RaycastTarget = false;
        var notice = systems.AddComponent<FailureNotice>();
        notice._spawner = spawner;
        notice._emojiData = emojiData;
        notice._group = group;
        notice._mark = mark;
        notice._line = line;
        notice._text = text;
        return notice;
    }
}
