using Quillmarsh.Engine;

namespace Quillmarsh.Game;

/// <summary>
/// The sound manager's clips, made by the engine's synthesiser, the pooled positioned source, an impact sound
/// object and the manager's flat source that every scene brings.
/// </summary>
public static class AudioContent
{
    public const string ImpactAudioPath = "Audio/ImpactAudio";

    /// <summary>Every clip path the sound manager loads.</summary>
    public static List<string> ClipPaths()
    {
        var paths = new List<string>(24);
        AddFamily(paths, SoundManager.BlacksmithPath, SoundManager.BlacksmithCount);
        AddFamily(paths, SoundManager.ChopPath, SoundManager.ChopCount);
        AddFamily(paths, SoundManager.CookPath, SoundManager.CookCount);
        paths.AddRange([SoundManager.PickUpPath, SoundManager.KnockDoorPath, SoundManager.QuestCompletePath, SoundManager.DeployPath,
            SoundManager.PurchasePath, SoundManager.SellPath, SoundManager.ClickPath, SoundManager.SwitchPrimaryPath,
            SoundManager.SwitchSecondaryPath, SoundManager.SwitchMeleePath]);
        return paths;
    }

    static void AddFamily(List<string> paths, string stem, int count)
    {
        for (int i = 0; i < count; i++) paths.Add(stem + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void Register()
    {
        for (int i = 0; i < SoundManager.BlacksmithCount; i++)
        {
            int v = i;
            Clip(SoundManager.BlacksmithPath + v, () => SoundSynth.Blacksmith(v));
        }
        for (int i = 0; i < SoundManager.ChopCount; i++)
        {
            int v = i;
            Clip(SoundManager.ChopPath + v, () => SoundSynth.Chop(v));
        }
        // The cook variants differ in pitch, so a pan on the fire does not sound like one loop.
        for (int i = 0; i < SoundManager.CookCount; i++)
        {
            int v = i;
            Clip(SoundManager.CookPath + v, () => SoundSynth.Cook(v * 3));
        }
        Clip(SoundManager.PickUpPath, static () => SoundSynth.PickUp());
        Clip(SoundManager.KnockDoorPath, static () => SoundSynth.KnockDoor());
        Clip(SoundManager.QuestCompletePath, static () => SoundSynth.QuestComplete());
        Clip(SoundManager.DeployPath, static () => SoundSynth.Deploy());
        Clip(SoundManager.PurchasePath, static () => SoundSynth.Purchase());
        Clip(SoundManager.SellPath, static () => SoundSynth.Sell());
        Clip(SoundManager.ClickPath, static () => SoundSynth.Click());
        Clip(SoundManager.SwitchPrimaryPath, static () => SoundSynth.Switch(0));
        Clip(SoundManager.SwitchSecondaryPath, static () => SoundSynth.Switch(1));
        Clip(SoundManager.SwitchMeleePath, static () => SoundSynth.Switch(2));

        Resources.RegisterPrefab(AudioSourcePoolUnit.AssetPath, static go =>
        {
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.spatialBlend = 1f;
            // Heard fully within 2 m of the listener, fading to silence at 30 m.
            source.minDistance = 2f;
            source.maxDistance = 30f;
            source.rolloffMode = AudioRolloffMode.Linear;
            go.AddComponent<AudioSourcePoolUnit>().m_pAudioSource = source;
        });
        Resources.RegisterPrefab(ImpactAudioPath, static go =>
        {
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.spatialBlend = 1f;
            source.minDistance = 1.5f;
            source.maxDistance = 25f;
            source.rolloffMode = AudioRolloffMode.Linear;
            var impact = go.AddComponent<ImpactAudio>();
            impact.m_pAudioSource = source;
            impact.m_pAudioClipArray = [SoundSynth.Impact(ImpactSound.Stone, 0), SoundSynth.Impact(ImpactSound.Stone, 1), SoundSynth.Impact(ImpactSound.Dirt, 0)];
        });
    }

    static void Clip(string path, Func<AudioClip> make) => Resources.Register(path, () =>
    {
        var clip = make();
        clip.name = path.Substring(path.LastIndexOf('/') + 1);
        return clip;
    });

    /// <summary>The scene's sound manager with its flat source; a manager from an earlier scene keeps serving and the new one goes.</summary>
    public static void AddSceneSoundManager()
    {
        var go = new GameObject("SoundManager");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 0f;
        go.AddComponent<SoundManager>().m_pAudioSource = source;
        go.SetActive(true);
    }
}
