namespace Quillmarsh.Game;

/// <summary>Swords, axes, spears and the other close weapons.</summary>
public partial class MeleeWeapon : Item
{
}

/// <summary>Fists and claws: a melee weapon that is the body itself.</summary>
public partial class HandWeapon : MeleeWeapon
{
    /// <summary>A hand never lies in the world: it leaves its stack and goes straight back to its pool.</summary>
    public override void SetToInactive()
    {
        m_eCollectState = ECollectState.Inactive;
        CollectBeThrow(-1);
    }
}
