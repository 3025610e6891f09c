using System.Numerics;

namespace Quillmarsh.Engine;

public enum BodyKind { Human, Zombie, Beast, Bird, Horse, Boss }

/// <summary>Which colour of the style a part takes.</summary>
public enum BodyColour { Skin, Shirt, Trousers, Shoes, Hair, Team, Accent, Dark }

public sealed class BoneDef
{
    public string name = "";
    public string parent = "";
    /// <summary>Rest position in the parent's space, for the plan's own height.</summary>
    public Vector3 position;
}

public sealed class PartDef
{
    public string bone = "";
    public PrimitiveType shape;
    /// <summary>Width, height and depth in metres at the plan's height (a capsule's height is its length).</summary>
    public Vector3 size;
    public Vector3 offset;
    public Vector3 euler;
    public BodyColour colour;
    /// <summary>Also part of the low-detail body.</summary>
    public bool lowDetail;
    /// <summary>Scaled by the build (girth) of the style.</summary>
    public bool bulk = true;
}

public sealed class MountDef
{
    public string name = "";
    public string bone = "";
    public Vector3 position;
    public Vector3 euler;
}

/// <summary>A limb as three bones, root to tip (foot placement, ragdoll joints).</summary>
public readonly record struct LimbChain(string upper, string lower, string end);

/// <summary>How one body looks: height, girth and colours.</summary>
public sealed class BodyStyle
{
    public float height = -1f;          // metres; negative takes the plan's own
    public float build = 1f;            // girth factor
    public Color skin = new(0.87f, 0.68f, 0.53f);
    public Color shirt = new(0.3f, 0.45f, 0.75f);
    public Color trousers = new(0.25f, 0.27f, 0.32f);
    public Color shoes = new(0.2f, 0.15f, 0.12f);
    public Color hair = new(0.25f, 0.17f, 0.1f);
    public Color team = new(0.2f, 0.4f, 0.9f);
    public Color accent = new(0.9f, 0.8f, 0.3f);

    public Color Of(BodyColour c) => c switch
    {
        BodyColour.Skin => skin,
        BodyColour.Shirt => shirt,
        BodyColour.Trousers => trousers,
        BodyColour.Shoes => shoes,
        BodyColour.Hair => hair,
        BodyColour.Team => team,
        BodyColour.Accent => accent,
        _ => new Color(0.08f, 0.08f, 0.1f),
    };
}

/// <summary>The bones, pieces and mounts of one kind of body, at its own height.</summary>
[SharedDefinition]
public sealed class BodyPlan
{
    public string name = "";
    public BodyKind kind;
    public float height = 1.8f;
    public readonly List<BoneDef> bones = new();
    public readonly List<PartDef> parts = new();
    public readonly List<MountDef> mounts = new();
    public readonly List<LimbChain> legs = new();
    public readonly List<LimbChain> arms = new();
    /// <summary>Bones that sway after the body (tails, wings, hair).</summary>
    public readonly List<string> softBones = new();
    /// <summary>Bones that get a physics body in the ragdoll, parents first.</summary>
    public readonly List<string> ragdollBones = new();
    /// <summary>Kilograms at the plan's height.</summary>
    public float mass = 70f;

    public BodyPlan Bone(string name, string parent, float x, float y, float z)
    {
        BoneIds.Id(name);
        bones.Add(new BoneDef { name = name, parent = parent, position = new Vector3(x, y, z) });
        return this;
    }

    public BodyPlan Part(string bone, PrimitiveType shape, Vector3 size, Vector3 offset, BodyColour colour, bool lowDetail = false, Vector3 euler = default, bool bulk = true)
    {
        parts.Add(new PartDef { bone = bone, shape = shape, size = size, offset = offset, colour = colour, lowDetail = lowDetail, euler = euler, bulk = bulk });
        return this;
    }

    public BodyPlan Mount(string name, string bone, float x, float y, float z, Vector3 euler = default)
    {
        mounts.Add(new MountDef { name = name, bone = bone, position = new Vector3(x, y, z), euler = euler });
        return this;
    }

    public BoneDef? FindBone(string name)
    {
        foreach (var b in bones) if (b.name == name) return b;
        return null;
    }
}

/// <summary>Mount point names the game attaches items and effects to.</summary>
public static class BodyMounts
{
    public const string RightHand = "RightHandMount", LeftHand = "LeftHandMount", Back = "BackMount", HeadAim = "HeadAim";
    public const string Mouth = "MouthMount", Tail = "TailMount", Chain = "ChainMount", Hidden = "HiddenMount", Saddle = "SaddleMount";
    public const string LeftHandGrip = "LeftHandGrip";
}
