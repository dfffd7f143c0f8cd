/*
 * Checks that a transform's WorldStamp rises when its parent is changed and holds still when the
 * same value is assigned again. Each named change is applied twice to the parent: the first must
 * raise the child's stamp, the second must leave it equal.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.Scene;

public class WorldStampTests
{
    private readonly Engine _engine = new();

    public static TheoryData<string> Changes => new() { "position", "scale", "rotation", "size", "anchors", "pivot", "reparent" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAboveATransformMovesItsStampOnAndTheSameValueAgainDoesNot(string change)
    {
        var root = (RectTransform)_engine.CreateObject<RectTransform>("root").Transform;
        var parent = (RectTransform)_engine.CreateObject<RectTransform>("parent", root).Transform;
        var child = _engine.CreateObject<RectTransform>("child", parent).Transform;
        var elsewhere = _engine.CreateObject<RectTransform>("elsewhere").Transform;
        // Read once the tree is built, so that stamps moved by the setup do not count as the
        // change.
        var before = child.WorldStamp;

        Apply(change, parent, elsewhere);
        var after = child.WorldStamp;
        Apply(change, parent, elsewhere);

        Assert.True(after > before, $"{change} left the stamp at {before}");
        Assert.Equal(after, child.WorldStamp);
    }

    private static void Apply(string change, RectTransform parent, Transform elsewhere)
    {
        // Each value has to differ from what the parent already holds; otherwise the first call
        // would be a repeat too and the stamp would not rise.
        switch (change)
        {
            case "position":
                parent.LocalPosition = new Vector3(3f, 1f, 0f);
                break;
            case "scale":
                parent.LocalScale = new Vector3(2f);
                break;
            case "rotation":
                parent.LocalRotation = 30f;
                break;
            case "size":
                parent.SizeDelta = new Vector2(400f, 50f);
                break;
            case "anchors":
                parent.AnchorMin = Vector2.Zero;
                break;
            case "pivot":
                parent.Pivot = Vector2.One;
                break;
            default:
                // "reparent" arrives here, as would a name without a case of its own.
                parent.SetParent(elsewhere);
                break;
        }
    }
}
