/*
 * Checks that the two cast hooks which physics supplies to other systems, one for the camera rig
 * and one for particles, hit a solid wall and pass through a trigger standing in front of it.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine.Physics;

[Collection("Host")]
public class ViewCastTests
{
    [Fact]
    public void The_camera_rig_and_particles_see_walls_but_not_triggers()
    {
        using var w = new World();
        w.Load("S", () =>
        {
            var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
            wall.transform.position = new Vector3(0, 0, 5);
            var trigger = GameObject.CreatePrimitive(PrimitiveType.Cube);
            trigger.transform.position = new Vector3(0, 0, 2);
            trigger.GetComponent<Collider>()!.isTrigger = true;
        });
        w.Step(2);
        Assert.NotNull(CameraBrain.obstacleCast);
        Assert.True(CameraBrain.obstacleCast!(Vector3.Zero, new Vector3(0, 0, 10), 0.2f, -1, out float d));
        // The unit cube at z = 5 has its near face at 4.5, while the trigger's is at 1.5, so a hit
        // on the trigger would fall well below this range.
        Assert.InRange(d, 4.1f, 4.6f);
        Assert.True(CollisionModule.worldQuery!(Vector3.Zero, new Vector3(0, 0, 10), -1, out var point, out var normal));
        Assert.Equal(4.5f, point.Z, 2);
        Assert.True(normal.Z < -0.9f);
        // At height 3 the segment passes over the wall, whose top is at 0.5.
        Assert.False(CollisionModule.worldQuery!(new Vector3(0, 3, 0), new Vector3(0, 3, 10), -1, out _, out _));
    }
}
