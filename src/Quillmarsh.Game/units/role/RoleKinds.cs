using Quillmarsh.Engine;

namespace Quillmarsh.Game;

// Kinds that act exactly as a role; they exist so scene templates can tell their characters apart.

public class PlatformRole : Role
{
}

public class Villager : Role
{
    /// <summary>Scene-template data: the detail model and how often the villager has been talked to.</summary>
    public GameObject? m_pBodyDetailGo;
    public int m_iTalkCount;
}

public class VillagerChild : Villager
{
}

public class VillagerSpecial : Villager
{
}
