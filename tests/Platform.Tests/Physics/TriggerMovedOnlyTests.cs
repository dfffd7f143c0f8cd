/*
 * Checks that stepping a field of trigger colliders by its moved pairs reports exactly what a
 * whole sweep does. Two Field objects are built from the same seed, and each random change is
 * drawn once and applied to both through Change. Field.Step then returns the log of one frame, and
 * the two logs are compared as ordered lists, so a report in a different order fails as much as a
 * missing one. Only the first field may have roaming colliders, which must leave the reports the
 * same.
 */
using System.Numerics;

namespace EmojiEras.Platform.Tests.Physics;

/// <summary>
/// A field where a few colliders move each step is stepped by testing only the moved ones' pairs; these
/// tests play the same moves on a second field that is swept whole every step and compare every report.
/// </summary>
public class TriggerMovedOnlyTests
{
    private sealed class EnterAndExitOnly : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void OnTriggerEnter(Collider2D other) => Log.Add($"{SceneObject.Name} enter {other.SceneObject.Name}");

        protected override void OnTriggerExit(Collider2D other) => Log.Add($"{SceneObject.Name} exit {other.SceneObject.Name}");
    }

    private sealed class Field
    {
        public TriggerScene Scene { get; } = new();

        public List<Collider2D> Colliders { get; } = [];

        public Field(bool sweepWhole, bool roaming = false)
        {
            SweepWhole = sweepWhole;
            // Layers 1 and 2 do not meet, while Change hands out layers 0 to 2, so a change of
            // layer alone can make or end a pair.
            Scene.Engine.Physics.Layers.SetMeet(1, 2, false);
            // The fixed seed gives both fields the same colliders. Circles draw a third number for
            // their radius, so the order of the draws must stay the same for every field.
            var random = new Random(5);
            for (var i = 0; i < 24; i++)
            {
                var x = random.NextSingle() * 6f;
                var y = random.NextSingle() * 6f;
                var name = $"c{i}";
                // The shapes and bodies are mixed on purpose: collider 3 is a circle without a
                // body, 4 a box with one and 5 a box without.
                Collider2D collider = i % 3 == 0
                    ? Scene.Circle(name, x, y, radius: 0.4f + random.NextSingle(), body: i % 2 == 0)
                    : Scene.Box(name, x, y, body: i % 4 != 1);
                if (i % 5 == 0)
                {
                    // Hears enter and exit but no stay, so its still pairs have no stay to report.
                    collider.SceneObject.GetComponent<TriggerLog>()!.Log = [];
                    // Writes to the shared log, while the TriggerLog beside it now fills a list
                    // that no test reads.
                    collider.SceneObject.AddComponent<EnterAndExitOnly>().Log = Scene.Log;
                }

                // Roaming changes what the world keeps made, never what it reports.
                collider.Roams = roaming && i % 4 == 0;
                Colliders.Add(collider);
            }
        }

        public bool SweepWhole { get; }

        public List<string> Step()
        {
            if (SweepWhole)
            {
                // Asked for again before every step, so that no step of this field relies on the
                // moved pairs alone.
                Scene.Engine.Physics.SweepWhole();
            }

            return Scene.StepAndTake();
        }
    }

    private static void Change(Collider2D collider, int kind, Vector3 to, bool flip, float grow, bool disable, int layer)
    {
        // Kinds 0 and 2 end here. Kind 1 ends here only if the collider has no body yet; otherwise
        // it goes on to the move below, as kinds 3 to 7 do.
        switch (kind)
        {
            case 0:
                // Switched where it stands: back on, it must find the pairs it left.
                collider.Enabled = !collider.Enabled;
                return;
            case 1 when collider.SceneObject.GetComponent<Rigidbody2D>() is null:
                collider.SceneObject.AddComponent<Rigidbody2D>();
                return;
            case 2:
                collider.Layer = layer;
                return;
        }

        collider.Transform.Position = to;
        collider.IsTrigger ^= flip;
        Resize(collider, grow);
        if (disable)
        {
            collider.Enabled = !collider.Enabled;
        }
    }

    private static void Resize(Collider2D collider, float size)
    {
        switch (collider)
        {
            case CircleCollider2D circle:
                circle.Radius = size;
                break;
            case BoxCollider2D box:
                // Keeps the box twice as wide as it is high: a size of 0.5 gives 1 by 0.5.
                box.Size = new Vector2(size * 2f, size);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MovingResizingSwitchingGivingBodiesAndLayersToAFewCollidersReportsExactlyWhatSweepingTheWholeFieldDoes(bool roaming)
    {
        var tested = new Field(sweepWhole: false, roaming);
        var swept = new Field(sweepWhole: true);
        var moves = new Random(9);
        for (var step = 0; step < 120; step++)
        {
            // Roaming is switched on the tested field alone. The draw is skipped when roaming is
            // false, so the two cases play different sequences of moves.
            if (roaming && moves.Next(6) == 0)
            {
                var switched = tested.Colliders[moves.Next(tested.Colliders.Count)];
                switched.Roams = !switched.Roams;
            }

            // Gives 0, 1 or 2 changes, so some steps run with nothing moved and only the still
            // pairs to report.
            var count = moves.Next(0, 3);
            for (var m = 0; m < count; m++)
            {
                // Every value is drawn before either field is touched, and also when the kind will
                // not use it, so both fields get the same change.
                var index = moves.Next(tested.Colliders.Count);
                var to = new Vector3(moves.NextSingle() * 6f, moves.NextSingle() * 6f, 0f);
                var disable = moves.Next(10) == 0;
                var flip = moves.Next(8) == 0;
                var grow = 0.3f + moves.NextSingle();
                var kind = moves.Next(8);
                var layer = moves.Next(3);
                foreach (var field in new[] { tested, swept })
                {
                    Change(field.Colliders[index], kind, to, flip, grow, disable, layer);
                }
            }

            Assert.Equal(swept.Step(), tested.Step());
            // The kept count of roaming contacts must agree with a fresh count over the contacts
            // after every step, not just at the end.
            Assert.All(tested.Colliders, c => Assert.Equal(c.Touching.Count(contact => contact.Roaming), c.RoamingTouching));
        }

        Assert.Equal(swept.Scene.Engine.Physics.ContactCount, tested.Scene.Engine.Physics.ContactCount);
    }
}
