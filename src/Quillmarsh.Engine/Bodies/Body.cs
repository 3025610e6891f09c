/*
 * Gives access to a built body's parts through stored bone and mount arrays, which the named
 * properties search on each read. ShowLowDetail switches between the two models. The plan must be
 * assigned before kind is read, since it starts as null.
 */
namespace Quillmarsh.Engine;

/// <summary>The bones, mounts, meshes and low-detail model of a built body, found by name.</summary>
public sealed class Body : Component
{
    public BodyPlan plan = null!;
    public float height;
    public SkinnedMeshRenderer meshRenderer = null!;
    public GameObject? lowDetail;
    public Transform[] bones = [];
    public Transform[] mounts = [];

    public BodyKind kind => plan.kind;

    /// <summary>
    /// Scans in array order and returns the first exact name match, skipping null entries; an
    /// unknown name gives null, so callers must check.
    /// </summary>
    public Transform? Bone(string boneName)
    {
        foreach (var b in bones) if (b != null && b.name == boneName) return b;
        return null;
    }

    public Transform? Mount(string mountName)
    {
        foreach (var m in mounts) if (m != null && m.name == mountName) return m;
        return null;
    }

    public Transform? hips => Bone(HumanBones.HipsName);
    public Transform? spine => Bone(HumanBones.SpineName);
    public Transform? chest => Bone(HumanBones.ChestName);
    public Transform? neck => Bone(HumanBones.NeckName);
    public Transform? head => Bone(HumanBones.HeadName);
    public Transform? leftHand => Bone(HumanBones.HandLName);
    public Transform? rightHand => Bone(HumanBones.HandRName);
    public Transform? headAim => Mount(BodyMounts.HeadAim);
    public Transform? rightHandMount => Mount(BodyMounts.RightHand);
    public Transform? leftHandMount => Mount(BodyMounts.LeftHand);
    public Transform? backMount => Mount(BodyMounts.Back);

    /// <summary>Shows the low-detail model instead of the full body, or the full body again.</summary>
    public void ShowLowDetail(bool low)
    {
        if (lowDetail != null) lowDetail.SetActive(low);
        // Only the renderer is switched off, so the body's object and bones stay active.
        if (meshRenderer != null) meshRenderer.enabled = !low;
    }
}
