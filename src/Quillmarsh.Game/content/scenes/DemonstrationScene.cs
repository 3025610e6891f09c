using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The demonstration components, in a scene of their own that the game never opens: they log errors and cast
/// two thousand rays a frame by design. A post on +Z is hit by the rays; a crate falls through a trigger onto
/// a block; a skeleton's two parts are merged into one mesh; a cube drifts by a transform job.
/// </summary>
public static class DemonstrationScene
{
    public const string SceneName = "CheckDemonstration";

    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        PlaceholderKit.Camera(new Vector3(0, 5, -9), new Vector3(0, 1, 2), new Color(0.2f, 0.22f, 0.28f));
        PlaceholderKit.Sun(50, -30);
        // the ground lies below the origin, so the rays from the origin meet only the post
        var ground = PlaceholderKit.Ground(30, new Color(0.3f, 0.32f, 0.3f));
        ground.transform.position = new Vector3(0, -1f, 0);

        new GameObject("Ray example").AddComponent<RaycasExample>();
        PlaceholderKit.Block("Post on the forward axis", new Vector3(0, -1f, 2f), new Vector3(1.5f, 2f, 0.4f), new Color(0.85f, 0.3f, 0.25f));

        var drifter = PlaceholderKit.Block("Job drifter", new Vector3(-5, -1f, 0), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.3f, 0.7f, 0.9f));
        drifter.AddComponent<TransformJobSystemDemo>();

        ContactReporter();
        SkinMerge();
        PlaceholderKit.Text("Title", "Demonstration components: rays from the origin, transform job, contact log, skin merge (errors are expected here)", 24, 16, 20);
    }

    static void ContactReporter()
    {
        var target = PlaceholderKit.Block("Contact target", new Vector3(4, -1f, 3), new Vector3(2f, 1f, 2f), new Color(0.6f, 0.6f, 0.2f));
        var script = target.AddComponent<TestScript>();
        script.m_pCollider = target.GetComponent<Collider>();

        var gate = new GameObject("Trigger gate");
        gate.transform.position = new Vector3(4, 2f, 3);
        var box = gate.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 0.5f, 2f);
        box.isTrigger = true;
        gate.AddComponent<TestScript>().m_pCollider = box;

        var crate = PlaceholderKit.Block("Falling crate", new Vector3(4, 4f, 3), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.8f, 0.5f, 0.25f));
        crate.AddComponent<Rigidbody>();
    }

    static void SkinMerge()
    {
        var skeleton = new GameObject("Skeleton");
        skeleton.transform.position = new Vector3(-2.5f, 0f, 3f);
        var hips = new GameObject("Hips").transform;
        hips.SetParent(skeleton.transform, false);
        var head = new GameObject("Head").transform;
        head.SetParent(hips, false);
        head.localPosition = new Vector3(0, 1.2f, 0);
        var bones = new[] { hips, head };
        var colours = new[] { new Color(0.9f, 0.35f, 0.3f), new Color(0.3f, 0.45f, 0.9f) };
        var parts = new SkinnedMeshRenderer?[2];
        for (int i = 0; i < 2; i++)
        {
            var part = new GameObject("Body part " + i).AddComponent<SkinnedMeshRenderer>();
            var texture = new Texture2D(32, 32);
            texture.Fill(colours[i]);
            part.sharedMaterials = new[] { new Material { mainTexture = texture } };
            part.AddPart(MeshBuilder.Box(new Vector3(0.8f, 0.8f, 0.8f)), bones[i], Matrix4x4.Identity, Color.white);
            parts[i] = part;
        }
        var merger = new GameObject("Skin merge").AddComponent<TestCombineSkin>();
        merger.m_pSkeleton = skeleton;
        merger.m_pSkinnedMeshRendererArray = parts;
    }
}
