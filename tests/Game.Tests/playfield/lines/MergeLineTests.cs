/*
 * Checks which lines items draw to merge partners and to motes, and when those lines go. Each test
 * builds a LinesScene, places items and motes at chosen distances, steps the scene so that
 * contacts and lines catch up, and then reads an item's own line tables beside the count on the
 * whole layer. Each item of a pair draws its own line to the other, so a merging pair counts as
 * two, while a line to a mote is drawn from the item's side alone. The rules in force are Fire +
 * Water and Fire + Fire; Sky merges with nothing.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Items;
using Items.LineSystem;
using Items.LineSystem.FlyingParticles;
using Scenes;

namespace EmojiEras.Game.Tests.Playfield.Lines;

public class MergeLineTests : StaticsReset
{
    /// <summary>
    /// Here and Near are 1.6 apart, close enough for two free items to be joined. Far is about 3.7
    /// from Here, which is out of reach.
    /// </summary>
    private static readonly Vector2 Here = new(-0.8f, 2.5f);
    private static readonly Vector2 Near = new(0.8f, 2.5f);
    private static readonly Vector2 Far = new(2.2f, 4.6f);

    [Theory]
    [InlineData(Emoji.Fire, Emoji.Water, true)]
    [InlineData(Emoji.Water, Emoji.Fire, true)]
    [InlineData(Emoji.Fire, Emoji.Fire, true)]
    [InlineData(Emoji.Fire, Emoji.Sky, false)]
    [InlineData(Emoji.Water, Emoji.Water, false)]
    public void ANeighbourGetsALineBothWaysExactlyWhenTheTwoMerge(Emoji first, Emoji second, bool merge)
    {
        var scene = new LinesScene();
        var one = scene.Place(first, Here);
        var other = scene.Place(second, Near);

        Assert.Equal(merge ? [other] : [], LinesScene.LinesOf(one).ItemLines.Keys);
        Assert.Equal(merge ? [one] : [], LinesScene.LinesOf(other).ItemLines.Keys);
        // Two lines for one pair, since each item keeps a line of its own to the other.
        Assert.Equal(merge ? 2 : 0, scene.LineCount);
    }

    [Fact]
    public void OnlyTheThreeNearestPartnersGetLinesAndOneComingCloserTakesTheFarthestLine()
    {
        var scene = new LinesScene();
        // The waters stand 0.4, 0.7, 1.0 and 1.3 from the fire. All four are in reach, so it is
        // the limit of three, not the distance, that leaves the last without a line.
        var fire = scene.Place(Emoji.Fire, new Vector2(0f, 2.5f));
        var near = scene.Place(Emoji.Water, new Vector2(0.4f, 2.5f));
        var middle = scene.Place(Emoji.Water, new Vector2(-0.7f, 2.5f));
        var farther = scene.Place(Emoji.Water, new Vector2(0f, 3.5f));
        var farthest = scene.Place(Emoji.Water, new Vector2(1.3f, 2.5f));
        var lines = LinesScene.LinesOf(fire);

        Assert.Equal(4, lines.ItemsInReachCount);
        Assert.Equal([near, middle, farther], lines.ItemLines.Keys.OrderBy(Distance));

        // This brings the farthest water to about 0.22 from the fire, nearer than the rest, so the
        // one at 1.0 must lose its line.
        farthest.Transform.Position = new Vector3(0.1f, 2.3f, 0f);
        scene.Step();
        Assert.Equal([farthest, near, middle], lines.ItemLines.Keys.OrderBy(Distance));
        // Three lines from the fire and one from each of the four waters. The limit counts per
        // item, so a water the fire has dropped still draws its own line to the fire.
        Assert.Equal(3 + 4, scene.LineCount);

        float Distance(Item item) => Vector3.Distance(item.Transform.Position, fire.Transform.Position);
    }

    [Fact]
    public void OnlyTheTwoNearestMotesGetLines()
    {
        var scene = new LinesScene();
        // Sky has no partner in these rules, so every line counted here goes to a mote.
        var sky = scene.Place(Emoji.Sky, Here);
        FlyingParticle[] motes = [scene.Mote(Here + new Vector2(0.2f, 0f)), scene.Mote(Here + new Vector2(-0.2f, 0.2f)), scene.Mote(Here + new Vector2(1.3f, 0f))];
        scene.Step();

        Assert.Equal(2, LinesScene.LinesOf(sky).ParticleLines.Count);
        Assert.Equal(2, scene.LineCount);
        // Motes loop around where they were put, so the farthest is whichever is farthest now.
        var farthest = motes.MaxBy(mote => Vector3.Distance(mote.Transform.Position, sky.Transform.Position))!;
        Assert.DoesNotContain(farthest, LinesScene.LinesOf(sky).ParticleLines.Keys);
    }

    [Fact]
    public void ACircleMeetsItemTilesAndMotesButNeverAnotherCircleOrThePanel()
    {
        var scene = new LinesScene();
        scene.Place(Emoji.Fire, new Vector2(0f, 0.4f));
        scene.Place(Emoji.Sky, new Vector2(0.5f, 0.4f));

        // The two tiles, and each circle with both tiles; the circles overlap each other and reach the panel.
        Assert.Equal(1 + 4, scene.Engine.Physics.ContactCount);

        scene.Mote(new Vector2(0.2f, 1.2f));
        scene.Step();
        // The mote adds two contacts, one with each item's circle.
        Assert.Equal(1 + 4 + 2, scene.Engine.Physics.ContactCount);
    }

    [Fact]
    public void AMoteTakesLinesFromItsThreeNearestItemsOnly()
    {
        var scene = new LinesScene();
        var place = new Vector2(0f, 2.5f);
        var mote = scene.Mote(place);

        // Held nearly still, so which items are nearest does not change as it loops.
        mote.r = 0.01f;
        // The distances are 0.3, 0.6, 0.9, about 1.46 and about 1.39, so the first three are
        // nearest by a wide margin.
        Vector2[] offsets = [new(0.3f, 0f), new(-0.6f, 0f), new(0f, 0.9f), new(1.4f, 0.4f), new(-1.3f, -0.5f)];
        var skies = offsets.Select(offset => scene.Place(Emoji.Sky, place + offset)).ToList();
        scene.Step();

        Assert.Equal(3, scene.MoteLines.Count);
        Assert.Equal(skies[..3], skies.Where(sky => LinesScene.LinesOf(sky).ParticleLines.ContainsKey(mote)));
        // The two left out still have the mote in reach and have room for a line, so the limit
        // being met is the mote's own.
        Assert.All(skies[3..], sky => Assert.Contains(mote, LinesScene.LinesOf(sky).MotesInReach));
    }

    [Fact]
    public void ALineFollowsBothEndsAndGoesWhenTheOtherLeavesTheCircle()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        var water = scene.Place(Emoji.Water, Near);
        var line = LinesScene.LinesOf(fire).ItemLines[water];

        water.Transform.Position = new Vector3(0.6f, 3f, 0f);
        scene.Step();
        Assert.Equal((fire.Transform, water.Transform), scene.ItemLines.Ends(line));
        // Lines to items and to motes are both drawn as Lines commands, so the red of the colour
        // picks out the batch of item lines. Single also demands that the whole batch comes as one
        // command.
        var drawn = scene.Engine.DrawList.Commands.Single(c => c.Kind == DrawKind.Lines && c.Color.R == LineParts.ItemLineColor.R);
        var camera = scene.Engine.MainCamera!;
        // The direction matters: the water's own line runs between the same points the other way
        // round, so only the fire's line matches.
        Assert.Contains(drawn.Segments.ToArray(), s => s.From == camera.WorldToScreen(fire.Transform.Position) && s.To == camera.WorldToScreen(water.Transform.Position));

        water.Transform.Position = new Vector3(Far, 0f);
        scene.Step();
        Assert.Empty(LinesScene.LinesOf(fire).ItemLines);
        Assert.Empty(LinesScene.LinesOf(water).ItemLines);
        Assert.Equal(0, scene.LineCount);

        // Back in, it gets a fresh line.
        water.Transform.Position = new Vector3(Near, 0f);
        scene.Step();
        Assert.Equal([water], LinesScene.LinesOf(fire).ItemLines.Keys);
    }

    [Fact]
    public void AnItemThatDoesNotMergeComingAndGoingChangesNothing()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        var water = scene.Place(Emoji.Water, Near);
        var sky = scene.Place(Emoji.Sky, Far);

        // The sky now stands 0.8 from the fire, well inside its circle, and then leaves again.
        // Neither the entering nor the leaving may disturb the line to the water.
        sky.Transform.Position = new Vector3(-0.8f, 3.3f, 0f);
        scene.Step();
        sky.Transform.Position = new Vector3(Far, 0f);
        scene.Step();

        Assert.Equal([water], LinesScene.LinesOf(fire).ItemLines.Keys);
        Assert.Empty(LinesScene.LinesOf(sky).ItemLines);
        Assert.Equal(2, scene.LineCount);
    }

    [Fact]
    public void AnItemEnteringTwiceWithoutLeavingHasOneLine()
    {
        // A second box on every item: its circle neighbours hear it enter once per box.
        var scene = new LinesScene(item => item.SceneObject.AddComponent<BoxCollider2D>().IsTrigger = true);
        var fire = scene.Place(Emoji.Fire, Here);
        var water = scene.Place(Emoji.Water, Near);

        Assert.Single(LinesScene.LinesOf(fire).ItemLines);
        Assert.Single(LinesScene.LinesOf(water).ItemLines);
        Assert.Equal(2, scene.LineCount);
    }

    [Fact]
    public void TheCircleAndTheBoxKeepTheirReachWhileTheItemSwellsOrPulsesAndGrowWithItAsItAppears()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        var circle = LinesScene.CircleOf(fire)._collider2D;
        var box = fire.GetComponent<BoxCollider2D>()!;
        // Place has already let the item grow to full size, so these are the full-size measures
        // that the swell and the pulse must not change.
        var reach = circle.ComputeWorldShape().Radius;
        var extent = box.ComputeWorldShape().Max - box.ComputeWorldShape().Min;

        fire.Animation.ShowMerge();
        scene.Field.Run(0.3f);
        Assert.Equal(1.1f, fire.Transform.LocalScale.X, 3);
        Assert.Equal(reach, circle.ComputeWorldShape().Radius, 4);
        Assert.Equal(extent.X, (box.ComputeWorldShape().Max - box.ComputeWorldShape().Min).X, 4);

        fire.Animation.HideMerge();
        fire.Animation.ShowHint(true);
        // The swell back takes 0.15 seconds and is over by now, so whatever scale is left above 1
        // comes from the hint's pulse.
        scene.Field.Run(0.25f);
        Assert.True(fire.Transform.LocalScale.X > 1.01f);
        Assert.Equal(reach, circle.ComputeWorldShape().Radius, 4);
        Assert.Equal(extent.Y, (box.ComputeWorldShape().Max - box.ComputeWorldShape().Min).Y, 4);

        fire.Animation.ShowHint(false);
        // Only the swell and the pulse are evened out. A scale below full size, as when an item
        // appears, must carry through, so half the scale gives half the radius.
        fire.Transform.LocalScale = new Vector3(0.5f);
        scene.Step();
        Assert.Equal(reach / 2f, circle.ComputeWorldShape().Radius, 4);
    }

    [Fact]
    public void AnItemNeverDrawsALineToItself()
    {
        // Fire merges with Fire, and an item's circle touches its own box.
        var scene = new LinesScene();
        // With a single item in the scene, any line at all would have to be one to itself.
        var fire = scene.Place(Emoji.Fire, Here);

        Assert.Empty(LinesScene.LinesOf(fire).ItemLines);
        Assert.Equal(0, scene.LineCount);
    }

    [Fact]
    public void ButtonsDrawNoLinesAndGetNone()
    {
        var scene = new LinesScene();
        scene.Field.Spawner.SpawnButtons([Emoji.Fire, Emoji.Water]);
        scene.Field.Run(1.5f);
        var water = scene.Field.Button(Emoji.Water);
        // The fire is put one unit above the button, closer than the 1.6 at which two free items
        // are joined, so distance cannot be what keeps the line away.
        var fire = scene.Place(Emoji.Fire, new Vector2(water.Transform.Position.X, water.Transform.Position.Y + 1f));

        Assert.Empty(LinesScene.LinesOf(fire).ItemLines);
        foreach (var button in scene.Field.Panel.ItemsOnPanel)
        {
            Assert.False(LinesScene.CircleOf(button).IsActive);
            Assert.Empty(LinesScene.LinesOf(button).ItemLines);
        }

        Assert.Equal(0, scene.LineCount);
    }

    [Fact]
    public void AHidingItemLeavesAtOnceAndTakesItsOwnLinesWithIt()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        var water = scene.Place(Emoji.Water, Near);

        water.DestroySelf();
        // One frame is enough for the fire to let go, long before the check that the water's
        // object is gone.
        scene.Step();
        Assert.Empty(LinesScene.LinesOf(fire).ItemLines);

        // Once the water is destroyed the layer must be empty, which covers the water's own line
        // to the fire as well.
        scene.Field.Run(1.2f);
        Assert.False(SceneObject.IsAlive(water.SceneObject));
        Assert.Equal(0, scene.LineCount);
    }

    [Fact]
    public void AMergeLineSwitchedOffTurnsItsCircleOffAndDrawsNothing()
    {
        // The switch is set inside the template's build function, so items made from it have it
        // off from the start.
        var scene = new LinesScene(item =>
        {
            LinesScene.LinesOf(item)._isActive = false;

            // Even a circle the scene switched on goes off.
            LinesScene.CircleOf(item).IsActive = true;
        });
        var fire = scene.Place(Emoji.Fire, Here);
        var water = scene.Place(Emoji.Water, Near);
        // The mote lies midway, 0.8 from each item, and would be in reach of both if their circles
        // were on.
        scene.Mote(new Vector2(0f, 2.5f));
        scene.Step();

        Assert.False(LinesScene.CircleOf(fire).IsActive);
        Assert.Empty(LinesScene.LinesOf(fire).ItemLines);
        Assert.Empty(LinesScene.LinesOf(water).ParticleLines);
        Assert.Equal(0, scene.LineCount);
    }

    [Fact]
    public void EveryMoteInTheCircleGetsALineWhateverTheEmoji()
    {
        var scene = new LinesScene();
        var sky = scene.Place(Emoji.Sky, Here);
        var mote = scene.Mote(Here + new Vector2(0.5f, 0.7f));
        scene.Step();

        var line = Assert.Single(LinesScene.LinesOf(sky).ParticleLines);
        Assert.Same(mote, line.Key);
        Assert.Equal(mote.Transform, scene.MoteLines.Ends(line.Value).End);

        // The mote is destroyed without ever moving out of the circle, and its line must still go
        // within a step.
        mote.SceneObject.Destroy();
        scene.Step();
        Assert.Empty(LinesScene.LinesOf(sky).ParticleLines);
        Assert.Equal(0, scene.LineCount);
    }

    [Fact]
    public void AnItemSwitchedOffOrDestroyedTakesItsLinesOffTheLayerAndGetsThemBackWhenOnAgain()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        scene.Place(Emoji.Water, Near);
        // Out of the water's reach however it loops.
        scene.Mote(Here + new Vector2(-0.9f, 0f));
        scene.Step();
        // Two lines for the pair and one from the fire to the mote.
        Assert.Equal(3, scene.LineCount);

        fire.SceneObject.SetActive(false);
        scene.Step();
        // The water stays on, yet its line to the fire has to go too, because one of its ends is
        // off.
        Assert.Equal(0, scene.LineCount);

        fire.SceneObject.SetActive(true);
        scene.Step();
        // Nothing has moved in the meantime, so switching the item on must by itself find the
        // neighbours again, from both sides.
        Assert.Equal(3, scene.LineCount);

        fire.SceneObject.Destroy();
        scene.Step();
        Assert.Equal(0, scene.LineCount);
    }

    [Fact]
    public void AMergeLineIsThickerDarkerAndBreathesWhileAMoteLineStaysAFaintHair()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        scene.Place(Emoji.Water, Near);
        scene.Mote(Here + new Vector2(0.5f, 0.7f));
        scene.Step();
        var merge = LinesScene.LinesOf(fire).ItemLines.Values.Single();
        var mote = LinesScene.LinesOf(fire).ParticleLines.Values.Single();

        Assert.True(scene.ItemLines.Width >= 4f * scene.MoteLines.Width);
        var (dark, light) = (scene.ItemLines.Color, scene.MoteLines.Color);
        Assert.True(dark.R + dark.G + dark.B < light.R + light.G + light.B - 1f);
        // Eighty frames are about 1.3 seconds, time enough for the merge line's alpha to vary by
        // more than 0.2. The batch of mote lines is made with a breath period of 0, so its alpha
        // must be the very same value in every frame.
        var alphas = Enumerable.Range(0, 80).Select(_ =>
        {
            scene.Step();
            return (Merge: scene.ItemLines.AlphaOf(merge), Mote: scene.MoteLines.AlphaOf(mote));
        }).ToList();
        Assert.True(alphas.Max(a => a.Merge) - alphas.Min(a => a.Merge) > 0.2f);
        Assert.Single(alphas.Select(a => a.Mote).Distinct());
    }

    [Fact]
    public void LinesLeftAfterOthersEndKeepBreathing()
    {
        var scene = new LinesScene();
        var fire = scene.Place(Emoji.Fire, Here);
        var water = scene.Place(Emoji.Water, Near);
        // A second Fire, named for what the two would make. It stands 0.6 from the first, so the
        // pair keeps its two lines after the water has gone.
        var sun = scene.Place(Emoji.Fire, Here + new Vector2(0f, 0.6f));

        // The first lines made end, so the batch refills their places from its tail.
        water.Transform.Position = new Vector3(Far, 0f);
        scene.Step();
        scene.Step();
        var left = LinesScene.LinesOf(fire).ItemLines[sun];
        Assert.Equal(2, scene.LineCount);
        // The line is looked up by the value the item holds, which must still lead to the right
        // ends after the batch has moved its entries.
        Assert.Equal((fire.Transform, sun.Transform), scene.ItemLines.Ends(left));

        var alphas = Enumerable.Range(0, 80).Select(_ =>
        {
            scene.Step();
            return scene.ItemLines.AlphaOf(left);
        }).ToList();
        Assert.True(alphas.Max() - alphas.Min() > 0.2f);
    }
}
