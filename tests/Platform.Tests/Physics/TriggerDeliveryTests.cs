namespace EmojiEras.Platform.Tests.Physics;

public class TriggerDeliveryTests
{
    private readonly TriggerScene _scene = new();

    private sealed class EnterCounter : Component
    {
        public int Enters { get; private set; }

        protected override void OnTriggerEnter(Collider2D other) => Enters++;
    }

    [Fact]
    public void Stays_reach_the_side_that_handles_them_when_the_other_side_does_not()
    {
        var quiet = _scene.Engine.CreateObject("quiet");
        var counter = quiet.AddComponent<EnterCounter>();
        quiet.AddComponent<Rigidbody2D>().IsKinematic = true;
        quiet.AddComponent<BoxCollider2D>().IsTrigger = true;
        _scene.Box("loud", 0.5f);

        Assert.Equal(["loud enter quiet"], _scene.StepAndTake());
        Assert.Equal(["loud stay quiet"], _scene.StepAndTake());
        Assert.Equal(["loud stay quiet"], _scene.StepAndTake());
        Assert.Equal(1, counter.Enters);
    }

    [Fact]
    public void A_collider_touching_many_hears_each_leave_once_in_whatever_order_they_go()
    {
        var hub = _scene.Circle("hub", 0f, 0f, radius: 3f);
        var spokes = Enumerable.Range(0, 7).Select(i => _scene.Box($"s{i}", MathF.Cos(i) * 2f, MathF.Sin(i) * 2f)).ToList();
        _scene.Step();
        _scene.Log.Clear();

        foreach (var i in new[] { 3, 0, 6, 1 })
        {
            spokes[i].Enabled = false;
        }

        var left = _scene.Log.Where(line => line.StartsWith("hub exit", StringComparison.Ordinal)).ToList();
        Assert.Equal(["hub exit s3", "hub exit s0", "hub exit s6", "hub exit s1"], left);
        _scene.Log.Clear();
        hub.Enabled = false;

        Assert.Equal(["hub exit s2", "s2 exit hub", "hub exit s4", "s4 exit hub", "hub exit s5", "s5 exit hub"], _scene.Log);
        Assert.Equal(0, _scene.Engine.Physics.ContactCount);
    }
}
