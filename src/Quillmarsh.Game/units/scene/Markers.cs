using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Tags on objects of a scene or an asset; they have no behaviour.

public sealed class Axe : Behaviour { }

public sealed class LodSizeTag : Behaviour { }

public sealed class BehaviorTreeConst : Behaviour { }

public sealed class DistanceActivePoint : Behaviour { }
