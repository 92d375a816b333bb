/*
 * Checks which contact events objects receive as bodies and triggers meet, stay together and part.
 * Each test builds a scene with ContactLog components, which record hooks as lines such as
 * "TriggerEnter Rider", then advances fixed steps and counts those lines. Motion comes from
 * gravity, from a set velocity, or from a Mover that shifts an object by perStep. The variables
 * for logs and bodies are filled in by the LoadScene callback, so they are usable only after it
 * returns. Enter and exit counts are exact, while stay counts are mostly given as ranges because
 * they depend on the step at which contact begins and ends.
 */
namespace Splashdown.Engine.Tests.Physics;

public sealed class ContactEventTests : PhysicsFixture
{
    [Fact]
    public void KinematicBody_CarriedByItsParent_EntersAStaticTriggerOnce_AndExitsOnce()
    {
        ContactLog gate = null!;
        ContactLog rider = null!;
        LoadScene("gate", () =>
        {
            gate = Box("Gate", new Vector3(5f, 0f, 0f), Vector3.one, trigger: true).AddComponent<ContactLog>();
            var cart = new GameObject("Cart");
            cart.AddComponent<Mover>().perStep = new Vector3(0.25f, 0f, 0f);
            var seat = Box("Rider", Vector3.zero, new Vector3(0.5f, 0.5f, 0.5f), cart.transform);
            // The body is on the child while Mover is on the parent, so the rider moves only
            // because its parent's transform does.
            seat.AddComponent<Rigidbody>().isKinematic = true;
            rider = seat.AddComponent<ContactLog>();
        });
        StepFixed(40);
        // 40 steps of 0.25 m make 10 m, well past the gate.
        Assert.Equal(10f, rider.transform.position.x, 1e-3f);
        Assert.Equal(1, gate.Count("TriggerEnter Rider"));
        Assert.Equal(1, gate.Count("TriggerExit Rider"));
        // Gate and rider overlap while their centres are less than 0.5 + 0.25 = 0.75 m apart. That
        // is 1.5 m of travel, or about six steps, and the first of them reports enter instead of
        // stay.
        Assert.InRange(gate.Count("TriggerStay Rider"), 2, 6);
        Assert.Equal(["TriggerEnter Gate"], rider.Lines.FindAll(l => l.StartsWith("TriggerEnter", StringComparison.Ordinal)));
        Assert.Equal(1, rider.Count("TriggerExit Gate"));
        Assert.DoesNotContain(gate.Lines, l => l.StartsWith("Collision", StringComparison.Ordinal));
    }

    [Fact]
    public void DynamicBall_LandingOnStaticFloor_EntersOnce_Stays_ThenExitsWhenLifted()
    {
        ContactLog floor = null!;
        ContactLog ball = null!;
        LoadScene("land", () =>
        {
            floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)).AddComponent<ContactLog>();
            ball = Ball("Ball", new Vector3(0f, 2f, 0f)).gameObject.AddComponent<ContactLog>();
        });
        StepFixed(60);
        Assert.Equal(1, ball.Count("CollisionEnter Floor"));
        Assert.Equal(1, floor.Count("CollisionEnter Ball"));
        Assert.True(ball.Count("CollisionStay Floor") > 20);

        var hit = ball.Collisions[0];
        Assert.True(hit.contactCount > 0);
        var contact = hit.GetContact(0);
        Assert.Equal(0f, contact.point.y, 0.05f);
        // Each side gets a normal pointing toward itself, so the ball sees up and the floor sees
        // down for the same contact.
        Assert.True(Vector3.Dot(contact.normal, Vector3.up) > 0.99f, $"normal {contact.normal} should point at the ball");
        Assert.True(Vector3.Dot(floor.Collisions[0].GetContact(0).normal, Vector3.down) > 0.99f);
        // Dropped 1.5 m: it met the floor at about 5.4 m/s, which the floor sees coming down and the ball sees coming up.
        Assert.InRange(hit.relativeVelocity.y, 4.5f, 6f);
        Assert.InRange(floor.Collisions[0].relativeVelocity.y, -6f, -4.5f);

        // Moving the body well clear of the floor ends the contact, and a single step must be
        // enough to report the exit to both sides.
        ball.GetComponent<Rigidbody>()!.position = new Vector3(0f, 5f, 0f);
        StepFixed(1);
        Assert.Equal(1, ball.Count("CollisionExit Floor"));
        Assert.Equal(1, floor.Count("CollisionExit Ball"));
    }

    [Fact]
    public void KinematicBody_PushedIntoStaticOrKinematic_ReportsNoCollision_ButDynamicBodiesDo()
    {
        ContactLog wall = null!;
        ContactLog other = null!;
        ContactLog ram = null!;
        LoadScene("ram", () =>
        {
            wall = Box("Wall", new Vector3(2f, 0f, 0f), Vector3.one).AddComponent<ContactLog>();
            var parked = Box("Parked", new Vector3(2f, 0f, 3f), Vector3.one);
            parked.AddComponent<Rigidbody>().isKinematic = true;
            other = parked.AddComponent<ContactLog>();
            var go = Box("Ram", Vector3.zero, new Vector3(1f, 1f, 4f));
            go.AddComponent<Rigidbody>().isKinematic = true;
            go.AddComponent<Mover>().perStep = new Vector3(0.05f, 0f, 0f);
            ram = go.AddComponent<ContactLog>();
        });
        StepFixed(30);
        Assert.Empty(wall.Lines);
        Assert.Empty(other.Lines);
        Assert.Empty(ram.Lines);
        // 30 steps of 0.05 m. By then the ram's front is at x = 2, half a metre into the wall, so
        // the wall neither stopped it nor pushed it back.
        Assert.Equal(1.5f, ram.transform.position.x, 1e-4f);

        // The ball starts just above the ram's top at y = 0.5 and, without gravity, keeps its 2
        // m/s until they meet. The ram is still kinematic, so it is the dynamic partner that makes
        // the collision reportable.
        var ball = Ball("Ball", new Vector3(1.5f, 1.1f, 0f));
        ball.useGravity = false;
        ball.velocity = new Vector3(0f, -2f, 0f);
        StepFixed(10);
        Assert.Equal(1, ram.Count("CollisionEnter Ball"));
    }

    /// <summary>
    /// Ways for a collider to vanish without moving out of the trigger, so the exit cannot come
    /// from a separation.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        DestroyObject,
    }

    // A handful of bodies are checked one by one against a trigger without a body; a crowd goes through the tree.
    [Theory]
    [InlineData(1)]
    [InlineData(80)]
    public void StaticTrigger_SweptOverRestingBalls_EntersAndExitsEachOnce(int balls)
    {
        ContactLog gate = null!;
        var logs = new List<ContactLog>();
        LoadScene("sweep", () =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 4f));
            for (var i = 0; i < balls; i++)
            {
                // Radius 0.2 at height 0.2 rests the balls on the floor from the start, and a
                // spacing of 0.5 leaves 0.1 between neighbours.
                logs.Add(Ball("Ball" + i, new Vector3(i * 0.5f, 0.2f, 0f), 0.2f).gameObject.AddComponent<ContactLog>());
            }
            var g = Box("Gate", new Vector3(-2f, 0.5f, 0f), new Vector3(1f, 2f, 2f), trigger: true);
            g.AddComponent<Mover>().perStep = new Vector3(0.25f, 0f, 0f);
            gate = g.AddComponent<ContactLog>();
        });
        // The gate covers one ball spacing in two steps, hence 2 * balls. The fixed 24 covers the
        // run-up from x = -2 and leaves spare steps for the last exit.
        StepFixed(24 + (2 * balls));
        for (var i = 0; i < balls; i++)
        {
            Assert.Equal(1, gate.Count("TriggerEnter Ball" + i));
            Assert.Equal(1, gate.Count("TriggerExit Ball" + i));
            // Half the gate's width plus the ball's radius is 0.7, so the overlap lasts 1.4 m, or
            // between five and six steps of 0.25.
            Assert.InRange(gate.Count("TriggerStay Ball" + i), 3, 6);
            Assert.Equal(1, logs[i].Count("TriggerEnter Gate"));
            Assert.Equal(1, logs[i].Count("TriggerExit Gate"));
        }
        // The gate dips into the floor for the whole sweep, but neither has a body, so the pair
        // must stay silent.
        Assert.DoesNotContain(gate.Lines, l => l.Contains("Floor", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void ColliderLeavingWhileInsideATrigger_ProducesOneExit(Removal removal)
    {
        ContactLog zone = null!;
        Rigidbody coin = null!;
        LoadScene("zone", () =>
        {
            zone = Box("Zone", Vector3.zero, new Vector3(4f, 4f, 4f), trigger: true).AddComponent<ContactLog>();
            coin = Ball("Coin", Vector3.zero, 0.2f);
            // Kinematic, so the coin stays at the centre and only the removal can end the overlap.
            coin.isKinematic = true;
        });
        StepFixed(3);
        Assert.Equal(1, zone.Count("TriggerEnter Coin"));
        switch (removal)
        {
            case Removal.DisableCollider:
                coin.GetComponent<SphereCollider>()!.enabled = false;
                break;
            case Removal.DeactivateObject:
                coin.gameObject.SetActive(false);
                break;
            case Removal.DestroyObject:
                EngineObject.Destroy(coin.gameObject);
                break;
        }
        StepFixed(3);
        Assert.Equal(1, zone.Count("TriggerExit Coin"));
        Assert.Equal(1, zone.Count("TriggerEnter Coin"));
        // Exit must be the last line: a stay or a second enter after it would mean the removed
        // collider was still being tracked.
        Assert.Equal("TriggerExit Coin", zone.Lines[^1]);
    }

    [Fact]
    public void DestroyingObjectsInsideContactHooks_EndsTheirContactsCleanly()
    {
        ContactLog floor = null!;
        ContactLog ball = null!;
        GameObject coin = null!;
        LoadScene("pickup", () =>
        {
            floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)).AddComponent<ContactLog>();
            coin = Box("Coin", new Vector3(0f, 2f, 0f), new Vector3(1f, 0.2f, 1f), trigger: true);
            coin.AddComponent<ContactLog>().OnEnter = (self, _) => EngineObject.Destroy(self.gameObject);
            ball = Ball("Ball", new Vector3(0f, 3f, 0f), 0.25f).gameObject.AddComponent<ContactLog>();
            // The ball falls through the coin before it lands, and OnEnter runs for triggers too,
            // so the name check keeps it alive until the floor.
            ball.OnEnter = (self, other) =>
            {
                if (other.name == "Floor")
                {
                    EngineObject.Destroy(self.gameObject);
                }
            };
        });
        StepFixed(80);
        Assert.Equal(0, Host.LogSink.ErrorCount);
        // The C# references outlive the destroyed objects, so their state and recorded lines can
        // still be read here.
        Assert.True(coin.IsDestroyed);
        Assert.True(ball.gameObject.IsDestroyed);
        // The coin destroyed itself during the enter hook, yet the ball must still get a matching
        // exit. The floor is owed the same when the ball goes.
        Assert.Equal(["TriggerEnter Coin", "TriggerExit Coin"], ball.Lines.FindAll(l => l.StartsWith("Trigger", StringComparison.Ordinal)));
        Assert.Equal(["CollisionEnter Ball", "CollisionExit Ball"], floor.Lines.FindAll(l => !l.StartsWith("CollisionStay", StringComparison.Ordinal)));
    }

    [Fact]
    public void ChildColliderOfABody_ReportsToTheChildAndToTheBodyObject()
    {
        ContactLog body = null!;
        ContactLog foot = null!;
        LoadScene("compound", () =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
            var root = new GameObject("Body");
            root.transform.position = new Vector3(0f, 1f, 0f);
            root.AddComponent<Rigidbody>();
            body = root.AddComponent<ContactLog>();
            foot = Box("Foot", new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), root.transform).AddComponent<ContactLog>();
        });
        StepFixed(50);
        Assert.Equal(1, foot.Count("CollisionEnter Floor"));
        Assert.Equal(1, body.Count("CollisionEnter Floor"));
        // The root has no collider of its own; it hears of the contact because the foot's collider
        // is attached to its body.
        Assert.Same(body.GetComponent<Rigidbody>(), foot.GetComponent<BoxCollider>()!.attachedRigidbody);
        // The foot's centre is 0.5 m below the root and its half-height is 0.25, so the root comes
        // to rest at 0.75.
        Assert.Equal(0.75f, body.transform.position.y, 0.03f);
    }
}
