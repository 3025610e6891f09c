/*
 * Describes every body kind as plain data: bones, coloured primitive parts, mounts, limb chains,
 * soft bones and ragdoll bones. Get makes a plan on first request and caches it under a lock.
 * Human, Zombie and Boss start from Humanoid, Beast and Horse share QuadLegs, and Bird is laid out
 * alone. Positions are metres relative to the parent bone, with left at negative X, up at positive
 * Y and forward at positive Z. Bones must be added parents first, because BodyBuilder resolves
 * them in list order, and parts and mounts find their bones by name.
 */
using System.Numerics;
using static Quillmarsh.Engine.HumanBones;

namespace Quillmarsh.Engine;

/// <summary>The body plans: people, zombies, beasts, birds, horses and bosses.</summary>
public static class BodyPlans
{
    // quadruped and bird bone names
    public const string FrontUpperL = "FrontUpper_L", FrontLowerL = "FrontLower_L", FrontFootL = "FrontFoot_L";
    public const string FrontUpperR = "FrontUpper_R", FrontLowerR = "FrontLower_R", FrontFootR = "FrontFoot_R";
    /// <summary>
    /// QuadLegs tests for the "Hind" prefix to choose the low-detail legs, so renaming these bones
    /// changes the low-detail body.
    /// </summary>
    public const string HindUpperL = "HindUpper_L", HindLowerL = "HindLower_L", HindFootL = "HindFoot_L";
    public const string HindUpperR = "HindUpper_R", HindLowerR = "HindLower_R", HindFootR = "HindFoot_R";
    public const string Tail = "Tail", TailTip = "TailTip", Jaw = "Jaw";
    public const string WingL = "Wing_L", WingTipL = "WingTip_L", WingR = "Wing_R", WingTipR = "WingTip_R";

    static readonly Dictionary<BodyKind, BodyPlan> s_plans = new();

    /// <summary>
    /// The returned plan is shared by all bodies of the kind. BodyBuilder scales values as it reads
    /// them and leaves the plan untouched; other callers must do the same, or later bodies change
    /// as well.
    /// </summary>
    public static BodyPlan Get(BodyKind kind)
    {
        lock (s_plans)
        {
            if (!s_plans.TryGetValue(kind, out var p))
            {
                // The last arm takes Bird and also any value outside the enum, which would then be
                // cached under its own key.
                p = kind switch
                {
                    BodyKind.Human => Humanoid("Human", BodyKind.Human, 1f),
                    BodyKind.Zombie => Zombie(),
                    BodyKind.Boss => Boss(),
                    BodyKind.Beast => Beast(),
                    BodyKind.Horse => Horse(),
                    _ => Bird(),
                };
                s_plans[kind] = p;
            }
            return p;
        }
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Girth is baked into part widths and depths, and the build of the style multiplies on top. A
    /// boss chest is 0.4 * 1.35 = 0.54 wide, and 0.648 at build 1.2. Bone positions ignore girth,
    /// so shoulders and hips stay where they are for all three kinds.
    /// </summary>
    static BodyPlan Humanoid(string name, BodyKind kind, float girth)
    {
        var p = new BodyPlan { name = name, kind = kind, height = 1.8f };
        // The legs add up to the ground: 0.95 - 0.05 - 0.42 - 0.42 puts the foot bone at 0.06, the
        // same foot height AddRig computes for this plan. The shoe cube is centred 0.025 lower and
        // is 0.07 tall, so its sole sits at 0. Changing a leg length means changing the hip height
        // too.
        p.Bone(HipsName, "", 0, 0.95f, 0)
         .Bone(SpineName, HipsName, 0, 0.1f, 0)
         .Bone(ChestName, SpineName, 0, 0.2f, 0)
         .Bone(NeckName, ChestName, 0, 0.26f, 0)
         .Bone(HeadName, NeckName, 0, 0.08f, 0)
         .Bone(UpperArmLName, ChestName, -0.21f, 0.21f, 0).Bone(ForeArmLName, UpperArmLName, 0, -0.28f, 0).Bone(HandLName, ForeArmLName, 0, -0.25f, 0)
         .Bone(UpperArmRName, ChestName, 0.21f, 0.21f, 0).Bone(ForeArmRName, UpperArmRName, 0, -0.28f, 0).Bone(HandRName, ForeArmRName, 0, -0.25f, 0)
         .Bone(ThighLName, HipsName, -0.1f, -0.05f, 0).Bone(CalfLName, ThighLName, 0, -0.42f, 0).Bone(FootLName, CalfLName, 0, -0.42f, 0)
         .Bone(ThighRName, HipsName, 0.1f, -0.05f, 0).Bone(CalfRName, ThighRName, 0, -0.42f, 0).Bone(FootRName, CalfRName, 0, -0.42f, 0);
        float g = girth;
        // Limb pieces are centred halfway down their bone. The thigh capsule is 0.44 long around
        // -0.21, so it reaches 0.01 past both ends of the 0.42 bone and covers the joints. The
        // team patch multiplies its Z offset by the girth to stay just in front of the chest,
        // whose front face is at 0.11 times the girth.
        p.Part(HipsName, PrimitiveType.Cube, V(0.32f * g, 0.18f, 0.2f * g), V(0, 0, 0), BodyColour.Trousers, lowDetail: true)
         .Part(SpineName, PrimitiveType.Cube, V(0.3f * g, 0.22f, 0.18f * g), V(0, 0.1f, 0), BodyColour.Shirt)
         .Part(ChestName, PrimitiveType.Cube, V(0.4f * g, 0.28f, 0.22f * g), V(0, 0.12f, 0), BodyColour.Shirt, lowDetail: true)
         .Part(ChestName, PrimitiveType.Cube, V(0.16f, 0.1f, 0.02f), V(0, 0.15f, 0.115f * g), BodyColour.Team, bulk: false)
         .Part(NeckName, PrimitiveType.Capsule, V(0.09f, 0.12f, 0.09f), V(0, 0.02f, 0), BodyColour.Skin)
         .Part(HeadName, PrimitiveType.Sphere, V(0.23f, 0.26f, 0.24f), V(0, 0.12f, 0), BodyColour.Skin, lowDetail: true, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.24f, 0.07f, 0.24f), V(0, 0.23f, -0.01f), BodyColour.Hair, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.14f, 0.03f, 0.03f), V(0, 0.14f, 0.11f), BodyColour.Dark, bulk: false)
         .Part(UpperArmLName, PrimitiveType.Capsule, V(0.1f * g, 0.3f, 0.1f * g), V(0, -0.14f, 0), BodyColour.Shirt)
         .Part(ForeArmLName, PrimitiveType.Capsule, V(0.085f * g, 0.27f, 0.085f * g), V(0, -0.13f, 0), BodyColour.Skin)
         .Part(HandLName, PrimitiveType.Cube, V(0.07f, 0.1f, 0.04f), V(0, -0.05f, 0), BodyColour.Skin, bulk: false)
         .Part(UpperArmRName, PrimitiveType.Capsule, V(0.1f * g, 0.3f, 0.1f * g), V(0, -0.14f, 0), BodyColour.Shirt)
         .Part(ForeArmRName, PrimitiveType.Capsule, V(0.085f * g, 0.27f, 0.085f * g), V(0, -0.13f, 0), BodyColour.Skin)
         .Part(HandRName, PrimitiveType.Cube, V(0.07f, 0.1f, 0.04f), V(0, -0.05f, 0), BodyColour.Skin, bulk: false)
         .Part(ThighLName, PrimitiveType.Capsule, V(0.14f * g, 0.44f, 0.14f * g), V(0, -0.21f, 0), BodyColour.Trousers, lowDetail: true)
         .Part(CalfLName, PrimitiveType.Capsule, V(0.11f * g, 0.42f, 0.11f * g), V(0, -0.21f, 0), BodyColour.Trousers)
         .Part(FootLName, PrimitiveType.Cube, V(0.1f, 0.07f, 0.24f), V(0, -0.025f, 0.05f), BodyColour.Shoes, bulk: false)
         .Part(ThighRName, PrimitiveType.Capsule, V(0.14f * g, 0.44f, 0.14f * g), V(0, -0.21f, 0), BodyColour.Trousers, lowDetail: true)
         .Part(CalfRName, PrimitiveType.Capsule, V(0.11f * g, 0.42f, 0.11f * g), V(0, -0.21f, 0), BodyColour.Trousers)
         .Part(FootRName, PrimitiveType.Cube, V(0.1f, 0.07f, 0.24f), V(0, -0.025f, 0.05f), BodyColour.Shoes, bulk: false);
        // a held item's forward runs along the fingers
        p.Mount(BodyMounts.RightHand, HandRName, 0, -0.08f, 0.02f, V(90, 0, 0))
         .Mount(BodyMounts.LeftHand, HandLName, 0, -0.08f, 0.02f, V(90, 0, 0))
         .Mount(BodyMounts.Back, ChestName, 0, 0.12f, -0.16f)
         .Mount(BodyMounts.HeadAim, HeadName, 0, 0.12f, 0.3f)
         .Mount(BodyMounts.Mouth, HeadName, 0, 0.06f, 0.12f)
         .Mount(BodyMounts.Chain, ChestName, 0, 0.1f, 0.2f)
         .Mount(BodyMounts.Hidden, HipsName, 0, 0, 0);
        // Each chain runs root to tip, as LimbChain expects. AddRig passes the legs to
        // FootPlacement.
        p.legs.Add(new LimbChain(ThighLName, CalfLName, FootLName));
        p.legs.Add(new LimbChain(ThighRName, CalfRName, FootRName));
        p.arms.Add(new LimbChain(UpperArmLName, ForeArmLName, HandLName));
        p.arms.Add(new LimbChain(UpperArmRName, ForeArmRName, HandRName));
        // Neck, hands and feet get no physics body, so the nearest listed ancestor of the head is
        // the chest. The order keeps parents before children.
        p.ragdollBones.AddRange(new[] { HipsName, SpineName, ChestName, HeadName, UpperArmLName, ForeArmLName, UpperArmRName, ForeArmRName, ThighLName, CalfLName, ThighRName, CalfRName });
        return p;
    }

    static BodyPlan Zombie()
    {
        // At girth 0.9 the back of the chest lies at -0.099, so the 0.02 thick cloth centred at
        // -0.12 hangs just behind it. Bones, mounts, height and the default mass of 70 are those
        // of the human.
        var p = Humanoid("Zombie", BodyKind.Zombie, 0.9f);
        // torn clothes hang off the chest and a flap of skin on the head
        p.Part(ChestName, PrimitiveType.Cube, V(0.18f, 0.2f, 0.02f), V(0.1f, -0.02f, -0.12f), BodyColour.Dark, euler: V(0, 0, 12));
        p.Part(HeadName, PrimitiveType.Cube, V(0.1f, 0.05f, 0.05f), V(-0.06f, 0.05f, 0.1f), BodyColour.Accent, bulk: false);
        return p;
    }

    static BodyPlan Boss()
    {
        // Only thickness changes here; height stays 1.8, so a taller boss has to come from the
        // height in the style.
        var p = Humanoid("Boss", BodyKind.Boss, 1.35f);
        p.mass = 110f;
        // The spheres sit over the shoulder bones, which are at 0.21 to each side and 0.21 up. The
        // horns mirror both their X offset and their tilt, and the two signs must change together
        // to keep them symmetrical.
        p.Part(ChestName, PrimitiveType.Sphere, V(0.2f, 0.16f, 0.2f), V(-0.24f, 0.24f, 0), BodyColour.Accent, lowDetail: true)
         .Part(ChestName, PrimitiveType.Sphere, V(0.2f, 0.16f, 0.2f), V(0.24f, 0.24f, 0), BodyColour.Accent, lowDetail: true)
         .Part(HeadName, PrimitiveType.Cube, V(0.04f, 0.14f, 0.04f), V(-0.09f, 0.28f, 0), BodyColour.Accent, euler: V(0, 0, 20), bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.04f, 0.14f, 0.04f), V(0.09f, 0.28f, 0), BodyColour.Accent, euler: V(0, 0, -20), bulk: false);
        return p;
    }

    /// <summary>
    /// Adds four legs of three bones each, the front pair under the chest and the hind pair under
    /// the hips. Both of those bones must already be in the plan. The fx and hx distances are half
    /// the gap between a pair and are given positive; the left side negates them.
    /// </summary>
    static void QuadLegs(BodyPlan p, string chest, string hips, float fx, float fy, float fz, float hx, float hy, float hz, float upper, float lower, float width, BodyColour c)
    {
        // Front and hind legs share the same segment lengths, so the Y offsets have to absorb the
        // height difference between chest and hips. For the beast, chest 0.66 - 0.06 - 0.55 puts
        // the front feet at 0.05, and hips 0.62 - 0.04 - 0.55 puts the hind feet at 0.03.
        p.Bone(FrontUpperL, chest, -fx, fy, fz).Bone(FrontLowerL, FrontUpperL, 0, -upper, 0).Bone(FrontFootL, FrontLowerL, 0, -lower, 0)
         .Bone(FrontUpperR, chest, fx, fy, fz).Bone(FrontLowerR, FrontUpperR, 0, -upper, 0).Bone(FrontFootR, FrontLowerR, 0, -lower, 0)
         .Bone(HindUpperL, hips, -hx, hy, hz).Bone(HindLowerL, HindUpperL, 0, -upper, 0).Bone(HindFootL, HindLowerL, 0, -lower, 0)
         .Bone(HindUpperR, hips, hx, hy, hz).Bone(HindLowerR, HindUpperR, 0, -upper, 0).Bone(HindFootR, HindLowerR, 0, -lower, 0);
        foreach (var (u, l, f) in new[] { (FrontUpperL, FrontLowerL, FrontFootL), (FrontUpperR, FrontLowerR, FrontFootR), (HindUpperL, HindLowerL, HindFootL), (HindUpperR, HindLowerR, HindFootR) })
        {
            // The extra length makes neighbouring pieces overlap at the joints. With the beast's
            // upper 0.28 and width 0.09 the capsule is 0.325 long, reaching 0.0225 past each end
            // of the bone.
            p.Part(u, PrimitiveType.Capsule, V(width, upper + width * 0.5f, width), V(0, -upper * 0.5f, 0), c, lowDetail: u.StartsWith("Hind", StringComparison.Ordinal));
            p.Part(l, PrimitiveType.Capsule, V(width * 0.75f, lower + width * 0.4f, width * 0.75f), V(0, -lower * 0.5f, 0), c);
            // Paws and hooves stay Dark whatever colour the legs take, and ignore the build. Width
            // 0.09 gives a block of 0.081 by 0.045 by 0.108, pushed 0.018 forward.
            p.Part(f, PrimitiveType.Cube, V(width * 0.9f, width * 0.5f, width * 1.2f), V(0, -width * 0.2f, width * 0.2f), BodyColour.Dark, bulk: false);
            // The resulting order is front left, front right, hind left, hind right.
            p.legs.Add(new LimbChain(u, l, f));
        }
    }

    static BodyPlan Beast()
    {
        // Height is the reference a style height is divided by: asking for 1.8 on this 0.9 plan
        // doubles every bone offset and part.
        var p = new BodyPlan { name = "Beast", kind = BodyKind.Beast, height = 0.9f, mass = 35f };
        // These are names only, so the leg bones may be listed before QuadLegs creates them. Neck,
        // jaw, tail and feet are left out.
        p.ragdollBones.AddRange(new[] { HipsName, SpineName, ChestName, HeadName, FrontUpperL, FrontLowerL, FrontUpperR, FrontLowerR, HindUpperL, HindLowerL, HindUpperR, HindLowerR });
        // The spine runs forward instead of up: from hips at Z -0.3 through spine at -0.05 and
        // chest at 0.25 to the head at 0.55.
        p.Bone(HipsName, "", 0, 0.62f, -0.3f)
         .Bone(SpineName, HipsName, 0, 0.02f, 0.25f)
         .Bone(ChestName, SpineName, 0, 0.02f, 0.3f)
         .Bone(NeckName, ChestName, 0, 0.08f, 0.16f)
         .Bone(HeadName, NeckName, 0, 0.1f, 0.14f)
         .Bone(Jaw, HeadName, 0, -0.04f, 0.08f)
         .Bone(Tail, HipsName, 0, 0.06f, -0.12f).Bone(TailTip, Tail, 0, 0, -0.22f);
        QuadLegs(p, ChestName, HipsName, 0.12f, -0.06f, 0.04f, 0.12f, -0.04f, 0, 0.28f, 0.27f, 0.09f, BodyColour.Shirt);
        // Capsules stand along Y, so the tail pieces are turned 90 degrees about X to lie along Z.
        // The first is 0.26 long around -0.11 and ends at -0.24, just past the TailTip bone at
        // -0.22, which hides the seam.
        p.Part(HipsName, PrimitiveType.Sphere, V(0.32f, 0.3f, 0.36f), V(0, 0, 0), BodyColour.Shirt, lowDetail: true)
         .Part(SpineName, PrimitiveType.Cube, V(0.28f, 0.26f, 0.34f), V(0, 0, 0.02f), BodyColour.Shirt, lowDetail: true)
         .Part(ChestName, PrimitiveType.Sphere, V(0.36f, 0.36f, 0.36f), V(0, 0, 0), BodyColour.Shirt, lowDetail: true)
         .Part(NeckName, PrimitiveType.Capsule, V(0.16f, 0.24f, 0.16f), V(0, 0.04f, 0.04f), BodyColour.Shirt, euler: V(50, 0, 0))
         .Part(HeadName, PrimitiveType.Cube, V(0.2f, 0.18f, 0.22f), V(0, 0.02f, 0.04f), BodyColour.Shirt, lowDetail: true, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.04f, 0.08f, 0.03f), V(-0.07f, 0.13f, 0), BodyColour.Dark, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.04f, 0.08f, 0.03f), V(0.07f, 0.13f, 0), BodyColour.Dark, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.12f, 0.06f, 0.14f), V(0, 0.01f, 0.17f), BodyColour.Accent, bulk: false)
         .Part(Jaw, PrimitiveType.Cube, V(0.1f, 0.03f, 0.12f), V(0, -0.01f, 0.06f), BodyColour.Dark, bulk: false)
         .Part(Tail, PrimitiveType.Capsule, V(0.06f, 0.26f, 0.06f), V(0, 0, -0.11f), BodyColour.Shirt, euler: V(90, 0, 0))
         .Part(TailTip, PrimitiveType.Capsule, V(0.05f, 0.2f, 0.05f), V(0, 0, -0.08f), BodyColour.Accent, euler: V(90, 0, 0));
        // There are no hand or back mounts on this plan, so code that attaches items must cope
        // with their absence.
        p.Mount(BodyMounts.Mouth, HeadName, 0, 0, 0.24f).Mount(BodyMounts.Tail, TailTip, 0, 0, -0.15f)
         .Mount(BodyMounts.HeadAim, HeadName, 0, 0.05f, 0.4f).Mount(BodyMounts.Hidden, HipsName, 0, 0, 0).Mount(BodyMounts.Chain, ChestName, 0, 0, 0.2f);
        // A non-empty list is what makes AddRig add a BoneMotion; these names become its bones in
        // this order.
        p.softBones.Add(Tail);
        p.softBones.Add(TailTip);
        return p;
    }

    static BodyPlan Horse()
    {
        var p = new BodyPlan { name = "Horse", kind = BodyKind.Horse, height = 1.7f, mass = 450f };
        // The neck is listed here, unlike in the other plans, so the head has a physics body
        // directly above it in the chain.
        p.ragdollBones.AddRange(new[] { HipsName, SpineName, ChestName, NeckName, HeadName, FrontUpperL, FrontLowerL, FrontUpperR, FrontLowerR, HindUpperL, HindLowerL, HindUpperR, HindLowerR });
        p.Bone(HipsName, "", 0, 1.12f, -0.5f)
         .Bone(SpineName, HipsName, 0, 0.02f, 0.45f)
         .Bone(ChestName, SpineName, 0, 0.02f, 0.45f)
         .Bone(NeckName, ChestName, 0, 0.18f, 0.22f)
         .Bone(HeadName, NeckName, 0, 0.45f, 0.25f)
         .Bone(Tail, HipsName, 0, 0.1f, -0.25f).Bone(TailTip, Tail, 0, -0.2f, -0.15f);
        // The longer legs end with the front feet at 1.16 - 0.18 - 0.90 = 0.08 and the hind feet
        // at 1.12 - 0.12 - 0.90 = 0.10.
        QuadLegs(p, ChestName, HipsName, 0.18f, -0.18f, 0.05f, 0.18f, -0.12f, 0, 0.46f, 0.44f, 0.13f, BodyColour.Shirt);
        // Size is applied before the turn, so for the barrel lying along Z the build thickens it
        // across and vertically but not in length: at 1.2 it grows from 0.48 to 0.576 around and
        // stays 0.7 long. The saddle cloth ignores the build.
        p.Part(HipsName, PrimitiveType.Sphere, V(0.52f, 0.5f, 0.6f), V(0, 0, 0), BodyColour.Shirt, lowDetail: true)
         .Part(SpineName, PrimitiveType.Capsule, V(0.48f, 0.7f, 0.48f), V(0, 0, 0), BodyColour.Shirt, lowDetail: true, euler: V(90, 0, 0))
         .Part(ChestName, PrimitiveType.Sphere, V(0.54f, 0.56f, 0.6f), V(0, -0.02f, 0), BodyColour.Shirt, lowDetail: true)
         .Part(SpineName, PrimitiveType.Cube, V(0.5f, 0.06f, 0.4f), V(0, 0.24f, 0), BodyColour.Team, bulk: false)
         .Part(NeckName, PrimitiveType.Capsule, V(0.22f, 0.62f, 0.26f), V(0, 0.22f, 0.12f), BodyColour.Shirt, euler: V(28, 0, 0))
         .Part(NeckName, PrimitiveType.Cube, V(0.05f, 0.5f, 0.1f), V(0, 0.28f, 0.02f), BodyColour.Hair, euler: V(28, 0, 0), bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.2f, 0.2f, 0.5f), V(0, 0, 0.16f), BodyColour.Shirt, lowDetail: true, euler: V(40, 0, 0), bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.05f, 0.12f, 0.04f), V(-0.06f, 0.14f, -0.02f), BodyColour.Shirt, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.05f, 0.12f, 0.04f), V(0.06f, 0.14f, -0.02f), BodyColour.Shirt, bulk: false)
         .Part(Tail, PrimitiveType.Capsule, V(0.1f, 0.3f, 0.1f), V(0, -0.1f, -0.05f), BodyColour.Hair, euler: V(-30, 0, 0))
         .Part(TailTip, PrimitiveType.Capsule, V(0.12f, 0.4f, 0.08f), V(0, -0.18f, 0), BodyColour.Hair);
        // The saddle point is 0.03 above the top of the cloth, which is centred at 0.24 and 0.06
        // thick. That is 1.44 above the ground at the plan's height.
        p.Mount(BodyMounts.Saddle, SpineName, 0, 0.3f, 0).Mount(BodyMounts.HeadAim, HeadName, 0, 0, 0.6f)
         .Mount(BodyMounts.Mouth, HeadName, 0, -0.1f, 0.38f).Mount(BodyMounts.Tail, TailTip, 0, -0.3f, 0).Mount(BodyMounts.Hidden, HipsName, 0, 0, 0);
        p.softBones.Add(Tail);
        p.softBones.Add(TailTip);
        return p;
    }

    /// <summary>
    /// The bird has no chest bone: neck and wings hang from the spine. A part or mount naming the
    /// chest would be skipped by BodyBuilder, and a bone naming it as parent would make the build
    /// throw.
    /// </summary>
    static BodyPlan Bird()
    {
        var p = new BodyPlan { name = "Bird", kind = BodyKind.Bird, height = 0.45f, mass = 1.5f };
        // Legs, neck, tail and wing tips have no physics body.
        p.ragdollBones.AddRange(new[] { HipsName, SpineName, HeadName, WingL, WingR });
        // The legs reuse the human thigh, calf and foot names instead of the quadruped ones. They
        // end at 0.22 - 0.04 - 0.08 - 0.08 = 0.02, which is why the foot height in AddRig leaves
        // out its fixed 0.03 for birds.
        p.Bone(HipsName, "", 0, 0.22f, 0)
         .Bone(SpineName, HipsName, 0, 0.04f, 0.03f)
         .Bone(NeckName, SpineName, 0, 0.08f, 0.06f)
         .Bone(HeadName, NeckName, 0, 0.06f, 0.02f)
         .Bone(WingLName, SpineName, -0.08f, 0.03f, 0).Bone(WingTipLName, WingLName, -0.16f, 0, -0.02f)
         .Bone(WingRName, SpineName, 0.08f, 0.03f, 0).Bone(WingTipRName, WingRName, 0.16f, 0, -0.02f)
         .Bone(Tail, HipsName, 0, 0.02f, -0.1f)
         .Bone(ThighLName, HipsName, -0.04f, -0.04f, 0).Bone(CalfLName, ThighLName, 0, -0.08f, 0).Bone(FootLName, CalfLName, 0, -0.08f, 0)
         .Bone(ThighRName, HipsName, 0.04f, -0.04f, 0).Bone(CalfRName, ThighRName, 0, -0.08f, 0).Bone(FootRName, CalfRName, 0, -0.08f, 0);
        // Each wing cube is shifted by half its width so that it starts at its bone: the inner one
        // covers 0 to 0.16, exactly where the tip bone sits. Wings ignore the build, which would
        // otherwise stretch the span, as it lies along X. The thigh bones carry no part.
        p.Part(HipsName, PrimitiveType.Sphere, V(0.14f, 0.14f, 0.2f), V(0, 0.01f, 0), BodyColour.Shirt, lowDetail: true)
         .Part(SpineName, PrimitiveType.Sphere, V(0.15f, 0.16f, 0.18f), V(0, 0.02f, 0.02f), BodyColour.Shirt, lowDetail: true)
         .Part(NeckName, PrimitiveType.Capsule, V(0.06f, 0.1f, 0.06f), V(0, 0.03f, 0), BodyColour.Accent)
         .Part(HeadName, PrimitiveType.Sphere, V(0.09f, 0.09f, 0.1f), V(0, 0.02f, 0.01f), BodyColour.Accent, lowDetail: true, bulk: false)
         .Part(HeadName, PrimitiveType.Cube, V(0.025f, 0.025f, 0.07f), V(0, 0.01f, 0.08f), BodyColour.Team, bulk: false)
         .Part(WingLName, PrimitiveType.Cube, V(0.16f, 0.02f, 0.12f), V(-0.08f, 0, -0.02f), BodyColour.Shirt, bulk: false)
         .Part(WingTipLName, PrimitiveType.Cube, V(0.18f, 0.015f, 0.09f), V(-0.09f, 0, -0.02f), BodyColour.Dark, bulk: false)
         .Part(WingRName, PrimitiveType.Cube, V(0.16f, 0.02f, 0.12f), V(0.08f, 0, -0.02f), BodyColour.Shirt, bulk: false)
         .Part(WingTipRName, PrimitiveType.Cube, V(0.18f, 0.015f, 0.09f), V(0.09f, 0, -0.02f), BodyColour.Dark, bulk: false)
         .Part(Tail, PrimitiveType.Cube, V(0.08f, 0.015f, 0.14f), V(0, 0, -0.06f), BodyColour.Dark, bulk: false)
         .Part(CalfLName, PrimitiveType.Capsule, V(0.015f, 0.08f, 0.015f), V(0, -0.04f, 0), BodyColour.Accent, bulk: false)
         .Part(FootLName, PrimitiveType.Cube, V(0.04f, 0.01f, 0.05f), V(0, 0, 0.015f), BodyColour.Accent, bulk: false)
         .Part(CalfRName, PrimitiveType.Capsule, V(0.015f, 0.08f, 0.015f), V(0, -0.04f, 0), BodyColour.Accent, bulk: false)
         .Part(FootRName, PrimitiveType.Cube, V(0.04f, 0.01f, 0.05f), V(0, 0, 0.015f), BodyColour.Accent, bulk: false);
        p.Mount(BodyMounts.Mouth, HeadName, 0, 0.01f, 0.12f).Mount(BodyMounts.HeadAim, HeadName, 0, 0.02f, 0.3f).Mount(BodyMounts.Hidden, HipsName, 0, 0, 0);
        // The arms list stays empty, since wings are not described as limb chains.
        p.legs.Add(new LimbChain(ThighLName, CalfLName, FootLName));
        p.legs.Add(new LimbChain(ThighRName, CalfRName, FootRName));
        // Only the tail sways; the wing bones are not listed.
        p.softBones.Add(Tail);
        return p;
    }

    /// <summary>
    /// Aliases with the same string values, so a bone added under one name is found under the
    /// other. They let the wings follow the Name ending of the HumanBones constants used beside
    /// them.
    /// </summary>
    const string WingLName = WingL, WingTipLName = WingTipL, WingRName = WingR, WingTipRName = WingTipR;
}
