/*
 * Assembles the AudioManager object from the parsed cue table. Manager makes one mixer group for
 * music and one for sounds, has ReadCue turn each record into a cue of its group, and passes on a
 * factory that builds emitters through Emitter.
 */
namespace Tarvo.Scenes;

/// <summary>The audio manager with its mixer and the cues of content/sounds/cues.json.</summary>
public static class AudioTemplate
{
    public static AudioManager Manager() => Assets.Json("sounds/cues.json", table =>
    {
        var music = new AudioMixerGroup(AudioManager.MUSIC_VOLUME);
        var sounds = new AudioMixerGroup(AudioManager.SFX_VOLUME);
        // One volume serves the whole music list, while each sound cue reads its own.
        var musicVolume = table["musicVolume"].Float(0, 1);
        // Shared by both lists, so a type used in music cannot appear again among the sounds.
        var taken = new HashSet<SoundType>();
        var cues = new AudioSetSO([
            .. table["music"].List(cue => ReadCue(cue, music, musicVolume, taken)),
            .. table["sounds"].List(cue => ReadCue(cue, sounds, cue["volume"].Float(0, 1), taken)),
        ]);
        var emitters = new SoundEmitterPoolSO(new SoundEmitterFactorySO(() => Emitter(musicVolume)));
        return new SceneObject("AudioManager").Add(new AudioManager(new AudioMixer(music, sounds), cues, emitters));
    });

    private static AudioCueSO ReadCue(ContentNode cue, AudioMixerGroup group, float volume, HashSet<SoundType> taken)
    {
        var type = cue["type"].Enum<SoundType>();
        // Add returns false for a type already in the set, which makes the expectation fail.
        cue["type"].Expect(taken.Add(type), "a type that no other cue has");
        return new AudioCueSO(type, Assets.Clip(cue["clip"].Text()), group, volume);
    }

    // A sound brings its own volume, so the one set here is heard only in music.
    private static SoundEmitter Emitter(float musicVolume)
    {
        var root = new SceneObject("SoundEmitter");
        return root.Add(new SoundEmitter(root.Add(new AudioSource { Volume = musicVolume })));
    }
}
