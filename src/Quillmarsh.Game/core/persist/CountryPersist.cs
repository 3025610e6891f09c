namespace Quillmarsh.Game;

/// <summary>One team's relations: bit t of <see cref="m_iAtWarTeam"/> is set when it is at war with team t.</summary>
public class CountryPersist
{
    public int m_iAtWarTeam;

    public bool IsAtWarWith(ETeam team) => (m_iAtWarTeam & (1 << ((int)team & 31))) != 0;
}
