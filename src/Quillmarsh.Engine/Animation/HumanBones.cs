/*
 * Registers a fixed set of body bone names with BoneIds and keeps the resulting numbers, so code
 * can refer to a bone by number without a lookup by string. Chain builds on those numbers to turn
 * an IK goal into the three bones of one limb, ordered from the body outwards.
 */
namespace Quillmarsh.Engine;

/// <summary>Bone names shared by every body with a spine, head and limbs, and their numbers.</summary>
public static class HumanBones
{
    /// <summary>
    /// BoneIds compares names ordinally, so a body's bone must match in case and underscore to get
    /// the same number.
    /// </summary>
    public const string HipsName = "Hips", SpineName = "Spine", ChestName = "Chest", NeckName = "Neck", HeadName = "Head";
    public const string UpperArmLName = "UpperArm_L", ForeArmLName = "ForeArm_L", HandLName = "Hand_L";
    public const string UpperArmRName = "UpperArm_R", ForeArmRName = "ForeArm_R", HandRName = "Hand_R";
    public const string ThighLName = "Thigh_L", CalfLName = "Calf_L", FootLName = "Foot_L";
    public const string ThighRName = "Thigh_R", CalfRName = "Calf_R", FootRName = "Foot_R";

    /// <summary>
    /// Numbers are handed out when this class initialises and depend on which names were registered
    /// before. They hold for the running process only: store the name, not the number, in saved
    /// data.
    /// </summary>
    public static readonly int Hips = BoneIds.Id(HipsName);
    public static readonly int Spine = BoneIds.Id(SpineName);
    public static readonly int Chest = BoneIds.Id(ChestName);
    public static readonly int Neck = BoneIds.Id(NeckName);
    public static readonly int Head = BoneIds.Id(HeadName);
    public static readonly int UpperArmL = BoneIds.Id(UpperArmLName);
    public static readonly int ForeArmL = BoneIds.Id(ForeArmLName);
    public static readonly int HandL = BoneIds.Id(HandLName);
    public static readonly int UpperArmR = BoneIds.Id(UpperArmRName);
    public static readonly int ForeArmR = BoneIds.Id(ForeArmRName);
    public static readonly int HandR = BoneIds.Id(HandRName);
    public static readonly int ThighL = BoneIds.Id(ThighLName);
    public static readonly int CalfL = BoneIds.Id(CalfLName);
    public static readonly int FootL = BoneIds.Id(FootLName);
    public static readonly int ThighR = BoneIds.Id(ThighRName);
    public static readonly int CalfR = BoneIds.Id(CalfRName);
    public static readonly int FootR = BoneIds.Id(FootRName);

    /// <summary>Upper arm, forearm and hand (or thigh, calf and foot) of an IK goal.</summary>
    public static void Chain(AvatarIKGoal goal, out int upper, out int lower, out int end)
    {
        switch (goal)
        {
            case AvatarIKGoal.LeftHand: upper = UpperArmL; lower = ForeArmL; end = HandL; break;
            case AvatarIKGoal.RightHand: upper = UpperArmR; lower = ForeArmR; end = HandR; break;
            case AvatarIKGoal.LeftFoot: upper = ThighL; lower = CalfL; end = FootL; break;
            // Takes RightFoot and any value without a case of its own, so the three outputs are
            // always set; a goal added to the enum would move the right leg until it gets a case.
            default: upper = ThighR; lower = CalfR; end = FootR; break;
        }
    }
}
