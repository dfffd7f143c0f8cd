/*
 * Checks that a blast makes two particle bursts at the pointer, each textured with its emoji cut
 * from a sprite atlas. The constructor registers tiny sprites with known pixel values, wires the
 * component and places the pointer. Bursts share the component's two materials, so the tests read
 * the textures through those materials and tell cut-outs apart by their red bytes.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Rendering;
using Items;
using UI;
using Utils;

namespace EmojiEras.Game.Tests.Presentation;

public class EmojiConfettiTests : StaticsReset
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly EmojiConfetti _confetti;

    public EmojiConfettiTests()
    {
        // A 4 × 2 atlas: Fire is the left 2 × 2 block, Water the right one; each pixel's red byte is its index.
        var atlas = new Texture2D(4, 2, "atlas");
        // Rows are 4 pixels wide, so Fire's block holds indices 0, 1, 4, 5 and Water's 2, 3, 6, 7.
        atlas.SetPixels([.. Enumerable.Range(0, 8).SelectMany(i => new byte[] { (byte)i, 0, 0, 255 })]);
        _engine.Assets.Register(SpriteAssets.EmojiPrefix + "Fire", new EmojiEras.Platform.Rendering.Sprite(atlas, new RectInt(0, 0, 2, 2)));
        _engine.Assets.Register(SpriteAssets.EmojiPrefix + "Water", new EmojiEras.Platform.Rendering.Sprite(atlas, new RectInt(2, 0, 2, 2)));
        // This atlas never gets pixels, and the sprite is 3 wide in a texture of 4, so a cut-out
        // of the wrong size would show.
        _engine.Assets.Register(SpriteAssets.EmojiPrefix + "Sky", new EmojiEras.Platform.Rendering.Sprite(new Texture2D(4, 2), new RectInt(0, 0, 3, 2)));
        using (_engine.Compose())
        {
            _engine.CreateObject("Mouse").AddComponent<MouseData>()._camera = _engine.CreateCamera();
            _confetti = _engine.CreateObject("Confetti").AddComponent<EmojiConfetti>();
            _confetti._data = new ListOfEmojiData(
                [.. new[] { Emoji.Fire, Emoji.Water, Emoji.Sky }.Select(e => new EmojiData(e, e.ToString(), new global::Content.Sprite(e.ToString())))]);
            _confetti._particleSystem = new Template<ParticleEmitter>(_engine, e => e.CreateObject("Burst").AddComponent<ParticleEmitter>());
        }

        // From the centre of a 1080 × 1920 screen, 192 pixels right and 384 up. At 192 pixels per
        // unit that is world (1, 2), where the bursts must appear.
        _engine.Pointer.Move(new Vector2(540f + 192f, 960f - 384f));
        // Lets the scene take in the pointer position before a test blasts.
        _engine.Step(0f);
    }

    private Texture2D? Texture1 => _confetti._material1.GetTexture(EmojiConfetti.MainTex);

    private Texture2D? Texture2 => _confetti._material2.GetTexture(EmojiConfetti.MainTex);

    private List<ParticleEmitter> Bursts => [.. _engine.FindAll<ParticleEmitter>()];

    [Fact]
    public void EachBurstShowsItsEmojiCutOutOfTheAtlas()
    {
        _confetti.Blast(Emoji.Fire, Emoji.Water);

        Assert.Equal(new byte[] { 0, 1, 4, 5 }, RedBytes(Texture1!));
        Assert.Equal(new byte[] { 2, 3, 6, 7 }, RedBytes(Texture2!));
        Assert.Equal([_confetti._material1, _confetti._material2], Bursts.Select(b => b.Material));
        Assert.All(Bursts, burst => Assert.Equal(new Vector3(1f, 2f, 0f), burst.Transform.Position));
        Assert.All(Bursts, burst => Assert.True(burst.IsAlive && burst.Transform.Parent is null));
    }

    [Fact]
    public void OneEmojiTwiceIsCutOnceAndLaterBlastsReuseIt()
    {
        _confetti.Blast(Emoji.Fire, Emoji.Fire);
        var fire = Texture1;
        _confetti.Blast(Emoji.Water, Emoji.Fire);

        // Fire moves from the first material to the second, yet the texture object is the same;
        // version 1 shows its pixels were written only once.
        Assert.Same(fire, Texture2);
        Assert.Equal(1, fire!.Version);
    }

    [Fact]
    public void LaterBlastsRepaintEarlierBurstsAndNeverMoveThem()
    {
        _confetti.Blast(Emoji.Fire, Emoji.Water);
        var first = Bursts[0];
        // Moves the pointer away, so a burst that followed it would no longer be at (1, 2).
        _engine.Pointer.Move(Vector2.Zero);
        _engine.Step(0f);

        _confetti.Blast(Emoji.Water, Emoji.Fire);

        // The earlier burst still uses the first material, which the new blast has given Water's
        // texture, so its look changes from Fire to Water.
        Assert.Equal(RedBytes(Texture1!), RedBytes(first.Material!.MainTexture!));
        Assert.Equal(new byte[] { 2, 3, 6, 7 }, RedBytes(first.Material.MainTexture!));
        Assert.Equal(new Vector3(1f, 2f, 0f), first.Transform.Position);
    }

    [Fact]
    public void AnAtlasWithoutPixelsGivesATransparentCutOutOfTheSpritesSize()
    {
        _confetti.Blast(Emoji.Sky, Emoji.Fire);

        Assert.Equal((3, 2), (Texture1!.Width, Texture1.Height));
        Assert.False(Texture1.HasPixels);
    }

    [Fact]
    public void AnEmojiWithoutDataStopsTheBlastAfterTheFirstBurst()
    {
        // Stone is missing from the data list. Fire's burst is made before the second emoji is
        // looked up, so one burst remains after the exception.
        Assert.ThrowsAny<Exception>(() => _confetti.Blast(Emoji.Fire, Emoji.Stone));

        Assert.Single(Bursts);
    }

    /// <summary>
    /// Pixels are stored as four bytes each with red first, so every fourth byte, starting at 0, is
    /// a red one.
    /// </summary>
    private static byte[] RedBytes(Texture2D texture) => [.. texture.Pixels.Where((_, i) => i % 4 == 0)];
}
