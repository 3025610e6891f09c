using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>The in-game panel's generated pictures: button symbols, the use button's item pictures, crosshairs and the pointing hand.</summary>
public static class HudSprites
{
    public const string Jump = "UI/Hud/Jump", Crouch = "UI/Hud/Crouch", VehicleUp = "UI/Hud/VehicleUp", VehicleDown = "UI/Hud/VehicleDown";
    public const string Silence = "UI/Hud/Silence", Hand = "UI/Hud/Hand", Gun = "UI/Hud/Gun", Blade = "UI/Hud/Blade", Bow = "UI/Hud/Bow";
    public const string Throw = "UI/Hud/Throw", Medicine = "UI/Hud/Medicine", Deploy = "UI/Hud/Deploy", Reload = "UI/Hud/Reload", Aim = "UI/Hud/Aim";
    public const string Crosshair = "UI/Hud/Crosshair", AimCrosshair = "UI/Hud/AimCrosshair", HeadHit = "UI/Hud/HeadHit", PointingHand = "UI/Hud/PointingHand";

    static readonly Color s_white = Color.white, s_pale = new(0.9f, 0.94f, 1f, 1f), s_red = new(0.95f, 0.25f, 0.2f, 1f);
    static readonly Color s_steel = new(0.78f, 0.82f, 0.88f, 1f), s_wood = new(0.72f, 0.5f, 0.28f, 1f), s_green = new(0.35f, 0.85f, 0.45f, 1f);
    static readonly Color s_skin = new(0.98f, 0.85f, 0.68f, 1f);

    static Vector2 P(float x, float y) => new(x, y);

    public static Sprite Get(string name)
    {
        var known = Sprites.Get(name);
        if (known != null) return known;
        IconShape[] shapes = name switch
        {
            // an arrow up off a bar
            Jump => new[] { IconShape.Triangle(P(0.2f, 0.5f), P(0.8f, 0.5f), P(0.5f, 0.14f), s_white), IconShape.Box(P(0.4f, 0.48f), P(0.6f, 0.72f), s_white), IconShape.Box(P(0.22f, 0.78f), P(0.78f, 0.86f), s_white) },
            // an arrow down onto a bar
            Crouch => new[] { IconShape.Triangle(P(0.2f, 0.46f), P(0.8f, 0.46f), P(0.5f, 0.78f), s_white), IconShape.Box(P(0.4f, 0.16f), P(0.6f, 0.48f), s_white), IconShape.Box(P(0.22f, 0.82f), P(0.78f, 0.9f), s_white) },
            // two stacked chevrons up and down
            VehicleUp => new[] { IconShape.Triangle(P(0.18f, 0.46f), P(0.82f, 0.46f), P(0.5f, 0.16f), s_pale), IconShape.Triangle(P(0.18f, 0.78f), P(0.82f, 0.78f), P(0.5f, 0.48f), s_pale) },
            VehicleDown => new[] { IconShape.Triangle(P(0.18f, 0.22f), P(0.82f, 0.22f), P(0.5f, 0.52f), s_pale), IconShape.Triangle(P(0.18f, 0.54f), P(0.82f, 0.54f), P(0.5f, 0.84f), s_pale) },
            // a struck-through ring
            Silence => new[] { IconShape.Ring(P(0.5f, 0.5f), 0.38f, 0.08f, s_red), IconShape.Line(P(0.24f, 0.24f), P(0.76f, 0.76f), 0.08f, s_red) },
            // an open palm: four fingers over a palm and a thumb
            Hand => new[]
            {
                IconShape.Box(P(0.3f, 0.42f), P(0.7f, 0.8f), s_skin),
                IconShape.Box(P(0.3f, 0.16f), P(0.38f, 0.46f), s_skin), IconShape.Box(P(0.41f, 0.12f), P(0.49f, 0.46f), s_skin),
                IconShape.Box(P(0.52f, 0.14f), P(0.6f, 0.46f), s_skin), IconShape.Box(P(0.63f, 0.2f), P(0.7f, 0.46f), s_skin),
                IconShape.Line(P(0.3f, 0.62f), P(0.14f, 0.44f), 0.08f, s_skin),
            },
            // a side view: barrel, body and grip
            Gun => new[] { IconShape.Box(P(0.14f, 0.36f), P(0.86f, 0.48f), s_steel), IconShape.Box(P(0.2f, 0.44f), P(0.56f, 0.56f), s_steel), IconShape.Line(P(0.3f, 0.54f), P(0.24f, 0.8f), 0.1f, s_wood) },
            // a blade on a cross guard
            Blade => new[] { IconShape.Line(P(0.28f, 0.72f), P(0.8f, 0.2f), 0.09f, s_steel), IconShape.Line(P(0.2f, 0.6f), P(0.4f, 0.8f), 0.06f, s_wood), IconShape.Line(P(0.16f, 0.84f), P(0.3f, 0.7f), 0.06f, s_wood) },
            // an arc with its string and an arrow
            Bow => new[] { IconShape.Ring(P(0.3f, 0.5f), 0.36f, 0.06f, s_wood), IconShape.Box(P(0f, 0f), P(0.3f, 1f), new Color(0, 0, 0, 0)), IconShape.Line(P(0.3f, 0.14f), P(0.3f, 0.86f), 0.02f, s_pale), IconShape.Line(P(0.3f, 0.5f), P(0.88f, 0.5f), 0.04f, s_steel) },
            // a round charge with a lever
            Throw => new[] { IconShape.Circle(P(0.48f, 0.58f), 0.26f, s_green), IconShape.Box(P(0.42f, 0.2f), P(0.56f, 0.34f), s_steel), IconShape.Line(P(0.56f, 0.24f), P(0.72f, 0.4f), 0.05f, s_steel) },
            // a cross on a round pack
            Medicine => new[] { IconShape.Circle(P(0.5f, 0.5f), 0.38f, s_white), IconShape.Box(P(0.42f, 0.26f), P(0.58f, 0.74f), s_red), IconShape.Box(P(0.26f, 0.42f), P(0.74f, 0.58f), s_red) },
            // a small wall of blocks
            Deploy => new[] { IconShape.Box(P(0.16f, 0.56f), P(0.48f, 0.8f), s_wood), IconShape.Box(P(0.52f, 0.56f), P(0.84f, 0.8f), s_wood), IconShape.Box(P(0.32f, 0.28f), P(0.68f, 0.52f), s_wood) },
            // a ring with a gap and an arrow head
            Reload => new[] { IconShape.Ring(P(0.5f, 0.5f), 0.3f, 0.08f, s_white), IconShape.Box(P(0.5f, 0.1f), P(0.86f, 0.4f), new Color(0, 0, 0, 0)), IconShape.Triangle(P(0.6f, 0.1f), P(0.6f, 0.38f), P(0.8f, 0.24f), s_white) },
            // a sight: ring and cross
            Aim => new[] { IconShape.Ring(P(0.5f, 0.5f), 0.3f, 0.06f, s_white), IconShape.Line(P(0.5f, 0.1f), P(0.5f, 0.9f), 0.05f, s_white), IconShape.Line(P(0.1f, 0.5f), P(0.9f, 0.5f), 0.05f, s_white) },
            // four ticks round an empty middle, and a dot
            Crosshair => new[]
            {
                IconShape.Box(P(0.47f, 0.08f), P(0.53f, 0.36f), s_white), IconShape.Box(P(0.47f, 0.64f), P(0.53f, 0.92f), s_white),
                IconShape.Box(P(0.08f, 0.47f), P(0.36f, 0.53f), s_white), IconShape.Box(P(0.64f, 0.47f), P(0.92f, 0.53f), s_white),
                IconShape.Circle(P(0.5f, 0.5f), 0.035f, s_white),
            },
            AimCrosshair => new[] { IconShape.Ring(P(0.5f, 0.5f), 0.42f, 0.03f, s_white), IconShape.Circle(P(0.5f, 0.5f), 0.04f, s_red) },
            // a cross of two strokes
            HeadHit => new[] { IconShape.Line(P(0.2f, 0.2f), P(0.8f, 0.8f), 0.08f, s_red), IconShape.Line(P(0.8f, 0.2f), P(0.2f, 0.8f), 0.08f, s_red) },
            // a finger pointing up over a fist
            PointingHand => new[] { IconShape.Box(P(0.42f, 0.08f), P(0.56f, 0.5f), s_skin), IconShape.Box(P(0.3f, 0.44f), P(0.74f, 0.86f), s_skin), IconShape.Ring(P(0.49f, 0.1f), 0.08f, 0.02f, s_white) },
            _ => Array.Empty<IconShape>(),
        };
        return Sprites.Register(Sprite.Icon(name, shapes));
    }
}
