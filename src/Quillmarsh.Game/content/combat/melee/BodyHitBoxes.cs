using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The colliders that blades and shots strike: head, chest and limbs on their bones, carried on the layers
/// of the character's team (head, spine, limb) so that a sweep or a shot at the other team finds them and the
/// layer says where the blow landed. The team is checked each frame, since a pooled body comes back for either side.
/// </summary>
public sealed class BodyHitBoxes : Behaviour
{
    public Character? m_pCharacter;
    public readonly List<Collider> m_pHeadList = new(), m_pSpineList = new(), m_pLimbList = new();
    ETeam m_eAppliedTeam = (ETeam)(-1);

    /// <summary>Adds the colliders on the bones the body has: solid, so line tests that pass triggers by still find them.</summary>
    public static BodyHitBoxes Add(Character character, Body body)
    {
        IgnoreBodyPartContacts();
        var boxes = body.gameObject.AddComponent<BodyHitBoxes>();
        boxes.m_pCharacter = character;
        var ik = character.m_pFullBodyBipedIK;
        var r = ik != null ? ik.references : null;
        float scale = MathF.Max(body.height / 1.8f, 0.3f);
        if (r != null && r.isFilled)
        {
            boxes.Sphere(r.head, 0.13f * scale, boxes.m_pHeadList);
            boxes.Box(r.pelvis, new Vector3(0.34f, 0.62f, 0.24f) * scale, new Vector3(0f, 0.28f * scale, 0f), boxes.m_pSpineList);
            var limbs = new[] { r.leftUpperArm, r.leftForearm, r.rightUpperArm, r.rightForearm, r.leftThigh, r.leftCalf, r.rightThigh, r.rightCalf };
            foreach (var bone in limbs) boxes.Sphere(bone, 0.1f * scale, boxes.m_pLimbList);
        }
        else
        {
            // creatures without a biped frame: the body as one box, the head as a ball
            boxes.Box(body.hips != null ? body.hips : body.transform, new Vector3(0.6f, 0.6f, 1f) * scale, Vector3.Zero, boxes.m_pSpineList);
            boxes.Sphere(body.head, 0.2f * scale, boxes.m_pHeadList);
        }
        return boxes;
    }

    /// <summary>
    /// Body parts are solid so shots and blades find them, but they are there only to be found: they touch
    /// nothing in the solver, so a thrown grenade or a dropped item never bounces off its own thrower's arm.
    /// </summary>
    static void IgnoreBodyPartContacts()
    {
        int[] parts = { StaticInfo.HeadTeamALayer, StaticInfo.SpineTeamALayer, StaticInfo.LimbTeamALayer,
            StaticInfo.HeadTeamBLayer, StaticInfo.SpineTeamBLayer, StaticInfo.LimbTeamBLayer };
        foreach (int part in parts)
        {
            if (part < 0) continue;
            for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(part, layer);
        }
    }

    void Sphere(Transform? bone, float radius, List<Collider> list)
    {
        if (bone == null) return;
        var c = bone.gameObject.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = false;
        list.Add(c);
    }

    void Box(Transform? bone, Vector3 size, Vector3 centre, List<Collider> list)
    {
        if (bone == null) return;
        var c = bone.gameObject.AddComponent<BoxCollider>();
        c.size = size;
        c.center = centre;
        c.isTrigger = false;
        list.Add(c);
    }

    public override void Update()
    {
        var character = m_pCharacter;
        if (character == null || character.m_eTeam == m_eAppliedTeam) return;
        Apply(character.m_eTeam);
    }

    /// <summary>Puts the colliders on the team's layers; any side but A takes B's, as the blades of A sweep B.</summary>
    public void Apply(ETeam team)
    {
        m_eAppliedTeam = team;
        bool a = team == ETeam.TeamA;
        Set(m_pHeadList, a ? StaticInfo.HeadTeamALayer : StaticInfo.HeadTeamBLayer);
        Set(m_pSpineList, a ? StaticInfo.SpineTeamALayer : StaticInfo.SpineTeamBLayer);
        Set(m_pLimbList, a ? StaticInfo.LimbTeamALayer : StaticInfo.LimbTeamBLayer);
    }

    static void Set(List<Collider> list, int layer)
    {
        for (int i = 0; i < list.Count; i++) list[i].gameObject.layer = layer;
    }
}
