using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>Puts a kind's icon on a row's or cell's image when the kind differs from the one already shown.</summary>
static class IconSetter
{
    public static void SetItemIcon(EItemType assetKind, ref EItemType shownKind, Image? image)
    {
        if (assetKind == shownKind) return;
        shownKind = assetKind;
        if (image != null) image.sprite = AssetCache.GetItemIcon(assetKind);
    }

    public static void SetCharacterIcon(ECharacterType assetKind, ref ECharacterType shownKind, Image? image)
    {
        if (assetKind == shownKind) return;
        shownKind = assetKind;
        if (image != null) image.sprite = AssetCache.GetCharacterIcon(assetKind);
    }
}
