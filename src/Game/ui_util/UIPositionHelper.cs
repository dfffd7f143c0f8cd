using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>
/// Converts a UI rectangle's anchored position to and from the position of its centre, measured either
/// from its anchor point or from its parent's middle, so that callers can place rectangles by their
/// centres whatever their anchors and pivots.
/// </summary>
public class UIPositionHelper
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public static Vector2 GetAnchorPosNormalized(RectTransform rect) => (rect.AnchorMin + rect.AnchorMax) * 0.5f;

    public static Vector2 GetAnchorPosNormalized(SceneObject obj) => GetAnchorPosNormalized(RectOf(obj));

    public static Vector2 GetAnchorPosNormalizedZeroed(RectTransform rect) => GetAnchorPosNormalized(rect) - Half;

    public static Vector2 GetAnchorPosNormalizedZeroed(SceneObject obj) => GetAnchorPosNormalizedZeroed(RectOf(obj));

    /// <summary>The parent rectangle's laid-out size; a parent that is no UI rectangle counts as empty.</summary>
    public static Vector2 GetParentSize(SceneObject obj) => ParentSize(obj.Transform);

    public static Vector2 GetAnchorPos(RectTransform rect) => GetAnchorPosNormalizedZeroed(rect) * ParentSize(rect);

    public static Vector2 GetAnchorPos(SceneObject obj) => GetAnchorPos(RectOf(obj));

    /// <summary>A move by <paramref name="translation"/> with no turn and a scale of one.</summary>
    public static Matrix4x4 GetMatrix(Vector3 translation) => Matrix4x4.CreateTranslation(translation);

    public static Vector2 GetAnchoredCenterPosition(RectTransform rect) => CentreOffset(rect) + rect.AnchoredPosition;

    public static void SetAnchoredCenterPosition(RectTransform rect, Vector2 posToSet) =>
        rect.AnchoredPosition = posToSet - CentreOffset(rect);

    public static Vector2 GetAbsoluteAnchoredCenterPosition(RectTransform rect)
    {
        var matrix = AnchorMatrix(rect);
        var centre = Vector3.Transform(new Vector3(GetAnchoredCenterPosition(rect), 0f), matrix);
        return new Vector2(centre.X, centre.Y);
    }

    public static void SetAbsoluteAnchoredCenterPosition(RectTransform rect, Vector2 posToSet)
    {
        Matrix4x4.Invert(AnchorMatrix(rect), out var inverse);
        var local = Vector3.Transform(new Vector3(posToSet, 0f), inverse);
        SetAnchoredCenterPosition(rect, new Vector2(local.X, local.Y));
    }

    public static Vector2 GetAbsoluteAnchoredLeftBottomPosition(RectTransform rect) =>
        GetAbsoluteAnchoredCenterPosition(rect) - (rect.LaidOutSize * 0.5f);

    public static Vector2 GetAbsoluteAnchoredRightTopPosition(RectTransform rect) =>
        GetAbsoluteAnchoredCenterPosition(rect) + (rect.LaidOutSize * 0.5f);

    private static Matrix4x4 AnchorMatrix(RectTransform rect) => GetMatrix(new Vector3(GetAnchorPos(rect), 0f));

    // From the pivot to the centre, in the rectangle's own laid-out size.
    private static Vector2 CentreOffset(RectTransform rect) => (Half - rect.Pivot) * rect.LaidOutSize;

    private static Vector2 ParentSize(Transform transform) =>
        transform.Parent is RectTransform parent ? parent.LaidOutSize : Vector2.Zero;

    private static RectTransform RectOf(SceneObject obj) => (RectTransform)obj.Transform;
}
