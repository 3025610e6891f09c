using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// A few AI roles of the opposing team stand in the level once the match has started; their trees press
/// their controls, each at its own rhythm.
/// </summary>
public sealed class LevelRivals : Behaviour
{
    public const int FirstId = 31001;
    public static readonly (ECharacterType kind, Vector3 at)[] Places =
    [
        (CharacterContent.FighterKind, new Vector3(-4f, 0f, 8f)),
        (CharacterContent.HeroKind, new Vector3(0f, 0f, 10f)),
        (CharacterContent.FighterKind, new Vector3(4f, 0f, 8f)),
        (CharacterContent.HeroKind, new Vector3(7f, 0f, 5f)),
    ];

    /// <summary>Off, the level has no rivals (a benchmark's steady frame: a crouch reshapes the capsule).</summary>
    public static bool m_bPlace = true;

    public readonly List<Role> m_pRoles = new();
    bool m_bMade;

    public override void Update()
    {
        if (m_bMade || !m_bPlace) return;
        var match = Match.Instance;
        if (match == null || match.m_eMatchState != EMatchState.Start) return;
        m_bMade = true;
        var facing = MathQ.Euler(0f, 180f, 0f);
        for (int i = 0; i < Places.Length; i++)
        {
            var (kind, at) = Places[i];
            var made = match.CreateCharacter(FirstId + i, kind, ETeam.TeamB, at, facing, false, false, null, null, false, false, false);
            if (made is Role role) m_pRoles.Add(role);
            else Log.Warning($"The level's rival {i} could not be made");
        }
    }
}
