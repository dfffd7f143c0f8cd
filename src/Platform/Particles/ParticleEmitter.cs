using System.Numerics;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Particles;

/// <summary>
/// Bursts of particles that live in world space: once emitted they no longer follow the emitter.
/// Each <see cref="Play"/> emits one burst of <see cref="Count"/> particles; they fly, fall, turn, grow
/// or shrink and fade over their lifetime. By default the emitter's object removes itself when its last
/// particle has died, so a cloned effect cleans up after itself. Randomness comes from the engine, so a
/// seeded run bursts the same way every time.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private readonly List<Particle> _particles = [];
    private Sprite? _textureSprite;
    private bool _played;
    private bool _still;

    public int Count { get; set; } = 20;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Slowest start speed, world units per second.</summary>
    public float MinStartSpeed { get; set; } = 1f;

    public float MaxStartSpeed { get; set; } = 2f;

    /// <summary>Degrees, counter-clockwise from +x: the middle of the directions particles leave in.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the fan of start directions around <see cref="Direction"/>; 360 is every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Particle width in world units at birth; it changes evenly to <see cref="EndSize"/> at death.</summary>
    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.3f;

    public float StartAlpha { get; set; } = 1f;

    public float EndAlpha { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle turns at a speed drawn from [-RotationSpeed, RotationSpeed] degrees per second.</summary>
    public float RotationSpeed { get; set; }

    /// <summary>Particles show the material's main texture when it has one; it is read each frame, so a new texture shows at once.</summary>
    public Material? Material { get; set; }

    /// <summary>Shown when the material has no texture; with neither, particles are plain circles.</summary>
    public Sprite? Sprite { get; set; }

    public bool DestroyWhenDone { get; set; } = true;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while particles of a burst are alive.</summary>
    public bool IsAlive => _particles.Count > 0;

    /// <summary>Size of a particle at its age, world units.</summary>
    public float SizeOf(in Particle particle) => StartSize + ((EndSize - StartSize) * particle.Progress);

    public float AlphaOf(in Particle particle) => StartAlpha + ((EndAlpha - StartAlpha) * particle.Progress);

    /// <summary>
    /// Emits one burst at the emitter's current world position; with motion reduced the particles stay
    /// where they are born and only fade.
    /// </summary>
    public void Play()
    {
        _played = true;
        _still = Engine.Accessibility.ReducedMotion;
        var origin = Transform.Position;
        for (var i = 0; i < Count; i++)
        {
            _particles.Add(Emit(origin));
        }
    }

    /// <summary>Removes every particle at once, as if their lives had ended.</summary>
    public void Clear() => _particles.Clear();

    protected override void OnUpdate()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = Advance(_particles[i], deltaTime);
            if (particle.Age >= particle.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }

            _particles[i] = particle;
        }

        if (_played && _particles.Count == 0 && DestroyWhenDone)
        {
            SceneObject.Destroy();
        }
    }

    public void Draw(DrawContext context) => AddCommands(context.ToScreen, context.Alpha, context.AddCommand);

    /// <summary>One sprite (or circle) command per live particle, with positions and sizes taken to pixels.</summary>
    internal void AddCommands(Func<Vector3, Vector2> worldToScreen, float alpha, Action<DrawCommand> add)
    {
        var picture = Picture();
        var aspect = picture is null ? 1f : picture.Rect.Height / (float)picture.Rect.Width;
        foreach (var particle in _particles)
        {
            var center = worldToScreen(particle.Position);
            var width = Vector2.Distance(center, worldToScreen(particle.Position + new Vector3(SizeOf(particle), 0f, 0f)));
            add(new DrawCommand
            {
                Kind = picture is null ? DrawKind.Circle : DrawKind.Sprite,
                Sprite = picture,
                Center = center,
                Size = new Vector2(width, width * aspect),
                Rotation = -particle.Rotation,
                Color = Color.WithAlpha(Color.A * AlphaOf(particle) * alpha),
            });
        }
    }

    // The material's texture wins over the sprite; a whole-texture sprite is made once per texture.
    private Sprite? Picture()
    {
        var texture = Material?.MainTexture;
        if (texture is null)
        {
            return Sprite;
        }

        if (_textureSprite?.Texture != texture)
        {
            _textureSprite = new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), texture.Name);
        }

        return _textureSprite;
    }

    private Particle Emit(Vector3 origin)
    {
        var random = Engine.Random;
        var angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * (MathF.PI / 180f);
        var speed = random.Range(MinStartSpeed, MaxStartSpeed);
        return new Particle
        {
            Position = origin,
            Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
            Lifetime = Lifetime,
            Rotation = 0f,
            Spin = random.Range(-RotationSpeed, RotationSpeed),
        };
    }

    // Constant gravity integrated exactly, so the path does not depend on the frame rate.
    private Particle Advance(Particle particle, float deltaTime)
    {
        if (_still)
        {
            particle.Age += deltaTime;
            return particle;
        }

        var fall = new Vector3(0f, Gravity, 0f);
        particle.Position += (particle.Velocity * deltaTime) - (fall * (0.5f * deltaTime * deltaTime));
        particle.Velocity -= fall * deltaTime;
        particle.Rotation += particle.Spin * deltaTime;
        particle.Age += deltaTime;
        return particle;
    }
}
