using System.Numerics;

namespace Quillmarsh.Engine;

/// <summary>A hand or foot target of the full-body solver.</summary>
public sealed class IKEffector
{
    /// <summary>When set, the effector follows this transform; otherwise <see cref="position"/>.</summary>
    public Transform? target;
    public Vector3 position;
    public float positionWeight;
    public Quaternion rotation = Quaternion.Identity;
    public float rotationWeight;
    /// <summary>How much the arm pulls the body toward the target (kept for the game's settings).</summary>
    public float maintainRelativePositionWeight;

    internal Vector3 Goal => target != null && target.IsAlive ? target.position : position;
    internal Quaternion GoalRotation => target != null && target.IsAlive ? target.rotation : rotation;
}

/// <summary>The bones a biped solver works on; the game reads them to give bones their hit layers.</summary>
public sealed class BipedReferences
{
    public Transform? root, pelvis, head;
    public Transform? leftThigh, leftCalf, leftFoot, rightThigh, rightCalf, rightFoot;
    public Transform? leftUpperArm, leftForearm, leftHand, rightUpperArm, rightForearm, rightHand;
    public Transform?[] spine = [];

    public bool isFilled => pelvis != null && head != null && leftUpperArm != null && rightUpperArm != null && leftThigh != null && rightThigh != null;

    /// <summary>Fills the references from the standard bone names under <paramref name="root"/>.</summary>
    public static BipedReferences FromHierarchy(Transform root)
    {
        Transform? F(string n) => root.name == n ? root : root.FindDeep(n);
        return new BipedReferences
        {
            root = root,
            pelvis = F(HumanBones.HipsName),
            head = F(HumanBones.HeadName),
            leftThigh = F(HumanBones.ThighLName), leftCalf = F(HumanBones.CalfLName), leftFoot = F(HumanBones.FootLName),
            rightThigh = F(HumanBones.ThighRName), rightCalf = F(HumanBones.CalfRName), rightFoot = F(HumanBones.FootRName),
            leftUpperArm = F(HumanBones.UpperArmLName), leftForearm = F(HumanBones.ForeArmLName), leftHand = F(HumanBones.HandLName),
            rightUpperArm = F(HumanBones.UpperArmRName), rightForearm = F(HumanBones.ForeArmRName), rightHand = F(HumanBones.HandRName),
            spine = new[] { F(HumanBones.SpineName), F(HumanBones.ChestName) },
        };
    }
}

/// <summary>
/// Full-body IK stand-in: hand and foot effectors reached by bending the limbs after the animation
/// (the left hand follows the weapon's grip).
/// </summary>
public sealed class FullBodyIK : RigSolver
{
    public BipedReferences references = new();
    public readonly IKEffector leftHandEffector = new(), rightHandEffector = new(), leftFootEffector = new(), rightFootEffector = new();
    public int iterations = 1;
    /// <summary>Scales every effector.</summary>
    public float weight = 1f;

    internal override int SolveOrder => 30;

    public override void Awake()
    {
        if (!references.isFilled) references = BipedReferences.FromHierarchy(transform);
    }

    internal override void Solve(float deltaTime)
    {
        if (iterations <= 0 || weight <= 0f) return;
        var r = references;
        var forward = transform.forward;
        Reach(r.leftUpperArm, r.leftForearm, r.leftHand, leftHandEffector, -forward);
        Reach(r.rightUpperArm, r.rightForearm, r.rightHand, rightHandEffector, -forward);
        Reach(r.leftThigh, r.leftCalf, r.leftFoot, leftFootEffector, forward);
        Reach(r.rightThigh, r.rightCalf, r.rightFoot, rightFootEffector, forward);
    }

    void Reach(Transform? upper, Transform? lower, Transform? end, IKEffector e, Vector3 hint)
    {
        if (upper == null || lower == null || end == null) return;
        float w = e.positionWeight * weight;
        if (w > 0f)
            for (int i = 0; i < iterations; i++) RigMath.TwoBone(upper, lower, end, e.Goal, w, hint);
        float rw = e.rotationWeight * weight;
        if (rw > 0f) end.rotation = Quaternion.Slerp(end.rotation, e.GoalRotation, rw);
    }
}
