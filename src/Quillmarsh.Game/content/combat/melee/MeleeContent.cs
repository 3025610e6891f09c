using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The melee weapons behind their item paths: the weapon class of the family, a cast point and box over the
/// striking part, a trail behind it and the family's swing sound; monster hands are hidden items that strike with
/// the body they sit in.
/// </summary>
public static class MeleeContent
{
    public const string SwingSoundPath = "Sound/MeleeSwing";
    public const int SwingSoundCount = 3;
    public const string CastStartName = "CastStart";

    enum Family { Blade, Pole, Heavy, Hand }

    static readonly AudioClip[]?[] s_swing = new AudioClip[]?[SwingSoundCount];

    static MeleeContent() => EngineReset.Register(static () =>
    {
        Array.Clear(s_swing);
    });

    /// <summary>
    /// The swing sounds. The weapons themselves are made at the item paths' first load (see <see cref="TryBuild"/>):
    /// the game registers its content before the tables that say which kinds are melee are built.
    /// </summary>
    public static void Register()
    {
        for (int i = 0; i < SwingSoundCount; i++)
        {
            int v = i;
            Resources.Register(SwingSoundPath + v, () => SoundSynth.Swing(v + 1));
        }
    }

    /// <summary>Makes the kind's melee weapon on the prefab when its definition is a close weapon or a hand.</summary>
    public static bool TryBuild(GameObject go, EItemType kind)
    {
        if (!StaticInfo.Instance.m_pItemInitialData.TryGetValue(kind, out var initial) || !IsMelee(initial)) return false;
        Build(go, kind, initial);
        return true;
    }

    /// <summary>Close weapons and monster hands; staves cast rather than strike and keep their own make.</summary>
    public static bool IsMelee(ItemInitial initial) =>
        initial.m_eEquipType == EEquipType.None && CommonTool.HasRootItemType(initial.m_iRootItemType, ERootItemType.Melee)
        && !CommonTool.HasTrunkItemType(initial.m_iTrunkItemType, ETrunkItemType.Staff);

    /// <summary>Hands, claws and paws: the body's own natural weapons.</summary>
    public static bool IsHand(EItemType kind)
    {
        if (kind == EItemType.Chainsaw) return true;
        string name = EnumInfo<EItemType>.NameOf(kind);
        return name.Contains("Hand", StringComparison.Ordinal) || name.Contains("Paw", StringComparison.Ordinal)
            || name.Contains("Claw", StringComparison.Ordinal) || name.Contains("Mouth", StringComparison.Ordinal);
    }

    static bool IsZombieHand(EItemType kind) =>
        kind is EItemType.ZombieHand0 or EItemType.ZombieHand1 or EItemType.ZombieHand2 or EItemType.ZombieHand3 or EItemType.ZombieHand4 or EItemType.ZombieHand5;

    /// <summary>The weapon class of an item kind.</summary>
    public static Type ClassOf(EItemType kind, ItemInitial initial)
    {
        int trunk = initial.m_iTrunkItemType;
        var asset = initial.m_eAssetItemType != EItemType.None ? initial.m_eAssetItemType : kind;
        bool several = HasSeveralPoints(initial);
        if (IsHand(kind))
        {
            if (IsZombieHand(kind)) return typeof(ZombieHand);
            return several ? typeof(ComplexMonsterHand) : typeof(SimpleMonsterHand);
        }
        if (asset == EItemType.Katana || EnumInfo<EItemType>.NameOf(kind).Contains("Katana", StringComparison.Ordinal)) return typeof(Katana);
        if (asset == EItemType.Cudgel) return typeof(Cudgel);
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Spear)) return typeof(Spear);
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Dagger)) return typeof(Dagger);
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Sword)) return several ? typeof(ComplexMeleeWeapon) : typeof(Sword);
        if (asset == EItemType.Knife) return typeof(SlashWeapon);
        return typeof(ComplexMeleeWeapon);
    }

    static bool HasSeveralPoints(ItemInitial initial)
    {
        var dict = initial.m_pComplexParamDict;
        if (dict == null) return false;
        foreach (var param in dict.Values)
            if (param.m_eBodyPart is EBodyPart.RightHandLeftHand or EBodyPart.RightHandLeftHandHead or EBodyPart.Mouth) return true;
        return false;
    }

    static Family FamilyOf(EItemType kind, ItemInitial initial)
    {
        if (IsHand(kind)) return Family.Hand;
        int trunk = initial.m_iTrunkItemType;
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Spear) || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Pole)) return Family.Pole;
        if (CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Axe) || CommonTool.HasTrunkItemType(trunk, ETrunkItemType.Hammer)) return Family.Heavy;
        return Family.Blade;
    }

    static void Build(GameObject go, EItemType kind, ItemInitial initial)
    {
        var family = FamilyOf(kind, initial);
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.color = family == Family.Heavy ? new Color(0.55f, 0.5f, 0.48f) : new Color(0.78f, 0.8f, 0.85f);
        var item = (MeleeWeapon)go.AddComponent(ClassOf(kind, initial));
        ItemContent.Dress(go, kind, item);
        Strike(item, family);
        item.m_pSkillAAudioClipArray = SwingClips((int)family % SwingSoundCount);
        if (family == Family.Hand) Hide(item, renderer);
    }

    // The cast point sits over the striking part, in the item's frame (forward along +Z), the box around it.
    static void Strike(MeleeWeapon item, Family family)
    {
        var point = new GameObject(CastStartName).transform;
        point.SetParent(item.transform, false);
        (Vector3 at, Vector3 half) = family switch
        {
            Family.Pole => (new Vector3(0f, 0f, 0.5f), new Vector3(0.08f, 0.08f, 0.35f)),
            Family.Heavy => (new Vector3(0f, 0f, 0.25f), new Vector3(0.14f, 0.16f, 0.18f)),
            Family.Hand => (Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f)),
            _ => (new Vector3(0f, 0f, 0.1f), new Vector3(0.05f, 0.06f, 0.4f)),
        };
        point.localPosition = at;
        item.m_pCastStart = point;
        item.m_vPhysicalSize = half;
        if (family == Family.Hand) return;
        var trail = point.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.2f;
        trail.startWidth = family == Family.Heavy ? 0.25f : 0.15f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.05f;
        trail.startColor = new Color(0.9f, 0.95f, 1f, 0.7f);
        trail.endColor = new Color(0.9f, 0.95f, 1f, 0f);
        trail.emitting = false;
        item.m_pWeaponTrail = trail;
    }

    // A hand is the body itself: nothing to see, nothing lying about.
    static void Hide(MeleeWeapon item, MeshRenderer renderer)
    {
        renderer.enabled = false;
        item.m_pMeshRenderer = null;
        item.m_vPosOffset = Vector3.Zero;
    }

    static AudioClip[] SwingClips(int variant)
    {
        var cached = s_swing[variant];
        if (cached != null) return cached;
        // a world that loads items without the game's start-up still hears its blades
        if (!Resources.Contains(SwingSoundPath + variant)) Register();
        var clip = AssetCache.Load<AudioClip>(SwingSoundPath + variant);
        return s_swing[variant] = clip != null ? [clip] : [];
    }
}
