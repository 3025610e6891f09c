/*
 * Collects IK goals and look-at settings from the object's behaviours and bends the posed skeleton
 * towards them. IKPass clears the weights, calls OnAnimatorIK once per IK layer on each enabled
 * receiver, and then ApplyIK turns the spine-to-head bones and solves the limbs. The setters only
 * store values, which take effect in ApplyIK. FindReceivers also supplies the behaviours that root
 * motion calls.
 */
using System.Numerics;

namespace Quillmarsh.Engine;

public sealed partial class Animator
{
    struct IKGoal
    {
        public Vector3 position;
        public Quaternion rotation;
        public float positionWeight, rotationWeight;
    }

    /// <summary>
    /// Indexed by the goal's numeric value; ApplyIK treats 0 and 1 as feet.
    /// </summary>
    [NonSerialized] readonly IKGoal[] m_goals = new IKGoal[4];
    [NonSerialized] Vector3 m_lookAtPosition;
    [NonSerialized] float m_lookWeight, m_lookBody, m_lookHead = 1f, m_lookEyes, m_lookClamp = 0.5f;
    [NonSerialized] Behaviour[] m_ikReceivers = [];
    [NonSerialized] Behaviour[] m_moveReceivers = [];
    /// <summary>
    /// Starts at -1, which no component count equals, so the first lookup builds both lists.
    /// </summary>
    [NonSerialized] int m_receiverComponentCount = -1;

    public void SetLookAtPosition(Vector3 lookAtPosition) => m_lookAtPosition = lookAtPosition;

    /// <summary>Look-at weights; a clamp weight of 0 lets the head turn fully, 1 not at all, 0.5 by up to 90°.</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        m_lookWeight = Mathf.Clamp01(weight);
        m_lookBody = Mathf.Clamp01(bodyWeight);
        m_lookHead = Mathf.Clamp01(headWeight);
        m_lookEyes = Mathf.Clamp01(eyesWeight);
        m_lookClamp = Mathf.Clamp01(clampWeight);
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 goalPosition) => m_goals[(int)goal].position = goalPosition;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion goalRotation) => m_goals[(int)goal].rotation = goalRotation;
    public void SetIKPositionWeight(AvatarIKGoal goal, float value) => m_goals[(int)goal].positionWeight = Mathf.Clamp01(value);
    public void SetIKRotationWeight(AvatarIKGoal goal, float value) => m_goals[(int)goal].rotationWeight = Mathf.Clamp01(value);
    public float GetIKPositionWeight(AvatarIKGoal goal) => m_goals[(int)goal].positionWeight;
    public float GetIKRotationWeight(AvatarIKGoal goal) => m_goals[(int)goal].rotationWeight;

    /// <summary>
    /// Returns the requested position while the goal has weight, otherwise where the limb's end
    /// bone is now, so a behaviour can start from the animated pose. Without such a bone it returns
    /// the object's position.
    /// </summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal)
    {
        ref var g = ref m_goals[(int)goal];
        if (g.positionWeight > 0f) return g.position;
        HumanBones.Chain(goal, out _, out _, out int end);
        var bone = GetBoneTransform(end);
        return bone != null ? bone.position : transform.position;
    }

    /// <summary>Gives each IK layer to the object's behaviours, then applies what they asked for.</summary>
    void IKPass()
    {
        bool any = false;
        for (int i = 0; i < m_layers.Length; i++) if (m_layers[i].def.iKPass) { any = true; break; }
        if (!any) return;
        FindReceivers();
        if (m_ikReceivers.Length == 0) return;
        // Weights last for one pass, so a behaviour has to set them in each OnAnimatorIK or the
        // limb goes back to the animation. Positions and rotations are kept.
        for (int i = 0; i < 4; i++) { m_goals[i].positionWeight = 0f; m_goals[i].rotationWeight = 0f; }
        m_lookWeight = 0f;
        {
            for (int li = 0; li < m_layers.Length; li++)
            {
                if (!m_layers[li].def.iKPass) continue;
                var rs = m_ikReceivers;
                for (int i = 0; i < rs.Length; i++)
                {
                    var r = rs[i];
                    if (r.m_destroyed || !r.m_enabled) continue;
                    try { r.OnAnimatorIK(li); }
                    catch (Exception e) { Log.Exception(e, r); }
                }
            }
        }
        // Applied once after all the layers have been asked, so when several calls set the same
        // goal the last one wins.
        ApplyIK();
    }

    /// <summary>The object's behaviours that take the IK pass and the root motion, found again when its components change.</summary>
    void FindReceivers()
    {
        var comps = gameObject.m_components;
        // The lists are rebuilt when the number of components differs; enabled and destroyed flags
        // are checked by the callers at each call.
        if (m_receiverComponentCount == comps.Count) return;
        m_receiverComponentCount = comps.Count;
        List<Behaviour>? ik = null, move = null;
        foreach (var c in comps)
        {
            if (c is not Behaviour b || b == this) continue;
            var info = BehaviourTypeInfo.Get(b.GetType());
            if (info.HasAnimatorIK) (ik ??= new()).Add(b);
            if (info.HasAnimatorMove) (move ??= new()).Add(b);
        }
        m_ikReceivers = ik?.ToArray() ?? [];
        m_moveReceivers = move?.ToArray() ?? [];
    }

    void ApplyIK()
    {
        if (m_lookWeight > 0f)
        {
            // A clamp of 0.5 gives 90 degrees and a clamp of 1 gives 0.
            float maxAngle = 180f * (1f - m_lookClamp);
            var target = m_lookAtPosition;
            var fwd = transform.forward;
            float body = m_lookWeight * m_lookBody;
            // The turn is spread from the spine upwards, each bone taking its forward after the
            // earlier ones have turned. With a clamp of 0.5 the spine may turn up to 27 degrees
            // and the head up to 90.
            TurnBone(HumanBones.Spine, target, fwd, body * 0.3f, maxAngle * 0.3f);
            TurnBone(HumanBones.Chest, target, fwd, body * 0.4f, maxAngle * 0.4f);
            TurnBone(HumanBones.Neck, target, fwd, m_lookWeight * m_lookHead * 0.4f, maxAngle * 0.5f);
            TurnBone(HumanBones.Head, target, fwd, m_lookWeight * m_lookHead, maxAngle);
        }
        for (int g = 0; g < 4; g++)
        {
            ref var goal = ref m_goals[g];
            if (goal.positionWeight <= 0f && goal.rotationWeight <= 0f) continue;
            HumanBones.Chain((AvatarIKGoal)g, out int u, out int lo, out int e);
            var upper = GetBoneTransform(u); var lower = GetBoneTransform(lo); var end = GetBoneTransform(e);
            // A limb is solved only if all three of its bones exist.
            if (upper == null || lower == null || end == null) continue;
            bool foot = g <= 1;
            if (goal.positionWeight > 0f)
                RigMath.TwoBone(upper, lower, end, goal.position, goal.positionWeight, foot ? transform.forward : -transform.forward);
            // Set after the position solve, because turning the upper bones would carry the end
            // bone's rotation with them.
            if (goal.rotationWeight > 0f) end.rotation = Quaternion.Slerp(end.rotation, goal.rotation, goal.rotationWeight);
        }
    }

    void TurnBone(int boneId, Vector3 target, Vector3 characterForward, float weight, float maxAngle)
    {
        var bone = GetBoneTransform(boneId);
        if (bone == null || weight <= 0f) return;
        // bones face the character's forward at rest, so the bone's own forward is its aim axis
        var axis = bone.forward;
        // A forward of almost no length gives no usable direction, so the character's own forward
        // stands in for it.
        if (axis.LengthSquared() < 1e-6f) axis = characterForward;
        RigMath.TurnToward(bone, bone.position, axis, target, weight, maxAngle);
    }
}
