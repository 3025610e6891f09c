/*
 * Registers a body recipe for each creature, beast, horse and human role kind through
 * CharacterContent.Body: a style, a set of flags, a factory and, for the non-human ones, a
 * finishing callback. Register walks the two tables and then the single kinds. Make<T> is the
 * factory that puts the role component on the root, and the callbacks complete the finished
 * character with an audio source, clips or a saddle. Voice, BruteVoice and Saddle cast the
 * character, so each has to be paired with the factory of the class it casts to. HorseStandIn
 * stands apart from this path and only returns numbers.
 */
using System.Numerics;
using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The bodies of the role kinds: shambling creatures and their brute, beasts, the ridden horse, villagers
/// in plain clothes and the third-person role. Creatures carry their groans and scream.
/// </summary>
public static class RoleKindContent
{
    /// <summary>Shambling creatures of different builds and colours.</summary>
    public static readonly (ECharacterType kind, BodyStyle style)[] Zombies =
    {
        (ECharacterType.SkeletonMini, new BodyStyle { skin = new Color(0.55f, 0.62f, 0.45f), shirt = new Color(0.35f, 0.3f, 0.25f), build = 0.85f }),
        (ECharacterType.UndeadGhost, new BodyStyle { skin = new Color(0.62f, 0.66f, 0.6f), shirt = new Color(0.25f, 0.3f, 0.4f), build = 1f }),
        (ECharacterType.Shade, new BodyStyle { skin = new Color(0.45f, 0.52f, 0.4f), shirt = new Color(0.45f, 0.15f, 0.15f), build = 1.15f, height = 1.9f }),
        (ECharacterType.Phantom, new BodyStyle { skin = new Color(0.6f, 0.55f, 0.5f), shirt = new Color(0.2f, 0.35f, 0.25f), build = 0.95f, height = 1.65f }),
        (ECharacterType.Lich, new BodyStyle { skin = new Color(0.5f, 0.6f, 0.55f), shirt = new Color(0.3f, 0.25f, 0.35f), build = 1.3f }),
    };

    /// <summary>The brute; a boss of the creature table.</summary>
    public const ECharacterType BruteKind = ECharacterType.SkeletonGiant;

    /// <summary>
    /// Every row is registered as an Animal with the same flags, so a beast that needs another
    /// class needs its own Body call. Rows that leave out build or height keep the defaults of
    /// BodyStyle.
    /// </summary>
    public static readonly (ECharacterType kind, BodyStyle style)[] Beasts =
    {
        (ECharacterType.Wolf, new BodyStyle { skin = new Color(0.45f, 0.45f, 0.48f), shirt = new Color(0.4f, 0.4f, 0.42f) }),
        (ECharacterType.DogBark, new BodyStyle { skin = new Color(0.6f, 0.45f, 0.28f), shirt = new Color(0.55f, 0.4f, 0.25f), build = 0.9f }),
        (ECharacterType.Hare, new BodyStyle { skin = new Color(0.75f, 0.7f, 0.6f), shirt = new Color(0.7f, 0.65f, 0.55f), build = 0.7f, height = 0.5f }),
    };

    /// <summary>
    /// The enum names tell little about the use; what these kinds become is settled in Register, by
    /// the Make&lt;T&gt; each one is paired with.
    /// </summary>
    public const ECharacterType VillagerKind = ECharacterType.FemaleMan;
    public const ECharacterType VillagerChildKind = ECharacterType.NewYearGirl;
    public const ECharacterType VillagerSpecialKind = ECharacterType.RogueGirl;
    public const ECharacterType TPSKind = ECharacterType.RyuCasual;

    /// <summary>
    /// Length of the idle sound array in Voice, filled with Groan(0) to Groan(2). The brute does
    /// not use it, as BruteVoice lists its own two growls.
    /// </summary>
    public const int GroanCount = 3;

    /// <summary>
    /// The agent and lod flags are on for every body here. The grounder flag is on for the human
    /// bodies alone, and aim for TPSKind alone.
    /// </summary>
    public static void Register()
    {
        foreach (var (kind, style) in Zombies)
            CharacterContent.Body(kind, BodyKind.Zombie, style, agent: true, grounder: false, aim: false, lod: true, Make<Zombie>, Voice);
        // The brute is a Zombie like the table's kinds, so BruteVoice can cast it; it differs by
        // BodyKind.Boss, by its voice and by a build of 1.6 against at most 1.3 in the table.
        CharacterContent.Body(BruteKind, BodyKind.Boss, new BodyStyle { skin = new Color(0.4f, 0.5f, 0.35f), shirt = new Color(0.3f, 0.2f, 0.15f), build = 1.6f },
            agent: true, grounder: false, aim: false, lod: true, Make<Zombie>, BruteVoice);

        foreach (var (kind, style) in Beasts)
            CharacterContent.Body(kind, BodyKind.Beast, style, agent: true, grounder: false, aim: false, lod: true, Make<Animal>, Growl);
        CharacterContent.Body(CharacterContent.HorseKind, BodyKind.Horse, new BodyStyle { skin = new Color(0.45f, 0.3f, 0.18f), shirt = new Color(0.42f, 0.27f, 0.16f), accent = new Color(0.3f, 0.15f, 0.1f) },
            agent: true, grounder: false, aim: false, lod: true, Make<Horse>, Saddle);

        // Plain clothes: muted shirts and trousers.
        CharacterContent.Body(VillagerKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.6f, 0.55f, 0.4f), trousers = new Color(0.35f, 0.3f, 0.25f) },
            agent: true, grounder: true, aim: false, lod: true, Make<Villager>);
        // Like the other human bodies, this one passes no finishing callback, so nothing in this
        // class gives it an audio source.
        CharacterContent.Body(VillagerChildKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.5f, 0.6f, 0.45f), height = 1.2f, build = 0.85f },
            agent: true, grounder: true, aim: false, lod: true, Make<VillagerChild>);
        CharacterContent.Body(VillagerSpecialKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.45f, 0.35f, 0.5f), accent = new Color(0.8f, 0.7f, 0.2f) },
            agent: true, grounder: true, aim: false, lod: true, Make<VillagerSpecial>);
        CharacterContent.Body(TPSKind, BodyKind.Human, new BodyStyle { shirt = new Color(0.2f, 0.3f, 0.25f), trousers = new Color(0.2f, 0.22f, 0.2f), team = new Color(0.8f, 0.4f, 0.1f) },
            agent: true, grounder: true, aim: true, lod: true, Make<TPSRole>);
    }

    /// <summary>
    /// A riding horse's numbers for scenes that stand one before the ridden-animal data exists; the
    /// definition table itself has no horse row.
    /// </summary>
    public static CharacterInitial HorseStandIn() => new()
    {
        m_eCharacterType = CharacterContent.HorseKind,
        m_fHealth = 300f,
        m_fStamina = 40f,
        m_fSpeed = 7f,
        m_fAcceleration = 4f,
        m_fAngleSpeed = 150f,
        m_fRadius = 0.6f,
        m_iBackPackCount = 0,
    };

    static Character Make<T>(GameObject root) where T : Character => root.AddComponent<T>();

    /// <summary>
    /// Puts the source on the model's object where there is a model, else on the root, and stores
    /// it on the character. Each call adds another component, so a callback calls it once per
    /// character.
    /// </summary>
    static AudioSource Source(Character character)
    {
        var model = character.m_pModel != null ? character.m_pModel.gameObject : character.gameObject;
        var source = model.AddComponent<AudioSource>();
        source.playOnAwake = false;
        character.m_pAudioSource = source;
        return source;
    }

    /// <summary>
    /// The cast throws for a kind that was not registered with Make&lt;Zombie&gt;. The loop index
    /// picks the groan variant, so every kind of the Zombies table gets the same set of groans.
    /// </summary>
    static void Voice(Character character)
    {
        Source(character);
        var zombie = (Zombie)character;
        var groans = new AudioClip[GroanCount];
        for (int i = 0; i < groans.Length; i++) groans[i] = SoundSynth.Groan(i);
        zombie.m_pIdleSoundArray = groans;
        zombie.m_pScreamSound = SoundSynth.Scream(0);
    }

    static void BruteVoice(Character character)
    {
        Source(character);
        var zombie = (Zombie)character;
        zombie.m_pIdleSoundArray = new[] { SoundSynth.Growl(0), SoundSynth.Growl(1) };
        zombie.m_pScreamSound = SoundSynth.Scream(1);
    }

    /// <summary>
    /// Adds the audio source only; no clip is assigned here.
    /// </summary>
    static void Growl(Character character) => Source(character);

    /// <summary>
    /// Without a model m_pRidePos stays as it was, and without a seat the method ends early: the
    /// horse then has its audio source but no saddle object.
    /// </summary>
    static void Saddle(Character character)
    {
        Source(character);
        var horse = (Horse)character;
        if (horse.m_pModel != null) horse.m_pRidePos = horse.m_pModel.FindDeep(BodyMounts.Saddle);
        var seat = horse.m_pRidePos;
        if (seat == null) return;
        // The saddle shows while nobody rides; a rider hides it.
        var saddle = GameObject.CreatePrimitive(PrimitiveType.Cube);
        saddle.name = "Saddle";
        // A collider on the cube would make the saddle take part in physics, so it is removed at
        // once, before the cube is hung on the horse.
        var collider = saddle.GetComponent<Collider>();
        if (collider != null) EngineObject.DestroyImmediate(collider);
        // Passing false keeps the local values, so the cube sits at the seat's own origin and the
        // scale below counts in the seat's space.
        saddle.transform.SetParent(seat, false);
        saddle.transform.localScale = new Vector3(0.55f, 0.12f, 0.7f);
        saddle.GetComponent<MeshRenderer>()!.material.color = new Color(0.45f, 0.25f, 0.12f);
        horse.m_pSeatGo = saddle;
    }
}
