/*
 * Pins down how LabelShelves decides, label by label, whether to draw text directly, render it
 * into a shared atlas or draw it from there. A test calls Use for each label in a frame and then
 * EndFrame, which closes that frame; a label has to turn up in two frames running before it is
 * given a place. The tests cover that wait, the packing into shelves, and the reuse of places left
 * idle. Settle and Use at the end wrap the frame steps for tests that need only one label at a
 * time.
 */
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Tests;

public class LabelShelvesTests
{
    [Fact]
    public void ALabelGetsItsPictureOnItsSecondFrameAndIsDrawnFromItAfter()
    {
        var shelves = new LabelShelves<string>(256, 256);
        var uses = new List<(LabelUse, RectInt)>();
        for (var frame = 0; frame < 4; frame++)
        {
            uses.Add(shelves.Use("Fire", 40, 20, frame));
            shelves.EndFrame();
        }

        Assert.Equal([LabelUse.Direct, LabelUse.Render, LabelUse.Draw, LabelUse.Draw], uses.Select(u => u.Item1));
        Assert.Equal(new RectInt(0, 0, 40, 20), uses[1].Item2);
        Assert.All(uses.Skip(2), use => Assert.Equal(uses[1].Item2, use.Item2));
    }

    // Tiles of one name: the frame that places the picture draws every one of them the usual way, as the
    // picture is only made at the end of that frame.
    [Fact]
    public void ALabelDrawnSeveralTimesInAFrameUsesItsPictureOnlyOnceItIsMade()
    {
        var shelves = new LabelShelves<string>(256, 256);
        var frames = new List<LabelUse[]>();
        for (var frame = 0; frame < 3; frame++)
        {
            frames.Add([.. Enumerable.Range(0, 3).Select(_ => shelves.Use("Water", 50, 20, frame).Use)]);
            shelves.EndFrame();
        }

        Assert.Equal([LabelUse.Direct, LabelUse.Direct, LabelUse.Direct], frames[0]);
        Assert.Equal([LabelUse.Render, LabelUse.Direct, LabelUse.Direct], frames[1]);
        Assert.Equal([LabelUse.Draw, LabelUse.Draw, LabelUse.Draw], frames[2]);
    }

    [Fact]
    public void ALabelMissingForAFrameStartsOverAndOneChangingEveryFrameNeverGetsAPicture()
    {
        var shelves = new LabelShelves<string>(256, 256);
        Assert.Equal(LabelUse.Direct, shelves.Use("Fire", 40, 20, 0).Use);
        shelves.EndFrame();
        // This closes a frame in which Fire was not used, so its wait begins again and the next
        // use is Direct, not Render.
        shelves.EndFrame();
        Assert.Equal(LabelUse.Direct, shelves.Use("Fire", 40, 20, 2).Use);

        // Each pass makes a new key, from 0:00 to 0:09, so none of them is seen in two frames
        // running.
        for (var frame = 0; frame < 10; frame++)
        {
            Assert.Equal(LabelUse.Direct, shelves.Use($"0:{frame:00}", 40, 20, frame).Use);
            shelves.EndFrame();
        }

        // Count leaves out labels that are still waiting: Fire and the ten texts were all used,
        // yet none was given a place.
        Assert.Equal(0, shelves.Count);
    }

    // Keys as the renderer makes them: a text at a size in pixels, at a render scale, in a face.
    public static TheoryData<(string Text, float Size, float Scale, string Face)> Changes => new()
    {
        { ("Firf", 20f, 1f, "latin") },
        { ("Fire", 21f, 1f, "latin") },
        { ("Fire", 20f, 2f, "latin") },
        { ("Fire", 20f, 1f, "ja") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedTextSizeScaleOrFaceIsANewPictureAndTheOldOneStays((string, float, float, string) changed)
    {
        var shelves = new LabelShelves<(string, float, float, string)>(256, 256);
        var old = ("Fire", 20f, 1f, "latin");
        var oldSlot = Settle(shelves, old, 40, 20, frame: 0);

        // The key is a tuple compared by value, so one differing part makes it a new label with a
        // wait of its own.
        Assert.Equal(LabelUse.Direct, shelves.Use(changed, 40, 20, 2).Use);
        shelves.EndFrame();
        var (use, slot) = shelves.Use(changed, 40, 20, 3);

        Assert.Equal(LabelUse.Render, use);
        Assert.NotEqual(oldSlot, slot);
        // The old label was not used in frame 2. Missing a frame restarts a label that is waiting,
        // but does not cost a finished picture its place.
        Assert.Equal((LabelUse.Draw, oldSlot), shelves.Use(old, 40, 20, 3));
    }

    /// <summary>
    /// No side may be zero, and a side as long as the atlas's own 256 is already too big.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(40, 0)]
    [InlineData(256, 20)]
    [InlineData(40, 256)]
    public void APictureThatCannotFitIsDrawnTheUsualWay(int width, int height)
    {
        var shelves = new LabelShelves<string>(256, 256);
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(LabelUse.Direct, shelves.Use("Big", width, height, frame).Use);
            shelves.EndFrame();
        }
    }

    [Fact]
    public void LabelsOfOneHeightShareAShelfAndATallerOneOpensTheNext()
    {
        var shelves = new LabelShelves<string>(100, 100);
        Assert.Equal(new RectInt(0, 0, 40, 18), Settle(shelves, "a", 40, 18, 0));
        Assert.Equal(new RectInt(41, 0, 40, 20), Settle(shelves, "b", 40, 20, 0));
        // After a and b the next free column is 82, and 82 + 40 is past the width of 100, so c
        // opens a second shelf. It starts at 24 although the tallest label above is 20, as a shelf
        // may be higher than its labels.
        Assert.Equal(new RectInt(0, 24, 40, 20), Settle(shelves, "c", 40, 20, 0));
        Assert.Equal(new RectInt(0, 48, 30, 30), Settle(shelves, "d", 30, 30, 0));
        // The first shelf has only 18 columns left, but the second is free from 41, and 41 + 50
        // fits. Earlier shelves are still filled after a later one has opened.
        Assert.Equal(new RectInt(41, 24, 50, 17), Settle(shelves, "e", 50, 17, 0));
    }

    [Fact]
    public void WhenFullOnlyPicturesUnusedForAWhileGiveTheirPlaceAndTheFreedSpanIsReused()
    {
        var shelves = new LabelShelves<string>(100, 24);
        Settle(shelves, "old", 40, 20, 0);
        var kept = Settle(shelves, "kept", 40, 20, 0);
        // Far enough on that old, last used in frame 1, has been idle for more than IdleFrames.
        var late = LabelShelves<string>.IdleFrames + 10;

        // Both still drawn recently: no room, so the new label is drawn the usual way.
        Assert.Equal(LabelUse.Direct, Use(shelves, "new", 40, 20, 2));
        Assert.Equal(LabelUse.Direct, Use(shelves, "new", 40, 20, 3));

        // Drawing kept now renews it, so only old may be given up. This is also a frame without
        // new, whose wait therefore starts over.
        Assert.Equal(LabelUse.Draw, Use(shelves, "kept", 40, 20, late - 1));
        Assert.Equal(LabelUse.Direct, Use(shelves, "new", 40, 20, late));
        var (use, slot) = shelves.Use("new", 30, 20, late + 1);

        Assert.Equal(LabelUse.Render, use);
        // The picture lands where old stood, in a span of 40 columns of which it needs 30.
        Assert.Equal(new RectInt(0, 0, 30, 20), slot);
        Assert.Equal((LabelUse.Draw, kept), shelves.Use("kept", 40, 20, late + 1));
        shelves.EndFrame();
        // Its place was taken, so old is back to waiting like a label never seen.
        Assert.Equal(LabelUse.Direct, Use(shelves, "old", 40, 20, late + 2));
    }

    [Fact]
    public void AClearedAtlasHandsOutNoPictureItMadeBefore()
    {
        var shelves = new LabelShelves<string>(256, 256);
        Settle(shelves, "Fire", 40, 20, 0);
        shelves.Clear();

        Assert.Equal(LabelUse.Direct, Use(shelves, "Fire", 40, 20, 2));
        Assert.Equal(LabelUse.Render, Use(shelves, "Fire", 40, 20, 3));
    }

    // Random labels coming and going over many frames in a small atlas: every picture handed out lies
    // inside the atlas, clear of every other one drawn lately, and is drawn from where it was made.
    [Fact]
    public void PicturesNeverOverlapOnesInUseAsLabelsComeAndGo()
    {
        // A fixed seed repeats the same run, so a failure can be reproduced.
        var random = new Random(5);
        var shelves = new LabelShelves<int>(300, 200);
        var live = new Dictionary<int, RectInt>();
        var lastDrawn = new Dictionary<int, long>();
        var reused = 0;
        for (var frame = 0; frame < 2000; frame++)
        {
            // The range of labels moves up by one every 50 frames, from 0–29 at first to 39–68 at
            // the end, so old labels fall out of use and their places come free.
            foreach (var label in Enumerable.Range(0, 12).Select(_ => random.Next(frame / 50, (frame / 50) + 30)).Distinct())
            {
                // The size is worked out from the label, so a key keeps one size throughout: label
                // 13 is 11 wide and 33 high.
                var (use, slot) = shelves.Use(label, 10 + (label * 7 % 90), 8 + (label * 5 % 40), frame);
                if (use == LabelUse.Render)
                {
                    Assert.InRange(slot.X + slot.Width, 1, 300);
                    Assert.InRange(slot.Y + slot.Height, 1, 200);
                    foreach (var other in live.Where(other => other.Key != label && Touch(other.Value, slot)).ToList())
                    {
                        // A new picture may cover another only if that one has been idle for more
                        // than IdleFrames. It is then dropped from live, so a later Draw of it
                        // without a new Render fails at the lookup.
                        Assert.True(frame - lastDrawn[other.Key] > LabelShelves<int>.IdleFrames, $"{slot} is drawn over {other.Value}, in use at frame {lastDrawn[other.Key]}");
                        live.Remove(other.Key);
                        reused++;
                    }

                    live[label] = slot;
                    lastDrawn[label] = frame;
                }
                else if (use == LabelUse.Draw)
                {
                    Assert.Equal(live[label], slot);
                    lastDrawn[label] = frame;
                }
            }

            shelves.EndFrame();
        }

        // Without enough reuse the overlap check above would hardly have been put to the test.
        Assert.True(reused > 10, $"only {reused} places were given back and taken again");
    }

    /// <summary>
    /// Takes a label through both frames it needs and returns its place. It fails unless the second
    /// use is Render, so it suits only labels that are new to the shelves and have room.
    /// </summary>
    private static RectInt Settle<TKey>(LabelShelves<TKey> shelves, TKey key, int width, int height, long frame)
        where TKey : notnull
    {
        shelves.Use(key, width, height, frame);
        shelves.EndFrame();
        var (use, slot) = shelves.Use(key, width, height, frame + 1);
        shelves.EndFrame();
        Assert.Equal(LabelUse.Render, use);
        return slot;
    }

    /// <summary>
    /// Plays a whole frame holding just this label, so two calls in a row are two frames, and any
    /// other waiting label misses one.
    /// </summary>
    private static LabelUse Use(LabelShelves<string> shelves, string key, int width, int height, long frame)
    {
        var use = shelves.Use(key, width, height, frame).Use;
        shelves.EndFrame();
        return use;
    }

    // Pictures keep a texel apart, so filtering at one's edge never reads its neighbour.
    private static bool Touch(RectInt a, RectInt b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;
}
