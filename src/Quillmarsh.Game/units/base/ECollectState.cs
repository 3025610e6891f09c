namespace Quillmarsh.Game;

/// <summary>Where a unit is in its removal cycle.</summary>
public enum ECollectState
{
    None = 0,
    Active = 1,
    Inactive = 2,
    Destory = 3,
}
