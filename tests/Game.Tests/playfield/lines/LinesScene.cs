using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Playfield;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using Items;
using Items.LineSystem;
using Items.LineSystem.FlyingParticles;
using Scenes;

namespace EmojiEras.Game.Tests.Playfield.Lines;

/// <summary>
/// The play field whose items, free and on the panel, carry merge lines over Fire + Water = Steam and
/// Fire + Fire = Sun, with the lines drawn on a layer of their own. Places are in world units: the
/// game zone spans y from about −0.8 to 5 and x from −2.8 to 2.8.
/// </summary>
internal sealed class LinesScene
{
    public const float Frame = PlayfieldScene.Frame;

    public LinesScene(Action<Item>? adjust = null)
    {
        var rules = PlayfieldScene.Rules("Fire + Water = Steam", "Fire + Fire = Sun");
        PlayLayers.Apply(Engine.Physics.Layers);
        var layer = Engine.CreateObject<RectTransform>("Lines", Field.GameZone.Parent);
        MoteLines = LineParts.Batch(layer, LineParts.ParticleLineColor, LineParts.ParticleLineWidth, breathPeriod: 0f);
        ItemLines = LineParts.Batch(layer, LineParts.ItemLineColor, LineParts.ItemLineWidth, LineParts.BreathPeriod);
        var chooser = layer.AddComponent<LineChooser>();
        var items = new Template<Item>(Engine, e =>
        {
            var item = LineParts.AddLines(ItemTemplate.Build(e), rules, ItemLines, MoteLines, chooser);
            adjust?.Invoke(item);
            return item;
        });
        Field.Spawner._itemTemplate = items;
        Field.Panel._itemTemplate = items;
    }

    public PlayfieldScene Field { get; } = new();

    public Engine Engine => Field.Engine;

    public LineBatch ItemLines { get; }

    public LineBatch MoteLines { get; }

    /// <summary>Every line on the layer, to items and to motes.</summary>
    public int LineCount => ItemLines.Count + MoteLines.Count;

    public static MergeLine LinesOf(Item item) => item.SceneObject.GetComponentInChildren<MergeLine>()!;

    public static CircleOverlap CircleOf(Item item) => item.SceneObject.GetComponentInChildren<CircleOverlap>()!;

    /// <summary>Makes a free item at <paramref name="place"/> and lets it grow to its full size.</summary>
    public Item Place(Emoji emoji, Vector2 place)
    {
        Field.Spawner.CreateNewItem(emoji, true);
        var item = Field.Spawner.NewItem!;
        item.Transform.Position = new Vector3(place, 0f);
        Field.Run(0.6f);
        return item;
    }

    public FlyingParticle Mote(Vector2 place)
    {
        using (Engine.Compose())
        {
            var mote = Engine.CreateObject<RectTransform>("Mote", Field.GameZone);
            mote.Transform.Position = new Vector3(place, 0f);
            var body = mote.AddComponent<CircleCollider2D>();
            body.IsTrigger = true;
            body.Radius = 8f;
            body.Layer = PlayLayers.Motes;
            var particle = mote.AddComponent<FlyingParticle>();
            particle._rect = (RectTransform)mote.Transform;
            return particle;
        }
    }

    public void Step() => Field.Run(Frame);
}
