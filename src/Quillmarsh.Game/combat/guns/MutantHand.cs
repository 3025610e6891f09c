namespace Quillmarsh.Game;

/// <summary>A mutant's launcher arm: it fires exactly like a rocket launcher.</summary>
public partial class MutantHand : RocketLauncher
{
}
