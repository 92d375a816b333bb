using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

/// <summary>
/// The jump slide: pieces tagged "slide" running down along -z with gaps between them, each with its
/// own waypoint path whose waypoints are its markers, and ground tagged "ground" under the gaps and
/// past the last piece, where a flight ends the run.
/// </summary>
internal sealed class JumpSlideLayout
{
    /// <summary>Half the width of the pieces' running surface: wider than the ±3.2 a rider steers off the path.</summary>
    public const float HalfWidth = 4.5f;

    /// <summary>Where a rider starts, on the first waypoint of the first piece, facing down the slide.</summary>
    public Transform Start = null!;

    /// <summary>The pieces from the top down.</summary>
    public List<Piece> Pieces = new();

    /// <summary>The landing ground under the gaps and past the end, tagged "ground".</summary>
    public List<BoxCollider> Ground = new();

    /// <summary>One slide piece.</summary>
    internal sealed class Piece
    {
        /// <summary>The piece: tagged "slide", with the collider a rider lands on, its path and its waypoints as children.</summary>
        public GameObject Root = null!;

        /// <summary>The path along the piece's middle, a little above its surface.</summary>
        public WaypointPath Path = null!;

        /// <summary>The markers: the path's waypoints, each a small trigger on the "JumpMarker" layer named by its index.</summary>
        public List<BoxCollider> Markers = new();
    }
}
