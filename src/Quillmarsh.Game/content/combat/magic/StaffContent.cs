/*
 * Registers builders that turn an empty object into a working staff, and holds the tables that
 * drive them. Register walks two tables, one of item kinds and one of staff classes, and hands
 * Resources a closure for each path; the closure calls Build with the item record and class it
 * captured. Build adds the staff component, lets ItemContent dress it, then hangs the cast point
 * under the staff and the stone and any flash under that point, so they move with the head.
 * Register only reads the tables.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The staves behind the item paths: the staff class of the kind, a cast point at the head, a glowing head stone,
/// the launch sound, and the two-level flash of the azure and gem staves. Every staff class also has a prefab of
/// its own under <see cref="ClassPathPrefix"/>, for the kinds the item table does not name.
/// </summary>
public static class StaffContent
{
    public const string ClassPathPrefix = "Weapon/Staff/";
    public const int GradeCount = 7;
    /// <summary>
    /// Distance from the staff's origin to its head along local +Z; the cast point sits here, and
    /// the stone and flash inherit the position as its children.
    /// </summary>
    public const float HeadReach = 0.85f;
    /// <summary>The record the class-only prefabs carry.</summary>
    public const EItemType ClassRecordKind = EItemType.SkeletonMageStaff;

    /// <summary>The staff kinds of the item table and their classes; the graded families first.</summary>
    public static readonly (EItemType Kind, Type Class, bool Graded)[] Kinds =
    {
        (EItemType.UndeadStaff, typeof(UndeadStaff), true),
        (EItemType.SkeletonMageStaff, typeof(SkeletonMageStaff), true),
        (EItemType.ConfessorStaff, typeof(ConfessorStaff), true),
        (EItemType.CureMageStaff, typeof(CureMageStaff), true),
        (EItemType.GuardStaff, typeof(GuardStaff), true),
        // the casters' own staves: three swings, three shots
        (EItemType.EvilMageStaff, typeof(ThreePhaseStaff), false),
        (EItemType.GoblinMageStaff, typeof(ShortWoodenStaff), false),
        (EItemType.GoblinTrooperMageStaff, typeof(SkilledStaff), false),
        (EItemType.NagaWizardStaff, typeof(PoisonousSnakeStaff), false),
    };

    /// <summary>
    /// A type listed here must derive from StaffWeapon, because Build casts the added component to
    /// that class.
    /// </summary>
    public static readonly Type[] Classes =
    {
        typeof(Scythe), typeof(UndeadStaff), typeof(ThreePhaseStaff), typeof(GemStaff), typeof(AzureStaff), typeof(ConfessorStaff),
        typeof(SkilledStaff), typeof(WizardGirlStaff), typeof(PoisonousSnakeStaff), typeof(GuardStaff), typeof(ShortWoodenStaff),
        typeof(SkeletonMageStaff), typeof(GrandMasterStaff), typeof(ArchangelStaff), typeof(CureMageStaff), typeof(PrayerStaff),
    };

    /// <summary>
    /// Uses the simple type name without its namespace, so GemStaff gives "Weapon/Staff/GemStaff";
    /// two classes with the same simple name would share one path.
    /// </summary>
    public static string ClassPath(Type staff) => ClassPathPrefix + staff.Name;

    public static void Register()
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            var (kind, type, graded) = Kinds[i];
            int grades = graded ? GradeCount : 1;
            for (int g = 0; g < grades; g++)
            {
                // A graded kind is registered once for each grade from 0 to 6, a plain kind once
                // as itself: 5 * 7 + 4 = 39 paths. The variable is declared inside the loop so
                // that each closure keeps its own item.
                var item = graded ? CommonTool.GetGradeItemType(kind, g) : kind;
                Resources.RegisterPrefab(AssetPathTool.GetItemTypePath(item), go => Build(go, item, type));
            }
        }
        for (int i = 0; i < Classes.Length; i++)
        {
            var type = Classes[i];
            Resources.RegisterPrefab(ClassPath(type), go => Build(go, ClassRecordKind, type));
        }
    }

    /// <summary>
    /// Compares exact types, so a subclass of a listed staff does not inherit its colour. Types
    /// that match no test, such as Scythe and GemStaff, fall through to the orange at the end.
    /// </summary>
    static Color HeadColor(Type type)
    {
        if (type == typeof(CureMageStaff) || type == typeof(ConfessorStaff) || type == typeof(PrayerStaff)) return new Color(0.5f, 1f, 0.6f);
        if (type == typeof(GuardStaff) || type == typeof(WizardGirlStaff)) return new Color(0.75f, 0.45f, 1f);
        if (type == typeof(AzureStaff) || type == typeof(SkilledStaff)) return new Color(0.35f, 0.8f, 1f);
        if (type == typeof(PoisonousSnakeStaff)) return new Color(0.4f, 1f, 0.3f);
        return new Color(1f, 0.5f, 0.15f);
    }

    public static StaffWeapon Build(GameObject go, EItemType kind, Type type)
    {
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().material.color = new Color(0.45f, 0.32f, 0.2f);
        var staff = (StaffWeapon)go.AddComponent(type);
        ItemContent.Dress(go, kind, staff);
        // The cast point and physical size are assigned after Dress, so these values stand over
        // any that it set.
        var point = new GameObject(MeleeContent.CastStartName).transform;
        point.SetParent(go.transform, false);
        point.localPosition = new Vector3(0f, 0f, HeadReach);
        staff.m_pCastStart = point;
        staff.m_vPhysicalSize = new Vector3(0.1f, 0.1f, 0.1f);
        var stone = new GameObject("Head stone");
        stone.transform.SetParent(point, false);
        stone.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Sphere(0.07f, 4, 6);
        var glow = stone.AddComponent<MeshRenderer>();
        glow.material.color = HeadColor(type);
        glow.castShadows = false;
        var cast = AssetCache.Load<AudioClip>(MagicContent.CastSoundPath);
        // A clip that does not load gives an empty array, so the array never holds a null entry.
        staff.m_pSkillAAudioClipArray = cast != null ? [cast] : [];
        if (staff is MuzzleFlashStaff flashing) flashing.m_pMuzzleflashOptimizeGroup = Flash(point, type == typeof(GemStaff) ? new Color(1f, 0.5f, 0.1f) : new Color(0.4f, 0.85f, 1f));
        return staff;
    }

    /// <summary>
    /// Builds the flash as two one-shot systems, each paired with a squared distance, so a camera
    /// distance must be squared before it is compared with them.
    /// </summary>
    static OptimizeGroup Flash(Transform at, Color color)
    {
        // both levels in one holder, so the holder set free places both
        var holder = new GameObject("Muzzle flash");
        holder.transform.SetParent(at, false);
        var near = Spark(holder.transform, "Near", color, 40, 0.1f);
        // The far level hangs under the near one with no offset, so both sit at the cast point; it
        // has 8 larger sparks against 40 small ones.
        var far = Spark(near.transform, "Far", color, 8, 0.2f);
        return new OptimizeGroup
        {
            m_pOptimizeArray =
            [
                new OptimizeArray { m_pParticleSystem = near, m_fSqrDistance = MagicContent.NearSqrDistance },
                new OptimizeArray { m_pParticleSystem = far, m_fSqrDistance = MagicContent.FarSqrDistance },
            ],
        };
    }

    static ParticleSystem Spark(Transform parent, string name, Color color, short count, float size)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        var p = child.AddComponent<ParticleSystem>();
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.3f;
        p.main.startLifetime = new MinMaxCurve(0.1f, 0.3f);
        p.main.startSpeed = new MinMaxCurve(1f, 4f);
        p.main.startSize = size;
        p.main.startColor = color;
        p.main.maxParticles = count;
        // With no steady rate, the burst at time zero is the sole source of sparks, and the
        // particle cap equals its count so that it fits whole.
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new Burst(0f, count) });
        p.shape.shapeType = ParticleSystemShapeType.Cone;
        p.shape.angle = 20f;
        p.shape.radius = 0.05f;
        p.sizeOverLifetime.enabled = true;
        p.colorOverLifetime.enabled = true;
        return p;
    }
}
