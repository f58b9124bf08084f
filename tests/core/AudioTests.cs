/*
 * Checks the audio manager through the voices a test device reports and, where the shape of the
 * wave matters, through the samples it has mixed. Each test starts a sandbox and a manager, plays
 * sounds or music, lets time run and then reads Heard or Mixed. Heard describes the voices
 * sounding now, while Mixed grows from the call to Listen onwards, so Listen must come first. The
 * helpers at the end turn clips into floats and find peaks and steps, from which the limits are
 * worked out.
 */
using System.Runtime.InteropServices;
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly AudioManager _audio = Stage.Instantiate(AudioTemplate.Manager);

    /// <summary>
    /// Copied into a new list at each read, so a stored result doesn't follow voices that start or
    /// end later.
    /// </summary>
    private List<(AudioClip Clip, float Gain, bool Loops)> Heard => [.. _sandbox.Device.Voices.Values];

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Every_sound_plays_on_an_emitter_of_its_own_which_is_used_again_afterwards()
    {
        // Relies on the order of the enum: the effects lie between None and MainMenu. A new effect
        // declared after MainMenu would go untested here.
        var sounds = Enum.GetValues<SoundType>().Where(type => type is > SoundType.None and < SoundType.MainMenu).ToList();

        for (var round = 0; round < 2; round++)
        {
            sounds.ForEach(_audio.PlaySound);
            Assert.Equal(sounds.Count, Heard.DistinctBy(voice => voice.Clip).Count());
            Assert.All(Heard, voice => Assert.True(voice is { Gain: > 0, Loops: false }));
            _sandbox.Run(2);
            Assert.Empty(Heard);
        }

        // The second round must add no children. With n sounds, an emitter made for each play
        // would leave 2n + 1 instead of n + 1.
        Assert.Equal(sounds.Count + 1, _audio.Transform.Children.Count);
    }

    [Fact]
    public void A_sound_is_heard_to_its_end_and_keeps_its_emitter_during_a_pause()
    {
        _audio.PlaySound(SoundType.Bomb);
        // Leaves 0.05 s of the clip. The paused second is far longer than that and must not use it
        // up, while 0.1 s at normal speed does.
        _sandbox.Run(Heard[0].Clip.Length - 0.05);
        Time.Scale = 0;
        _sandbox.Run(1);
        Assert.Single(Heard);

        Time.Scale = 1;
        _sandbox.Run(0.1);
        Assert.Empty(Heard);
    }

    [Fact]
    public void Music_loops_until_it_is_stopped_and_never_plays_twice_at_once()
    {
        _audio.PlayMusic(SoundType.MainMenu);
        _audio.PlayMusic(SoundType.MainMenu);
        // Runs past the end of the clip, where a voice that didn't loop would be gone.
        _sandbox.Run(Heard[0].Clip.Length + 1);
        Assert.Equal((Assets.Clip("main-menu"), 0.22f, true), Assert.Single(Heard));

        _audio.StopMusic();
        Assert.Empty(Heard);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Music_and_sounds_are_silenced_apart(float music, float sound)
    {
        _audio.PlayMusic(SoundType.MainMenu);
        _audio.PlaySound(SoundType.Shoot);

        AudioManager.ChangeMusicVolumeEventRaise(music);
        AudioManager.ChangeSoundVolumeEventRaise(sound);

        // Compared by position, so the music has to be started before the sound.
        Assert.Equal([music > 0, sound > 0], Heard.Select(voice => voice.Gain > 0));
        Assert.Equal((music, sound), (_audio.GetGroupVolume("MusicVolume"), _audio.GetGroupVolume("SFXVolume")));
    }

    [Fact]
    public void Ten_of_any_sound_at_once_stay_below_full_scale()
    {
        foreach (var sound in Enum.GetValues<SoundType>().Where(type => type is > SoundType.None and < SoundType.MainMenu))
        {
            for (var i = 0; i < 10; i++)
                _audio.PlaySound(sound);
            // The lower limit matters too: it fails a mix that passes the upper one only because
            // it is nearly silent.
            Assert.InRange(PeakOfMix(Heard), 0.3, 0.999);
            // Lets the ten voices end, or they would be added to the peak of the next sound.
            _sandbox.Run(2);
        }
    }

    // Every ball of a cleared run plays its own elimination in the same frame, so they add up sample for sample.
    [Fact]
    public void A_cleared_run_of_twenty_balls_with_its_combo_stays_below_full_scale()
    {
        for (var i = 0; i < 20; i++)
            _audio.PlaySound(SoundType.Elimination);
        _audio.PlaySound(SoundType.Combo5);

        Assert.InRange(PeakOfMix(Heard), 0.3, 0.999);
    }

    // A step in the gain of a sounding wave is heard as a click. Each edge comes where its clip is loudest, where a cut
    // would step furthest, and must step no further than the clip itself ever does; it still takes effect at once to the
    // ear, and a switch that is off reaches true silence.
    [Theory]
    [InlineData(SoundType.MainMenu, "stop", false)]
    [InlineData(SoundType.MainMenu, "switch off", false)]
    [InlineData(SoundType.MainMenu, "switch on", true)]
    [InlineData(SoundType.MainMenu, "minimise", false)]
    [InlineData(SoundType.MainMenu, "restore", true)]
    [InlineData(SoundType.Bomb, "switch off", false)]
    [InlineData(SoundType.Bomb, "minimise", false)]
    public void No_edge_of_a_sound_steps_further_than_the_sound_itself(SoundType sound, string edge, bool isHeardAfter)
    {
        var isMusic = sound == SoundType.MainMenu;
        void Switch(float volume)
        {
            if (isMusic)
                AudioManager.ChangeMusicVolumeEventRaise(volume);
            else
                AudioManager.ChangeSoundVolumeEventRaise(volume);
        }

        _sandbox.Device.Listen();
        if (isMusic)
            _audio.PlayMusic(sound);
        else
            _audio.PlaySound(sound);
        // Read before any switch, so the limit further down is based on the full gain even where
        // the sound is silenced first.
        var (clip, gain, _) = Heard.Single();
        var loudest = LoudestFrame(clip);
        if (edge == "switch on")
            Switch(0);
        if (edge == "restore")
        {
            // Held from just before its loudest frame, so that it comes back there.
            ListenUpTo(loudest - RampFrames);
            Application.SetMinimized(true);
            _sandbox.Run(1);
        }
        else
        {
            ListenUpTo(loudest);
        }

        // The number of samples mixed before the edge, and so the index of the first one it can
        // affect.
        var edgeAt = Mixed.Count;
        switch (edge)
        {
            case "stop": _audio.StopMusic(); break;
            case "switch off": Switch(0); break;
            case "switch on": Switch(1); break;
            case "minimise": Application.SetMinimized(true); break;
            case "restore": Application.SetMinimized(false); break;
        }

        _sandbox.Run(0.5);
        // The clip's own largest step, scaled by its gain, is the limit: a step of 0.2 at a gain
        // of 0.22 allows 0.044. For music the jump from the last sample back to the first counts
        // as well.
        Assert.InRange(LargestStep(Mixed), 0, LargestStep(Samples(clip), isLoop: isMusic) * gain);
        var afterRamp = Mixed[(edgeAt + RampFrames)..];
        Assert.Equal(isHeardAfter, afterRamp.Any(sample => sample != 0));
    }

    // A pause of the whole application holds the music where it was, and ends the sounds it cut: played on the return,
    // their rest would belong to nothing on the screen.
    [Fact]
    public void After_a_minimise_the_music_goes_on_where_it_stopped_and_no_cut_sound_plays_its_rest()
    {
        _sandbox.Device.Listen();
        _audio.PlayMusic(SoundType.MainMenu);
        _audio.PlaySound(SoundType.Shoot);
        var music = Heard.First(voice => voice.Loops);
        _sandbox.Run(0.1);
        Application.SetMinimized(true);
        // The fade-out still plays RampFrames of the clip, so silence starts here. As the music
        // began at frame 0 of the output, this is also the place in the clip where it is held.
        var heldAt = Mixed.Count + RampFrames;
        _sandbox.Run(4);
        Assert.All(Mixed[heldAt..], sample => Assert.Equal(0, sample));

        var restoredAt = Mixed.Count;
        Application.SetMinimized(false);
        _sandbox.Run(1);
        // The fade-in plays the next RampFrames of the clip below full gain, so both sides skip
        // them. If held at frame 5000 with a ramp of 200, the clip is compared from 5200. Any rest
        // of the shot would be mixed in and break the match.
        var expected = Samples(music.Clip)[(heldAt + RampFrames)..].Select(sample => sample * music.Gain);
        Assert.Equal(expected.Take(40000), Mixed[(restoredAt + RampFrames)..].Take(40000), (a, b) => Math.Abs(a - b) < 1e-6);
        Assert.Single(Heard);
    }

    [Fact]
    public void A_sound_without_a_cue_is_logged_and_dropped()
    {
        _audio.PlaySound(SoundType.None);
        _audio.PlayMusic(SoundType.Level);

        Assert.Equal(["Can't find clip None.", "Can't find clip Level."], _sandbox.Errors);
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_table_with_two_cues_of_one_type_is_refused()
    {
        // The manager of this test was built with the fixture, before the table is changed, so
        // only the second one, built inside Throws, reads the duplicate. The error must name the
        // later of the two cues.
        _sandbox.WriteContent("sounds/cues.json", Assets.Text("sounds/cues.json").Replace("\"Hit\"", "\"Shoot\""));

        var error = Assert.Throws<ContentException>(AudioTemplate.Manager);

        Assert.StartsWith("content/sounds/cues.json: sounds[1].type", error.Message);
    }

    private static int RampFrames => (int)(Voice.RAMP_SECONDS * TestDevice.SAMPLE_RATE);

    /// <summary>
    /// Null until Listen has been called on the device, so a test that reads this has to call it
    /// first.
    /// </summary>
    private List<float> Mixed => _sandbox.Device.Output!;

    /// <summary>
    /// Reads the bytes as 16-bit samples and scales them to the range from -1 up to just below 1:
    /// -32768 gives -1 and 16384 gives 0.5.
    /// </summary>
    private static float[] Samples(AudioClip clip) =>
        [.. MemoryMarshal.Cast<byte, short>(clip.Samples.Span).ToArray().Select(sample => sample / 32768f)];

    // Within the first seconds, so that the music need not be heard whole to get there.
    private static int LoudestFrame(AudioClip clip)
    {
        var samples = Samples(clip).AsSpan(0, Math.Min(clip.Samples.Length / sizeof(short), 5 * TestDevice.SAMPLE_RATE));
        var loudest = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // The strict comparison keeps the earliest of equally loud samples.
            if (Math.Abs(samples[i]) > Math.Abs(samples[loudest]))
                loudest = i;
        }

        return loudest;
    }

    private static float LargestStep(IReadOnlyList<float> samples, bool isLoop = false)
    {
        // A loop also steps from its last sample to its first. For 0.1, 0.3, 0.2, -0.3 the inner
        // steps reach 0.5 and the wrap adds 0.4, so the result is 0.5.
        var largest = isLoop ? Math.Abs(samples[0] - samples[^1]) : 0;
        for (var i = 1; i < samples.Count; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    // One step, as long as it takes for the loudspeaker to have taken that many frames.
    private void ListenUpTo(int frame) => _sandbox.Step((frame - Mixed.Count + 0.5) / TestDevice.SAMPLE_RATE);

    /// <summary>
    /// Adds the clips up from their first samples, as if they had started together, without using
    /// the device's output. The sum isn't clamped, so a mix that is too loud shows as a value above
    /// 1. At least one voice is needed, since Max throws on an empty list.
    /// </summary>
    private static double PeakOfMix(List<(AudioClip Clip, float Gain, bool Loops)> voices)
    {
        var mix = new double[voices.Max(voice => voice.Clip.Samples.Length) / sizeof(short)];
        foreach (var (clip, gain, _) in voices)
        {
            var samples = MemoryMarshal.Cast<byte, short>(clip.Samples.Span);
            for (var i = 0; i < samples.Length; i++)
                mix[i] += samples[i] / 32768.0 * gain;
        }

        return mix.Max(Math.Abs);
    }
}
