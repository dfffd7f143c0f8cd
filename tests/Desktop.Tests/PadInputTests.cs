/*
 * Feeds fixed pad readings through PadInput.Apply into a GamepadState and checks which buttons
 * count as pressed in each frame. ScriptedPad stands in for the hardware: Apply is given a frame
 * number, and the pad answers with the reading at that index. Frames must be applied in order on
 * the same input and state, because a press is judged against what was held before.
 */
using System.Numerics;
using EmojiEras.Desktop.Input;
using EmojiEras.Platform.Input;

namespace EmojiEras.Desktop.Tests;

/// <summary>A scripted pad through the backend's pad seam: what the engine is told was pressed, frame by frame.</summary>
public sealed class PadInputTests
{
    private static readonly PadButton[] Every = Enum.GetValues<PadButton>();

    [Fact]
    public void AControlCountsTheFrameItGoesDownAndTheStickOncePerPushPastHalfWay()
    {
        // Negative Y is up. The stick passes half way at 0.9, stays past it at 0.95 and falls back
        // at 0.3, so Right counts once.
        PadReading[] script =
        [
            Read(Vector2.Zero, PadButton.A),
            Read(Vector2.Zero, PadButton.A),
            Read(new Vector2(0.9f, 0f)),
            Read(new Vector2(0.95f, 0.1f)),
            Read(new Vector2(0.3f, 0f)),
            Read(new Vector2(0f, -0.8f)),
            Read(new Vector2(0f, 0.7f), PadButton.Start, PadButton.LeftShoulder),
            Read(Vector2.Zero, PadButton.A, PadButton.Start),
        ];
        var input = new PadInput(new ScriptedPad(script));
        var state = new GamepadState();
        var seen = new List<string>();

        for (var frame = 0; frame < script.Length; frame++)
        {
            input.Apply(state, frame, 1f / 60f);
            // Names are joined in the enum's value order, not the order they were held in, hence
            // Down+LeftShoulder+Start for frame 6.
            seen.Add(string.Join("+", Every.Where(state.WasPressed)));
        }

        // Start is still held from frame 6 in the last frame, so only A, which had been let go,
        // counts again.
        Assert.Equal(["A", "", "Right", "", "", "Up", "Down+LeftShoulder+Start", "A"], seen);
    }

    [Fact]
    public void NoPadIsAFrameWithNothingPressed()
    {
        var state = new GamepadState();
        // B is put in first so that the state is not empty when the absent pad is applied.
        state.Set([PadButton.B]);

        new PadInput(new ScriptedPad([PadReading.None])).Apply(state, 0, 1f / 60f);

        Assert.DoesNotContain(Every, state.WasPressed);
    }

    [Fact]
    public void AHeldDPadOrStickDirectionRepeatsAndAHeldFaceButtonDoesNot()
    {
        PadReading[] script = [.. Enumerable.Repeat(new PadReading(new HashSet<PadButton> { PadButton.Up, PadButton.A }, new Vector2(0.9f, 0f)), 40)];
        var input = new PadInput(new ScriptedPad(script));
        var state = new GamepadState();
        var counts = new Dictionary<PadButton, int>();

        for (var frame = 0; frame < script.Length; frame++)
        {
            input.Apply(state, frame, 1f / 60f);
            foreach (var button in Enum.GetValues<PadButton>().Where(state.WasPressed))
            {
                counts[button] = counts.GetValueOrDefault(button) + 1;
            }
        }

        Assert.Equal(1, counts[PadButton.A]);
        // 40 frames at 1/60 s are about 0.67 s of holding; the count includes the first press, so
        // three or four are repeats.
        Assert.InRange(counts[PadButton.Up], 4, 5);
        Assert.Equal(counts[PadButton.Up], counts[PadButton.Right]);
    }

    private static PadReading Read(Vector2 stick, params PadButton[] held) => new(new HashSet<PadButton>(held), stick);

    private sealed class ScriptedPad(PadReading[] readings) : IPadSource
    {
        /// <summary>
        /// Past the end of the script the pad reads as absent instead of throwing.
        /// </summary>
        public PadReading Read(int frame) => frame < readings.Length ? readings[frame] : PadReading.None;
    }
}
