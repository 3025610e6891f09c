/*
 * Checks how a price image changes its sprite and size when its unlock way is assigned. Load
 * builds one image with a known size and three named sprites, and the tests then set BaseType and
 * read the image back. The size found at loading is the base for later changes, so switching back
 * and forth must not add up.
 */
using System.Numerics;
using Quillmarsh.Engine;
using Quillmarsh.Game;

namespace Quillmarsh.Tests.Game.Interface;

[Collection("Host")]
public class CoinTypeImageTests
{
    /// <summary>
    /// Width and height differ, so a mix-up of the two would show in the expected sizes.
    /// </summary>
    static readonly Vector2 s_made = new(40, 30);

    static (CoinTypeImage price, Image image, Sprite authored) Load(World world)
    {
        CoinTypeImage price = null!;
        Image image = null!;
        var authored = Sprite.Flat("Authored");
        world.Load("Price", () =>
        {
            image = UiBuild.Image(UiBuild.Canvas("UIRoot").transform, "Price kind", Vector2.Zero, s_made, Color.white, authored);
            var go = image.gameObject;
            // The object is switched off while the component is added and filled, so that it wakes
            // with its image already assigned and can record the made size.
            go.SetActive(false);
            price = go.AddComponent<CoinTypeImage>();
            price.m_pImage = image;
            price.m_pCoinSprite = Sprite.Flat("Coin");
            price.m_pADSprite = Sprite.Flat("Advert");
            price.m_pCoinOrADSprite = Sprite.Flat("Coin or advert");
            go.SetActive(true);
        });
        return (price, image, authored);
    }

    [Fact]
    public void None_on_a_fresh_image_changes_nothing_and_coin_or_advert_grows_once_from_the_made_size()
    {
        using var world = new World();
        var (price, image, authored) = Load(world);
        Assert.Equal(s_made, price.m_vDefaultSize);
        price.BaseType = EUnlockWay.None;
        // None leaves the authored sprite in place when nothing else has been shown yet.
        Assert.Same(authored, image.sprite);

        price.BaseType = EUnlockWay.CoinOrAD;
        price.BaseType = EUnlockWay.CoinOrAD;
        // Assigning the same kind twice must still give 100 by 60. Growth from the current size
        // would enlarge it a second time.
        Assert.Equal(new Vector2(100, 60), image.rectTransform.sizeDelta);
        Assert.Same(price.m_pCoinOrADSprite, image.sprite);
        price.BaseType = EUnlockWay.AD;
        price.BaseType = EUnlockWay.CoinOrAD;
        // Passing through another kind and back lands on the same size, since the growth starts
        // from the made 40 by 30 each time.
        Assert.Equal(new Vector2(100, 60), image.rectTransform.sizeDelta);
        Assert.Equal(EUnlockWay.CoinOrAD, price.m_eBaseType);
    }

    [Theory]
    [InlineData(EUnlockWay.Coin, "Coin")]
    [InlineData(EUnlockWay.AD, "Advert")]
    [InlineData(EUnlockWay.Item, "Coin")]
    [InlineData(EUnlockWay.Character, "Coin")]
    public void Every_other_kind_shows_its_picture_at_the_made_size(EUnlockWay kind, string picture)
    {
        using var world = new World();
        var (price, image, _) = Load(world);
        // The image is enlarged first, so the test also shows that the next kind brings the size
        // back. Item and Character have no sprite of their own and use the coin.
        price.BaseType = EUnlockWay.CoinOrAD;
        price.BaseType = kind;
        Assert.Equal(picture, image.sprite!.name);
        Assert.Equal(s_made, image.rectTransform.sizeDelta);
        Assert.Equal(kind, price.m_eBaseType);
    }
}
