/*
 * Checks that collisions between two layers can be switched off and on again, and that layer names
 * map to numbers and masks. The collision tests set the pair first, then load a pool where balls
 * drop through a trigger towards a floor. The pool's Build method runs inside the scene load and
 * fills its fields, so they can be read only afterwards. Where the ghost ball should pass through,
 * the control ball shows that the floor and trigger still work.
 */
namespace Splashdown.Engine.Tests.Physics;

public sealed class LayerTests : PhysicsFixture
{
    private const int Riders = 8;
    private const int Water = 9;

    [Fact]
    public void IgnoredLayers_PassThroughWithoutEvents_AndStaySoAcrossASceneLoad()
    {
        Engine.Physics.IgnoreLayerCollision(Riders, Water);
        var scene = BuildPool();
        LoadScene("pool", scene.Build);
        StepFixed(60);
        scene.AssertGhostFellThroughAndControlLanded();

        // Build runs a second time and replaces all four fields, so the next assertions read new
        // logs and again expect exactly one enter line.
        LoadScene("pool again", scene.Build, buildIndex: 101);
        // The layers are given in the opposite order from the call that set them, so this also
        // checks that the pair is symmetric.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(Water, Riders));
        StepFixed(60);
        scene.AssertGhostFellThroughAndControlLanded();
    }

    [Fact]
    public void RestoringALayerPair_MakesItCollideAgain()
    {
        Engine.Physics.IgnoreLayerCollision(Riders, Water);
        Engine.Physics.IgnoreLayerCollision(Riders, Water, false);
        Assert.False(Engine.Physics.GetIgnoreLayerCollision(Riders, Water));
        var scene = BuildPool();
        LoadScene("pool", scene.Build);
        StepFixed(60);
        // The floor is 1 m thick and centred at -0.5, so its top is at 0 and a ball of radius 0.5
        // rests with its centre at 0.5.
        Assert.Equal(0.5f, scene.Ghost.transform.position.y, 0.05f);
        Assert.Equal(1, scene.Floor.Count("CollisionEnter Ghost"));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Radar", 11)]
    [InlineData("Invisible", 12)]
    [InlineData("radar", -1)]
    [InlineData("", -1)]
    [InlineData("Nowhere", -1)]
    public void LayerNames_RoundTrip_AndUnknownNamesAreMinusOne(string name, int layer)
    {
        // The lookup is case-sensitive: "Radar" gives 11, but "radar" gives -1.
        Assert.Equal(layer, LayerNames.NameToLayer(name));
        if (layer >= 0)
        {
            Assert.Equal(name, LayerNames.LayerToName(layer));
        }
    }

    [Fact]
    public void MaskOfNames_SkipsAnUnknownName_WithAnError()
    {
        var mask = LayerNames.GetMask("Radar", "Radr");
        Assert.Equal(1 << LayerNames.Radar, mask);
        Assert.Contains(Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Radr", StringComparison.Ordinal));
    }

    private static Pool BuildPool() => new();

    /// <summary>A floor and a trigger on the water layer; a ball on the riders layer and a control ball on the default one.</summary>
    private sealed class Pool
    {
        public ContactLog Floor = null!;
        public ContactLog Splash = null!;
        public Rigidbody Ghost = null!;
        public Rigidbody Control = null!;

        public void Build()
        {
            var floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            floor.layer = Water;
            Floor = floor.AddComponent<ContactLog>();
            var splash = Box("Splash", new Vector3(0f, 2f, 0f), new Vector3(20f, 0.5f, 20f), trigger: true);
            splash.layer = Water;
            Splash = splash.AddComponent<ContactLog>();
            Ghost = Ball("Ghost", new Vector3(0f, 4f, 0f));
            Ghost.gameObject.layer = Riders;
            Control = Ball("Control", new Vector3(3f, 4f, 0f));
        }

        public void AssertGhostFellThroughAndControlLanded()
        {
            // Sixty steps of 0.02 s are 1.2 s, in which free fall covers about 7.06 m and takes
            // the ghost from 4 to about -3.06. One step fewer would leave it near -2.83, above the
            // limit.
            Assert.True(Ghost.transform.position.y < -3f, $"ghost at {Ghost.transform.position}");
            Assert.Equal(0.5f, Control.transform.position.y, 0.05f);
            // Matching only the ending catches enter, stay and exit lines alike.
            Assert.DoesNotContain(Floor.Lines, l => l.EndsWith(" Ghost", StringComparison.Ordinal));
            Assert.DoesNotContain(Splash.Lines, l => l.EndsWith(" Ghost", StringComparison.Ordinal));
            Assert.Equal(1, Floor.Count("CollisionEnter Control"));
            Assert.Equal(1, Splash.Count("TriggerEnter Control"));
        }
    }
}
