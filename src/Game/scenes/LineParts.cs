using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using Items;
using Items.LineSystem;
using Items.LineSystem.FlyingParticles;
using Utils;

namespace Scenes;

/// <summary>
/// The merge lines' scene side: the item tile with its overlap circle and line templates, and the
/// motes that drift over the play field. Lines are drawn below every item, so they never cross an emoji.
/// A line to an item that merges is thick, deep violet and breathing; a line to a mote is a faint white
/// hair, there for the sparkle alone.
/// </summary>
internal static class LineParts
{
    /// <summary>Reach of an item's circle, in canvas units: about two tiles around it.</summary>
    public const float OverlapRadius = 320f;

    public const float MoteSize = 16f;

    public const float ItemLineWidth = 0.06f;
    public const float ParticleLineWidth = 0.012f;
    public static readonly Color ItemLineColor = Palette.VioletDeep.WithAlpha(0.85f);
    public static readonly Color ParticleLineColor = Color.White.WithAlpha(0.5f);

    /// <summary>Seconds of one breath of a merge line, from its alpha's low to its high and back.</summary>
    public const float BreathPeriod = 1.2f;

    // Where the motes loop, in canvas units from the centre: over the open field, clear of the bin,
    // the reset button and the panel.
    private static readonly Vector2[] _motes =
    [
        new(-380f, 470f), new(130f, 530f), new(410f, 300f), new(-190f, 230f), new(240f, 60f), new(-290f, 90f), new(20f, -40f),
    ];

    /// <summary>
    /// Adds the motes and the layer the lines are drawn on under <paramref name="root"/>, at the depth
    /// reached so far (above the board, below the panel and the game zone), and returns the item tile
    /// whose free copies draw lines to their partners and the motes near them.
    /// </summary>
    public static Template<Item> Compose(Engine engine, RectTransform root, RulesOfMerge rules)
    {
        PlayLayers.Apply(engine.Physics.Layers);
        var layer = UiParts.Stretch(engine, "Merge lines", root);
        foreach (var place in _motes)
        {
            Mote(engine, layer, place);
        }

        var lines = UiParts.Stretch(engine, "Lines", layer).SceneObject;
        var moteLines = Batch(lines, ParticleLineColor, ParticleLineWidth, breathPeriod: 0f);
        var itemLines = Batch(lines, ItemLineColor, ItemLineWidth, BreathPeriod);
        var chooser = lines.AddComponent<LineChooser>();
        chooser.KeepRoomForMotes(_motes.Length);
        return new(engine, e => AddLines(ItemTemplate.Build(e), rules, itemLines, moteLines, chooser));
    }

    /// <summary>Gives an item its circle and its merge line, whose lines join the two batches of the line layer.</summary>
    public static Item AddLines(Item item, RulesOfMerge rules, LineBatch itemLines, LineBatch moteLines, LineChooser chooser)
    {
        var engine = item.Engine;
        var holder = engine.CreateObject("Merge line", item.Transform);
        var mergeLine = holder.AddComponent<MergeLine>();
        mergeLine._parentItem = item;
        mergeLine._rules = rules;
        mergeLine._overlap = AddCircle(holder);
        mergeLine._itemLineBatch = itemLines;
        mergeLine._particleLineBatch = moteLines;
        mergeLine._chooser = chooser;
        mergeLine.KeepRoomForMotes(chooser.Motes);
        return item;
    }

    /// <summary>One look of line on <paramref name="layer"/>; batches added later draw over earlier ones.</summary>
    public static LineBatch Batch(SceneObject layer, Color color, float width, float breathPeriod)
    {
        var batch = layer.AddComponent<LineBatch>();
        batch.Color = color;
        batch.Width = width;
        batch.BreathPeriod = breathPeriod;
        return batch;
    }

    private static CircleOverlap AddCircle(SceneObject holder)
    {
        var circle = holder.AddComponent<CircleCollider2D>();
        circle.Radius = OverlapRadius;
        circle.Layer = PlayLayers.Circles;
        holder.AddComponent<Rigidbody2D>();
        holder.AddComponent<Utils.UICircleCollider>();
        var overlap = holder.AddComponent<CircleOverlap>();
        overlap._collider2D = circle;
        circle.Owner = overlap;
        return overlap;
    }

    private static FlyingParticle Mote(Engine engine, RectTransform layer, Vector2 place)
    {
        var rect = UiParts.Rect(engine, "Mote", layer, new Vector2(MoteSize), place);
        var glow = UiParts.Picture(rect);
        glow.Color = Color.White.WithAlpha(0.85f);
        glow.CornerRadius = MoteSize / 2f;
        glow.ShadowColor = Palette.VioletLight.WithAlpha(0.7f);
        glow.ShadowBlur = MoteSize * 1.2f;
        var body = rect.SceneObject.AddComponent<CircleCollider2D>();
        body.Roams = true;
        body.Radius = MoteSize / 2f;
        body.IsTrigger = true;
        var particle = rect.SceneObject.AddComponent<FlyingParticle>();
        particle._rect = rect;
        body.Layer = PlayLayers.Motes;
        body.Owner = particle;
        return particle;
    }
}
