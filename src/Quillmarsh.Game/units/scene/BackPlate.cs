namespace Quillmarsh.Game;

/// <summary>Marks a team's back plate in a match scene.</summary>
public sealed class BackPlate : Unit
{
    public ETeam m_eTeam;
}
