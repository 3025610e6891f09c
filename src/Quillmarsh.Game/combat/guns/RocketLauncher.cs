using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>A gun whose shots are rockets; the pool comes from its bullet type.</summary>
public partial class RocketLauncher : GunWeapon
{
    /// <summary>The rocket shown in the tube; only the model reads it.</summary>
    public GameObject? m_pRocketModel;
}
