using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Game.Tests;

/// <summary>
/// Plays the pointer the way a player does, one engine frame per report: press, drag in even steps,
/// release, and rest with the button up so that no press or release is reported twice.
/// </summary>
internal sealed class PointerDriver(Engine engine, float frame)
{
    public void Press(Vector2 pixels)
    {
        engine.Pointer.Set(pixels, wentDown: true, wentUp: false, held: true);
        engine.Step(frame);
    }

    public void DragTo(Vector2 pixels, int steps)
    {
        var from = engine.Pointer.Position;
        for (var i = 1; i <= steps; i++)
        {
            engine.Pointer.Set(Vector2.Lerp(from, pixels, i / (float)steps), wentDown: false, wentUp: false, held: true);
            engine.Step(frame);
        }
    }

    public void Release() => Release(engine.Pointer.Position);

    public void Release(Vector2 pixels)
    {
        engine.Pointer.Set(pixels, wentDown: false, wentUp: true, held: false);
        engine.Step(frame);
    }

    /// <summary>A press and release on one spot, a frame each: a click, if something there takes it.</summary>
    public void Click(Vector2 pixels)
    {
        Press(pixels);
        Release(pixels);
    }

    /// <summary>Whole frames for <paramref name="seconds"/>; half a frame of slack keeps float sums from adding one.</summary>
    public void Rest(float seconds)
    {
        for (var t = 0f; t < seconds - (frame / 2f); t += frame)
        {
            engine.Pointer.Move(engine.Pointer.Position);
            engine.Step(frame);
        }
    }
}
