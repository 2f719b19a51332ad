using System.Numerics;

namespace Twinpath.Platform;

/// <summary>First box entered by a ray from an origin along one of the four axis directions. Boxes that contain
/// the origin, and boxes that are switched off or on their way out, are never reported. Ties go to the box
/// registered first.</summary>
public interface IRayQuery
{
    BoxCollider2D? Cast(Vector2 origin, Vector2 direction);
}
