// Write-back: each body that moved puts its pose into its transform. The stamp the transform has
// afterwards tells the next step whether code moved it since.
using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var link = _bodies[i];
            var n = link.native;
            if (n is null) continue;
            var position = n.Position;
            var orientation = n.Orientation;
            if (position == link.writtenPosition && orientation == link.writtenOrientation) continue;
            var t = link.body.transform;
            Quaternion rotation = orientation;
            t.SetPositionAndRotation((Vector3)position - Rotate(link.centerOfMass, rotation), rotation);
            link.writtenStamp = t.WorldStamp;
            link.writtenPosition = position;
            link.writtenOrientation = orientation;
        }
    }
}
