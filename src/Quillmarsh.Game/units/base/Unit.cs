using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The base of every object placed in the world. The unit code fills it in.</summary>
public abstract partial class Unit : Behaviour
{
}
