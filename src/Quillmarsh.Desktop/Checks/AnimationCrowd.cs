using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Desktop;

/// <summary>
/// Extra bodies behind the animation check's row (--bodies N), walking on the spot, to see how the drawing
/// holds up with a crowd.
/// </summary>
public static class AnimationCrowd
{
    /// <summary>Bodies the scene shows in all, its own row of eight included.</summary>
    public static int Count = 8;

    const int RowBodies = 8;

    public static void Add()
    {
        var kinds = new[] { BodyKind.Human, BodyKind.Zombie, BodyKind.Human, BodyKind.Beast, BodyKind.Horse, BodyKind.Human, BodyKind.Bird, BodyKind.Boss };
        var shirts = new[] { new Color(0.25f, 0.45f, 0.8f), new Color(0.8f, 0.3f, 0.25f), new Color(0.3f, 0.6f, 0.35f), new Color(0.7f, 0.6f, 0.3f) };
        for (int i = 0; i < Count - RowBodies; i++)
        {
            int row = i / RowBodies + 1, col = i % RowBodies;
            var kind = kinds[(i + row) % kinds.Length];
            var body = BodyBuilder.Build(kind, new BodyStyle { shirt = shirts[(i + row) % shirts.Length] }, kind + " " + i);
            body.transform.position = new Vector3(-7f + col * 2f + (row % 2) * 0.6f, 0, row * 2.2f);
            body.transform.rotation = MathQ.Euler(0, 180f + (col * 37 % 90) - 45f, 0);
            body.AddComponent<Walker>();
        }
    }

    sealed class Walker : Behaviour
    {
        public override void Start()
        {
            var animator = GetComponent<Animator>();
            if (animator != null) animator.SetFloat("MovementZ", 1f);
        }
    }
}
