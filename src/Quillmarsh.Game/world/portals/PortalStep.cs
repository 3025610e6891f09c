using System.Numerics;

namespace Quillmarsh.Game;

/// <summary>What the skill's portals and the ladder ends share: who steps through and where it comes out.</summary>
public static class PortalStep
{
    public const int SlotPeriod = 6;
    /// <summary>Squared reach of an end: about 1.7.</summary>
    public const float SqrReach = 3f, NearestRefreshSeconds = 0.5f;

    /// <summary>
    /// Sends the character (or what it rides or drives) to the other end when it stands within reach and has
    /// not just come through: its exit clock then starts, so the other end does not send it straight back.
    /// </summary>
    public static bool TrySend(Vector3 entrance, Character? character, Vector3 exit)
    {
        if (character == null || !character.m_pExitDrivableClock.IsDue()) return false;
        if (!(Vector3.DistanceSquared(character.LocalPosCache, entrance) < SqrReach)) return false;
        character.m_pExitDrivableClock.Begin();
        character.DrivableOrSelfSetPos(exit);
        return true;
    }
}
