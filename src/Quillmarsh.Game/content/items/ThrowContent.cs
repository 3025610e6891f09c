using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// What thrown and used items bring besides their item bodies: the eating, bandaging and injection sounds, the
/// fuse, the capture jingle and escape puff, the strongbox bodies, and the thrown blades (a knife, an axe and a
/// spear with trails) that the throwing check puts into hands.
/// </summary>
public static class ThrowContent
{
    public const string FuseSoundPath = "Sound/Throw/Fuse", CaptureSoundPath = "Sound/Throw/Capture", EscapeSoundPath = "Sound/Throw/Escape";
    public const string EatSoundPath = "Sound/Use/Eat", BandageSoundPath = "Sound/Use/Bandage", InjectSoundPath = "Sound/Use/Inject";
    public const string KnifePath = "Weapon/ThrowingKnife", AxePath = "Weapon/ThrowingAxe", SpearPath = "Weapon/ThrowingSpear";
    public const int GradeCount = 7;

    public static void Register()
    {
        Medicine.InstallUse();
        Resources.Register(FuseSoundPath, static () => Named(SoundSynth.Casing(2), "Fuse"));
        Resources.Register(CaptureSoundPath, static () => Named(SoundSynth.QuestComplete(1), "Capture"));
        Resources.Register(EscapeSoundPath, static () => Named(SoundSynth.Impact(ImpactSound.Wood, 2), "Escape"));
        Resources.Register(EatSoundPath, static () => Named(SoundSynth.Cook(1), "Eat"));
        Resources.Register(BandageSoundPath, static () => Named(SoundSynth.PickUp(2), "Bandage"));
        Resources.Register(InjectSoundPath, static () => Named(SoundSynth.Click(3), "Inject"));
        for (int g = 0; g < GradeCount; g++)
        {
            var graded = CommonTool.GetGradeItemType(EItemType.Strongbox, g);
            int grade = g;
            Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(graded), go => BuildStrongbox(go, graded, grade));
        }
        for (int g = 0; g < GradeCount; g++)
        {
            int grade = g;
            Resources.RegisterPrefab(BellPath(g), go => BuildBell(go, grade));
        }
        Resources.RegisterPrefab(KnifePath, static go => BuildBlade(go, EItemType.Knife, new Vector3(0.03f, 0.02f, 0.3f), new Color(0.8f, 0.82f, 0.86f)));
        Resources.RegisterPrefab(AxePath, static go => BuildBlade(go, EItemType.Axe, new Vector3(0.05f, 0.16f, 0.4f), new Color(0.55f, 0.45f, 0.35f)));
        Resources.RegisterPrefab(SpearPath, static go => BuildBlade(go, EItemType.Knife, new Vector3(0.03f, 0.03f, 1.2f), new Color(0.6f, 0.5f, 0.3f)));
    }

    public const float BladeFlySpeed = 22f;
    static readonly Dictionary<ETrunkItemType, ItemInitial> s_thrownRecords = new();

    static ThrowContent() => EngineReset.Register(static () => s_thrownRecords.Clear());

    /// <summary>
    /// The table has no kinds made for throwing: a thrown blade takes the named kind's record, made a throwable of
    /// the family with a flying speed of its own. One record per family, shared like the table's.
    /// </summary>
    public static ItemInitial ThrownRecord(EItemType basis, ETrunkItemType family)
    {
        if (s_thrownRecords.TryGetValue(family, out var made) && made.m_eItemType == basis) return made;
        var row = StaticInfo.Instance.m_pItemInitialData[basis];
        made = new ItemInitial
        {
            m_eItemType = basis,
            m_sName = row.m_sName,
            m_eGrade = row.m_eGrade,
            m_eAssetItemType = row.m_eAssetItemType,
            m_fAttack = row.m_fAttack,
            m_iRootItemType = 1 << (int)ERootItemType.Throw,
            m_iTrunkItemType = 1 << (int)family,
            m_fBoltFlySpeed = BladeFlySpeed,
            m_fHealth = 1f,
            m_iMagAmmo = 1,
            m_iStackLimit = 10,
            m_ustPickUpCount = 1,
            Frequency = 1f,
        };
        s_thrownRecords[family] = made;
        return made;
    }

    static AudioClip Named(AudioClip clip, string name)
    {
        clip.name = name;
        return clip;
    }

    static readonly Color[] s_gradeColors =
    {
        new(0.5f, 0.5f, 0.5f), new(0.9f, 0.9f, 0.9f), new(0.3f, 0.8f, 0.3f), new(0.3f, 0.5f, 0.95f),
        new(0.65f, 0.3f, 0.85f), new(0.9f, 0.25f, 0.2f), new(0.95f, 0.8f, 0.2f),
    };

    /// <summary>A banded chest tinted by its grade.</summary>
    static void BuildStrongbox(GameObject go, EItemType kind, int grade)
    {
        var size = new Vector3(0.5f, 0.35f, 0.35f);
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = new Color(0.35f, 0.3f, 0.28f);
        var box = go.AddComponent<Strongbox>();
        go.layer = LayerMask.NameToLayer("Item");
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        box.m_pCollider = collider;
        box.m_pMeshRenderer = renderer;
        box.m_pModel = go;
        box.m_eItemType = kind;
        var band = new GameObject("Band");
        band.transform.SetParent(go.transform, false);
        band.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(new Vector3(0.52f, 0.06f, 0.37f));
        band.AddComponent<MeshRenderer>().material.color = s_gradeColors[grade];
    }

    /// <summary>The bell bodies by grade; the table has no bell kinds to name them by.</summary>
    public static string BellPath(int grade) => "Tool/Bell" + grade.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A bell on a short handle, its metal tinted by its grade.</summary>
    static void BuildBell(GameObject go, int grade)
    {
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cylinder(0.16f, 0.28f, 12);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = Color.Lerp(new Color(0.8f, 0.62f, 0.25f), s_gradeColors[grade], 0.5f);
        var bell = go.AddComponent<Bell>();
        go.layer = LayerMask.NameToLayer("Item");
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.32f, 0.28f, 0.32f);
        bell.m_pCollider = collider;
        bell.m_pMeshRenderer = renderer;
        bell.m_pModel = go;
        var handle = new GameObject("Handle");
        handle.transform.SetParent(go.transform, false);
        handle.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        handle.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cylinder(0.03f, 0.14f, 8);
        handle.AddComponent<MeshRenderer>().material.color = new Color(0.35f, 0.22f, 0.12f);
    }

    /// <summary>A thrown blade on a kind's record: its own flight, a trail, a shape for the hand.</summary>
    static void BuildBlade(GameObject go, EItemType kind, Vector3 size, Color color)
    {
        go.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Box(size);
        go.AddComponent<MeshRenderer>().material.color = color;
        var blade = go.AddComponent<ThrowItem>();
        ItemContent.Dress(go, kind, blade);
        var filter = go.GetComponent<MeshFilter>();
        if (filter != null) filter.sharedMesh = MeshBuilder.Box(size);
        if (go.GetComponent<BoxCollider>() is { } collider) collider.size = size;
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 0.06f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 1f, 1f, 0.7f);
        trail.endColor = new Color(1f, 1f, 1f, 0f);
        blade.m_pTrailRenderer = trail;
    }
}

/// <summary>The compass dial's needle turns toward the quarry its compass points at.</summary>
public sealed class CompassNeedle : Behaviour
{
    public Transform? m_pNeedle;
    Compass? m_pCompass;

    public override void Awake() => m_pCompass = GetComponent<Compass>();

    public override void LateUpdate()
    {
        var compass = m_pCompass;
        var needle = m_pNeedle;
        if (compass == null || needle == null || compass.m_pTargetProp == null) return;
        var d = compass.m_pTargetProp.transform.position - needle.position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) return;
        needle.rotation = MathQ.LookRotation(d / d.Length(), Vector3.UnitY);
    }
}
