namespace Quillmarsh.Game;

/// <summary>
/// Frame slots: a component takes <c>counter mod N</c> when it is created and runs its periodic step only
/// in frames whose remainder for N equals its slot, so consecutive objects fall on consecutive frames.
/// </summary>
public partial class GameManager
{
    /// <summary>The tick periods that AI registrations may use: 0 to 69.</summary>
    public const int AITickPeriodCount = 70;

    public static int m_iGroundStateOffsetCounter;               // mod 3: characters' ground test
    public static int m_iInteractiveCheckOffsetCounter;          // mod 17: characters' interaction check
    public static int m_iVehicleMoveOffsetCounter;               // mod 4 (8 for one kind): vehicles
    public static int m_iAnimalDrivableMoveOffsetCounter;        // mod 8: ridden animals
    public static int m_iSkillLandmineOffsetCounter;             // mod 6
    public static int m_iPortalOffsetCounter;                    // mod 6
    public static int m_iLadderPortalOffsetCounter;              // mod 6
    public static int m_iItemGeneratorIsVisableCheckOffsetCounter; // mod 11
    public static int m_iCalculateMovePosOffsetCounter;          // mod 10: AI move position
    public static int m_iCalculateFocusPosOffsetCounter;         // mod 19: AI focus position
    public static int m_iVisableTickOffsetCounter;               // mod 7: visibility test
    public static int m_iBlipOffsetCounter;                      // mod 16: minimap blips
    public static int m_iFlagOffsetCounter;                      // mod 13: flags
    public static int m_iRoleMoveOffsetCounter;                  // mod 5: role path refresh

    /// <summary>Per tick period, how many AI ticks have registered so far.</summary>
    public static readonly Dictionary<int, int> m_pAITickOffsetCounterDict = new();

    /// <summary>The slot <c>counter mod period</c>; the counter moves on by one.</summary>
    public static int TakeFrameSlot(ref int counter, int period)
    {
        int slot = counter % period;
        counter++;
        return slot;
    }

    /// <summary>Every match starts its slots from 0: the fourteen counters and the 70 AI tick counts.</summary>
    public static void ResetFrameSlots()
    {
        m_iGroundStateOffsetCounter = m_iInteractiveCheckOffsetCounter = m_iVehicleMoveOffsetCounter = 0;
        m_iAnimalDrivableMoveOffsetCounter = m_iSkillLandmineOffsetCounter = m_iPortalOffsetCounter = 0;
        m_iLadderPortalOffsetCounter = m_iItemGeneratorIsVisableCheckOffsetCounter = m_iCalculateMovePosOffsetCounter = 0;
        m_iCalculateFocusPosOffsetCounter = m_iVisableTickOffsetCounter = m_iBlipOffsetCounter = 0;
        m_iFlagOffsetCounter = m_iRoleMoveOffsetCounter = 0;
        for (int i = 0; i < AITickPeriodCount; i++) m_pAITickOffsetCounterDict[i] = 0;
    }
}
