using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Tests.Engine;

public class VectorSlerpTests
{
    public static TheoryData<Vector3, Vector3, float, Vector3> Cases => new()
    {
        // a quarter turn halfway: 45° between the two, length between theirs
        { new Vector3(1, 0, 0), new Vector3(0, 0, 3), 0.5f, new Vector3(MathF.Sqrt(0.5f), 0, MathF.Sqrt(0.5f)) * 2f },
        { new Vector3(2, 0, 0), new Vector3(0, 2, 0), 0f, new Vector3(2, 0, 0) },
        { new Vector3(2, 0, 0), new Vector3(0, 2, 0), 1f, new Vector3(0, 2, 0) },
        // t outside 0..1 is held at the ends
        { new Vector3(2, 0, 0), new Vector3(0, 2, 0), 1.7f, new Vector3(0, 2, 0) },
        // one side at the origin: no direction to turn, so a straight line
        { Vector3.Zero, new Vector3(0, 0, 4), 0.25f, new Vector3(0, 0, 1) },
        // opposite: no single turn either
        { new Vector3(1, 0, 0), new Vector3(-3, 0, 0), 0.5f, new Vector3(-1, 0, 0) },
        // the same direction only changes length
        { new Vector3(0, 1, 0), new Vector3(0, 3, 0), 0.5f, new Vector3(0, 2, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Vectors_turn_along_the_sphere_and_stretch_linearly(Vector3 a, Vector3 b, float t, Vector3 expected)
    {
        var v = MathQ.Slerp(a, b, t);
        Assert.True(Vector3.Distance(expected, v) < 1e-4f, $"{v} instead of {expected}");
    }
}
