namespace Quillmarsh.Game;

/// <summary>The state icon of a floating character bar.</summary>
public enum EStatetInfo : byte
{
    None = 0,
    Alert = 1,
    Lock = 2,
    Combat = 3,
    Pick = 4,
    Smash = 5,
}

/// <summary>The floating bar over a character: name, health and state icon. The bar work fills it in.</summary>
public partial class InfoUICharacter : PoolMonoBase
{
    public Character? m_pCharacter;
    public EStatetInfo m_eStatetInfo;

    public EStatetInfo StatetInfo
    {
        get => m_eStatetInfo;
        set => m_eStatetInfo = value;
    }
}
