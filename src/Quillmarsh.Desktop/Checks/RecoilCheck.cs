using System.Globalization;
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Desktop;

/// <summary>
/// A rifle on the recoil rig and its test component: holding the left mouse button fires it eight times a
/// second; the right button switches to the scope's kicks. Left alone for two seconds it fires bursts by itself.
/// </summary>
public static class RecoilCheck
{
    public static void Build()
    {
        PlaceholderKit.GameManagerObject();
        var camera = PlaceholderKit.Camera(new Vector3(-0.9f, 0.35f, -0.55f), new Vector3(0f, 0.05f, 0.15f), new Color(0.2f, 0.22f, 0.27f));
        camera.fieldOfView = 45f;
        camera.nearClipPlane = 0.05f;
        PlaceholderKit.Sun(40f, 60f);
        var floor = PlaceholderKit.Block("Bench", new Vector3(0f, -0.45f, 0.2f), new Vector3(2.4f, 0.1f, 1.6f), new Color(0.35f, 0.3f, 0.26f));
        floor.name = "Bench";

        // the rig: a position pivot holding a rotation pivot holding the gun, turned at the grip
        var root = new GameObject("Gun rig").transform;
        var position = new GameObject("Recoil position").transform;
        position.SetParent(root, false);
        var rotation = new GameObject("Recoil rotation").transform;
        rotation.SetParent(position, false);
        Rifle(rotation);

        var rig = root.gameObject.AddComponent<New_Weapon_Recoil_Script>();
        rig.RecoilPositionTranform = position;
        rig.RecoilRotationTranform = rotation;
        rig.m_fPosDampTime = 12f;
        rig.m_fRotDampTime = 10f;
        rig.m_fRotRecoil = 6f;
        rig.m_fPosRecoil = 9f;
        rig.m_fRecoilRotation = new Vector3(-4f, 1.2f, 1.5f);
        rig.m_fRecoilKickBack = new Vector3(0.004f, 0.004f, -0.035f);
        rig.m_fRecoilRotationScope = new Vector3(-1.5f, 0.4f, 0.3f);
        rig.m_pRecoilKickBackScope = new Vector3(0.001f, 0.001f, -0.012f);
        root.gameObject.AddComponent<WepaonRecoilTest>().m_pNew_Weapon_Recoil_Script = rig;

        var driver = new GameObject("Recoil check").AddComponent<RecoilCheckDriver>();
        driver.m_pRig = rig;
        driver.m_pStatus = PlaceholderKit.Text("Status", "", 40, 70, 22);
        PlaceholderKit.Text("Title", "Recoil rig: hold the left button to fire, right button for the scope", 40, 32, 24);
        new GameObject("Frame counter").AddComponent<FrameCounter>().y = 110;
    }

    /// <summary>Receiver, barrel, stock, magazine and sight, pointing along +z from the grip.</summary>
    static void Rifle(Transform parent)
    {
        var metal = new Color(0.18f, 0.19f, 0.2f);
        var wood = new Color(0.45f, 0.28f, 0.15f);
        Part(parent, "Receiver", new Vector3(0f, 0.03f, 0.12f), new Vector3(0.05f, 0.07f, 0.32f), metal);
        Part(parent, "Barrel", new Vector3(0f, 0.045f, 0.48f), new Vector3(0.022f, 0.022f, 0.42f), metal);
        Part(parent, "Stock", new Vector3(0f, 0.0f, -0.17f), new Vector3(0.045f, 0.09f, 0.26f), wood);
        Part(parent, "Grip", new Vector3(0f, -0.05f, 0.02f), new Vector3(0.04f, 0.1f, 0.05f), wood);
        Part(parent, "Magazine", new Vector3(0f, -0.06f, 0.17f), new Vector3(0.035f, 0.12f, 0.06f), metal);
        Part(parent, "Sight", new Vector3(0f, 0.085f, 0.1f), new Vector3(0.02f, 0.03f, 0.12f), new Color(0.1f, 0.1f, 0.1f));
    }

    static void Part(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var part = GameObject.CreatePrimitive(PrimitiveType.Cube);
        part.name = name;
        EngineObject.DestroyImmediate(part.GetComponent<Collider>()!);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = at;
        part.transform.localScale = size;
        part.GetComponent<MeshRenderer>()!.material.color = color;
    }
}

/// <summary>Switches the scope kicks on the right button, shows the kick and fires bursts while nobody touches the mouse.</summary>
public sealed class RecoilCheckDriver : Behaviour
{
    public New_Weapon_Recoil_Script m_pRig = null!;
    public ScreenText m_pStatus = null!;
    float m_fLastInput = -100f, m_fNextShot;
    string m_sShown = "";

    public override void Update()
    {
        float now = GameManager.m_fTime;
        if (Input.GetMouseButton(0) || Input.GetMouseButton(1)) m_fLastInput = now;
        m_pRig.aim = Input.GetMouseButton(1);
        // a burst of six every two seconds when left alone
        if (now - m_fLastInput > 2f && now >= m_fNextShot)
        {
            float phase = now % 2f;
            if (phase < 0.75f) m_pRig.Fire();
            m_fNextShot = now + WepaonRecoilTest.ShotInterval;
        }
        var kick = m_pRig.m_fRotCurrentRecoilCache;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}  pitch {1:0.0}°  yaw {2:0.0}°  back {3:0.000}",
            m_pRig.aim ? "scope" : "hip", kick.X, kick.Y, m_pRig.RecoilPositionTranform!.localPosition.Z);
        if (text != m_sShown) m_pStatus.text = m_sShown = text;
    }
}
