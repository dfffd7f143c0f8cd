/*
 * Checks what a ParticleEmitter asks to have drawn. Two tests call AddCommands directly through
 * Commands, with a simple projection and no step, so the particles are still at their start
 * values; the third goes through a camera and the engine's own draw list. The constructor sets
 * speed to zero and start and end size equal, which keeps positions and sizes easy to predict.
 */
using System.Numerics;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.Particles;

public class ParticleDrawTests
{
    private readonly Engine _engine = new(new EngineOptions { Seed = 5 });
    private readonly ParticleEmitter _emitter;

    public ParticleDrawTests()
    {
        _emitter = _engine.CreateObject("confetti").AddComponent<ParticleEmitter>();
        _emitter.Count = 3;
        _emitter.MinStartSpeed = 0f;
        _emitter.MaxStartSpeed = 0f;
        _emitter.StartSize = 0.5f;
        _emitter.EndSize = 0.5f;
        _emitter.StartAlpha = 0.5f;
        _emitter.Transform.Position = new Vector3(1f, 1f, 0f);
    }

    /// <summary>
    /// 100 pixels per unit with y flipped, as screen y grows downwards: world (1, 1) becomes (100,
    /// -100).
    /// </summary>
    private static Vector2 ToScreen(Vector3 world) => new(world.X * 100f, -world.Y * 100f);

    [Fact]
    public void ParticlesShowTheMaterialTextureAndTakeOnANewOneAtOnce()
    {
        var material = new Material();
        _emitter.Material = material;
        // The sprite is set as well, to show that the material's texture wins over it.
        _emitter.Sprite = new Sprite(new Texture2D(8, 8), new RectInt(0, 0, 8, 8));
        _emitter.Play();
        material.MainTexture = new Texture2D(20, 10, "fire");
        var fire = Commands();

        // Changed with no new Play or step, so the texture must be looked up when commands are
        // made and not stored with the burst.
        material.MainTexture = new Texture2D(10, 10, "water");
        var water = Commands();

        Assert.Equal(3, fire.Count);
        Assert.All(fire, c =>
        {
            Assert.Equal(DrawKind.Sprite, c.Kind);
            Assert.Equal("fire", c.Sprite!.Texture.Name);
            Assert.Equal(new Vector2(100f, -100f), c.Center);
            // Size 0.5 is 50 pixels wide, and the 20 × 10 texture keeps its shape, which gives a
            // height of 25.
            Assert.Equal(new Vector2(50f, 25f), c.Size);
            Assert.Equal(0.5f, c.Color.A, 4);
        });
        Assert.All(water, c => Assert.Equal("water", c.Sprite!.Texture.Name));
    }

    [Fact]
    public void WithoutAMaterialTextureTheSpriteShowsAndWithoutEitherACircle()
    {
        var sprite = new Sprite(new Texture2D(8, 8), new RectInt(0, 0, 8, 8));
        // This material has no texture, so the choice falls to the sprite, and to a circle once
        // that is null too.
        _emitter.Material = new Material();
        _emitter.Sprite = sprite;
        _emitter.Play();

        var withSprite = Commands();
        _emitter.Sprite = null;
        var plain = Commands();

        Assert.All(withSprite, c => Assert.Same(sprite, c.Sprite));
        Assert.All(plain, c => Assert.Equal((DrawKind.Circle, new Vector2(50f, 50f)), (c.Kind, c.Size)));
    }

    [Fact]
    public void LiveParticlesReachTheFrameDrawListAndLeaveItWhenTheyDie()
    {
        _engine.CreateCamera();
        _emitter.Lifetime = 0.5f;
        _emitter.Play();

        _engine.Step(0.25f);
        // Copied, because the engine's draw list is read again after the next step.
        var alive = _engine.DrawList.Commands.ToList();
        _engine.Step(0.3f);

        Assert.Equal(3, alive.Count);
        // The camera shows 192 pixels per unit: size 0.5 gives 96, and the particle at (1, 1) lies
        // 192 right of and 192 above the world origin at (540, 960).
        Assert.All(alive, c => Assert.Equal((DrawKind.Circle, new Vector2(732f, 768f), 96f), (c.Kind, c.Center, c.Size.X)));
        // At 0.25 of 0.5 seconds half the life is gone, so alpha 0.5 has faded to 0.25. The second
        // step takes the age to 0.55, past the lifetime.
        Assert.All(alive, c => Assert.Equal(0.25f, c.Color.A, 3));
        Assert.Empty(_engine.DrawList.Commands);
    }

    private List<DrawCommand> Commands()
    {
        var commands = new List<DrawCommand>();
        _emitter.AddCommands(ToScreen, 1f, commands.Add);
        return commands;
    }
}
