/*
 * Draws the small interface pictures from circles, rings, boxes, lines and triangles when they are
 * first asked for. Get looks the name up in the Sprites registry; on a miss it picks the shape
 * list for that name, builds an icon from it and registers the result, so that later calls stop at
 * the lookup. CoinShapes and Concat help to build the lists with a coin in them. The finished
 * pictures live in the registry, while this class keeps just its palette.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The generated pictures of the outside buttons, the price kinds and the two language pictures, drawn
/// from simple shapes and registered by name on first use.
/// </summary>
public static class InterfaceSprites
{
    /// <summary>
    /// A constant is both the case that picks the shapes in Get and the key the finished sprite is
    /// registered under, so a new picture needs a constant here and an arm there.
    /// </summary>
    public const string StoreBadge = "UI/Outside/StoreBadge", GroupIcon = "UI/Outside/GroupIcon", Heart = "UI/Outside/Heart";
    public const string Coin = "UI/Price/Coin", Advert = "UI/Price/AD", CoinOrAdvert = "UI/Price/CoinOrAD";
    public const string ChinesePicture = "UI/Language/CN", EnglishPicture = "UI/Language/EN";

    static readonly Color s_gold = new(0.98f, 0.78f, 0.22f, 1f), s_goldDark = new(0.78f, 0.52f, 0.08f, 1f);
    static readonly Color s_slate = new(0.16f, 0.22f, 0.34f, 1f), s_sky = new(0.42f, 0.72f, 0.98f, 1f);
    static readonly Color s_white = Color.white, s_teal = new(0.2f, 0.7f, 0.66f, 1f), s_rose = new(0.93f, 0.3f, 0.42f, 1f);
    static readonly Color s_advert = new(0.36f, 0.58f, 0.95f, 1f), s_red = new(0.8f, 0.16f, 0.14f, 1f);

    /// <summary>
    /// Points are fractions of the picture, with x to the right and y upwards: the heart's tip is
    /// at y 0.12 and its lobes are centred at 0.62.
    /// </summary>
    static Vector2 P(float x, float y) => new(x, y);

    public static Sprite Get(string name)
    {
        var s = Sprites.Get(name);
        if (s != null) return s;
        // Shapes are listed from back to front. The badge's slate disc has to come before the
        // white bag, or it would cover it.
        var shapes = name switch
        {
            // a round badge with a carry bag on it
            StoreBadge => new[]
            {
                IconShape.Circle(P(0.5f, 0.5f), 0.48f, s_slate),
                IconShape.Ring(P(0.5f, 0.5f), 0.48f, 0.05f, s_sky),
                IconShape.Box(P(0.28f, 0.2f), P(0.72f, 0.58f), s_white),
                IconShape.Ring(P(0.5f, 0.6f), 0.14f, 0.05f, s_white),
                IconShape.Line(P(0.36f, 0.44f), P(0.64f, 0.44f), 0.05f, s_slate),
            },
            // three heads and shoulders, the middle one in front
            GroupIcon => new[]
            {
                IconShape.Circle(P(0.5f, 0.5f), 0.48f, s_teal),
                IconShape.Circle(P(0.27f, 0.56f), 0.09f, s_white),
                IconShape.Circle(P(0.27f, 0.33f), 0.11f, s_white),
                IconShape.Circle(P(0.73f, 0.56f), 0.09f, s_white),
                IconShape.Circle(P(0.73f, 0.33f), 0.11f, s_white),
                IconShape.Circle(P(0.5f, 0.62f), 0.12f, s_white),
                IconShape.Circle(P(0.5f, 0.3f), 0.18f, s_white),
            },
            // two lobes over a point
            Heart => new[]
            {
                IconShape.Circle(P(0.33f, 0.62f), 0.2f, s_rose),
                IconShape.Circle(P(0.67f, 0.62f), 0.2f, s_rose),
                IconShape.Triangle(P(0.14f, 0.56f), P(0.86f, 0.56f), P(0.5f, 0.12f), s_rose),
                IconShape.Circle(P(0.3f, 0.68f), 0.05f, new Color(1f, 0.75f, 0.8f, 1f)),
            },
            Coin => CoinShapes(0.5f, 0.5f, 0.46f),
            // a screen with a play mark
            Advert => new[]
            {
                IconShape.Box(P(0.06f, 0.18f), P(0.94f, 0.82f), s_advert),
                IconShape.Triangle(P(0.4f, 0.32f), P(0.4f, 0.68f), P(0.7f, 0.5f), s_white),
            },
            // coin, slash, play mark: drawn for a wide rectangle
            CoinOrAdvert => Concat(CoinShapes(0.22f, 0.5f, 0.2f), new[]
            {
                IconShape.Line(P(0.46f, 0.3f), P(0.54f, 0.7f), 0.05f, s_white),
                IconShape.Box(P(0.6f, 0.34f), P(0.98f, 0.66f), s_advert),
                IconShape.Triangle(P(0.74f, 0.4f), P(0.74f, 0.6f), P(0.88f, 0.5f), s_white),
            }),
            // a red card with the outline of the character for "middle"
            ChinesePicture => new[]
            {
                IconShape.Box(P(0.04f, 0.16f), P(0.96f, 0.84f), s_red),
                IconShape.Line(P(0.3f, 0.36f), P(0.7f, 0.36f), 0.06f, s_gold),
                IconShape.Line(P(0.3f, 0.62f), P(0.7f, 0.62f), 0.06f, s_gold),
                IconShape.Line(P(0.3f, 0.36f), P(0.3f, 0.62f), 0.06f, s_gold),
                IconShape.Line(P(0.7f, 0.36f), P(0.7f, 0.62f), 0.06f, s_gold),
                IconShape.Line(P(0.5f, 0.24f), P(0.5f, 0.76f), 0.06f, s_gold),
            },
            // a blue card with the letters E and N
            EnglishPicture => new[]
            {
                IconShape.Box(P(0.04f, 0.16f), P(0.96f, 0.84f), s_slate),
                IconShape.Line(P(0.18f, 0.3f), P(0.18f, 0.7f), 0.06f, s_white),
                IconShape.Line(P(0.18f, 0.7f), P(0.4f, 0.7f), 0.06f, s_white),
                IconShape.Line(P(0.18f, 0.5f), P(0.36f, 0.5f), 0.06f, s_white),
                IconShape.Line(P(0.18f, 0.3f), P(0.4f, 0.3f), 0.06f, s_white),
                IconShape.Line(P(0.56f, 0.3f), P(0.56f, 0.7f), 0.06f, s_white),
                IconShape.Line(P(0.56f, 0.7f), P(0.82f, 0.3f), 0.06f, s_white),
                IconShape.Line(P(0.82f, 0.3f), P(0.82f, 0.7f), 0.06f, s_white),
            },
            _ => null,
        };
        if (shapes == null)
        {
            Log.Warning($"No interface picture is named {name}; a flat one stands in");
            // An unknown name leaves here, before the Register call below, so the caller still
            // gets a sprite to show instead of null.
            return Sprites.Builtin(name);
        }
        // The key has to be the name that the lookup at the top uses; under another key the icon
        // would be drawn again on each call.
        return Sprites.Register(Sprite.Icon(name, shapes));
    }

    /// <summary>
    /// The parts are scaled from r so that one drawing serves two sizes. With r 0.46 the gold face
    /// has radius 0.377 and the mark reaches 0.138 above and below the centre. With r 0.2 at x 0.22
    /// the coin spans x 0.02 to 0.42, clear of the slash that starts at 0.46.
    /// </summary>
    static IconShape[] CoinShapes(float x, float y, float r) => new[]
    {
        IconShape.Circle(P(x, y), r, s_goldDark),
        IconShape.Circle(P(x, y), r * 0.82f, s_gold),
        IconShape.Ring(P(x, y), r * 0.6f, r * 0.12f, s_goldDark),
        IconShape.Line(P(x, y - r * 0.3f), P(x, y + r * 0.3f), r * 0.16f, s_goldDark),
    };

    /// <summary>
    /// The argument order is the drawing order: the shapes of a lie beneath those of b where they
    /// meet. Both inputs are left unchanged.
    /// </summary>
    static IconShape[] Concat(IconShape[] a, IconShape[] b)
    {
        var all = new IconShape[a.Length + b.Length];
        a.CopyTo(all, 0);
        // b starts at index a.Length: the four coin shapes fill 0 to 3, the slash, screen and play
        // mark 4 to 6.
        b.CopyTo(all, a.Length);
        return all;
    }
}
