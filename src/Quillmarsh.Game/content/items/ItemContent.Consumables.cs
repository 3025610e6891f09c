/*
 * Picks and finishes the item classes for things that are thrown, consumed or otherwise have a
 * class of their own. The main Dress code calls in twice: OwnClass chooses the component before
 * the general dressing, and DressOwnClass runs at the end of it, when renderer, body and
 * controller are already set, and adjusts them. UseController and the clip slots cache what items
 * of a kind share, and ResetConsumables empties them on an engine reset.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The kinds thrown and used from the hand: grenades and capture balls as bodies that fly by physics, the
/// medicines and food with their use clips, and the compass with its dial.
/// </summary>
public static partial class ItemContent
{
    /// <summary>
    /// Fractions of a use clip's length, not seconds: on a 2 second clip the medicine event falls
    /// at 1.4 s and the end event at 1.9 s. UseMoment has to stay below UseEnd so that the effect
    /// comes before the end.
    /// </summary>
    public const float UseMoment = 0.7f, UseEnd = 0.95f;
    /// <summary>Heavy enough that one push of the record's force sends it about fifteen metres a second.</summary>
    public const float ThrownMass = CombatEffectContent.GrenadeMass;
    /// <summary>
    /// Keyed by the controller the item had before, so items that share a held controller also
    /// share its use version.
    /// </summary>
    static readonly Dictionary<AnimatorOverrideController, AnimatorOverrideController> s_useControllers = new();

    /// <summary>The class a kind brings of its own, or none for the general item choice.</summary>
    static Item? OwnClass(GameObject go, ItemInitial initial)
    {
        // The asset type decides when there is one, so a kind that borrows another kind's asset
        // also gets that kind's class.
        var asset = initial.m_eAssetItemType != EItemType.None ? initial.m_eAssetItemType : initial.m_eItemType;
        var plain = CommonTool.GetBaseType(asset);
        switch (plain)
        {
            case EItemType.Grenade: return go.AddComponent<Grenade>();
            case EItemType.CaptureBall: return go.AddComponent<CaptureBall>();
            case EItemType.Medkit: return go.AddComponent<Medkit>();
            case EItemType.Bandage: return go.AddComponent<Bandage>();
            case EItemType.Syringe: return go.AddComponent<Syringe>();
            case EItemType.PainKiller: return go.AddComponent<PainKiller>();
            case EItemType.Compass: return go.AddComponent<Compass>();
            case EItemType.Strongbox: return go.AddComponent<Strongbox>();
        }
        // This test reads the kind's own type, not the asset's base type used in the switch above.
        if (initial.m_eItemType == EItemType.SleepBag) return go.AddComponent<SleepBag>();
        // Tested last, so that a medicine named in the switch keeps its class even when it also
        // carries a buff.
        if (initial.m_eBuffType != EBuffType.None) return go.AddComponent<Food>();
        return null;
    }

    /// <summary>
    /// Needs the fields that Dress fills in, so it has to be the last step there; run earlier, its
    /// mass, controller and clips would be overwritten.
    /// </summary>
    static void DressOwnClass(GameObject go, Item item)
    {
        // Replaces the general mass that Dress gave by shape, 0.3 or 1.5.
        if (item is Grenade or ProjectileItem && item.m_pRigidbody != null) item.m_pRigidbody.mass = ThrownMass;
        // Dress gives no body to kinds with the Deploy root, so a thrown kind that can also be
        // placed arrives here without one.
        if (item is Grenade or ProjectileItem && item.m_pRigidbody == null)
        {
            // thrown by one push, they need a body even though the kind is also set down
            var body = go.AddComponent<Rigidbody>();
            body.mass = ThrownMass;
            body.isKinematic = true;
            body.keepWhenInactive = true;
            item.m_pRigidbody = body;
        }
        var renderer = item.m_pMeshRenderer;
        switch (item)
        {
            case Grenade:
                if (renderer != null) renderer.material.color = new Color(0.3f, 0.38f, 0.22f);
                Part(go.transform, "Pin", MeshBuilder.Cylinder(0.012f, 0.05f, 6), new Vector3(0f, 0.07f, 0f), new Color(0.8f, 0.8f, 0.8f));
                Part(go.transform, "Lever", MeshBuilder.Box(new Vector3(0.02f, 0.08f, 0.015f)), new Vector3(0.04f, 0.04f, 0f), new Color(0.6f, 0.6f, 0.55f));
                item.m_pChargeStartAudioClipArray = OneClip(ref s_fuseClips, ThrowContent.FuseSoundPath);
                break;
            case CaptureBall ball:
                if (renderer != null)
                {
                    renderer.material.color = new Color(0.85f, 0.15f, 0.15f);
                    renderer.material.SetColor("_EmissionColor", new Color(1f, 0.9f, 0.5f));
                    renderer.material.EnableKeyword(CaptureBall.EmissionKeyword);
                }
                Part(go.transform, "Band", MeshBuilder.Cylinder(0.062f, 0.02f, 10), Vector3.Zero, new Color(0.95f, 0.95f, 0.95f));
                ball.m_vCapturedScale = new Vector3(4f, 4f, 4f);
                item.m_pSkillAAudioClipArray = OneClip(ref s_jingleClips, ThrowContent.CaptureSoundPath);
                ball.m_pEscapeAudioClipArray = OneClip(ref s_puffClips, ThrowContent.EscapeSoundPath);
                break;
            case Compass:
                Part(go.transform, "Dial", MeshBuilder.Cylinder(0.09f, 0.02f, 14), new Vector3(0f, 0.16f, 0f), new Color(0.85f, 0.8f, 0.6f));
                var needle = Part(go.transform, "Needle", MeshBuilder.Box(new Vector3(0.015f, 0.01f, 0.14f)), new Vector3(0f, 0.18f, 0f), new Color(0.9f, 0.1f, 0.1f));
                go.AddComponent<CompassNeedle>().m_pNeedle = needle;
                break;
            case Medicine:
                // The incoming controller is shared by items of one shape, so the use clips go on
                // a separate controller over it. It is null where Dress assigned none, as for the
                // Box, Rounds and Resource shapes.
                if (item.m_pAnimatorOverrideController != null) item.m_pAnimatorOverrideController = UseController(item.m_pAnimatorOverrideController);
                item.m_pChargeStartAudioClipArray = OneClip(ref UseClips(item), UseSoundPath(item));
                break;
        }
    }

    static AudioClip[]? s_fuseClips, s_jingleClips, s_puffClips, s_eatClips, s_bandageClips, s_injectClips;
    /// <summary>
    /// Holds the clip for medicines that UseClips does not name. Despite its name it is filled,
    /// from the default path in UseSoundPath, which is the bandage sound.
    /// </summary>
    static AudioClip[]? s_noClips;

    /// <summary>
    /// Returns the static slot itself by reference, so that OneClip can fill it. The cases have to
    /// match those in UseSoundPath: two sounds sharing a slot would both play whichever was loaded
    /// first.
    /// </summary>
    static ref AudioClip[]? UseClips(Item item)
    {
        if (item is Food) return ref s_eatClips;
        if (item is Bandage) return ref s_bandageClips;
        if (item is Syringe or PainKiller) return ref s_injectClips;
        return ref s_noClips;
    }

    static string UseSoundPath(Item item) => item switch
    {
        Food => ThrowContent.EatSoundPath,
        Bandage => ThrowContent.BandageSoundPath,
        Syringe or PainKiller => ThrowContent.InjectSoundPath,
        _ => ThrowContent.BandageSoundPath,
    };

    /// <summary>
    /// The part is placed in the parent's local space and gets no collider, so the item's box
    /// collider does not grow with it.
    /// </summary>
    static Transform Part(Transform parent, string name, Mesh mesh, Vector3 at, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = color;
        renderer.castShadows = false;
        return go.transform;
    }

    /// <summary>The held controller with its use clips: directions 2 to 4 take the medicine at their use moment.</summary>
    static AnimatorOverrideController UseController(AnimatorOverrideController held)
    {
        if (s_useControllers.TryGetValue(held, out var made)) return made;
        var controller = new AnimatorOverrideController(held) { name = "Medicine use" };
        // The general use clip is preferred; without it each direction falls back to the held
        // controller's own SkillA clip, and a direction with neither is skipped.
        var use = held["UseItem"];
        for (int d = 2; d <= 4; d++)
        {
            string name = "SkillA" + d;
            var basis = use != null ? use : held[name];
            if (basis == null) continue;
            // A new clip over the same sampler carries the events, so the basis clip, which other
            // controllers may play, keeps its own.
            var clip = new AnimationClip(name, basis.length, false, basis.sampler) { root = basis.root, frameRate = basis.frameRate };
            clip.events =
            [
                new AnimationEvent(basis.length * UseMoment, "OnE", Role.MedicineCode),
                new AnimationEvent(basis.length * UseEnd, "OnE", Role.AttackEndCode),
            ];
            controller[name] = clip;
        }
        s_useControllers[held] = controller;
        return controller;
    }

    /// <summary>
    /// Called from the reset registered in the static constructor. A new clip slot or cache has to
    /// be added here too, or its contents outlive the reset.
    /// </summary>
    internal static void ResetConsumables()
    {
        s_useControllers.Clear();
        s_fuseClips = s_jingleClips = s_puffClips = s_eatClips = s_bandageClips = s_injectClips = s_noClips = null;
    }
}
