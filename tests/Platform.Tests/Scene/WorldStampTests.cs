/*
 * Tests that a transform's WorldStamp rises when something above it changes and stays when the
 * same value is set again. Each case applies its change twice to the parent and reads the stamp of
 * the untouched child after each, so the change has to reach down the hierarchy.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.Scene;

public class WorldStampTests
{
    private readonly Engine _engine = new();

    // Each change made to the parent, with another root to hang it under for the reparenting.
    public static TheoryData<string, Action<RectTransform, Transform>> Changes => new()
    {
        { "position", (parent, _) => parent.LocalPosition = new Vector3(3f, 1f, 0f) },
        { "scale", (parent, _) => parent.LocalScale = new Vector3(2f) },
        { "rotation", (parent, _) => parent.LocalRotation = 30f },
        { "size", (parent, _) => parent.SizeDelta = new Vector2(400f, 50f) },
        { "anchors", (parent, _) => parent.AnchorMin = Vector2.Zero },
        { "pivot", (parent, _) => parent.Pivot = Vector2.One },
        { "reparent", (parent, elsewhere) => parent.SetParent(elsewhere) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAboveATransformMovesItsStampOnAndTheSameValueAgainDoesNot(string change, Action<RectTransform, Transform> apply)
    {
        var root = (RectTransform)_engine.CreateObject<RectTransform>("root").Transform;
        var parent = (RectTransform)_engine.CreateObject<RectTransform>("parent", root).Transform;
        var child = _engine.CreateObject<RectTransform>("child", parent).Transform;
        // A second root, so that the reparenting case takes the parent, and the child with it, out
        // from under the first.
        var elsewhere = _engine.CreateObject<RectTransform>("elsewhere").Transform;
        var before = child.WorldStamp;

        apply(parent, elsewhere);
        var after = child.WorldStamp;
        // Every change sets a fixed value, so this second call alters nothing and must not move
        // the stamp.
        apply(parent, elsewhere);

        Assert.True(after > before, $"{change} left the stamp at {before}");
        Assert.Equal(after, child.WorldStamp);
    }
}
