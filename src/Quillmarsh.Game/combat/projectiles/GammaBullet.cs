namespace Quillmarsh.Game;

/// <summary>A gamma gun's shot; its trail fades by itself.</summary>
public partial class GammaBullet : Bullet
{
    public override void OnPush() { }
}
