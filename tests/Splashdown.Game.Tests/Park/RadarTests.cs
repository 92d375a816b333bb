/*
 * Checks the radar, which keeps two lists matched by index: an icon at the tracked point's place
 * and a border copy for points out of range. Both objects exist at once, and their layers decide
 * which one shows. Open builds the radar and its points inside the OpenPark callback and leaves
 * them in the fields that the tests read. Tests that depend on distance or heading step a frame
 * first, so the radar can update.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Game.Tests.Park;

public sealed class RadarTests : ParkFixture
{
    private RadarScript radar = null!;
    private GameObject[] points = [];

    /// <summary>
    /// Seventeen points are supplied but 15 pairs are expected, so the last two get nothing. The
    /// kind depends on the index alone: 0 to 7 swing, 8 to 10 lift, 11 animal, 12 boat, 13 and 14
    /// car.
    /// </summary>
    [Fact]
    public void EveryTrackedPoint_GetsAnIconAndABorderCopy_ByItsKind_AndNoMore()
    {
        Open(extraPoints: 2);

        Assert.Equal(15, radar.radarObjecs.Count);
        Assert.Equal(15, radar.borderObjects.Count);
        string[] kinds = ["Swing", "Swing", "Swing", "Swing", "Swing", "Swing", "Swing", "Swing", "Lift", "Lift", "Lift", "Animal", "Boat", "Car", "Car"];
        for (var i = 0; i < 15; i++)
        {
            Assert.Equal("Icon" + kinds[i] + "(Clone)", radar.radarObjecs[i].name);
            Assert.Same(radar.radarParent, radar.borderObjects[i].transform.parent);
            Assert.Equal(points[i].transform.position, radar.radarObjecs[i].transform.position);
        }
    }

    [Fact]
    public void APointExactlyAtTheRange_IsInRange_OneFurtherIsShownOnTheEdge()
    {
        Open();
        var centre = RadarScript.helpTransform!.position;
        Frames(1);

        // Point 0 sits exactly 40 units east of the centre, point 1 at 40.5 north.
        Assert.Equal(LayerNames.Radar, radar.radarObjecs[0].layer);
        Assert.Equal(LayerNames.Invisible, radar.borderObjects[0].layer);
        Assert.Equal(LayerNames.Invisible, radar.radarObjecs[1].layer);
        Assert.Equal(LayerNames.Radar, radar.borderObjects[1].layer);
        // The border copy keeps the point's direction but is pulled in to the range: from (0, 4,
        // 40.5) to about (0, 4, 40), still due north of the centre.
        var edge = radar.borderObjects[1].transform.position;
        Assert.Equal(40f, Vector3.Distance(edge, radar.transform.position), 3);
        Assert.Equal(centre.x, edge.x, 3);
        Assert.True(edge.z > centre.z);
    }

    /// <summary>
    /// After the move the centre is at x = 200, so point 0 at x = 40 lies 160 units away and would
    /// swap layers if it were still processed. Unchanged layers show that a null array skips the
    /// points while the centre goes on following the character.
    /// </summary>
    [Fact]
    public void WithNoTrackedPoints_OnlyTheCentreAndTheArrowMove()
    {
        Open();
        Frames(1);
        var layers = radar.radarObjecs.ConvertAll(o => o.layer);
        radar.trackedObjects = null;
        Manager.SelectedCharacter.transform.position += new Vector3(200f, 0f, 0f);
        Frames(2);

        Assert.Equal(RadarScript.helpTransform!.position, radar.transform.position);
        Assert.Equal(layers, radar.radarObjecs.ConvertAll(o => o.layer));
    }

    /// <summary>
    /// A turn about the vertical axis alone has x = z = 0 in its quaternion. The sum y² + w² = 1
    /// also requires unit length, which would be lost if x and z were merely zeroed without
    /// normalising again.
    /// </summary>
    [Fact]
    public void TheArrow_TakesAPureHeading_FromAPitchedAndRolledCharacter()
    {
        Open();
        Manager.SelectedCharacter.transform.rotation = Quaternion.Euler(35f, 70f, -20f);
        Frames(1);

        var arrow = radar.Arrow.transform.rotation;
        Assert.Equal(0f, arrow.x, 5);
        Assert.Equal(0f, arrow.z, 5);
        Assert.Equal(1f, (arrow.y * arrow.y) + (arrow.w * arrow.w), 4);
    }

    [Fact]
    public void ChangingTheTrackedPoints_LeavesNoDestroyedIconBehind()
    {
        Open();
        // Kept before the rebuild, because afterwards index 3 holds a new icon, placed at the
        // point's moved position.
        var old = radar.radarObjecs[3];
        points[3].transform.position += new Vector3(0f, 0f, 5f);

        radar.ChangeTrackedObjects();
        Frames(1);

        Assert.True(old.IsDestroyed);
        Assert.Equal(15, radar.radarObjecs.Count);
        Assert.DoesNotContain(radar.radarObjecs, o => o.IsDestroyed);
        Assert.DoesNotContain(radar.borderObjects, o => o.IsDestroyed);
        Assert.Equal(points[3].transform.position, radar.radarObjecs[3].transform.position);
    }

    /// <summary>
    /// The radar's fields must be set within the callback, since the icons already exist when
    /// OpenPark returns. Points from index 2 on lie at z = 100, well outside the range of 40; the
    /// first two are then moved to sit on and just past it.
    /// </summary>
    private void Open(int extraPoints = 0)
    {
        OpenPark(extra: _ =>
        {
            var go = new GameObject("Radar");
            radar = go.AddComponent<RadarScript>();
            radar.switchDistance = 40f;
            radar.radarParent = new GameObject("RadarIcons").transform;
            radar.Arrow = new GameObject("Arrow");
            radar.radarIconSwing = Icon("Swing");
            radar.radarIconLift = Icon("Lift");
            radar.radarIconAnimal = Icon("Animal");
            radar.radarIconBoat = Icon("Boat");
            radar.radarIconCar = Icon("Car");
            points = new GameObject[15 + extraPoints];
            for (var i = 0; i < points.Length; i++)
            {
                points[i] = new GameObject("Point" + i);
                points[i].transform.position = new Vector3(100f + (20f * i), 0f, 100f);
            }
            // The walker starts at (0, 1, 0) with its radar centre 3 above it.
            points[0].transform.position = new Vector3(40f, 4f, 0f);
            points[1].transform.position = new Vector3(0f, 4f, 40.5f);
            radar.trackedObjects = points;
        });
    }

    /// <summary>
    /// The kind goes into the template's name so that a test can tell from a clone's name which
    /// template it came from.
    /// </summary>
    private static GameObject Icon(string kind) => Template.Create("Icon" + kind, root => root.layer = LayerNames.Radar);
}
