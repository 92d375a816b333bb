/*
 * Checks how a swing fills its seats with riders made from the manager's SwingCharacters, and how
 * the swing camera attaches to a gondola. The seating tests set up templates, seats and the wanted
 * number in the OpenPark callback and find the riders seated when it returns. The camera test
 * instead switches its object on afterwards, because activation triggers the attachment.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Game.Tests.Park;

public sealed class SwingTests : ParkFixture
{
    /// <summary>
    /// Three riders are wanted for four seats, so seats 0 to 2 get one child each and seat 3 stays
    /// empty. Each seat is turned 10 degrees further than the last, so a rider on seat 2 must face
    /// 20 degrees. The log has one "HERE" entry per rider seated.
    /// </summary>
    [Fact]
    public void ASwing_FillsItsSeatsWithRiders_EachOnItsSeat()
    {
        SwingCharacterScript swing = null!;
        OpenPark(extra: p =>
        {
            p.Manager.SwingCharacters = [Rider("Kid"), Rider("Gran"), Rider("Dad"), Rider("Aunt")];
            swing = new GameObject("Swing").AddComponent<SwingCharacterScript>();
            swing.characterPositions = new Transform[4];
            for (var i = 0; i < 4; i++)
            {
                var seat = new GameObject("Seat" + i).transform;
                seat.SetParent(swing.transform, false);
                seat.localPosition = new Vector3(i * 1.5f, 3f, 0f);
                seat.localRotation = Quaternion.Euler(0f, 10f * i, 0f);
                swing.characterPositions[i] = seat;
            }
            swing.TotalCharacters = 3;
        });

        for (var i = 0; i < 4; i++)
        {
            var seat = swing.characterPositions[i];
            Assert.Equal(i < 3 ? 1 : 0, seat.childCount);
            if (i < 3)
            {
                var rider = seat.GetChild(0);
                Assert.Equal(seat.position, rider.position);
                Assert.Equal(10f * i, rider.eulerAngles.y, 3);
            }
        }
        Assert.Equal(3, Host.LogSink.Entries.Count(e => e.Message == "HERE"));
    }

    /// <summary>
    /// Four riders are wanted but there is one seat: it is filled once, and the shortfall gives a
    /// single warning rather than one per missing rider.
    /// </summary>
    [Fact]
    public void MoreRidersWantedThanSeats_FillsWhatThereIs_WithAWarning()
    {
        SwingCharacterScript swing = null!;
        OpenPark(extra: p =>
        {
            p.Manager.SwingCharacters = [Rider("Kid")];
            swing = new GameObject("Swing").AddComponent<SwingCharacterScript>();
            swing.characterPositions = [new GameObject("Seat").transform];
            swing.TotalCharacters = 4;
        });

        Assert.Equal(1, swing.characterPositions[0].childCount);
        Assert.Equal(1, Host.LogSink.WarningCount);
    }

    [Fact]
    public void TheSwingCamera_RidesWithTheObjectThatTakesIt()
    {
        GameObject gondola = null!;
        OpenPark(extra: _ =>
        {
            gondola = new GameObject("Gondola");
            gondola.transform.position = new Vector3(5f, 9f, 2f);
            gondola.AddComponent<SwingCameraScript>();
            // Kept off during setup so that switching it on later is what moves the camera.
            gondola.SetActive(false);
        });
        gondola.SetActive(true);

        var cam = Manager.SwingsCamera.transform;
        Assert.Same(gondola.transform, cam.parent);
        Assert.Equal(gondola.transform.position, cam.position);
        // No frame runs between this move and the check, so the camera must follow through
        // parenting alone, to (5, 6, 2).
        gondola.transform.position += new Vector3(0f, -3f, 0f);
        Assert.Equal(gondola.transform.position, cam.position);
    }

    private static GameObject Rider(string name) => Template.Create(name);
}
