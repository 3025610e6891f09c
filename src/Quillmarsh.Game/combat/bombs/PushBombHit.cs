using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The push bomb's burst: the blast's damage, and every character it hurts (or the animal it rides) is thrown
/// out of its own control for a moment. Silent; out of view and far off it shows nothing.
/// </summary>
public class PushBombHit : Explosion
{
    public const float PushScale = 1.5f, ControllerSeconds = 3f, LoseControlSeconds = 1f;

    public override void ShowEffect()
    {
        float d = 0f;
        var owner = m_pOwner;
        if (owner == null || !owner.IsLocalPlayer())
        {
            var v = m_vCenter - CameraManager.PosCache;
            d = v.LengthSquared();
            if (d >= CullSqrDistance && Mathf.Angle(CameraManager.ForwardCache, v) >= StaticInfo.FOV)
            {
                Collect();
                return;
            }
        }
        m_pOptimizeGroup.PlayByDistance(d);
    }

    public override void OnCharacterHit(Character character, Vector3 force) => Throw(character.GetDrivableOrSelf(), force * PushScale);

    /// <summary>
    /// Hands the body to physics for a while and pushes it; it cannot steer for a second. Nothing for a character
    /// inside a vehicle or on a seat (no body of its own moves then).
    /// </summary>
    public static void Throw(Character? body, Vector3 force)
    {
        if (body == null) return;
        body.m_pActiveCharacterControllerClock.Begin(ControllerSeconds);
        body.CharacterControllerEnable(true);
        if (body.m_pCharacterController != null) body.m_pCharacterController.AddForce(force);
        body.m_pLoseControlClock.Begin(LoseControlSeconds);
    }
}
